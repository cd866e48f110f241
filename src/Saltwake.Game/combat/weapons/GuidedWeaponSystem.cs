namespace Saltwake.Game.Combat;

/// <summary>A weapon whose projectile damages everything in its blast.</summary>
public abstract class GuidedWeaponSystem(PoolObjectType projectile, float baseRadius, float baseSpeed)
    : EntityWeaponSystem
{
    public override void FireWeapon()
    {
        if (Target is not { } target) return;

        TempPoolManager.Instance.GetProjectile(projectile).Launch(
            Transform.Position, entity, target.Transform, target, baseRadius, baseSpeed,
            ProjectileController.FirstWeaponsDamage);
    }
}

/// <summary>Fast missiles with a wide blast.</summary>
public sealed class MissileWeaponSystem()
    : GuidedWeaponSystem(PoolObjectType.GuidedMissile, baseRadius: 24, baseSpeed: 12)
{
    public override WeaponSystemType weaponSystemType => WeaponSystemType.Missile;
}

/// <summary>Slow torpedoes, which cannot reach aircraft.</summary>
public sealed class TorpedoWeaponSystem()
    : GuidedWeaponSystem(PoolObjectType.GuidedTorpedo, baseRadius: 12, baseSpeed: 6)
{
    public override WeaponSystemType weaponSystemType => WeaponSystemType.Torpedo;

    protected override bool CanHit(DamageableEntity candidate) => candidate.EntityType is not EntityTypes.AircraftTypes;
}

/// <summary>Bombs that hit little besides their target.</summary>
public sealed class PrecisionBomberWeaponSystem()
    : GuidedWeaponSystem(PoolObjectType.PrecisionBomb, baseRadius: 2, baseSpeed: 12)
{
    public override WeaponSystemType weaponSystemType => WeaponSystemType.PrecisionBomber;
}
