using static Saltwake.Game.Combat.EntityTypes;
using static Saltwake.Harness.StagedRuns;

namespace Saltwake.Dev.Gallery;

/// <summary>Each side mission as the fleet reaches it, and how one is announced and won.</summary>
internal sealed class MissionShots : IShotList
{
    public IEnumerable<Shot> Shots =>
    [
        new("run-mission-aircraftcarrier", game =>
            Reach(game, SideMission(MissionType.AircraftCarrier, escorts: 6), ShipTypes.AircraftCarrier, distance: 85)
                .CloseIn(45, entity => entity is Aircraft)),
        Reaching(MissionType.Battleship, ShipTypes.Battle, count: 1),
        Reaching(MissionType.Submarine, ShipTypes.Submarine, count: 3),
        Reaching(MissionType.DestroyCargo, ShipTypes.Cargo, count: 3, escorts: 3),
        Reaching(MissionType.ProtectCargo, ShipTypes.Cargo, count: 3, escorts: 2),
        Reaching(MissionType.Fort, IslandEntitiesTypes.MissileTurret, count: 2, distance: 66),
        Reaching(MissionType.ResupplyDock, IslandEntitiesTypes.ResupplyDock, count: 1, distance: 92),
        new("run-mission-announced", game => Begin(game, SideMission(MissionType.Submarine)).Seconds(2.3f)),
        new("run-mission-won", game => Begin(game, SideMission(MissionType.Fort)).Seconds(4)
            .PlayUntil(() => !PopUpMissionManager.Instance.missionCurrentlyActive).Seconds(0.4f)),
    ];

    private static Shot Reaching(MissionType type, Enum subject, int count, int escorts = 0, float distance = 58) =>
        new($"run-mission-{type}".ToLowerInvariant(), game =>
            Reach(game, SideMission(type, count, escorts), subject, distance).Seconds(0.3f));

    // The fleet stands off until the announcement has left the middle of the screen.
    private static HeadlessGame Reach(HeadlessGame game, LevelEntry mission, Enum subject, float distance) =>
        Begin(game, mission).Steer(-Vector2.UnitY).Seconds(4)
            .CloseIn(distance, entity => subject.Equals(entity.EntityType));

    private static HeadlessGame Begin(HeadlessGame game, LevelEntry mission) =>
        game.PlayLevels(mission, Wave()).Reinforce(Voyages.Squadron);
}
