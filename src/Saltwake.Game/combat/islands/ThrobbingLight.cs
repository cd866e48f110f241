namespace Saltwake.Game.Combat;

/// <summary>Pulses a light, to catch the player's eye.</summary>
public sealed class ThrobbingLight : Component
{
    public required Light light2D;
    public float minIntensity = 0.5f;
    public float maxIntensity = 2;
    public float speed = 1;

    protected override void OnFrame() =>
        light2D.Intensity = float.Lerp(minIntensity, maxIntensity, ((float)Math.Sin(Time.Now * speed) + 1) / 2);
}
