namespace Saltwake.Engine.Rendering;

/// <summary>A glow around its object. Above intensity 1 it is laid on more than once.</summary>
public sealed class PointLight : Light
{
    /// <summary>How the light falls off from its centre.</summary>
    public required Sprite Sprite { get; init; }

    public Color Color { get; init; } = Color.White;

    public float Radius { get; init; } = 1;

    protected internal override void Draw(DrawList picture, in Matrix3x2 worldToScreen)
    {
        var area = Rect.Around(Transform.Position, new Vector2(2 * Radius));
        for (var left = Intensity; left > 0; left--)
            picture.Add(Sprite, area, worldToScreen, Color.WithAlpha(Color.A * Math.Min(left, 1)), additive: true);
    }
}
