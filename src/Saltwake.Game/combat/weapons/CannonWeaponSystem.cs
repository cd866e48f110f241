namespace Saltwake.Game.Combat;

/// <summary>A weapon that fires homing shells, with a report and a muzzle flash.</summary>
public abstract class CannonWeaponSystem : EntityWeaponSystem
{
    private const float SHELL_BASE_SPEED = 8;

    // A gun that reaches further than this fires faster shells, so that they all fly about equally long.
    private const float StandardRange = 48;

    private double flashEndsAt;

    protected abstract float FlashSeconds { get; }

    protected abstract void PlayReport();

    protected void FireShell(DamageableEntity target)
    {
        var position = Transform.Position;
        if (target.EntityManagerObject is PlayerFleetManager || GameCameraController.Instance.IsOnScreen(position))
        {
            PlayReport();
            Flash(target.Transform.Position - position);
        }

        TempPoolManager.Instance.GetProjectile(PoolObjectType.HomingShell).LaunchShell(
            position, entity, this, target.Transform, target, target.Transform.Position,
            SHELL_BASE_SPEED * GetEffectiveRange() / StandardRange, GetEntityDamage());
    }

    protected override void OnFrame()
    {
        if (weaponLight is { Enabled: true } && Time.Now >= flashEndsAt) weaponLight.Enabled = false;
    }

    private void Flash(Vector2 direction)
    {
        if (weaponLight is null) return;

        // The weapon's object is its turret, and the light sits at the end of the barrel.
        Transform.Rotation = direction.Heading();
        (weaponLight.Enabled, flashEndsAt) = (true, Time.Now + FlashSeconds);
    }
}
