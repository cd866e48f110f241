/*
 * Lists what the effect pool can hand out, each type with a factory and, for some, a count to make
 * in advance. The factories run once for each object, so they must return a new object every time
 * and share nothing that changes. Projectiles all pass through Shot, which takes their name and
 * picture from the projectile type, while pick-ups and the critical hit mark share
 * CashPickUpMovement. Battle calls All once while it builds the scene.
 */
namespace Saltwake.Game.Scenes;

/// <summary>The contents of the effect pool: projectiles, pick-ups and effects.</summary>
internal static class PooledObjects
{
    /// <summary>
    /// Reach of a torpedo's trigger; the airborne projectiles are built without one.
    /// </summary>
    private const float FuseRadius = 1.2f;
    private const float PickUpReach = 9;
    /// <summary>
    /// The indicators over an entity use depths up to Depth.Indicators + 6, so a mark at + 10 and
    /// its text at + 11 are drawn over them.
    /// </summary>
    private const int MarkDepth = Depth.Indicators + 10;

    private static readonly Vector2 AmountPlace = new(3.6f, -3.6f);

    public static IReadOnlyList<PoolObject> All()
    {
        // Read once here and captured by the cash and gem factories, so that making a pick-up does
        // not load the file again.
        var loot = Resources.Json<LootAmounts>("loot");

        // The numbers are how many of each the pool makes before play, so that a battle seldom has to build one; the
        // rest get the usual few.
        return
        [
            new(PoolObjectType.HomingShell, Shell, 40),
            new(PoolObjectType.GuidedMissile, Missile, 12),
            new(PoolObjectType.PrecisionBomb, Bomb),
            new(PoolObjectType.GuidedTorpedo, Torpedo, 12),
            new(PoolObjectType.ContainerPickUp, () => PickUp(CurrencyType.Container, amount: 0), 20),
            new(PoolObjectType.CashPickUp, () => PickUp(CurrencyType.Cash, loot.Cash), 10),
            new(PoolObjectType.GemPickUp, () => PickUp(CurrencyType.Gem, loot.Gems)),
            new(PoolObjectType.CriticalHit, CriticalHitMark),
            new(PoolObjectType.ExplosionEffect, () => Effects.Explosion().With(new ScaledParticleEmission()), 30),
            new(PoolObjectType.CollisionEffect, Effects.Collision),
            new(PoolObjectType.DamageSmoke, Effects.DamageSmoke, 12),
            new(PoolObjectType.DamageFire, Effects.DamageFire, 12),
        ];
    }

    private static SceneObject Shell() => Airborne(ProjectileType.HomingShell, Effects.ShellTrail());

    private static SceneObject Missile() => Airborne(ProjectileType.GuidedMissile, Effects.MissileTrail());

    private static SceneObject Bomb() => Airborne(ProjectileType.PrecisionBomb, trail: null);

    /// <summary>
    /// Does not go through Airborne, because it needs its own controller type, a depth of its own
    /// and a trigger as a fuse.
    /// </summary>
    private static SceneObject Torpedo()
    {
        var controller = new TorpedoProjectileController { projectileType = ProjectileType.GuidedTorpedo, rb = new() };
        return Shot(controller, Effects.TorpedoTrail(), Depth.Torpedoes).With(new Trigger { Radius = FuseRadius });
    }

    private static SceneObject Airborne(ProjectileType type, SceneObject? trail) =>
        Shot(new ProjectileController { projectileType = type, rb = new() }, trail, Depth.Projectiles);

    /// <summary>
    /// The controller must arrive with its type and body already set, since both are read here. The
    /// type's name is also the file name: GuidedMissile loads "Projectiles/GuidedMissile".
    /// </summary>
    private static SceneObject Shot(ProjectileController controller, SceneObject? trail, int depth)
    {
        var type = controller.projectileType;
        var shot = new SceneObject(type.ToString()) { Layer = GameLayers.Projectile }.With(
            controller.rb,
            new SpriteRenderer { Sprite = Resources.Sprite($"Projectiles/{type}"), SortingOrder = depth },
            controller);
        // The bomb passes no trail, so its controller is left without an emitter. For the others,
        // Require needs the emitter to be on the trail's root object.
        if (trail is not null) controller.ps = shot.AddChild(trail).Require<ParticleEmitter>();
        return shot;
    }

    /// <summary>
    /// A container is made with an amount of 0, and cash and gems with the amounts from the loot
    /// file.
    /// </summary>
    private static SceneObject PickUp(CurrencyType type, int amount)
    {
        var picture = new SpriteRenderer { Sprite = Resources.Sprite($"PickUps/{type}"), SortingOrder = Depth.PickUps };
        var number = IndicatorTemplates.Lettering(4.6f, Depth.PickUps + 1);
        var movement = new CashPickUpMovement
        {
            currencyType = type,
            spriteRenderer = picture,
            text = number,
            rewardAmount = amount,
        };
        return new SceneObject(type.ToString()) { Layer = GameLayers.PickUp }
            .With(picture, Effects.Shadow(picture, height: 1), new Trigger { Radius = PickUpReach }, movement)
            .WithChildren(new SceneObject("Amount", new Transform { LocalPosition = AmountPlace }).With(number));
    }

    /// <summary>
    /// Borrows the pick-ups' movement under the type CritHit. It has no trigger, no PickUp layer
    /// and no reward, so it is only something to look at.
    /// </summary>
    private static SceneObject CriticalHitMark()
    {
        var star = new SpriteRenderer { Sprite = Resources.Sprite("Effects/CriticalHit"), SortingOrder = MarkDepth };
        var text = IndicatorTemplates.Lettering(6, MarkDepth + 1);
        text.Text = "!";
        var rise = new CashPickUpMovement { currencyType = CurrencyType.CritHit, spriteRenderer = star, text = text };
        return new SceneObject("Critical Hit").With(star, text, rise);
    }

    private sealed record LootAmounts(int Cash, int Gems);
}
