using System.Runtime.InteropServices;
using SkiaSharp;

namespace Saltwake.Engine.Text;

/// <summary>One way to draw a glyph: so many pixels to the em, grown by an outline given in ems.</summary>
internal readonly record struct GlyphKey(FontFace Face, ushort Id, int PixelsPerEm, float Outline);

/// <summary>A glyph's white picture, and the area that it covers around the pen, in ems.</summary>
internal readonly record struct GlyphImage(TextureRegion Region, Rect Area);

/// <summary>Rasterises each glyph into the atlas when it is first drawn.</summary>
internal static class GlyphImages
{
    private const int Padding = 1;

    private static readonly Dictionary<GlyphKey, GlyphImage?> Known = [];

    /// <summary>The glyph's picture, or null for one without ink.</summary>
    public static GlyphImage? Get(in GlyphKey key)
    {
        if (!Known.TryGetValue(key, out var image)) Known[key] = image = Rasterise(key);
        return image;
    }

    private static GlyphImage? Rasterise(in GlyphKey key)
    {
        using var font = new SKFont(key.Face.Typeface, key.PixelsPerEm) { Hinting = SKFontHinting.None };
        using var shape = font.GetGlyphPath(key.Id);
        if (shape is null || shape.IsEmpty) return null;

        var outline = key.Outline * key.PixelsPerEm;
        var margin = outline + Padding;
        var bounds = SKRectI.Ceiling(SKRect.Inflate(shape.Bounds, margin, margin), outwards: true);
        using var bitmap = new SKBitmap(bounds.Width, bounds.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        Paint(bitmap, shape, outline, bounds.Location);

        var region = Atlas.Add(bounds.Width, bounds.Height, MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan()));
        var area = Rect.Between(
            new Vector2(bounds.Left, -bounds.Bottom) / key.PixelsPerEm,
            new Vector2(bounds.Right, -bounds.Top) / key.PixelsPerEm);
        return new GlyphImage(region, area);
    }

    private static void Paint(SKBitmap bitmap, SKPath shape, float outline, SKPointI corner)
    {
        using var canvas = new SKCanvas(bitmap);
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
        canvas.Clear();
        canvas.Translate(-corner.X, -corner.Y);
        canvas.DrawPath(shape, paint);
        if (outline <= 0) return;

        (paint.Style, paint.StrokeWidth, paint.StrokeJoin) = (SKPaintStyle.Stroke, 2 * outline, SKStrokeJoin.Round);
        canvas.DrawPath(shape, paint);
    }
}
