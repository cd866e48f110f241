namespace Saltwake.Game.Combat;

/// <summary>Slow torpedoes, which cannot reach aircraft.</summary>
public sealed class TorpedoWeaponSystem()
    : GuidedWeaponSystem(PoolObjectType.GuidedTorpedo, baseRadius: 12, baseSpeed: 6)
{
    public override WeaponSystemType weaponSystemType => WeaponSystemType.Torpedo;

    protected override bool CanHit(DamageableEntity candidate) => candidate.EntityType is not EntityTypes.AircraftTypes;
}
