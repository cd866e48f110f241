namespace Saltwake.Game.Scenes;

/// <summary>
/// The effects of a battle, as dormant objects. The emitter on an effect's root is the one that lasts longest.
/// </summary>
internal static class Effects
{
    // The wake's particles are tuned for a hull of this width, and scaled for the others.
    private const float UsualHullWidth = 8;

    private const float ShadowOpacity = 0.28f;

    private static readonly Vector2 AwayFromSun = new(0.7f, -1);

    /// <summary>
    /// A child for a hull of that size: churned water behind the stern and a spreading wave from the bow.
    /// </summary>
    public static SceneObject Wake(Vector2 hullSize)
    {
        var scale = hullSize.X / UsualHullWidth;
        var stern =
            new Transform { LocalPosition = new Vector2(0, -0.4f * hullSize.Y), LocalScale = new Vector2(scale) };
        // The bow wave hangs from the stern, whose scale its place undoes.
        var bow = new Transform { LocalPosition = new Vector2(0, 0.72f * hullSize.Y / scale) };
        return new SceneObject("Wake", stern).With(WaterParticles.Churn())
            .WithChildren(new SceneObject("Bow Wave", bow).With(WaterParticles.BowWave()));
    }

    public static SceneObject MissileTrail() => Trail(SmokeParticles.Exhaust(), behind: 3);

    public static SceneObject TorpedoTrail() => Trail(WaterParticles.Bubbles(), behind: 3);

    public static SceneObject ShellTrail() => Trail(FireParticles.Tracer(), behind: 1);

    public static SceneObject Explosion() => Layered(
        "Explosion",
        SmokeParticles.Blast(),
        WaterParticles.Ring(),
        FireParticles.Fireball(),
        FireParticles.Core(),
        FireParticles.Sparks(),
        FireParticles.Flash());

    public static SceneObject Collision() =>
        Layered("Collision", WaterParticles.Splash(), SmokeParticles.Debris(), FireParticles.Sparks());

    public static SceneObject DamageSmoke() => Layered("Damage Smoke", SmokeParticles.Plume());

    public static SceneObject DamageFire() => Layered("Damage Fire", FireParticles.Blaze());

    public static SceneObject LevelSparkle() => Layered("Level Sparkle", FireParticles.Glitter());

    /// <summary>
    /// The flash of a gun, which its weapon switches on and off. Its object's up is the line of fire.
    /// </summary>
    public static SpriteRenderer MuzzleFlash() => new()
    {
        Sprite = Resources.Sprite("Effects/MuzzleFlash"),
        SortingOrder = Depth.Fire,
        Enabled = false,
    };

    /// <summary>The shadow of something that stands or flies that high above the water.</summary>
    public static DropShadow Shadow(SpriteRenderer caster, float height = 1.6f) => new()
    {
        Caster = caster,
        Offset = AwayFromSun * height,
        Opacity = ShadowOpacity,
        SortingOrder = Depth.Shadows,
    };

    private static SceneObject Trail(ParticleEmitter emitter, float behind) =>
        new SceneObject("Trail", new Transform { LocalPosition = new Vector2(0, -behind) }).With(emitter);

    private static SceneObject Layered(string name, ParticleEmitter root, params ReadOnlySpan<ParticleEmitter> layers)
    {
        var effect = new SceneObject(name).With(root);
        foreach (var layer in layers) effect.AddChild(new SceneObject(layer.Style.Sprite.Name).With(layer));
        return effect;
    }
}
