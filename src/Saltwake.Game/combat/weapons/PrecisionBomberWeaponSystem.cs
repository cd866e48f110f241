namespace Saltwake.Game.Combat;

/// <summary>Bombs that hit little besides their target.</summary>
public sealed class PrecisionBomberWeaponSystem()
    : GuidedWeaponSystem(PoolObjectType.PrecisionBomb, baseRadius: 2, baseSpeed: 12)
{
    public override WeaponSystemType weaponSystemType => WeaponSystemType.PrecisionBomber;
}
