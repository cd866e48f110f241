namespace Saltwake.Engine.Rendering;

/// <summary>Draws the silhouette of another renderer's sprite, shifted the same way however the caster turns.</summary>
public sealed class DropShadow : Renderer
{
    public required SpriteRenderer Caster { get; init; }

    /// <summary>In world units.</summary>
    public Vector2 Offset { get; init; }

    public float Opacity { get; init; } = 1;

    protected internal override void Draw(DrawList picture, in Matrix3x2 worldToScreen)
    {
        if (Caster is not { IsRunning: true, Sprite: { } sprite }) return;
        var toWorld = Caster.Transform.LocalToWorld;
        toWorld.Translation += Offset;
        picture.Add(sprite, Caster.LocalArea, toWorld * worldToScreen, Color.Black.WithAlpha(Opacity * Caster.Color.A));
    }
}
