using System.Runtime.InteropServices;
using SkiaSharp;

namespace Saltwake.Engine.Text;

/// <summary>One way to draw a glyph: so many pixels to the em, grown on every side by an outline given in ems.</summary>
internal readonly record struct GlyphKey(FontFace Face, ushort Id, int PixelsPerEm, float Outline);

/// <summary>A glyph's white picture, and the area that it covers around the pen, in ems.</summary>
internal readonly record struct GlyphImage(TextureRegion Region, Rect Area);

/// <summary>Rasterises each glyph when it is first drawn, onto rows of shared textures.</summary>
internal sealed class GlyphAtlas
{
    private const int PageSize = 1024;
    private const int MaxPages = 4;
    private const int Padding = 1;

    private readonly Dictionary<GlyphKey, GlyphImage?> images = [];
    private readonly List<Texture> pages = [];
    private int page;
    private int x;
    private int y;
    private int rowHeight;

    /// <summary>The glyph's picture, or null for one without ink.</summary>
    public GlyphImage? Get(in GlyphKey key)
    {
        if (!images.TryGetValue(key, out var image)) images[key] = image = Rasterise(key);
        return image;
    }

    /// <summary>
    /// Starts over once resizing or changes of language have filled the pages. Call it between two pictures, when no
    /// quad refers to them.
    /// </summary>
    public void RecycleIfFull()
    {
        if (page < MaxPages) return;
        images.Clear();
        foreach (var texture in pages) Array.Clear(texture.Pixels);
        (page, x, y, rowHeight) = (0, 0, 0, 0);
    }

    private GlyphImage? Rasterise(in GlyphKey key)
    {
        using var font = new SKFont(key.Face.Typeface, key.PixelsPerEm) { Hinting = SKFontHinting.None };
        using var shape = font.GetGlyphPath(key.Id);
        if (shape is null || shape.IsEmpty) return null;

        var outline = key.Outline * key.PixelsPerEm;
        var bounds = SKRectI.Ceiling(SKRect.Inflate(shape.Bounds, outline + Padding, outline + Padding), outwards: true);
        var cell = Reserve(bounds.Size);
        Paint(shape, outline, cell, bounds.Location);

        var uv = new Rect(
            (float)cell.Left / PageSize, (float)cell.Top / PageSize,
            (float)cell.Width / PageSize, (float)cell.Height / PageSize);
        var area = Rect.Between(
            new Vector2(bounds.Left, -bounds.Bottom) / key.PixelsPerEm,
            new Vector2(bounds.Right, -bounds.Top) / key.PixelsPerEm);
        return new GlyphImage(new TextureRegion(pages[page], uv), area);
    }

    private SKRectI Reserve(SKSizeI size)
    {
        if (x + size.Width > PageSize) (x, y, rowHeight) = (0, y + rowHeight, 0);
        if (y + size.Height > PageSize) (page, x, y, rowHeight) = (page + 1, 0, 0, 0);
        if (page == pages.Count) pages.Add(new Texture(PageSize, PageSize));

        var cell = SKRectI.Create(new SKPointI(x, y), size);
        x += size.Width;
        rowHeight = Math.Max(rowHeight, size.Height);
        return cell;
    }

    private void Paint(SKPath shape, float outline, SKRectI cell, SKPointI shapeCorner)
    {
        var pixels = GCHandle.Alloc(pages[page].Pixels, GCHandleType.Pinned);
        try
        {
            var format = new SKImageInfo(PageSize, PageSize, SKColorType.Rgba8888, SKAlphaType.Premul);
            using var surface = SKSurface.Create(format, pixels.AddrOfPinnedObject());
            using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
            surface.Canvas.ClipRect(cell);
            surface.Canvas.Translate(cell.Left - shapeCorner.X, cell.Top - shapeCorner.Y);
            surface.Canvas.DrawPath(shape, paint);
            if (outline > 0)
            {
                (paint.Style, paint.StrokeWidth, paint.StrokeJoin) = (SKPaintStyle.Stroke, 2 * outline, SKStrokeJoin.Round);
                surface.Canvas.DrawPath(shape, paint);
            }
        }
        finally
        {
            pixels.Free();
        }
        pages[page].Apply();
    }
}
