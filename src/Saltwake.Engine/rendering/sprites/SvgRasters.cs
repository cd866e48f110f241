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
        return levels[level - Coarsest] ??= Rasterise(level);
    }

    private TextureRegion Rasterise(int level)
    {
        var exact = file.Size * MathF.ScaleB(file.PixelsPerUnit, level);
        var width = Math.Clamp((int)MathF.Round(exact.X), ShortestSide, LongestSide);
        var height = Math.Clamp((int)MathF.Round(exact.Y), ShortestSide, LongestSide);
        return file.Rasterise(width, height, pixels => Atlas.Add(width, height, pixels));
    }
}
