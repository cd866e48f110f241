/*
 * Launches a pooled projectile at the current target and leaves flight and burst to it.
 */
namespace Saltwake.Game.Combat;

/// <summary>A weapon whose projectile damages everything in its blast.</summary>
public abstract class GuidedWeaponSystem(PoolObjectType projectile, float baseRadius, float baseSpeed)
    : EntityWeaponSystem
{
    public override void FireWeapon()
    {
        if (Target is not { } target) return;

        // FirstWeaponsDamage has Launch use the damage of the entity's first weapon, whichever
        // weapon fires.
        TempPoolManager.Instance.GetProjectile(projectile).Launch(
            Transform.Position, entity, target.Transform, target, baseRadius, baseSpeed,
            ProjectileController.FirstWeaponsDamage);
    }
}
