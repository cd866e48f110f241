namespace Saltwake.Engine.Text;

/// <summary>A glyph of a shaped text. Glyphs are kept in reading order and measured in ems.</summary>
/// <param name="Face">The font that has the glyph.</param>
/// <param name="Id">The glyph's number in that font; 0 is the box for a character that it lacks.</param>
/// <param name="Cluster">The index of the first character that the glyph stands for.</param>
/// <param name="Advance">How far the pen moves.</param>
/// <param name="Offset">Where the glyph lies relative to the pen.</param>
/// <param name="Traits">What line breaking and ordering need to know.</param>
internal readonly record struct ShapedGlyph(
    FontFace Face, ushort Id, int Cluster, float Advance, Vector2 Offset, GlyphTraits Traits)
{
    public bool Is(GlyphTraits trait) => (Traits & trait) != 0;
}

/// <summary>What layout needs to know of a glyph besides its size.</summary>
[Flags]
internal enum GlyphTraits : byte
{
    None = 0,
    Space = 1,
    LineFeed = 2,
    RightToLeft = 4,
    StartsCluster = 8,
    MayStartLine = 16,

    /// <summary>The script joins its letters, so they must not be spaced apart.</summary>
    Joined = 32,

    Blank = Space | LineFeed,
}
