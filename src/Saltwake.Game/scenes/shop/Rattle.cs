/*
 * Sets rotation and scale anew in each frame from two sine waves, a slow one for the strength of a
 * burst and a fast one for the shaking, so nothing accumulates and other changes to them are
 * overwritten.
 */
namespace Saltwake.Game.Scenes;

/// <summary>Shakes its object in bursts, as if something inside wanted out.</summary>
internal sealed class Rattle : Component
{
    private const float ShakeSpeed = 38;
    private const float BurstSpeed = 6;
    private const float WidestAngle = 5;
    private const float Swell = 0.06f;

    protected override void OnFrame()
    {
        // The negative half of the slow wave is cut to zero, which makes the pauses: at speed 6 a
        // cycle lasts about 1.05 seconds, half of it shaking and half at rest. Unscaled time keeps
        // it independent of the game's time scale.
        var strength = MathF.Max(0, (float)Math.Sin(Time.UnscaledNow * BurstSpeed));
        Transform.LocalRotation = WidestAngle * strength * (float)Math.Sin(Time.UnscaledNow * ShakeSpeed);
        Transform.LocalScale = new Vector2(1 + Swell * strength);
    }
}
