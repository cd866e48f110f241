namespace Saltwake.Game.Combat;

/// <summary>The battleships of a side mission.</summary>
public sealed class BattleshipFleetManager : PopUpMissionFleetManager
{
    public BattleshipFleetManager() => entityGroupSpeed = CapitalShipSpeed;

    public override EntityTypes.ShipTypes MainShipType => EntityTypes.ShipTypes.Battle;

    public override MissionType MissionType => MissionType.Battleship;

    protected override void OnFleetDepleted() => Missions.EndBattleShipMission();
}
