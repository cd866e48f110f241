namespace Saltwake.Game.Scenes;

/// <summary>Foam, bubbles and ripples.</summary>
internal static class WaterParticles
{
    private const float CruisingSpeed = 20;

    // Foam is added to the water's own blue, so it takes a warm colour to come out white.
    private static readonly Color Foam = new(1, 0.66f, 0.5f);
    private static readonly Color Spray = new(0.6f, 0.55f, 0.5f);

    /// <summary>
    /// What a propeller leaves. Nitro multiplies its rate: the room holds a boost until the nitro strength research
    /// passes about a third, and beyond that the oldest foam goes early.
    /// </summary>
    public static ParticleEmitter Churn() => new()
    {
        Style = new ParticleStyle
        {
            Sprite = Resources.Sprite("Effects/Foam"),
            Additive = true,
            Lifetime = 1.4f,
            Capacity = 48,
            StartSize = 5,
            EndSize = 13,
            EndColor = Spray,
            Opacity = 0.28f,
            FadeIn = 0.05f,
            Direction = 180,
            Spread = 50,
            Spin = 30,
            FullRateSpeed = CruisingSpeed,
        },
        RateOverTime = 12,
        StartSpeed = 3,
        StartColor = Foam,
        SortingOrder = Depth.Wakes,
    };

    public static ParticleEmitter BowWave() => new()
    {
        Style = new ParticleStyle
        {
            Sprite = Resources.Sprite("Effects/Dot"),
            Lifetime = 1.3f,
            Capacity = 22,
            StartSize = 1.5f,
            EndSize = 2.2f,
            Stretch = 5,
            Opacity = 0.7f,
            FadeIn = 0.12f,
            Direction = 90,
            Spread = 6,
            Mirrored = true,
            Radius = 2,
            Braking = 0.7f,
            Facing = ParticleFacing.Emitter,
            Variation = 0.08f,
            FullRateSpeed = CruisingSpeed,
        },
        RateOverTime = 16,
        StartSpeed = 8,
        SortingOrder = Depth.Wakes,
    };

    public static ParticleEmitter Bubbles() => new()
    {
        Style = new ParticleStyle
        {
            Sprite = Resources.Sprite("Effects/Bubble"),
            Lifetime = 0.9f,
            Capacity = 32,
            StartSize = 1.5f,
            EndSize = 2.8f,
            FadeOut = 0.7f,
            Variation = 0.5f,
        },
        RateOverTime = 34,
        StartSpeed = 3,
        SortingOrder = Depth.Wakes,
    };

    /// <summary>The ripple that runs out from a blast.</summary>
    public static ParticleEmitter Ring() => new()
    {
        Style = new ParticleStyle
        {
            Sprite = Resources.Sprite("Effects/Ring"),
            Lifetime = 0.8f,
            Capacity = 1,
            StartSize = 5,
            EndSize = 27,
            Opacity = 0.5f,
            Variation = 0,
        },
        Bursts = [1],
        SortingOrder = Depth.Wakes,
    };

    public static ParticleEmitter Splash() => new()
    {
        Style = new ParticleStyle
        {
            Sprite = Resources.Sprite("Effects/Foam"),
            Lifetime = 0.7f,
            Capacity = 12,
            StartSize = 6,
            EndSize = 11,
            Opacity = 0.8f,
            Spin = 60,
        },
        Bursts = [8],
        StartSpeed = 18,
        SortingOrder = Depth.Wakes,
    };
}
