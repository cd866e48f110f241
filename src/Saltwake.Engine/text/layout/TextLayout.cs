using System.Runtime.InteropServices;

namespace Saltwake.Engine.Text;

/// <summary>A glyph with its pen position, measured from the lower left corner of the text's box.</summary>
internal readonly record struct PlacedGlyph(ShapedGlyph Glyph, Vector2 Pen);

/// <summary>Sets a shaped text into a box: chooses the size, breaks the lines and places the glyphs.</summary>
internal sealed class TextLayout
{
    /// <summary>From the top of a line to its baseline, in ems, such that capitals sit in its middle.</summary>
    private const float Ascent = 0.95f;

    /// <summary>A box that was sized to its text must not wrap it because of a rounding error.</summary>
    private const float Tolerance = 0.05f;

    private const int SizeSearchSteps = 7;

    private readonly List<TextLine> lines = [];
    private readonly List<PlacedGlyph> placed = [];

    public ReadOnlySpan<PlacedGlyph> Glyphs => CollectionsMarshal.AsSpan(placed);

    /// <summary>The size that the text was set in.</summary>
    public float FontSize { get; private set; }

    /// <summary>The text did not fit, so it sticks out, is cut short or has a word split.</summary>
    public bool Overflows { get; private set; }

    /// <summary>The room that a text takes at its full size when its lines may be as long as a width.</summary>
    public Vector2 Measure(ReadOnlySpan<ShapedGlyph> glyphs, in TextStyle style, float width)
    {
        BreakLines(glyphs, style, style.FontSize, width);
        return new Vector2(WidestLine(), Math.Max(lines.Count, 1) * TextStyle.LineHeight) * style.FontSize;
    }

    public void Arrange(ReadOnlySpan<ShapedGlyph> glyphs, in TextStyle style, Vector2 box)
    {
        FontSize = ChooseSize(glyphs, style, box);
        Overflows = !Fits(glyphs, style, FontSize, box);
        var cuts = Overflows && style.Overflow == TextOverflow.Ellipsis;
        var lineCount = cuts ? Math.Clamp(LinesThatFit(FontSize, box.Y), 1, lines.Count) : lines.Count;

        var (column, row) = ((int)style.Alignment % 3, (int)style.Alignment / 3);
        var lineHeight = TextStyle.LineHeight * FontSize;
        var top = box.Y - (box.Y - lineCount * lineHeight) * row / 2;
        var readsFromRight = ReadsFromRight(glyphs);

        placed.Clear();
        for (var i = 0; i < lineCount; i++)
        {
            var line = lines[i];
            var hidesMore = i == lineCount - 1 && lineCount < lines.Count;
            var cut = cuts && (hidesMore || line.Width * FontSize > box.X + Tolerance);
            var ellipsis = cut ? Typesetter.Ellipsis : [];
            var ellipsisWidth = LineBreaker.Measure(ellipsis, style);
            if (cut) line = LineBreaker.Shorten(glyphs, style, line, box.X / FontSize - ellipsisWidth);

            var slack = box.X - (line.Width + ellipsisWidth) * FontSize;
            var pen = new Vector2(slack * column / 2, top - i * lineHeight - Ascent * FontSize);
            if (readsFromRight)
            {
                Place(ellipsis, style, ref pen);
                PlaceFromRight(glyphs[line.Start..line.End], style, ref pen);
            }
            else
            {
                Place(glyphs[line.Start..line.End], style, ref pen);
                Place(ellipsis, style, ref pen);
            }
        }
    }

    private float ChooseSize(ReadOnlySpan<ShapedGlyph> glyphs, in TextStyle style, Vector2 box)
    {
        var (small, large) = (style.MinFontSize, style.FontSize);
        if (small <= 0 || small >= large || Fits(glyphs, style, large, box)) return large;

        for (var step = 0; step < SizeSearchSteps; step++)
        {
            var middle = (small + large) / 2;
            if (Fits(glyphs, style, middle, box)) small = middle;
            else large = middle;
        }
        return small;
    }

    private bool Fits(ReadOnlySpan<ShapedGlyph> glyphs, in TextStyle style, float size, Vector2 box) =>
        BreakLines(glyphs, style, size, box.X)
        && WidestLine() * size <= box.X + Tolerance
        && lines.Count <= LinesThatFit(size, box.Y);

    // The leading above the first line and below the last is empty, so it may lie outside the box.
    private static int LinesThatFit(float size, float height) =>
        Math.Max(0, 1 + (int)MathF.Floor(((height + Tolerance) / size - 1) / TextStyle.LineHeight));

    private bool BreakLines(ReadOnlySpan<ShapedGlyph> glyphs, in TextStyle style, float size, float width) =>
        LineBreaker.Break(glyphs, style, style.Wrap ? (width + Tolerance) / size : float.PositiveInfinity, lines);

    private float WidestLine()
    {
        var widest = 0f;
        foreach (var line in lines) widest = Math.Max(widest, line.Width);
        return widest;
    }

    private static bool ReadsFromRight(ReadOnlySpan<ShapedGlyph> glyphs)
    {
        foreach (ref readonly var glyph in glyphs)
        {
            if (glyph.Is(GlyphTraits.RightToLeft)) return true;
        }
        return false;
    }

    /// <summary>Places a line last glyph first, except that each left-to-right run keeps its order.</summary>
    private void PlaceFromRight(ReadOnlySpan<ShapedGlyph> line, in TextStyle style, ref Vector2 pen)
    {
        for (var end = line.Length; end > 0;)
        {
            var start = end - 1;
            var isRun = !line[start].Is(GlyphTraits.RightToLeft);
            while (isRun && start > 0 && !line[start - 1].Is(GlyphTraits.RightToLeft)) start--;
            Place(line[start..end], style, ref pen);
            end = start;
        }
    }

    private void Place(ReadOnlySpan<ShapedGlyph> run, in TextStyle style, ref Vector2 pen)
    {
        foreach (ref readonly var glyph in run)
        {
            placed.Add(new PlacedGlyph(glyph, pen));
            pen.X += style.AdvanceOf(glyph) * FontSize;
        }
    }
}
