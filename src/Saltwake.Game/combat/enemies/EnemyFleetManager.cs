/*
 * Spawns a group of enemy ships and steers it at a convoy or the player. A fleet either receives
 * its ships through InitializeFromWavePlan or composes a wave in OnStart; initializedFromWavePlan
 * decides which, so a plan has to arrive before OnStart runs. The remote cohort settles whether a
 * composed wave appears at once, ship by ship from shipsToCome, or split over several fleets.
 * Planned, staggered and grouped ships all pass through AddShip, which deploys them at spawnPoint.
 */
using static Saltwake.Game.Combat.EntityTypes;

namespace Saltwake.Game.Combat;

/// <summary>An enemy wave or one group of it. It chases the player, or the convoy in their care.</summary>
public sealed class EnemyFleetManager : NonPlayerFleetManager
{
    private const int StaggeredCohort = 1;
    private const int ScatteredCohort = 2;
    private const float StaggerSeconds = 0.2f;
    private const int SpawnPointTries = 8;

    public required WorldLabel nameTag;
    public Transform? selectedTargetFleet;

    private readonly Queue<ShipTypes> shipsToCome = [];
    private bool initializedFromWavePlan;

    protected override bool HasShipsToCome => shipsToCome.Count > 0;

    /// <summary>Fills the fleet with ships chosen elsewhere, in place of composing a wave.</summary>
    public void InitializeFromWavePlan(
        Vector2 waveSpawnPoint, List<ShipTypes> shipsToSpawn, Dictionary<ShipTypes, int> waveEntityUpgrades)
    {
        (entityUpgrades, initializedFromWavePlan, spawnPoint) = (waveEntityUpgrades, true, waveSpawnPoint);
        // AddShip reads spawnPoint, so the assignments above have to come before this loop.
        foreach (var shipType in shipsToSpawn) AddShip(shipType);
    }

    public override Ships AddShip(ShipTypes shipType)
    {
        var ship = base.AddShip(shipType);
        // The standard speed only fills in when the group speed is still zero after the base call.
        if (entityGroupSpeed == 0) entityGroupSpeed = GlobalEntityValues.StandardSpeed;
        Deploy(ship, spawnPoint);
        return ship;
    }

    protected override void OnStart()
    {
        nameTag.Enabled = false;
        if (initializedFromWavePlan) return;

        var cohort = RemoteConfigDelegator.GetScatteredSpawnParam();
        var groupCount = cohort == ScatteredCohort ? WaveComposer.ScatteredGroupCount() : 1;
        var ships = WaveComposer.Compose(this, WaveComposer.RollBudget(groupCount));
        // Recording mode takes precedence over the cohort and leaves the composed ships unused.
        if (RecordingManager.Instance.recordingMode) AddRandomShip();
        else if (cohort == StaggeredCohort) StartRoutine(SpawnStaggered(ships));
        else SpawnInGroups(ships, Math.Min(groupCount, ships.Count));
    }

    protected override void SelectTargetDestination()
    {
        var missions = PopUpMissionManager.Instance;
        // An active cargo mission replaces the target on each call. Without one, the earlier
        // target is kept for as long as it is alive, and then the player takes its place.
        if (missions is { missionCurrentlyActive: true, currentMission.Type: MissionType.ProtectCargo })
            selectedTargetFleet = missions.cargoFleetTransform;
        if (!selectedTargetFleet.IsAlive()) selectedTargetFleet = PlayerMovement.Instance.Transform;
        targetDestination = selectedTargetFleet.Position;
    }

    protected override void OnFleetDepleted() => MatchManager.Instance.OnEnemyFleetDestroyed();

    private static Vector2 GetUnusedScatteredSpawnPoint(List<Vector2> usedPoints)
    {
        for (var attempt = 1; ; attempt++)
        {
            var point = MatchManager.Instance.GetSpawnPoint(PlayerMovement.Instance.Transform.Position, isAlly: false);
            // A point has to lie more than one unit from each used one. The eighth try is taken
            // regardless, so the search ends even when the points keep coinciding.
            if (attempt == SpawnPointTries || usedPoints.TrueForAll(used => Vector2.DistanceSquared(used, point) > 1))
                return point;
        }
    }

    private IEnumerator<Wait> SpawnStaggered(List<ShipTypes> ships)
    {
        ships.ForEach(shipsToCome.Enqueue);
        // A ship leaves the queue before it is added, so HasShipsToCome is already false while the
        // last one joins.
        while (shipsToCome.TryDequeue(out var shipType))
        {
            AddShip(shipType);
            yield return Wait.Seconds(StaggerSeconds);
        }
    }

    /// <summary>Deals the ships out in turn. This fleet takes the first group, and new fleets the others.</summary>
    private void SpawnInGroups(List<ShipTypes> ships, int groupCount)
    {
        // The caller caps groupCount at the number of ships, so a group is empty only if the whole
        // wave is.
        InitializeFromWavePlan(spawnPoint, Group(0), entityUpgrades);
        List<Vector2> usedPoints = [spawnPoint];
        for (var group = 1; group < groupCount; group++)
        {
            usedPoints.Add(GetUnusedScatteredSpawnPoint(usedPoints));
            MatchManager.Instance.SpawnEnemyFleetFromWavePlan(usedPoints[^1], Group(group), entityUpgrades);
        }

        // Seven ships in three groups are dealt by index as 0, 3, 6, then 1, 4, then 2, 5, so
        // group sizes differ by one at most.
        List<ShipTypes> Group(int group) => [.. ships.Where((_, i) => i % groupCount == group)];
    }
}
