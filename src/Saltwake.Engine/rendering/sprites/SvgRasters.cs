namespace Saltwake.Engine.Rendering;

/// <summary>
/// The rasters of one drawing, each twice as fine as the last and made when first drawn. A sprite is therefore never
/// shrunk by much more than half, which plain filtering keeps smooth, and a large window gets finer pixels.
/// </summary>
internal sealed class SvgRasters(SvgFile file)
{
    private const int Coarsest = -4;
    private const int Finest = 2;
    private const int ShortestSide = 8;
    private const int LongestSide = 2048;

    // A raster may be stretched this much before the next finer one is worth its memory.
    private const float Tolerance = 1.1f;

    private readonly TextureRegion?[] levels = new TextureRegion?[Finest - Coarsest + 1];

    public TextureRegion RegionFor(float pixelsPerUnit)
    {
        var wanted = pixelsPerUnit / (file.PixelsPerUnit * Tolerance);
        var level = Math.Clamp(MathF.ILogB(wanted), Coarsest - 1, Finest - 1) + 1;
        if (levels[level - Coarsest] is { } region) return region;
        if (RasterAhead.IsNoting)
        {
            RasterAhead.Note(this, level);
            return Atlas.White;
        }

        var made = Rasterise(level);
        levels[level - Coarsest] = made;
        return made;
    }

    /// <summary>A copy of the pixels of that level, which any thread may make.</summary>
    public uint[] PixelsAt(int level)
    {
        var (width, height) = SizeAt(level);
        return file.Rasterise(width, height, pixels => pixels.ToArray());
    }

    /// <summary>Stores pixels made by <see cref="PixelsAt"/>, unless that level has been made meanwhile.</summary>
    public void Keep(int level, uint[] pixels)
    {
        var (width, height) = SizeAt(level);
        levels[level - Coarsest] ??= Atlas.Add(width, height, pixels);
    }

    // Kept out of RegionFor: a closure there would be allocated on every look-up, not only when a raster is made. A
    // drawing whose body is damaged is reported once and then drawn as nothing, where it would fail at every frame,
    // and be noted again for rasterising ahead, so that every picture would be drawn twice.
    private TextureRegion Rasterise(int level)
    {
        var (width, height) = SizeAt(level);
        try
        {
            return file.Rasterise(width, height, pixels => Atlas.Add(width, height, pixels));
        }
        catch (Exception error)
        {
            Log.Error($"The drawing {file.Source} cannot be drawn, and is left out: {LogText.OneLine(error.Message)}");
            return Atlas.Clear;
        }
    }

    private (int Width, int Height) SizeAt(int level)
    {
        var exact = file.Size * MathF.ScaleB(file.PixelsPerUnit, level);
        return (Math.Clamp((int)MathF.Round(exact.X), ShortestSide, LongestSide),
            Math.Clamp((int)MathF.Round(exact.Y), ShortestSide, LongestSide));
    }
}
