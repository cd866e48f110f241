namespace Saltwake.Engine.Particles;

/// <summary>How the particles of one effect look and move. Lengths grow with the scale of the emitter.</summary>
public sealed record ParticleStyle
{
    public required Sprite Sprite { get; init; }

    /// <summary>Adds light to what lies behind, in place of covering it.</summary>
    public bool Additive { get; init; }

    /// <summary>Seconds of game time.</summary>
    public float Lifetime { get; init; } = 1;

    /// <summary>The most particles alive at once; a further one takes the place of the oldest.</summary>
    public int Capacity { get; init; } = 32;

    public float StartSize { get; init; } = 1;

    public float EndSize { get; init; } = 1;

    /// <summary>A particle's length over its width.</summary>
    public float Stretch { get; init; } = 1;

    /// <summary>What the emitter's start colour turns into over a particle's life; null keeps it.</summary>
    public Color? EndColor { get; init; }

    public float Opacity { get; init; } = 1;

    /// <summary>The share of its life that a particle takes to appear.</summary>
    public float FadeIn { get; init; }

    /// <summary>The share of its life that a particle takes to vanish.</summary>
    public float FadeOut { get; init; } = 1;

    /// <summary>Where particles head, in degrees from the emitter's up.</summary>
    public float Direction { get; init; }

    /// <summary>The width of the fan around <see cref="Direction"/>, in degrees.</summary>
    public float Spread { get; init; } = 360;

    /// <summary>Sends every other particle to the other side of the emitter's up.</summary>
    public bool Mirrored { get; init; }

    /// <summary>How far along its heading a particle starts.</summary>
    public float Radius { get; init; }

    /// <summary>From 0, for an even speed, to 1, for a particle that comes to rest as it dies.</summary>
    public float Braking { get; init; } = 1;

    /// <summary>A velocity in the world that carries every particle.</summary>
    public Vector2 Wind { get; init; }

    public ParticleFacing Facing { get; init; }

    /// <summary>The fastest turn either way, in degrees a second.</summary>
    public float Spin { get; init; }

    /// <summary>The share by which a particle's size, speed and lifetime may each fall short.</summary>
    public float Variation { get; init; } = 0.3f;

    /// <summary>
    /// When above 0, the emission thins out as the emitter moves slower than this, and stops at rest.
    /// </summary>
    public float FullRateSpeed { get; init; }
}

/// <summary>Which way a particle's up points when it is born.</summary>
public enum ParticleFacing
{
    Random,
    Heading,
    Emitter,
}
