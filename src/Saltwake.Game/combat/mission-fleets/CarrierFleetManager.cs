namespace Saltwake.Game.Combat;

/// <summary>A side mission's carriers. They share an object with their airbase, which goes down with them.</summary>
public sealed class CarrierFleetManager : PopUpMissionFleetManager
{
    public CarrierFleetManager() => entityGroupSpeed = CapitalShipSpeed;

    public override EntityTypes.ShipTypes MainShipType => EntityTypes.ShipTypes.AircraftCarrier;

    public override MissionType MissionType => MissionType.AircraftCarrier;

    protected override void OnFleetDepleted() => Missions.EndAircraftCarrierMission();
}
