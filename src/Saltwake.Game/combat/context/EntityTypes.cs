namespace Saltwake.Game.Combat;

/// <summary>The kinds of entity. A kind travels as an <see cref="Enum"/>, so equal numbers stay distinct.</summary>
public static class EntityTypes
{
    /// <summary>The hulls. Fleets and waves use 0 to 4; the negative ones lead side missions.</summary>
    public enum ShipTypes
    {
        Battle = -4,
        AircraftCarrier = -3,
        Submarine = -2,
        Cargo = -1,
        Basic = 0,
        Sniper = 1,
        Burst = 2,
        Missile = 3,
        Torpedo = 4,
    }

    /// <summary>What can stand on an island.</summary>
    public enum IslandEntitiesTypes
    {
        MissileTurret,
        ResupplyDock,
    }

    /// <summary>What an airbase can launch.</summary>
    public enum AircraftTypes
    {
        PrecisionBomber,
        MissileBomber,
    }
}
