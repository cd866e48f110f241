namespace Saltwake.Game.Scenes;

/// <summary>Stretches a sprite over the whole window, as part of the world and so under the interface.</summary>
internal sealed class ScreenTint : Renderer
{
    public required Sprite Sprite { get; init; }

    public required Color Color { get; init; }

    // A soft gradient gains nothing from finer pixels than its own.
    protected override void Draw(DrawList picture, in Matrix3x2 worldToScreen) =>
        picture.Add(Sprite.RegionFor(1), picture.Clip, Matrix3x2.Identity, Color);
}
