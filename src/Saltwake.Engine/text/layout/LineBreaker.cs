namespace Saltwake.Engine.Text;

/// <summary>A range of glyphs that share a line, and its width in ems.</summary>
internal readonly record struct TextLine(int Start, int End, float Width);

/// <summary>Fills lines greedily with the glyphs of a shaped text.</summary>
internal static class LineBreaker
{
    /// <summary>Breaks the text into lines of at most a width in ems. False when it had to split a word.</summary>
    public static bool Break(ReadOnlySpan<ShapedGlyph> glyphs, in TextStyle style, float width, List<TextLine> lines)
    {
        lines.Clear();
        var wordsWhole = true;
        for (var start = 0; start < glyphs.Length;)
        {
            var next = EndOfLine(glyphs, style, start, width, ref wordsWhole);
            var end = next;
            // An unwrapped line keeps its last spaces: a caret may stand behind them.
            var dropped = style.Wrap ? GlyphTraits.Blank : GlyphTraits.LineFeed;
            while (end > start && glyphs[end - 1].Is(dropped)) end--;
            lines.Add(new TextLine(start, end, Measure(glyphs[start..end], style)));
            start = next;
        }
        return wordsWhole;
    }

    /// <summary>Drops glyphs from the end of a line until it is no wider than a width in ems.</summary>
    public static TextLine Shorten(ReadOnlySpan<ShapedGlyph> glyphs, in TextStyle style, TextLine line, float width)
    {
        var (start, end, used) = line;
        while (end > start && (used > width || glyphs[end - 1].Is(GlyphTraits.Blank)))
        {
            do used -= style.AdvanceOf(glyphs[--end]);
            while (end > start && !glyphs[end].Is(GlyphTraits.StartsCluster));
        }
        return new TextLine(start, end, used);
    }

    public static float Measure(ReadOnlySpan<ShapedGlyph> glyphs, in TextStyle style)
    {
        var width = 0f;
        foreach (ref readonly var glyph in glyphs) width += style.AdvanceOf(glyph);
        return width;
    }

    private static int EndOfLine(
        ReadOnlySpan<ShapedGlyph> glyphs, in TextStyle style, int start, float width, ref bool wordsWhole)
    {
        var (wordStart, clusterStart, used) = (start, start, 0f);
        for (var i = start; i < glyphs.Length; i++)
        {
            if (glyphs[i].Is(GlyphTraits.LineFeed)) return i + 1;
            if (glyphs[i].Is(GlyphTraits.MayStartLine)) wordStart = i;
            if (glyphs[i].Is(GlyphTraits.StartsCluster)) clusterStart = i;

            used += style.AdvanceOf(glyphs[i]);
            if (used <= width || glyphs[i].Is(GlyphTraits.Space) || clusterStart == start) continue;
            if (wordStart > start) return wordStart;

            wordsWhole = false;
            return clusterStart;
        }
        return glyphs.Length;
    }
}
