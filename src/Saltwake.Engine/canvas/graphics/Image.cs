/*
 * Draw skips an empty rectangle or a fully clear colour, lays down any outline copies and then
 * puts the image itself over them. Each pass goes either to DrawWhole, which makes one piece, or
 * to DrawSliced, which makes up to nine. Both end in DrawPiece, which adds a plain quad or hands
 * the piece to the material.
 */
namespace Saltwake.Engine.Canvas;

/// <summary>Shows a sprite, or a flat colour when it has none.</summary>
public sealed class Image : Graphic, ILayoutSize
{
    public Sprite? Sprite
    {
        get;
        set
        {
            var resized = field?.Size != value?.Size;
            field = value;
            if (resized) SetLayoutDirty();
        }
    }

    /// <summary>Fits an unsliced sprite inside the rectangle instead of stretching it.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Scales the borders of a sliced sprite, and so its corners.</summary>
    public float BorderScale { get; set; } = 1;

    public Material? Material { get; set; }

    private bool IsSliced => Sprite is not null && Sprite.Border != default;

    /// <summary>
    /// A sliced sprite stretches to any length, so it asks for no room. A whole one prefers its own
    /// size, but its minimum of 0 lets a stack shrink it.
    /// </summary>
    public LayoutSize Measure(Axis axis) => new(0, IsSliced ? 0 : Sprite?.Size.Along(axis) ?? 0);

    protected internal override void Draw(CanvasPainter painter)
    {
        var area = RectTransform.Rect;
        if (area.Width <= 0 || area.Height <= 0 || Color.A <= 0) return;
        if (Owner.GetEnabled<Outline>() is { } outline) DrawOutline(painter, area, outline);
        Draw(painter, area, Color);
    }

    private void DrawOutline(CanvasPainter painter, Rect area, Outline outline)
    {
        ReadOnlySpan<Vector2> diagonals = [new(1, 1), new(1, -1), new(-1, 1), new(-1, -1)];
        foreach (var diagonal in diagonals)
            Draw(painter, Rect.Around(area.Center + diagonal * Outline.Width, area.Size), outline.Color);
    }

    private void Draw(CanvasPainter painter, Rect area, Color color)
    {
        if (IsSliced) DrawSliced(painter, Sprite!, area, color);
        else DrawWhole(painter, area, color);
    }

    private void DrawWhole(CanvasPainter painter, Rect area, Color color)
    {
        // The smaller ratio makes both sides fit: a 100 by 50 sprite in an 80 by 80 area is drawn
        // 80 by 40, about the centre.
        if (PreserveAspect && Sprite is { Size: var size })
            area = Rect.Around(area.Center, size * MathF.Min(area.Width / size.X, area.Height / size.Y));

        // The larger ratio is taken so that the region is sharp enough for the direction that is
        // stretched more.
        var magnification = Sprite is null ? 1 : MathF.Max(area.Width / Sprite.Size.X, area.Height / Sprite.Size.Y);
        DrawPiece(painter, painter.RegionOf(Sprite, magnification), area, area, color);
    }

    private void DrawSliced(CanvasPainter painter, Sprite sprite, Rect area, Color color)
    {
        var (border, (texture, uv)) = (sprite.Border, painter.RegionOf(sprite, BorderScale));
        // Borders that do not fit give way, so that a nearly empty bar stays a small whole shape.
        var scaleX = MathF.Min(BorderScale, area.Width / border.Total(Axis.Horizontal));
        // With borders of 10 and 10, a BorderScale of 1 and a length of 12, the scale drops to
        // 0.6: each border takes 6 and the middle nothing. An axis without borders divides by
        // zero, which gives infinity, so BorderScale stands.
        var scaleY = MathF.Min(BorderScale, area.Height / border.Total(Axis.Vertical));
        var perUnit = uv.Size / sprite.Size;

        ReadOnlySpan<float> x = [area.X, area.X + border.Left * scaleX, area.Right - border.Right * scaleX, area.Right];
        ReadOnlySpan<float> y = [area.Top, area.Top - border.Top * scaleY, area.Y + border.Bottom * scaleY, area.Y];
        ReadOnlySpan<float> u = [uv.X, uv.X + border.Left * perUnit.X, uv.Right - border.Right * perUnit.X, uv.Right];
        // The source's top edge is at its smallest v, so v rises while y falls, and equal indices
        // meet at the same edge.
        ReadOnlySpan<float> v = [uv.Y, uv.Y + border.Top * perUnit.Y, uv.Top - border.Bottom * perUnit.Y, uv.Top];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                var cell = Rect.Between(new(x[column], y[row + 1]), new(x[column + 1], y[row]));
                var source = Rect.Between(new(u[column], v[row]), new(u[column + 1], v[row + 1]));
                if (cell is { Width: > 0, Height: > 0 }) DrawPiece(painter, new(texture, source), cell, area, color);
            }
        }
    }

    private void DrawPiece(CanvasPainter painter, TextureRegion region, Rect piece, Rect whole, Color color)
    {
        // Quad applies ToScreen and Tint itself, whereas a material has to be given both.
        if (Material is null) painter.Quad(region, piece, color);
        else Material.Draw(painter.List, new SpritePiece(region, piece, whole, painter.ToScreen), color * painter.Tint);
    }
}
