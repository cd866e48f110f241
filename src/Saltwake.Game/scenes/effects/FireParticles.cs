namespace Saltwake.Game.Scenes;

/// <summary>Flames, flashes and sparks.</summary>
internal static class FireParticles
{
    private static readonly Color WhiteHot = Color.Hex(0xFFF6CF);
    private static readonly Color Flame = Color.Hex(0xFFD23F);
    private static readonly Color Ember = Color.Hex(0xF0401A);

    public static ParticleEmitter Flash() => new()
    {
        Style = new ParticleStyle
        {
            Sprite = Resources.Sprite("Effects/Flash"),
            Additive = true,
            Lifetime = 0.16f,
            Capacity = 1,
            StartSize = 14,
            EndSize = 24,
            Variation = 0,
        },
        Bursts = [1],
        StartColor = WhiteHot,
        SortingOrder = Depth.Fire + 1,
    };

    public static ParticleEmitter Fireball() => new()
    {
        Style = new ParticleStyle
        {
            Sprite = Resources.Sprite("Effects/Smoke"),
            Lifetime = 0.45f,
            Capacity = 14,
            StartSize = 5,
            EndSize = 9,
            EndColor = Ember,
            FadeOut = 0.4f,
            Spin = 120,
            Variation = 0.45f,
        },
        Bursts = [7],
        StartSpeed = 18,
        StartColor = Flame,
        SortingOrder = Depth.Fire,
    };

    public static ParticleEmitter Sparks() => new()
    {
        Style = new ParticleStyle
        {
            Sprite = Resources.Sprite("Effects/Dot"),
            Lifetime = 0.45f,
            Capacity = 16,
            StartSize = 1.3f,
            EndSize = 0.6f,
            Stretch = 3.5f,
            EndColor = Flame,
            FadeOut = 0.4f,
            Facing = ParticleFacing.Heading,
            Variation = 0.5f,
        },
        Bursts = [7],
        StartSpeed = 70,
        StartColor = WhiteHot,
        SortingOrder = Depth.Fire,
    };

    /// <summary>What burns on a hull that is about to go.</summary>
    public static ParticleEmitter Blaze() => new()
    {
        Style = new ParticleStyle
        {
            Sprite = Resources.Sprite("Effects/Flame"),
            Lifetime = 0.45f,
            Capacity = 12,
            StartSize = 5.5f,
            EndSize = 2.5f,
            EndColor = Ember,
            FadeIn = 0.15f,
            FadeOut = 0.4f,
            Spin = 120,
        },
        RateOverTime = 22,
        StartSpeed = 5,
        StartColor = Flame,
        SortingOrder = Depth.Fire,
    };

    public static ParticleEmitter Tracer() => new()
    {
        Style = new ParticleStyle
        {
            Sprite = Resources.Sprite("Effects/Dot"),
            Lifetime = 0.16f,
            Capacity = 20,
            StartSize = 2,
            EndSize = 0.6f,
            Stretch = 3,
            EndColor = Flame,
            Opacity = 0.8f,
            Facing = ParticleFacing.Emitter,
            Variation = 0,
        },
        RateOverTime = 120,
        StartColor = WhiteHot,
        SortingOrder = Depth.Trails,
    };

    public static ParticleEmitter Glitter() => new()
    {
        Style = new ParticleStyle
        {
            Sprite = Resources.Sprite("Effects/Spark"),
            Additive = true,
            Lifetime = 0.7f,
            Capacity = 8,
            StartSize = 3,
            Spin = 180,
        },
        Bursts = [8],
        StartSpeed = 16,
        StartColor = Flame,
        SortingOrder = Depth.Indicators,
    };
}
