using static Saltwake.Game.Run.RunUpgradeRegistry;

namespace Saltwake.Game.Run;

/// <summary>Passes the combat events on to the handlers of the upgrades taken, in the order they were taken.</summary>
internal sealed class UpgradeEventRouter(RunUpgradeManager upgrades)
{
    public void Subscribe()
    {
        DamageableEntity.OnEntityInitialized += LingeringEffects.Forget;
        DamageableEntity.OnEntityKilled += HandleEntityKilled;
        DamageableEntity.OnTargetHit += HandleTargetHit;
        DamageableEntity.OnEntityDamageTaken += HandleEntityDamageTaken;
        ProjectileController.OnProjectileHit += HandleProjectileHit;
        Ships.OnPlayerShipCollision += HandleShipCollision;
        Ships.OnFriendlyShipInitialized += HandleShipInitialized;
    }

    public void Unsubscribe()
    {
        DamageableEntity.OnEntityInitialized -= LingeringEffects.Forget;
        DamageableEntity.OnEntityKilled -= HandleEntityKilled;
        DamageableEntity.OnTargetHit -= HandleTargetHit;
        DamageableEntity.OnEntityDamageTaken -= HandleEntityDamageTaken;
        ProjectileController.OnProjectileHit -= HandleProjectileHit;
        Ships.OnPlayerShipCollision -= HandleShipCollision;
        Ships.OnFriendlyShipInitialized -= HandleShipInitialized;
    }

    private void HandleEntityKilled(EntityDeathContext death) =>
        ToFleetUpgrades(death, row => row.onEntityDeathHandler);

    private void HandleShipCollision(ShipCollisionContext ram) =>
        ToFleetUpgrades(ram, row => row.onShipCollisionHandler);

    private void HandleEntityDamageTaken(EntityDamageTakenContext hit) =>
        ToFleetUpgrades(hit, row => row.onEntityDamageTakenHandler);

    private void HandleShipInitialized(Ships ship) => ToFleetUpgrades(ship, row => row.onShipInitializedHandler);

    private void HandleTargetHit(TargetHitContext hit)
    {
        if (hit.shooter.IsOnPlayersSide) ToWeaponUpgrades(hit, hit.weaponSystem, row => row.onTargetHitHandler);
    }

    private void HandleProjectileHit(ProjectileHitContext burst)
    {
        if (burst.firingEntityManager.isFriendlyToPlayer && burst.firingEntity.entityWeaponSystems is [var weapon, ..])
            ToWeaponUpgrades(burst, weapon, row => row.onProjectileHitHandler);
    }

    private void ToFleetUpgrades<T>(T context, Func<FleetUpgradeInfo, Action<T, int>?> handlerOf)
    {
        foreach (var (type, level) in upgrades.activeFleetUpgrades)
            handlerOf(FleetUpgrades[type])?.Invoke(context, level);
    }

    private void ToWeaponUpgrades<T>(
        T context, EntityWeaponSystem weapon, Func<WeaponUpgradeInfo, Action<T, int>?> handlerOf)
    {
        foreach (var (type, level) in upgrades.activeWeaponUpgrades)
        {
            var row = WeaponUpgrades[type];
            if (row.AppliesTo(weapon.weaponSystemType)) handlerOf(row)?.Invoke(context, level);
        }
    }
}
