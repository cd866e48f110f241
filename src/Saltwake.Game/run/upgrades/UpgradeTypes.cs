namespace Saltwake.Game.Run;

/// <summary>The run upgrades that work for certain kinds of weapon only.</summary>
public enum WeaponUpgradeType
{
    ShotgunFire,
    Shrapnel,
    ChainMissiles,
    BlastRadius,
}

/// <summary>The run upgrades that work for the whole fleet.</summary>
public enum FleetUpgradeType
{
    BoardingParty,
    RammingDamage,
    CombatAirPatrol,
    ContainerMagnet,
    FleetMaxHealth,
    FleetDamage,
    FleetSpeed,
    FleetCriticalChance,
    SalvageLuck,
    SalvageExpert,
    EMPBurst,
    BurnDamage,
    FleetReload,
    GhostPhase,
    Ironclad,
    DepthCharge,
    FleetRange,
    HullArmor,
    EvasiveManeuvers,
    MirrorShield,
    Lifesteal,
    Adrenaline,
    FleetMaxHealthRare,
    FleetMaxHealthEpic,
    FleetDamageRare,
    FleetDamageEpic,
    FleetRangeRare,
    FleetRangeEpic,
    LifestealEpic,
}

/// <summary>How a run upgrade takes effect.</summary>
public enum UpgradeActivationType
{
    /// <summary>Combat reads it through a stat query.</summary>
    Passive,

    /// <summary>Combat reads its level and behaves differently.</summary>
    Behavioral,

    /// <summary>Its handlers run on combat events.</summary>
    Event,

    /// <summary>Its handler runs each time the card is taken.</summary>
    OneTime,
}
