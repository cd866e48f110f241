/*
 * Sends one homing shell per FireWeapon call through FireShell, which calls PlayReport and the
 * flash only for shots on screen or at the player's fleet.
 */
namespace Saltwake.Game.Combat;

/// <summary>A gun that fires one shell at a time.</summary>
public sealed class OneShotWeaponSystem : CannonWeaponSystem
{
    private const float MuzzleFlashSeconds = 0.1f;

    public override WeaponSystemType weaponSystemType => WeaponSystemType.OneShot;

    protected override float FlashSeconds => MuzzleFlashSeconds;

    public override void FireWeapon()
    {
        // FireAtAdditionalTargets also calls this after a search that found nobody; Target is then
        // null and no shell leaves.
        if (Target is { } target) FireShell(target);
    }

    protected override void PlayReport()
    {
        // Any other entity type fires without a sound.
        switch (entity.EntityType)
        {
            case EntityTypes.ShipTypes.Battle:
                AudioDelegator.Instance.PlayBattleshipCannon();
                break;
            case EntityTypes.ShipTypes.Sniper:
                AudioDelegator.Instance.PlaySniperCannon();
                break;
            case EntityTypes.ShipTypes.Basic:
                AudioDelegator.Instance.PlaySimpleCannon();
                break;
        }
    }
}
