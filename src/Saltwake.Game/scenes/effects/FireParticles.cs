/*
 * Makes the emitters for burning and flashing things, a new emitter with a new style on each call,
 * which Effects places on objects. Some fire a burst at once and others emit at a steady rate. For
 * the steady ones, rate times lifetime gives the particles alive together, which Capacity has to
 * cover: Blaze needs 22 * 0.45, about 10 of its 12. Sorting orders stack the layers of an
 * explosion, with the fireball lowest, the core above it and the flash on top.
 */
namespace Saltwake.Game.Scenes;

/// <summary>Flames, flashes and sparks.</summary>
internal static class FireParticles
{
    /// <summary>
    /// The four run from hottest to coolest. Most emitters start at one and end at a cooler one, so
    /// that particles seem to cool as they age.
    /// </summary>
    private static readonly Color WhiteHot = Color.Hex(0xFFF6CF);
    private static readonly Color Flame = Color.Hex(0xFFD23F);
    private static readonly Color Orange = Color.Hex(0xFF9A1F);
    private static readonly Color Ember = Color.Hex(0xE0341A);

    /// <summary>
    /// A single particle that swells from 11 to 17 and is gone in 0.14 seconds, sooner than the
    /// other fire layers of an explosion. With no variation, each flash looks alike. Its order of +
    /// 2 keeps it over the core.
    /// </summary>
    public static ParticleEmitter Flash() => new()
    {
        Style = new ParticleStyle
        {
            Sprite = Resources.Sprite("Effects/Flash"),
            Lifetime = 0.14f,
            Capacity = 1,
            StartSize = 11,
            EndSize = 17,
            EndColor = Flame,
            FadeOut = 0.6f,
            Variation = 0,
        },
        Bursts = [1],
        StartColor = WhiteHot,
        SortingOrder = Depth.Fire + 2,
    };

    /// <summary>
    /// Capacity holds two bursts of 7, so the emitter can fire again before the first has faded. It
    /// grows as it turns to Ember, while the core shrinks, which uncovers the darker flame.
    /// </summary>
    public static ParticleEmitter Fireball() => new()
    {
        Style = new ParticleStyle
        {
            Sprite = Resources.Sprite("Effects/Smoke"),
            Lifetime = 0.45f,
            Capacity = 14,
            StartSize = 6,
            EndSize = 9,
            EndColor = Ember,
            FadeOut = 0.4f,
            Spin = 120,
            Variation = 0.45f,
        },
        Bursts = [7],
        StartSpeed = 26,
        StartColor = Orange,
        SortingOrder = Depth.Fire,
    };

    /// <summary>The brighter heart of a fireball.</summary>
    public static ParticleEmitter Core() => new()
    {
        Style = new ParticleStyle
        {
            Sprite = Resources.Sprite("Effects/Smoke"),
            Lifetime = 0.38f,
            Capacity = 6,
            StartSize = 7,
            EndSize = 4,
            EndColor = Orange,
            FadeOut = 0.3f,
            Spin = 120,
        },
        Bursts = [3],
        StartSpeed = 14,
        StartColor = Color.Lerp(WhiteHot, Flame, 0.4f),
        SortingOrder = Depth.Fire + 1,
    };

    /// <summary>
    /// Used by both the explosion and the collision, so a change here shows in both. The particles
    /// are stretched and face their heading, which makes streaks of them as they fly out.
    /// </summary>
    public static ParticleEmitter Sparks() => new()
    {
        Style = new ParticleStyle
        {
            Sprite = Resources.Sprite("Effects/Dot"),
            Lifetime = 0.45f,
            Capacity = 16,
            StartSize = 1.7f,
            EndSize = 0.9f,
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
            StartSize = 8.5f,
            EndSize = 4,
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

    /// <summary>
    /// At 70 a second and 0.16 seconds each, about 11 particles are alive at once, just inside the
    /// capacity of 12. Raise Capacity along with either value. They face the way the emitter does,
    /// so the streak lines up with the shell.
    /// </summary>
    public static ParticleEmitter Tracer() => new()
    {
        Style = new ParticleStyle
        {
            Sprite = Resources.Sprite("Effects/Dot"),
            Lifetime = 0.16f,
            Capacity = 12,
            StartSize = 2,
            EndSize = 0.6f,
            Stretch = 3,
            EndColor = Flame,
            Opacity = 0.8f,
            Facing = ParticleFacing.Emitter,
            Variation = 0,
        },
        RateOverTime = 70,
        StartColor = WhiteHot,
        SortingOrder = Depth.Trails,
    };

    /// <summary>
    /// One burst fills the whole capacity of 8, so there is no room for a second until the first
    /// has died away after 0.7 seconds.
    /// </summary>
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
