namespace Saltwake.Game.Combat;

/// <summary>A pack of submarines to be sunk.</summary>
public sealed class SubmarineFleetManager : PopUpMissionFleetManager
{
    public override EntityTypes.ShipTypes MainShipType => EntityTypes.ShipTypes.Submarine;

    public override MissionType MissionType => MissionType.Submarine;

    protected override void OnFleetDepleted() => Missions.MissionSuccess();
}
