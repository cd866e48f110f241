namespace Saltwake.Engine.Rendering;

/// <summary>
/// Rasterises the sprites that a picture lacks on all cores at once, rather than one after another as it is drawn: a
/// drawing notes what is missing, and the rasters are made side by side, then stored in the order noted.
/// </summary>
public static class RasterAhead
{
    // One list for the process, so that a picture that lacks nothing allocates nothing.
    private static readonly List<(SvgRasters Rasters, int Level)> missing = [];

    internal static bool IsNoting { get; private set; }

    /// <summary>Makes what the drawing lacks. Only the thread that draws may call it, and it draws nothing.</summary>
    public static void For(Action draw)
    {
        Noting(() =>
        {
            draw();
            return 0;
        });
        MakeMissing();
    }

    /// <summary>
    /// The picture, drawn a second time only if the first drawing lacked sprites, once they have been made side by
    /// side. Only the thread that draws may call it.
    /// </summary>
    public static DrawList Draw(Func<DrawList> draw)
    {
        var picture = Noting(draw);
        return MakeMissing() ? draw() : picture;
    }

    internal static void Note(SvgRasters rasters, int level) => missing.Add((rasters, level));

    private static T Noting<T>(Func<T> draw)
    {
        IsNoting = true;
        try
        {
            return draw();
        }
        finally
        {
            IsNoting = false;
        }
    }

    // Whether anything was missing, and has been made since.
    private static bool MakeMissing()
    {
        if (missing.Count == 0) return false;
        var wanted = missing.Distinct().ToArray();
        missing.Clear();
        var pixels = new uint[]?[wanted.Length];
        Parallel.For(0, wanted.Length, i => pixels[i] = TryRasterise(wanted[i]));
        for (var i = 0; i < wanted.Length; i++)
        {
            if (pixels[i] is { } made) wanted[i].Rasters.Keep(wanted[i].Level, made);
        }

        return true;
    }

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
