namespace Saltwake.Engine.Particles;

/// <summary>
/// Leaves particles in the world, on game time. Enabling it starts it afresh; out of the camera's sight it emits
/// nothing.
/// </summary>
public sealed class ParticleEmitter : Renderer
{
    // Trails begin this far outside the view, so that they do not visibly start at its edge.
    private const float SightMargin = 30;

    // A longer move within one frame is a jump to a new place, and leaves no trail.
    private const float LongestMove = 40;

    private Particle[] particles = [];
    private int born;
    private double lastDeath;
    private bool burstsAreDue;
    private float owedParticles;
    private Vector2? lastPosition;

    public required ParticleStyle Style { get; init; }

    /// <summary>Switching this off lets the living particles die out.</summary>
    public bool IsEmitting
    {
        get;
        set => (field, lastPosition) = (value, null);
    } = true;

    /// <summary>Particles a second.</summary>
    public float RateOverTime { get; set; }

    /// <summary>
    /// How many particles each burst holds. They go off at the end of the frame that enables the emitter.
    /// </summary>
    public int[] Bursts { get; init; } = [];

    public float StartSpeed { get; set; }

    public Color StartColor { get; set; } = Color.White;

    /// <summary>Seconds that the whole effect needs to die out.</summary>
    public float Duration => Style.Lifetime;

    protected internal override void OnEnabled()
    {
        base.OnEnabled();
        (born, lastDeath, owedParticles, lastPosition, burstsAreDue) = (0, 0, 0, null, true);
    }

    protected internal override void OnAfterFrame()
    {
        if (!IsEmitting || (RateOverTime <= 0 && !burstsAreDue)) return;

        var position = Transform.LocalToWorld.Translation;
        if (IsInSight(position))
        {
            if (burstsAreDue) EmitBursts(position);
            EmitAlong(lastPosition ?? position, position);
        }

        (lastPosition, burstsAreDue) = (position, false);
    }

    protected internal override void Draw(DrawList picture, in Matrix3x2 worldToScreen)
    {
        if (Time.Now >= lastDeath) return;
        for (var i = Math.Max(born - particles.Length, 0); i < born; i++)
            particles[i % particles.Length].Draw(picture, Style, worldToScreen);
    }

    private static bool IsInSight(Vector2 position) =>
        Camera.Main is { } camera && camera.View.Overlaps(Rect.Around(position, new Vector2(2 * SightMargin)));

    private void EmitBursts(Vector2 position)
    {
        foreach (var count in Bursts)
        {
            for (var i = 0; i < Math.Min(count, Style.Capacity); i++) Emit(position, age: 0);
        }
    }

    /// <summary>
    /// Spreads the frame's particles over its path, so that a fast emitter draws a line and not clumps.
    /// </summary>
    private void EmitAlong(Vector2 from, Vector2 to)
    {
        var moved = Vector2.Distance(from, to);
        if (moved > LongestMove) return;

        var activeSeconds = Style.FullRateSpeed > 0 ? Math.Min(moved / Style.FullRateSpeed, Time.Delta) : Time.Delta;
        var due = RateOverTime * activeSeconds;
        for (owedParticles += due; owedParticles >= 1; owedParticles--)
        {
            var shareOfFrameAgo = (owedParticles - 1) / due;
            Emit(Vector2.Lerp(to, from, shareOfFrameAgo), shareOfFrameAgo * Time.Delta);
        }
    }

    private void Emit(Vector2 position, float age)
    {
        if (particles.Length == 0) particles = new Particle[Style.Capacity];

        var (scale, rotation) = (Transform.Scale.X, Transform.Rotation);
        var side = Style.Mirrored && born % 2 == 1 ? -1 : 1;
        var heading = rotation + side * Style.Direction + Scatter.Signed() * Style.Spread / 2;
        var outward = Vector2.UnitY.Rotated(heading) * scale;

        particles[born++ % particles.Length] = new Particle(
            Birth: Time.Now - age,
            Lifetime: Style.Lifetime * Scatter.Shortfall(Style.Variation),
            Origin: position + outward * Style.Radius,
            Velocity: outward * StartSpeed * Scatter.Shortfall(Style.Variation),
            Scale: scale * Scatter.Shortfall(Style.Variation),
            Rotation: Style.Facing switch
            {
                ParticleFacing.Heading => heading,
                ParticleFacing.Emitter => rotation,
                _ => Scatter.Signed() * 180,
            },
            Spin: Scatter.Signed() * Style.Spin,
            Color: StartColor);
        lastDeath = Time.Now + Style.Lifetime;
    }
}
