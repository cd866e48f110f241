namespace Saltwake.Game.Combat;

/// <summary>Bombs that hit little besides their target.</summary>
public sealed class PrecisionBomberWeaponSystem()
    : GuidedWeaponSystem(PoolObjectType.PrecisionBomb, BlastRadius, baseSpeed: 12)
{
    /// <summary>Before research and run upgrades.</summary>
    public const float BlastRadius = 2;

    public override WeaponSystemType weaponSystemType => WeaponSystemType.PrecisionBomber;
}
