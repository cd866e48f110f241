namespace Saltwake.Engine.Rendering;

/// <summary>
/// Rasterises the sprites that a picture lacks on all cores at once, rather than one after another as it is drawn: a
/// trial drawing notes what is missing, and the rasters are made side by side, then stored in the order noted.
/// </summary>
public static class RasterAhead
{
    private static List<(SvgRasters Rasters, int Level)>? missing;

    internal static bool IsNoting => missing is not null;

    /// <summary>Makes what the drawing lacks. Only the thread that draws may call it, and it draws nothing.</summary>
    public static void For(Action draw)
    {
        List<(SvgRasters Rasters, int Level)> noted;
        missing = [];
        try
        {
            draw();
        }
        finally
        {
            (noted, missing) = (missing, null);
        }

        var wanted = noted.Distinct().ToArray();
        var pixels = new uint[]?[wanted.Length];
        Parallel.For(0, wanted.Length, i => pixels[i] = TryRasterise(wanted[i]));
        for (var i = 0; i < wanted.Length; i++)
        {
            if (pixels[i] is { } made) wanted[i].Rasters.Keep(wanted[i].Level, made);
        }
    }

    internal static void Note(SvgRasters rasters, int level) => missing!.Add((rasters, level));

    // A drawing that cannot be rasterised here fails again, and is reported, when the picture itself is drawn.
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
}
