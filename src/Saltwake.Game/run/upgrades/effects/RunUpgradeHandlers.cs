using System.Buffers;
using System.Diagnostics.CodeAnalysis;
using static Saltwake.Game.Combat.EntityTypes;

namespace Saltwake.Game.Run;

/// <summary>
/// What the upgrades do on combat events, and those that act as their card is taken. Each handler gets the event,
/// if there is one, and the upgrade's level.
/// </summary>
public static class RunUpgradeHandlers
{
    private const float BoardingChance = 0.02f;
    private const float DepthChargeRadius = 60;
    private const float DepthChargeShare = 0.1f;
    private const float AdrenalineBonus = 0.3f;
    private const float ShrapnelRadius = 25;
    private const float ShrapnelShare = 0.2f;
    private const float ChainMissileSpeed = 12;
    private const float FullRammingSpeed = GlobalEntityValues.StandardSpeed;
    private const float RammingShare = 0.2f;
    private const float BurnShare = 0.1f;
    private const float GhostPhaseHealthRatio = 0.2f;
    private const float LifestealShare = 0.1f;
    private const float EpicLifestealShare = 0.15f;
    private const float MirrorShare = 0.15f;
    private const int MostCollidersInArea = 256;

    public static void ResetHandlers() => LingeringEffects.Clear();

    public static void OnBoardingPartyEnemyDeath(EntityDeathContext ctx, int level)
    {
        // Forts and aircraft fight on behind the end screen, where a prize would sail about and gather loot.
        if (!ctx.shotByPlayer || GameOverManager.Instance.gameOver) return;
        if (ctx.entityType is not ShipTypes type || type is ShipTypes.Submarine or ShipTypes.Cargo) return;
        if (Chance.Shared.Rolls(BoardingChance * (level + 1)))
            PlayerFleetManager.Instance.AddShip(type).Transform.Position = ctx.deathPosition;
    }

    public static void OnDepthChargeFriendlyDeath(EntityDeathContext ctx, int level)
    {
        if (ctx.shotByPlayer || !ctx.deadEntityManager.isFriendlyToPlayer || ctx.entityType is not ShipTypes) return;
        var ship = ctx.deadEntity;
        var multiplier = ship.entityWeaponSystems is [var weapon, ..] ? weapon.GetDamageMultiplier() : 1;
        DamageArea(ship, ctx.deathPosition, DepthChargeRadius, ship.GetMaxHp() * level * DepthChargeShare * multiplier);
    }

    public static void OnAdrenalineEnemyDeath(EntityDeathContext ctx, int level)
    {
        if (ctx.shotByPlayer && IsOnPlayerSide(ctx.killer))
            LingeringEffects.Hasten(ctx.killer, AdrenalineBonus * level);
    }

    public static void OnShrapnelTargetHit(TargetHitContext ctx, int level) =>
        DamageArea(ctx.shooter, ctx.hitPosition, ShrapnelRadius, ctx.damageDealt * ShrapnelShare * level, ctx.target);

    public static void OnChainMissilesProjectileHit(ProjectileHitContext ctx, int level)
    {
        if (ctx.chainCount >= level || !ctx.firingEntityManager.IsAlive()) return;

        // A sunk shooter's hull may already sail for another fleet, which the next missile would fly for.
        if (ctx.firingEntity.EntityManagerObject != ctx.firingEntityManager) return;
        var struck = ctx.chainHitTargets ?? [];
        if (ctx.targetEntity is { } first) struck.Add(first);
        if (NearestEnemy(ctx.firingEntityManager, ctx.impactPosition, struck) is not { } target) return;

        struck.Add(target);
        var missile = TempPoolManager.Instance.GetProjectile(PoolObjectType.GuidedMissile);
        missile.Launch(
            ctx.impactPosition, ctx.firingEntity, target.Transform, target,
            ctx.blastRadius, ChainMissileSpeed, ctx.blastDamage);
        (missile.chainHitTargets, missile.chainCount) = (struck, ctx.chainCount + 1);
    }

    public static void OnRammingDamageCollision(ShipCollisionContext ctx, int level)
    {
        if (ctx.playerShip.entityWeaponSystems is not [var weapon, ..]) return;
        var force = Math.Min(ctx.relativeVelocity.Length() / FullRammingSpeed, 1);
        Strike(ctx.enemyShip, force * weapon.GetEntityDamage() * RammingShare * level, ctx.playerShip);
        TempPoolManager.Instance.Show(PoolObjectType.CollisionEffect, ctx.collisionPos);
    }

    public static void OnBurnDamageProjectileHit(EntityDamageTakenContext ctx, int level)
    {
        if (IsOnEnemySide(ctx.damagedEntity))
            LingeringEffects.Burn(ctx.damagedEntity, ctx.damageTaken * BurnShare * level);
    }

