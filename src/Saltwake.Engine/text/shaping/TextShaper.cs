/*
 * Splits a text into runs of one font and direction, has HarfBuzz shape each, and collects the
 * glyphs in the caller's list, scaled from font units to ems. Shape first has TextDirection fill
 * rightToLeft, which ShapeRun and TraitsAt then read, so the two depend on that call.
 * ShapeAndRemember puts a cache in front, keyed by the text alone. The buffer and the direction
 * array are reused, so calls must not overlap.
 */
using System.Text;
using HarfBuzzSharp;
using Buffer = HarfBuzzSharp.Buffer;

namespace Saltwake.Engine.Text;

/// <summary>Turns characters into glyphs, one run of the same font and direction at a time.</summary>
internal sealed class TextShaper(FontStack fonts)
{
    private const int MaxRemembered = 4096;

    private readonly Dictionary<string, ShapedGlyph[]> remembered = [];
    private readonly Buffer buffer = new();
    private bool[] rightToLeft = new bool[256];
    private string language = "";

    /// <summary>Shapes a text that is likely to come again, as every caption does when its scene is rebuilt.</summary>
    public void ShapeAndRemember(string text, List<ShapedGlyph> glyphs)
    {
        FollowLocale();
        if (remembered.TryGetValue(text, out var known))
        {
            glyphs.Clear();
            glyphs.AddRange(known);
            return;
        }

        Shape(text, glyphs);
        // At the limit the whole cache is dropped, not just its oldest entry.
        if (remembered.Count >= MaxRemembered) remembered.Clear();
        // Stores a copy, since the caller goes on using the list.
        remembered[text] = [.. glyphs];
    }

    /// <summary>Shapes a text without allocating.</summary>
    public void Shape(ReadOnlySpan<char> text, List<ShapedGlyph> glyphs)
    {
        FollowLocale();
        glyphs.Clear();
        if (rightToLeft.Length < text.Length) rightToLeft = new bool[text.Length * 2];
        TextDirection.Resolve(text, rightToLeft.AsSpan(0, text.Length));

        for (var start = 0; start < text.Length;)
        {
            var face = FaceAt(text, start, out var length);
            var end = start + length;
            // FaceAt must come first in the condition, as it also sets the length that the loop
            // adds. An attached character stays in the run even if another font would be chosen
            // for it.
            while (end < text.Length && rightToLeft[end] == rightToLeft[start]
                && (FaceAt(text, end, out length) == face || Scripts.IsAttached(text[end])))
            {
                end += length;
            }
            ShapeRun(text, start, end, face, glyphs);
            start = end;
        }
    }

    private void FollowLocale()
    {
        if (language == Localisation.SelectedLocale) return;
        language = Localisation.SelectedLocale;
        fonts.Prefer(language);
        // Remembered glyphs hold fonts chosen under the old preference.
        remembered.Clear();
    }

    private FontFace FaceAt(ReadOnlySpan<char> text, int index, out int length)
    {
        // Length is 2 for a surrogate pair and 1 for a lone surrogate, so the caller's loop always
        // moves on.
        Rune.DecodeFromUtf16(text[index..], out var rune, out length);
        return fonts.FaceFor(Rune.IsWhiteSpace(rune) ? ' ' : rune.Value);
    }

    private void ShapeRun(ReadOnlySpan<char> text, int start, int end, FontFace face, List<ShapedGlyph> glyphs)
    {
        buffer.ClearContents();
        // Passing the whole text with a range makes the clusters count from the start of the text,
        // not of the run.
        buffer.AddUtf16(text, start, end - start);
        buffer.Direction = rightToLeft[start] ? Direction.RightToLeft : Direction.LeftToRight;
        buffer.GuessSegmentProperties();
        face.Shaper.Shape(buffer);
        // HarfBuzz returns right-to-left runs in visual order; reversing them restores reading
        // order.
        if (rightToLeft[start]) buffer.Reverse();

        var infos = buffer.GetGlyphInfoSpan();
        var positions = buffer.GetGlyphPositionSpan();
        for (var i = 0; i < infos.Length; i++)
        {
            var cluster = (int)infos[i].Cluster;
            var traits = TraitsAt(text, cluster, startsCluster: i == 0 || infos[i - 1].Cluster != cluster);
            var advance = text[cluster] == '\n' ? 0 : positions[i].XAdvance * face.EmsPerUnit;
            var offset = new Vector2(positions[i].XOffset, positions[i].YOffset) * face.EmsPerUnit;
            var id = (ushort)infos[i].Codepoint;
            glyphs.Add(new ShapedGlyph(face, id, cluster, advance, offset, traits));
        }
    }

    private GlyphTraits TraitsAt(ReadOnlySpan<char> text, int index, bool startsCluster)
    {
        var c = text[index];
        var traits = c == '\n' ? GlyphTraits.LineFeed : char.IsWhiteSpace(c) ? GlyphTraits.Space : GlyphTraits.None;
        if (rightToLeft[index]) traits |= GlyphTraits.RightToLeft;
        if (Scripts.IsJoined(c)) traits |= GlyphTraits.Joined;
        if (!startsCluster) return traits;

        traits |= GlyphTraits.StartsCluster;
        // The first character of the text has none before it to break from, so it never gets
        // MayStartLine.
        return index > 0 && Scripts.MayBreakBetween(text[index - 1], c) ? traits | GlyphTraits.MayStartLine : traits;
    }
}
