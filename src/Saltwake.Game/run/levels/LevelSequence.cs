namespace Saltwake.Game.Run;

/// <summary>Leads a run through its chapter: announces a level, spawns it, and moves on once it is won.</summary>
internal sealed class LevelSequence(LevelConfigManager levels, Action<int> announce)
{
    private int? skipTargetIndex;

    public void Start()
    {
        MatchManager.OnFleetDestroyed += OnEnemyFleetComplete;
        PopUpMissionManager.Instance.OnMissionEnded += OnPopupMissionEnded;
        StartLevel();
    }

    public void Stop() => MatchManager.OnFleetDestroyed -= OnEnemyFleetComplete;

    public void SkipToLevel(int levelNumber)
    {
        if (levelNumber < 1 || levelNumber > levels.GetTotalLevelCount())
        {
            Log.Warning($"There is no level {levelNumber}. This chapter has levels 1 to {levels.GetTotalLevelCount()}.");
            return;
        }

        skipTargetIndex = levelNumber - 1;
        Log.Info($"Next level will be: {levelNumber}");
    }

    private void StartLevel()
    {
        // The track answers the first level at once, so the subscription comes first.
        levels.levelProgressUI.OnTransitionComplete += OnLevelTransitionComplete;
        RunAnalyticsTracker.StartLevel(levels.currentLevelIndex);
        announce(levels.currentLevelIndex);
    }

    private void OnLevelTransitionComplete()
    {
        levels.levelProgressUI.OnTransitionComplete -= OnLevelTransitionComplete;
        if (LevelInPlay() is not { } level) return;

        if (level.IsEnemyWave) MatchManager.Instance.SpawnNewEnemyFleet();
        else if (level.levelData.TryGetMissionType(out var type)) PopUpMissionManager.Instance.SpawnMission(type, level.levelData);
        else PopUpMissionManager.Instance.SpawnRandomMission();
    }

    private void OnPopupMissionEnded(bool success)
    {
        if (success) OnEnemyFleetComplete();
        else GameOverManager.Instance.EndGame(EndReasons.MissionFailed);
    }

    private void OnEnemyFleetComplete()
    {
        if (LevelInPlay() is not { } level || MatchManager.Instance.enemyFleets.Count > 0) return;
        if (!level.IsEnemyWave && PopUpMissionManager.Instance.missionCurrentlyActive) return;

        RunAnalyticsTracker.CompleteActiveLevel(true);
        levels.currentLevelIndex = skipTargetIndex ?? levels.currentLevelIndex + 1;
        skipTargetIndex = null;
        if (levels.currentLevelIndex < levels.GetTotalLevelCount()) StartLevel();
        else GameOverManager.Instance.EndGame(EndReasons.ChapterCompleted);
    }

    private LevelEntry? LevelInPlay() =>
        GameOverManager.Instance.gameOver ? null : levels.GetLevelEntry(levels.currentLevelIndex);
}
