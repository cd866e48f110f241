namespace Saltwake.Game.UI;

/// <summary>Lets presses through where its object's image, stretched over the rectangle, is transparent.</summary>
public sealed class ButtonRaycastFilter : CanvasComponent, IRaycastFilter
{
    private const int AlphaShift = 24;

    public bool IsRaycastLocationValid(Vector2 screenPoint)
    {
        if (Owner.Get<Image>()?.Sprite is not { } sprite) return false;
        var (area, (texture, uv)) = (RectTransform.Rect, sprite.RegionFor(RectTransform.Rect, Transform.LocalToWorld));
        var share = (RectTransform.ToLocal(screenPoint) - area.Min) / area.Size;

        // Texture rows run downwards: the rectangle's top edge is the region's first row, and its bottom edge, uv.Top
        // in a rectangle's upward terms, lies just past the last. So y keeps 1 and leaves out 0, unlike x.
        if (share is not { X: >= 0 and < 1, Y: > 0 and <= 1 }) return false;

        var x = (int)((uv.X + share.X * uv.Width) * texture.Width);
        var y = (int)((uv.Top - share.Y * uv.Height) * texture.Height);
        return texture.Pixels[y * texture.Width + x] >> AlphaShift > 0;
    }
}
