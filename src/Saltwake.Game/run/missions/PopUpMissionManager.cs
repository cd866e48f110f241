namespace Saltwake.Game.Run;

/// <summary>Starts side missions, relays their progress, and pays for them or reports their failure.</summary>
public sealed class PopUpMissionManager : Component
{
    private static readonly LevelData RandomMissionLevel = new() { entityCount = 1, escortCount = 2 };

    public required MissionCatalogue catalogue;
    public required MissionSpawner spawner;

    // Each keeps pointing at the last group of its kind, which may be long gone.
    public Transform? cargoFleetTransform;
    public Transform? submarineFleetTransform;
    public Transform? fortIslandTransform;
    public Transform? airbaseTransform;
    public Transform? battleshipFleetTransform;
    public Transform? resupplyDockTransform;

    public Vector2 cargoFleetDestination;
    public bool missionCurrentlyActive;
    public Mission? currentMission;

    private readonly RandomMissionDraw randomMissions = new();
    private long currentCashReward;
    private int currentGemReward;

    public event Action<bool>? OnSideMissionStatusChanged;

    public event Action<Mission>? OnSideMissionChanged;

    /// <summary>What is left of the mission's group, from 1 down to 0.</summary>
    public event Action<float>? OnMissionProgressUpdated;

    public event Action<bool>? OnMissionEnded;

    public static PopUpMissionManager Instance { get; private set; } = null!;

    public float timeSinceStart => MatchManager.Instance.timeSinceStart;

    /// <summary>A point on the map's edge, far from where the convoy sets out.</summary>
    public Vector2 GetCargoFleetDestination(Vector2 spawnPoint) => Arena.OntoEdgeOppositeFurthest(
        GameCameraController.Instance.cameraBounds, MatchManager.Instance.GetSpawnPoint(spawnPoint, isAlly: false));

    public void SpawnMission(MissionType missionType, LevelData levelData)
    {
        var mission = currentMission = catalogue.Create(missionType);
        SpawnGroup(mission.Type, levelData);
        OnSideMissionChanged?.Invoke(mission);
        (currentCashReward, currentGemReward) = (mission.CashReward, mission.GemReward);
        ChangeMissionStatus(true);
    }

    public void SpawnRandomMission() => SpawnMission(randomMissions.Next(timeSinceStart), RandomMissionLevel);

    public void MissionSuccess()
    {
        if (!Conclude()) return;
        MatchManager.Instance.AddCash(currentCashReward);
        MatchManager.Instance.AddGems(currentGemReward);
        DailyChallengeDelegator.Instance.PopupMissionCompleted();
        OnMissionEnded?.Invoke(true);
    }

    public void MissionFail()
    {
        if (Conclude()) OnMissionEnded?.Invoke(false);
    }

    /// <summary>Judges a convoy mission by the number of cargo ships that were not sunk.</summary>
    public void EndCargoMission(int remainingCargoShips)
    {
        var outcome = (currentMission?.Type, remainingCargoShips);
        if (outcome is (MissionType.ProtectCargo, > 0) or (MissionType.DestroyCargo, 0)) MissionSuccess();
        else MissionFail();
    }

    public void EndFortMission() => MissionSuccess();

    public void EndAircraftCarrierMission() => MissionSuccess();

    public void EndBattleShipMission() => MissionSuccess();

    public void EndSubmarineMission() => MissionSuccess();

    public void EndResupplyDockMission() => MissionSuccess();

    public void UpdateMissionProgress(float newProgress) => OnMissionProgressUpdated?.Invoke(newProgress);

    /// <summary>
    /// A routine that reports a group's progress at the end of every frame. It ends with the present mission, so
    /// that escorts which outlive theirs stay out of the next one's bar.
    /// </summary>
    public IEnumerator<Wait> ReportProgress(Func<float> measure)
    {
        var mission = currentMission;
        while (true)
        {
            yield return Wait.EndOfFrame;
            if (mission is null || mission != currentMission) yield break;
            UpdateMissionProgress(measure());
        }
    }

    public void ChangeMissionStatus(bool newVal)
    {
        missionCurrentlyActive = newVal;
        OnSideMissionStatusChanged?.Invoke(newVal);
        if (!newVal) currentMission = null;
    }

    protected override void OnWake() => Instance = this;

    protected override void OnStart() => ChangeMissionStatus(false);

    /// <summary>
    /// Ends the mission and tells whether its outcome counts. Convoys sail on and docks wear away behind the end
    /// screen, but the run's totals are final by then.
    /// </summary>
    private bool Conclude()
    {
        ChangeMissionStatus(false);
        return !GameOverManager.Instance.gameOver;
    }

    private void SpawnGroup(MissionType type, LevelData level)
    {
        switch (type)
        {
            case MissionType.ProtectCargo:
                MatchManager.Instance.SpawnNewEnemyFleet();
                SpawnConvoy(friendly: true, level);
                break;
            case MissionType.DestroyCargo:
                SpawnConvoy(friendly: false, level);
                break;
            case MissionType.Submarine:
                submarineFleetTransform = spawner.SpawnSubmarines(level);
                break;
            case MissionType.Fort:
                fortIslandTransform = spawner.SpawnForts(level);
                break;
            case MissionType.Battleship:
                battleshipFleetTransform = spawner.SpawnBattleships(level);
                break;
            case MissionType.ResupplyDock:
                resupplyDockTransform = spawner.SpawnDocks(level);
                break;
            default:
                airbaseTransform = spawner.SpawnCarriers(level);
                break;
        }
    }

    private void SpawnConvoy(bool friendly, LevelData level)
    {
        cargoFleetTransform = spawner.SpawnConvoy(friendly, level);
        cargoFleetDestination = GetCargoFleetDestination(cargoFleetTransform.Position);
    }
}
