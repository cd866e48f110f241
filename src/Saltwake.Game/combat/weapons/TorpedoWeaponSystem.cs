namespace Saltwake.Game.Combat;

/// <summary>Slow torpedoes, which cannot reach aircraft.</summary>
public sealed class TorpedoWeaponSystem()
    : GuidedWeaponSystem(PoolObjectType.GuidedTorpedo, BlastRadius, baseSpeed: 6)
{
    /// <summary>Before research and run upgrades.</summary>
    public const float BlastRadius = 12;

    public override WeaponSystemType weaponSystemType => WeaponSystemType.Torpedo;

    protected override bool CanHit(DamageableEntity candidate) => candidate.EntityType is not EntityTypes.AircraftTypes;
}
