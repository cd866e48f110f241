namespace Saltwake.Engine.Rendering;

/// <summary>Draws a sprite in the world, centred on its object.</summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? Sprite { get; set; }

    /// <summary>Multiplies the sprite's own colours.</summary>
    public Color Color { get; set; } = Color.White;

    public Material? Material { get; init; }

    /// <summary>The upright rectangle around the sprite, in the world.</summary>
    public Rect Bounds => LocalArea.Transformed(Transform.LocalToWorld);

    internal Rect LocalArea => Rect.Around(Vector2.Zero, Sprite?.Size ?? Vector2.Zero);

    protected internal override void Draw(DrawList picture, in Matrix3x2 worldToScreen)
    {
        if (Sprite is null) return;
        var toScreen = Transform.LocalToWorld * worldToScreen;
        if (Material is null)
        {
            picture.Add(Sprite, LocalArea, toScreen, Color);
        }
        else if (picture.Shows(LocalArea, toScreen))
        {
            var region = Sprite.RegionFor(LocalArea, toScreen);
            Material.Draw(picture, new SpritePiece(region, LocalArea, LocalArea, toScreen), Color);
        }
    }
}
