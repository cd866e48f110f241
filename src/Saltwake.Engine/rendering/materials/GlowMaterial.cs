/*
 * Adds the whole piece once as light, its alpha swung by a sine of the shared animation clock
 * between 0.7 and 1 times that of the tinted "_GlowColor".
 */
namespace Saltwake.Engine.Rendering;

/// <summary>Makes the sprite a slowly breathing light of "_GlowColor".</summary>
public sealed class GlowMaterial : Material
{
    private const float BreathSeconds = 2.4f;
    private const float BreathDepth = 0.15f;

    protected internal override void Draw(DrawList picture, in SpritePiece piece, Color tint)
    {
        var glow = tint * GetColor("_GlowColor");
        var breath = 1 - BreathDepth + BreathDepth * (float)Math.Sin(Math.Tau * AnimationTime / BreathSeconds);
        piece.Draw(picture, glow.WithAlpha(glow.A * breath), additive: true);
    }
}
