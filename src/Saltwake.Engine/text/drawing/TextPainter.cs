namespace Saltwake.Engine.Text;

/// <summary>Turns placed glyphs into quads, from pictures of about the size that they have on screen.</summary>
internal static class TextPainter
{
    /// <summary>Small glyphs are rasterised larger, which keeps them sharp between two pixels.</summary>
    private const float Oversampling = 1.45f;

    /// <summary>Above this many pixels to the em, oversampling is no longer worth its room in the atlas.</summary>
    private const float OversamplingLimit = 64;

    /// <summary>Sizes come in steps, so that a label that grows does not rasterise anew in every frame.</summary>
    private const float SizesPerDoubling = 2;

    private const int SmallestSize = 16;
    private const int LargestSize = 256;

    public static readonly Color DefaultOutlineColor = Color.Hex(0x0A1626);

    public static void Paint(
        DrawList picture, TextLayout layout, in Matrix3x2 boxToScreen, Color color, float outline, Color outlineColor)
    {
        // Every outline goes down before any letter, or it would cut into its neighbour.
        var edge = outlineColor.WithAlpha(outlineColor.A * color.A);
        if (outline > 0) PaintCoat(picture, layout, boxToScreen, edge, outline);
        PaintCoat(picture, layout, boxToScreen, color, 0);
    }

    private static void PaintCoat(
        DrawList picture, TextLayout layout, in Matrix3x2 boxToScreen, Color color, float outline)
    {
        if (color.A <= 0) return;

        var size = layout.FontSize;
        var pixelsPerEm = RasterSize(size * new Vector2(boxToScreen.M21, boxToScreen.M22).Length());
        foreach (var (glyph, pen) in layout.Glyphs)
        {
            if (glyph.Is(GlyphTraits.Blank)) continue;
            if (GlyphImages.Get(new GlyphKey(glyph.Face, glyph.Id, pixelsPerEm, outline)) is not { } image) continue;

            var origin = pen + glyph.Offset * size;
            var area = Rect.Between(origin + image.Area.Min * size, origin + image.Area.Max * size);
            picture.Add(image.Region, area, boxToScreen, color);
        }
    }

    private static int RasterSize(float pixelsOnScreen)
    {
        var wanted = Math.Max(pixelsOnScreen, Math.Min(pixelsOnScreen * Oversampling, OversamplingLimit));
        var step = MathF.Ceiling(MathF.Log2(Math.Clamp(wanted, SmallestSize, LargestSize)) * SizesPerDoubling);
        return (int)MathF.Pow(2, step / SizesPerDoubling);
    }
}
