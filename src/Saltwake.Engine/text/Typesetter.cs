using System.Runtime.InteropServices;

namespace Saltwake.Engine.Text;

/// <summary>The fonts and shaped texts that all labels share. They outlive every scene.</summary>
internal static class Typesetter
{
    private static readonly List<ShapedGlyph> EllipsisGlyphs = [];

    public static TextShaper Shaper =>
        field ??= new TextShaper(new FontStack(Path.Combine(Resources.Directory, "fonts")));

    public static ReadOnlySpan<ShapedGlyph> Ellipsis
    {
        get
        {
            if (EllipsisGlyphs.Count == 0) Shaper.Shape("…", EllipsisGlyphs);
            return CollectionsMarshal.AsSpan(EllipsisGlyphs);
        }
    }
}
