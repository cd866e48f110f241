using Saltwake.Engine.Text;

namespace Saltwake.Engine.Rendering;

/// <summary>
/// Rasterises the sprites and glyphs that a picture lacks on all cores at once, rather than one after another as it is
/// drawn: a trial drawing notes what is missing, and the rasters are made side by side, then stored in the order noted.
/// </summary>
public static class RasterAhead
{
    // Kept from one drawing to the next, since nearly every picture lacks nothing and should cost nothing.
    private static readonly List<(SvgRasters Rasters, int Level)> MissingSprites = [];
    private static readonly List<GlyphKey> MissingGlyphs = [];
    private static bool noting;

    internal static bool IsNoting => noting;

    /// <summary>
    /// Makes what the drawing lacks, and tells whether it lacked anything; the drawing itself is then to be discarded.
    /// Only the thread that draws may call it.
    /// </summary>
    public static bool For(Action draw)
    {
        // A drawing that failed last time may have left its notes behind.
        Forget();
        noting = true;
        try
        {
            draw();
        }
        finally
        {
            noting = false;
        }

        if (MissingSprites.Count == 0 && MissingGlyphs.Count == 0) return false;

        MakeMissing();
        return true;
    }

    internal static void Note(SvgRasters rasters, int level) => MissingSprites.Add((rasters, level));

    internal static void Note(in GlyphKey glyph) => MissingGlyphs.Add(glyph);

    // Apart from For, whose every call would otherwise allocate the closure of the rasters.
    private static void MakeMissing()
    {
        var sprites = MissingSprites.Distinct().ToArray();
        var glyphs = MissingGlyphs.Distinct().ToArray();
        Forget();
        var spritePixels = new uint[]?[sprites.Length];
        var glyphPixels = new (bool Made, GlyphPixels? Pixels)[glyphs.Length];
        Parallel.For(0, sprites.Length + glyphs.Length, i =>
        {
            if (i < sprites.Length) spritePixels[i] = TryRasterise(sprites[i]);
            else glyphPixels[i - sprites.Length] = TryPaint(glyphs[i - sprites.Length]);
        });

        for (var i = 0; i < sprites.Length; i++)
        {
            if (spritePixels[i] is { } made) sprites[i].Rasters.Keep(sprites[i].Level, made);
        }

        for (var i = 0; i < glyphs.Length; i++)
        {
            if (glyphPixels[i].Made) GlyphImages.Keep(glyphs[i], glyphPixels[i].Pixels);
        }
    }

    private static void Forget()
    {
        MissingSprites.Clear();
        MissingGlyphs.Clear();
    }

    // A drawing or glyph that cannot be rasterised here fails again, and is reported, when the picture itself is drawn.
    private static uint[]? TryRasterise((SvgRasters Rasters, int Level) wanted)
    {
        try
        {
            return wanted.Rasters.PixelsAt(wanted.Level);
        }
        catch (Exception)
        {
            return null;
        }
    }

    private static (bool Made, GlyphPixels? Pixels) TryPaint(GlyphKey glyph)
    {
        try
        {
            return (true, GlyphImages.Paint(glyph));
        }
        catch (Exception)
        {
            return (false, null);
        }
    }
}