    public static void OnGhostPhaseDamageTaken(EntityDamageTakenContext ctx, int level)
    {
        if (IsOnPlayerSide(ctx.damagedEntity) && ctx.hpRatio <= GhostPhaseHealthRatio)
            LingeringEffects.Phase(ctx.damagedEntity);
    }

    public static void OnIroncladShipInitialized(Ships ship, int level) => LingeringEffects.Shield(ship);

    public static void OnIroncladDamageTaken(EntityDamageTakenContext ctx, int level)
    {
        if (IsOnPlayerSide(ctx.damagedEntity) && LingeringEffects.TrySpendShield(ctx.damagedEntity))
            ctx.damagedEntity.Heal(ctx.damageTaken);
    }

    public static void OnEMPBurstDamageTaken(EntityDamageTakenContext ctx, int level)
    {
        if (IsOnEnemySide(ctx.damagedEntity)) LingeringEffects.Stun(ctx.damagedEntity, seconds: level);
    }

    public static void OnLifestealDamageTaken(EntityDamageTakenContext ctx, int level) =>
        ApplyLifesteal(ctx, level, LifestealShare);

    public static void OnEpicLifestealDamageTaken(EntityDamageTakenContext ctx, int level) =>
        ApplyLifesteal(ctx, level, EpicLifestealShare);

    public static void OnMirrorShieldDamageTaken(EntityDamageTakenContext ctx, int level)
    {
        // A pooled attacker may have joined the player while its shot flew; two mirrors would never stop reflecting.
        if (IsOnPlayerSide(ctx.damagedEntity) && IsOnEnemySide(ctx.attacker))
            Strike(ctx.attacker, ctx.damageTaken * MirrorShare * level, ctx.damagedEntity);
    }

    /// <summary>Health stays as it was when the maximum grows, so every bar and smoke of the player's side shows less.</summary>
    public static void OnMaxHealthActivate(int level)
    {
        foreach (var manager in EntityManager.allManagers.Where(static manager => manager.isFriendlyToPlayer))
        {
            foreach (var entity in manager.GetEntities()) entity.RedrawHealth();
        }
    }

    public static void OnCombatAirPatrolActivate(int level) => PlayerFleetManager.Instance.playerAirbaseManager
        .AddAircraft(AircraftTypes.MissileBomber, isInvincible: true, targettable: false);

    internal static void Strike(DamageableEntity victim, float damage, DamageableEntity? attacker) =>
        victim.TakeDamage(damage, shotByPlayer: true, victim.EntityType, attacker);

    private static bool IsOnPlayerSide([NotNullWhen(true)] DamageableEntity? entity) =>
        entity is { InPlay: true, IsOnPlayersSide: true };

    private static bool IsOnEnemySide([NotNullWhen(true)] DamageableEntity? entity) =>
        entity is { InPlay: true, IsOnPlayersSide: false };

    private static void ApplyLifesteal(EntityDamageTakenContext ctx, int level, float healRatio)
    {
        // An earlier handler's burn may have sunk the victim already; the hit still counts.
        if (IsOnPlayerSide(ctx.attacker) && !ctx.damagedEntity.IsOnPlayersSide)
            ctx.attacker.Heal(ctx.damageTaken * healRatio * level);
    }

    private static void DamageArea(
        DamageableEntity source, Vector2 center, float radius, float damage, DamageableEntity? spared = null)
    {
        // Damage can set off further area damage, so every search needs a buffer of its own.
        var found = ArrayPool<Collider>.Shared.Rent(MostCollidersInArea);
        var count = PhysicsWorld.OverlapCircle(center, radius, LayerMask.Everything, found);
        foreach (var collider in found.AsSpan(0, count))
        {
            var victim = GlobalContext.FetchEntity(collider.Owner);
            if (victim != spared && IsOnEnemySide(victim)) Strike(victim, damage, source);
        }

        ArrayPool<Collider>.Shared.Return(found, clearArray: true);
    }

    private static DamageableEntity? NearestEnemy(EntityManager side, Vector2 point, HashSet<DamageableEntity> excluded)
    {
        (DamageableEntity? Entity, float Distance) nearest = (null, float.MaxValue);
        foreach (var manager in EntityManager.allManagers)
        {
            if (manager.IsFriendlyTo(side)) continue;
            var entities = manager.GetEntities();
            for (var i = 0; i < entities.Count; i++)
            {
                var entity = entities[i];
                var distance = Vector2.DistanceSquared(point, entity.Transform.Position);
                var canStrike = entity is { CurrentHP: > 0, IsInReach: true } && !excluded.Contains(entity);
                if (distance < nearest.Distance && canStrike) nearest = (entity, distance);
            }
        }

        return nearest.Entity;
    }
}
