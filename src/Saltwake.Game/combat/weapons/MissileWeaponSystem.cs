namespace Saltwake.Game.Combat;

/// <summary>Fast missiles with a wide blast.</summary>
public sealed class MissileWeaponSystem()
    : GuidedWeaponSystem(PoolObjectType.GuidedMissile, baseRadius: 24, baseSpeed: 12)
{
    public override WeaponSystemType weaponSystemType => WeaponSystemType.Missile;
}
