using static Saltwake.Game.Combat.EntityTypes;

namespace Saltwake.Game.Run;

/// <summary>Lays out the arena, starts the run, sends in the enemy fleets and keeps the run's totals.</summary>
public sealed class MatchManager : Component
{
    private const float LobbyLight = 0.5f;
    private const float DawnSeconds = 0.5f;

    public required NavMeshSurface navMeshSurface;
    public required IReadOnlyList<Template> islands;
    public required Template enemyFleetManagerTemplate;
    public required Light light2D;

    /// <summary>The centre and radius of every island.</summary>
    public readonly List<(Vector2 Center, float Radius)> placedPositions = [];

    public readonly List<Vector2> spawnPoints = [];

    /// <summary>The live enemy waves. The fleets of side missions are not among them.</summary>
    public readonly List<SceneObject> enemyFleets = [];

    public bool bakedIslands;
    public bool gameStarted;

    /// <summary>Game seconds since the first level began.</summary>
    public float timeSinceStart
    {
        get => (float)runSeconds;
        set => runSeconds = value;
    }

    public int totalEnemyFleetsDestroyed;
    public long cashEarnedThisMatch;
    public int gemsEarnedThisMatch;
    public float damageDealtThisMatch;
    public int enemiesDestroyedThisMatch;

    private float originalLightIntensity;

    // Counted in double precision: single-precision steps of 0.02 s run a few percent slow after hours of play.
    private double runSeconds;

    public static event Action? OnFleetDestroyed;

    public static event Action? OnGameStarted;

    public event Action<string>? OnMatchCashChanged;

    public event Action<string>? OnMatchGemChanged;

    public static MatchManager Instance { get; private set; } = null!;

    public int wavesDefeatedThisMatch => LevelConfigManager.Instance.currentLevelIndex;

    /// <summary>Starts the scene's one run; a second call does nothing.</summary>
    public void StartGame()
    {
        if (gameStarted) return;

        (timeSinceStart, damageDealtThisMatch, cashEarnedThisMatch, gemsEarnedThisMatch) = (0, 0, 0, 0);
        (totalEnemyFleetsDestroyed, enemiesDestroyedThisMatch, gameStarted) = (0, 0, true);
        OnGameStarted?.Invoke();
        DataPersistenceManager.Instance.IncrementRunsStarted();
        RunAnalyticsTracker.BeginRun();
        AnalyticsDelegator.Instance.RunGameStart();
        Tween.To(this, () => light2D.Intensity, value => light2D.Intensity = value, originalLightIntensity, DawnSeconds)
            .Eased(Ease.OutSine);
        StartRoutine(ConductRun());
    }

    /// <summary>One of the three spawn points nearest to the fleet for an ally, or furthest for an enemy.</summary>
    public Vector2 GetSpawnPoint(Vector2 fleetPos, bool isAlly) =>
        Arena.ChooseSpawnPoint(spawnPoints, fleetPos, isAlly);

    public Vector2 GetCargoSpawnPoint(bool friendlyCargo) =>
        GetSpawnPoint(PlayerFleetManager.Instance.Transform.Position, friendlyCargo);

    public void SpawnNewEnemyFleet() =>
        SpawnEnemyFleet(GetSpawnPoint(PlayerMovement.Instance.Transform.Position, isAlly: false));

    public EnemyFleetManager SpawnEnemyFleetFromWavePlan(
        Vector2 spawnPoint, List<ShipTypes> shipsToSpawn, Dictionary<ShipTypes, int> waveEntityUpgrades)
    {
        var fleet = SpawnEnemyFleet(spawnPoint);
        fleet.InitializeFromWavePlan(spawnPoint, shipsToSpawn, waveEntityUpgrades);
        return fleet;
    }

    public void OnEnemyFleetDestroyed()
    {
        totalEnemyFleetsDestroyed++;
        OnFleetDestroyed?.Invoke();
    }

    public void TrackDamageDealt(float damageAmount) => damageDealtThisMatch += damageAmount;

    /// <summary>Adds to the run's total, and to the wallet at once.</summary>
    public void AddCash(long cashToAdd)
    {
        cashEarnedThisMatch += cashToAdd;
        OnMatchCashChanged?.Invoke(GlobalContext.FormatPrice(cashEarnedThisMatch, 2));
        PlayerState.Instance.AddCash(cashToAdd);
    }

    /// <summary>Adds to the run's total, and to the wallet at once.</summary>
    public void AddGems(int gemsToAdd)
    {
        gemsEarnedThisMatch += gemsToAdd;
        OnMatchGemChanged?.Invoke(GlobalContext.FormatPrice(gemsEarnedThisMatch, 2));
        PlayerState.Instance.AddGems(gemsToAdd);
    }

    public bool GetGameStarted() => gameStarted;

    public bool GetBakedIslandsStatus() => bakedIslands;

    protected override void OnWake() => Instance = this;

    protected override void OnEnabled() => DamageableEntity.OnEntityKilled += CountKill;

    protected override void OnDisabled() => DamageableEntity.OnEntityKilled -= CountKill;

    protected override void OnStart()
    {
        (originalLightIntensity, light2D.Intensity) = (light2D.Intensity, LobbyLight);
        var water = GameCameraController.Instance.waterTransform;
        spawnPoints.AddRange(Arena.LayOutSpawnPoints(water));

        // The player's fleet needs open water to appear in as much as any other.
        Vector2[] keepClear = [.. spawnPoints, PlayerFleetManager.Instance.Transform.Position];
        placedPositions.AddRange(Arena.ScatterIslands(islands, water, keepClear));
        foreach (var (centre, _) in placedPositions) MinimapManager.Instance.islandPositions.Add(centre);
        navMeshSurface.Build();
        bakedIslands = true;
    }

    private EnemyFleetManager SpawnEnemyFleet(Vector2 spawnPoint)
    {
        var fleet = enemyFleetManagerTemplate.Spawn(spawnPoint).Require<EnemyFleetManager>();
        fleet.spawnPoint = spawnPoint;
        enemyFleets.Add(fleet.Owner);
        return fleet;
    }

    private void CountKill(EntityDeathContext death)
    {
        if (gameStarted && death.shotByPlayer) enemiesDestroyedThisMatch++;
    }

    private IEnumerator<Wait> ConductRun()
    {
        // The starter ships get their turn first: the first level is sized, and reported, by the fleet it finds.
        yield return Wait.Frame;
        yield return Wait.Until(GetBakedIslandsStatus);
        if (TutorialManager.Instance.ShouldShowFirstRunMovementPrompt())
        {
            RunAnalyticsTracker.TrackFirstMovePromptShown();
            yield return Wait.For(TutorialManager.Instance.RunFirstMovePrompt());

            // A run ended at the prompt has no first level to begin, nor to report.
            if (GameOverManager.Instance.gameOver) yield break;
            RunAnalyticsTracker.TrackFirstMoveCompleted();
        }

        LevelConfigManager.Instance.StartProgression();
        while (true)
        {
            yield return Wait.PhysicsStep;
            runSeconds += Time.PhysicsStep;
        }
    }
}
