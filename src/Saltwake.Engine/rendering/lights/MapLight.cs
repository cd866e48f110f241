namespace Saltwake.Engine.Rendering;

/// <summary>The daylight on the whole world: full at intensity 1, night at 0.</summary>
public sealed class MapLight : Light
{
    public Color Night { get; init; } = Color.Black;

    protected internal override void Draw(DrawList picture, in Matrix3x2 worldToScreen) =>
        picture.Add(Atlas.White, picture.Clip, Matrix3x2.Identity, Night.WithAlpha(1 - Intensity));
}
