namespace Saltwake.Engine.Text;

/// <summary>How a text is set into its box.</summary>
internal record struct TextStyle()
{
    /// <summary>The distance between two baselines, in ems.</summary>
    public const float LineHeight = 1.2f;

    public float FontSize { get; set; } = 36;
    public float MinFontSize { get; set; }
    public float CharacterSpacing { get; set; }
    public float WordSpacing { get; set; }
    public bool Wrap { get; set; } = true;
    public TextOverflow Overflow { get; set; }
    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    /// <summary>How far a glyph moves the pen, in ems, with the extra spacing.</summary>
    public readonly float AdvanceOf(in ShapedGlyph glyph)
    {
        if (glyph.Advance == 0 || glyph.Is(GlyphTraits.Joined)) return glyph.Advance;
        return glyph.Advance + (CharacterSpacing + (glyph.Is(GlyphTraits.Space) ? WordSpacing : 0)) / 100;
    }
}
