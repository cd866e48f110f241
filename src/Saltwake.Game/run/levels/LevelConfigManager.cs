namespace Saltwake.Game.Run;

/// <summary>Holds the current chapter's configuration, built-in or remote, and conducts its levels in a run.</summary>
public sealed class LevelConfigManager : Component
{
    private const string ChapterFolder = "Chapters/";

    private const string SkipToLevelHelp =
        "Jump to another level in the match (not zero-indexed). The currently active level must be completed first.";

    public required LevelProgressUIUpdater levelProgressUI;
    public bool localLevelLoaded;
    public LevelConfig? config;

    /// <summary>The 0-based index of the current level, which is also the number of levels won in this run.</summary>
    public int currentLevelIndex;

    public string chapterToLoad = "chapter_1_levels";

    private readonly TaskCompletionSource<bool> remoteLevelsLoadCompletion = new();
    private readonly LevelSequence sequence;

    public LevelConfigManager() => sequence = new LevelSequence(this, announce: index => OnLevelStart?.Invoke(index));

    /// <summary>The level with that 0-based index begins.</summary>
    public event Action<int>? OnLevelStart;

    public event Action? OnLevelsLoaded;

    public event Action? OnRemoteLevelsLoaded;

    public static LevelConfigManager Instance { get; private set; } = null!;

    /// <summary>The active chapter's <see cref="LevelConfig.AvailableShipTypes"/>.</summary>
    public static IReadOnlyList<EntityTypes.ShipTypes> GetAvailableShipTypesForActiveChapter() =>
        Instance.config?.AvailableShipTypes() ?? [];

    public static IReadOnlyList<EntityTypes.ShipTypes> GetStarterShipTypesForActiveChapter() =>
        Instance.config?.STARTER_SHIPS ?? [];

    public Task LoadLocalLevelConfig(string chapterToLoad)
    {
        this.chapterToLoad = chapterToLoad;
        try
        {
            config = LevelConfig.Parse(Resources.Text(ChapterFolder + chapterToLoad));
        }
        catch (Exception exception) when (exception is IOException or Newtonsoft.Json.JsonException)
        {
            return Task.FromException(exception);
        }

        localLevelLoaded = true;
        OnLevelsLoaded?.Invoke();
        return Task.CompletedTask;
    }

    public bool HasLevelConfig(string chapterToLoad) =>
        Resources.HasText(ChapterFolder + chapterToLoad)
        || RemoteConfigDelegator.GetRemoteString(chapterToLoad, "").Length > 0;

    public Task<bool> WaitForRemoteLevelsLoadedAsync() =>
        IsRunning ? remoteLevelsLoadCompletion.Task : Task.FromResult(false);

    public IReadOnlyList<PermanentUpgradeType> GetAvailableBoosterTypes() => [.. config?.BOOSTERS ?? []];

    public bool IsResearchTypeInitiallyLocked(Enum type) => config?.LOCKED_RESEARCH.Contains(type.ToString()) ?? false;

    public LevelData? GetCurrentLevelData() => GetLevelEntry(currentLevelIndex)?.levelData;

    public LevelEntry? GetLevelEntry(int index) => config?.levels.ElementAtOrDefault(index);

    public int GetTotalLevelCount() => config?.levels.Length ?? 0;

    public int GetCurrentLevelIndex() => currentLevelIndex;

    /// <summary>The rarity of the run's level-up with that 0-based number.</summary>
    public UpgradeRarity GetRunUpgradeRarity(int upgradeIndex) => (config?.levels ?? [])
        .Select(entry => entry.levelData.upgradeRarity)
        .Where(rarity => rarity != UpgradeRarity.None)
        .Skip(upgradeIndex)
        .FirstOrDefault(UpgradeRarity.Common);

    public void StartProgression()
    {
        MatchManager.OnFleetDestroyed += OnEnemyFleetComplete;
        PopUpMissionManager.Instance.OnMissionEnded += OnPopupMissionEnded;
        levelProgressUI.OnTransitionComplete += OnLevelTransitionComplete;
        sequence.StartLevel();
    }

    public void OnLevelTransitionComplete() => sequence.SpawnLevel();

    public void OnEnemyFleetComplete() => sequence.AdvanceIfWon();

    public void OnPopupMissionEnded(bool success)
    {
        if (success) sequence.AdvanceIfWon();
        else GameOverManager.Instance.EndGame(EndReasons.MissionFailed);
    }

    /// <summary>Makes the level with that 1-based number follow the current one.</summary>
    public void SkipToLevel(int levelNumber) => sequence.SkipTo(levelNumber);

    protected override void OnWake()
    {
        Instance = this;
        DevConsole.Register<int>("skipToLevel", SkipToLevelHelp, SkipToLevel);
        StartRoutine(LoadRemoteLevels());
    }

    protected override void OnDestroyed() => MatchManager.OnFleetDestroyed -= OnEnemyFleetComplete;

    private IEnumerator<Wait> LoadRemoteLevels()
    {
        var remoteReady = RemoteConfigDelegator.WaitForInitializationAsync();
        yield return Wait.For(remoteReady);
        yield return Wait.Until(() => localLevelLoaded);

        // A launch that cannot fetch still holds the chapter that an earlier one fetched, on which the player's
        // progress was made: the built-in one may be shorter, and would roll that progress over unfinished.
        var json = RemoteConfigDelegator.GetRemoteString(chapterToLoad, "");
        var succeeded = (remoteReady.Result || json.Length > 0) && TryApplyRemoteConfig(json);
        try
        {
            if (!succeeded) yield break;
            OnLevelsLoaded?.Invoke();
            OnRemoteLevelsLoaded?.Invoke();
        }
        finally
        {
            // The loading overlay waits for this, whatever a subscriber does.
            remoteLevelsLoadCompletion.SetResult(succeeded);
        }
    }

    private bool TryApplyRemoteConfig(string json)
    {
        if (json.Length == 0) return true;
        try
        {
            var remote = LevelConfig.Parse(json);
            if (remote.chapterMilestones.Length == 0) remote.chapterMilestones = config!.chapterMilestones;
            config = remote;
            return true;
        }
        catch (Newtonsoft.Json.JsonException exception)
        {
            Log.Error($"The remote \"{chapterToLoad}\" is ignored: {LogText.OneLine(exception.Message)}");
            return false;
        }
    }
}
