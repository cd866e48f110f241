namespace Saltwake.Game.Combat;

/// <summary>Fast missiles with a wide blast.</summary>
public sealed class MissileWeaponSystem()
    : GuidedWeaponSystem(PoolObjectType.GuidedMissile, BlastRadius, baseSpeed: 12)
{
    /// <summary>Before research and run upgrades.</summary>
    public const float BlastRadius = 24;

    public override WeaponSystemType weaponSystemType => WeaponSystemType.Missile;
}
