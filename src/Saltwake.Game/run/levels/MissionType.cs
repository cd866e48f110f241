namespace Saltwake.Game.Run;

/// <summary>The kinds of side mission.</summary>
public enum MissionType
{
    ProtectCargo,
    DestroyCargo,
    Submarine,
    Fort,
    AircraftCarrier,
    Airfield,
    Battleship,
    ResupplyDock,
}
