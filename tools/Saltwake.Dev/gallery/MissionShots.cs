using static Saltwake.Game.Combat.EntityTypes;
using static Saltwake.Harness.StagedRuns;

namespace Saltwake.Dev.Gallery;

/// <summary>Each side mission as the fleet reaches it, and how one is announced and won.</summary>
internal sealed class MissionShots : IShotList
{
    public IEnumerable<Shot> Shots =>
    [
        new("run-mission-aircraftcarrier", AirRaid),
        Reaching(MissionType.Battleship, ShipTypes.Battle, count: 1),
        Reaching(MissionType.Submarine, ShipTypes.Submarine, count: 3),
        Reaching(MissionType.DestroyCargo, ShipTypes.Cargo, count: 3, escorts: 3),
        Reaching(MissionType.ProtectCargo, ShipTypes.Cargo, count: 3, escorts: 2),
        Reaching(MissionType.Fort, IslandEntitiesTypes.MissileTurret, count: 2, distance: 66),
        new("run-mission-resupplydock", SouthOfTheDock),
        new("run-mission-announced", game => Begin(game, SideMission(MissionType.Submarine)).Seconds(2.3f)),
        new("run-mission-won", game => Begin(game, SideMission(MissionType.Fort)).Seconds(4)
            .PlayUntil(() => !PopUpMissionManager.Instance.missionCurrentlyActive).Seconds(0.4f)),
    ];

    private static Shot Reaching(MissionType type, Enum subject, int count, int escorts = 0, float distance = 58) =>
        new($"run-mission-{type}".ToLowerInvariant(), game =>
            StandOff(game, SideMission(type, count, escorts))
                .CloseIn(distance, entity => subject.Equals(entity.EntityType)).Seconds(0.3f));

    private static void AirRaid(HeadlessGame game)
    {
        StandOff(game, SideMission(MissionType.AircraftCarrier, escorts: 6));

        // So large a fleet would shoot them down before their carrier came into sight.
        var bombers = Scene.Active.FindAll<Aircraft>().ToList();
        bombers.ForEach(bomber => bomber.IsInvincible = true);
        game.CloseIn(72, entity => ShipTypes.AircraftCarrier.Equals(entity.EntityType));
        bombers.ForEach(bomber => bomber.IsInvincible = false);
    }

    // From any other side, the leading ship would reach the dock's zone before the dock was on the screen.
    private static void SouthOfTheDock(HeadlessGame game)
    {
        Begin(game, SideMission(MissionType.ResupplyDock)).Seconds(4);
        var fleet = PlayerFleetManager.Instance;
        var dock = PopUpMissionManager.Instance.resupplyDockTransform!.Owner.Require<IslandEntityManager>().entities[0];
        var leap = dock.Transform.Position - new Vector2(-17, 112) - fleet.Transform.Position;
        foreach (var ship in fleet.entities) ship.Transform.Position += leap;
        game.Seconds(1.5f);
    }

    // The announcement needs these seconds to leave the middle of the screen.
    private static HeadlessGame StandOff(HeadlessGame game, LevelEntry mission) =>
        Begin(game, mission).Steer(-Vector2.UnitY).Seconds(4);

    private static HeadlessGame Begin(HeadlessGame game, LevelEntry mission) =>
        game.PlayLevels(mission, Wave()).Reinforce(Voyages.Squadron);
}
