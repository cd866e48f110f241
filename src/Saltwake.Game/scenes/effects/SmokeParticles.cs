/*
 * Makes the emitters for smoke and flying wreckage, a new one on each call, which Effects uses as
 * trails, as damage smoke and as layers of explosions and collisions. The smoke emitters share one
 * wind so that they drift the same way. Capacity must cover the particles alive together: Plume
 * has 10 * 1.5 = 15 of 16.
 */
namespace Saltwake.Game.Scenes;

/// <summary>Smoke and wreckage.</summary>
internal static class SmokeParticles
{
    /// <summary>
    /// From darkest to lightest; smoke starts at Soot or the emitter's default and pales with age.
    /// </summary>
    private static readonly Color Soot = Color.Hex(0x2B2D35);
    private static readonly Color Cinder = Color.Hex(0x5C6672);
    private static readonly Color Ash = Color.Hex(0xA9B4C0);
    private static readonly Vector2 Breeze = new(4, 3);

    /// <summary>
    /// 90 a second for 0.5 seconds keeps 45 alive, one below the capacity, so a longer or denser
    /// trail needs more.
    /// </summary>
    public static ParticleEmitter Exhaust() => new()
    {
        Style = new ParticleStyle
        {
            Sprite = Resources.Sprite("Effects/Smoke"),
            Lifetime = 0.5f,
            Capacity = 46,
            StartSize = 2.8f,
            EndSize = 5.5f,
            EndColor = Ash,
            Opacity = 0.6f,
            Wind = Breeze,
            Spin = 90,
        },
        RateOverTime = 90,
        StartSpeed = 2,
        SortingOrder = Depth.Trails,
    };

    /// <summary>
    /// This is the root of the explosion, and the root has to last longest. Its lifetime of 1 must
    /// therefore stay above that of the other layers. Capacity holds two bursts of 5.
    /// </summary>
    public static ParticleEmitter Blast() => new()
    {
        Style = new ParticleStyle
        {
            Sprite = Resources.Sprite("Effects/Smoke"),
            Lifetime = 1,
            Capacity = 10,
            StartSize = 6,
            EndSize = 12,
            EndColor = Cinder,
            Opacity = 0.6f,
            FadeIn = 0.25f,
            FadeOut = 0.7f,
            Wind = Breeze,
            Spin = 60,
        },
        Bursts = [5],
        StartSpeed = 14,
        StartColor = Soot,
        SortingOrder = Depth.Smoke,
    };

    /// <summary>What rises from a damaged hull.</summary>
    public static ParticleEmitter Plume() => new()
    {
        Style = new ParticleStyle
        {
            Sprite = Resources.Sprite("Effects/Smoke"),
            Lifetime = 1.5f,
            Capacity = 16,
            StartSize = 4,
            EndSize = 12,
            EndColor = Cinder,
            Opacity = 0.75f,
            FadeIn = 0.1f,
            Wind = Breeze,
            Spin = 50,
        },
        RateOverTime = 10,
        StartSpeed = 2,
        StartColor = Soot,
        SortingOrder = Depth.Smoke,
    };

    /// <summary>
    /// Solid pieces, so they take no wind and spin far faster than smoke. In a collision they are a
    /// layer under the splash, and should not outlast it.
    /// </summary>
    public static ParticleEmitter Debris() => new()
    {
        Style = new ParticleStyle
        {
            Sprite = Resources.Sprite("Effects/Debris"),
            Lifetime = 0.6f,
            Capacity = 12,
            StartSize = 2,
            EndSize = 1.4f,
            FadeOut = 0.3f,
            Spin = 500,
            Variation = 0.5f,
        },
        Bursts = [6],
        StartSpeed = 34,
        StartColor = Soot,
        SortingOrder = Depth.Smoke,
    };
}
