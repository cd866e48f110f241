/*
 * Builds the group for a side mission from a template and the level's counts, and returns its
 * Transform, which PopUpMissionManager keeps for the minimap and the objective arrow to follow.
 * Fleets go through SpawnFleet, forts and docks through SpawnIslands, and carriers straight to
 * Spawn, where all three paths meet. Spawn configures a group before adding it to the scene.
 */
namespace Saltwake.Game.Run;

/// <summary>Puts a side mission's ships or installations on the map.</summary>
public sealed class MissionSpawner
{
    public required Template cargoFleetManagerTemplate;
    public required Template submarineFleetManagerTemplate;
    public required Template fortIslandManagerTemplate;
    public required Template airbaseManagerTemplate;
    public required Template battleshipFleetManagerTemplate;
    public required Template resupplyDockManagerTemplate;

    /// <summary>
    /// Chosen afresh at each read, so a caller that needs the same point twice must hold on to it,
    /// as SpawnFleet does through its parameter.
    /// </summary>
    private static Vector2 FarPoint => MatchManager.Instance.GetCargoSpawnPoint(friendlyCargo: false);

    public Transform SpawnConvoy(bool friendly, LevelData level) => SpawnFleet(
        cargoFleetManagerTemplate, MatchManager.Instance.GetCargoSpawnPoint(friendly), level, convoy =>
        {
            convoy.isFriendlyToPlayer = friendly;
            convoy.configuredEscortCount = level.escortCount;
        });

    public Transform SpawnSubmarines(LevelData level) => SpawnFleet(submarineFleetManagerTemplate, FarPoint, level);

    public Transform SpawnBattleships(LevelData level) => SpawnFleet(battleshipFleetManagerTemplate, FarPoint, level);

    public Transform SpawnCarriers(LevelData level) =>
        Spawn<AirbaseManager>(airbaseManagerTemplate, FarPoint, airbase =>
        {
            airbase.isAircraftCarrier = true;
            airbase.configuredEntityCount = MainCount(level);
            // For carriers the level's escort count sets the number of aircraft.
            airbase.configuredAircraftCount = level.escortCount;
        }).Transform;

    public Transform SpawnForts(LevelData level) =>
        SpawnIslands(fortIslandManagerTemplate, EntityTypes.IslandEntitiesTypes.MissileTurret, friendly: false, level);

    public Transform SpawnDocks(LevelData level) =>
        SpawnIslands(resupplyDockManagerTemplate, EntityTypes.IslandEntitiesTypes.ResupplyDock, friendly: true, level);

    // A mission ends with its last main entity, so one without any could never end.
    private static int MainCount(LevelData level) => Math.Max(level.entityCount, 1);

    private static Transform SpawnFleet(
        Template template, Vector2 point, LevelData level, Action<PopUpMissionFleetManager>? prepare = null) =>
        Spawn<PopUpMissionFleetManager>(template, point, fleet =>
        {
            fleet.spawnPoint = point;
            fleet.configuredEntityCount = MainCount(level);
            // Runs last, still before the fleet joins the scene, so a convoy has its side and
            // escorts by then.
            prepare?.Invoke(fleet);
        }).Transform;

    private static Transform SpawnIslands(
        Template template, EntityTypes.IslandEntitiesTypes type, bool friendly, LevelData level)
    {
        var group = Spawn<IslandEntityManager>(template, Vector2.Zero, islands =>
        {
            islands.isPopupMission = true;
            islands.isFriendlyToPlayer = friendly;
        });
        // The entities are added once the group is in the scene. An entityCount of 0 still gives
        // one, and 3 gives three.
        for (var i = 0; i < MainCount(level); i++) group.AddEntity(type);
        return group.Transform;
    }

    // The group learns its side while it is dormant, because it forms its alliances the moment it is enabled.
    private static T Spawn<T>(Template template, Vector2 point, Action<T> prepare) where T : Component
    {
        // Calling the template builds the object without adding it to the scene, which leaves room
        // to place and prepare it first.
        var group = template().Require<T>();
        group.Transform.Position = point;
        prepare(group);
        Scene.Active.Add(group.Owner);
        return group;
    }
}
