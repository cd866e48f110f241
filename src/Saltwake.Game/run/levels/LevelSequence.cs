namespace Saltwake.Game.Run;

/// <summary>Leads a run through its chapter: announces a level, spawns it, and moves on once it is won.</summary>
internal sealed class LevelSequence(LevelConfigManager levels, Action<int> announce)
{
    // A skip waits until the level in play is won; until then its win test and a lost run's best are still its own.
    private int? skipTargetIndex;

    private static PopUpMissionManager Missions => PopUpMissionManager.Instance;

    // Once the run has ended no level is in play: a transition that finishes behind the end screen spawns nothing.
    private LevelEntry? LevelInPlay =>
        GameOverManager.Instance.gameOver ? null : levels.GetLevelEntry(levels.currentLevelIndex);

    public void StartLevel()
    {
        RunAnalyticsTracker.StartLevel(levels.currentLevelIndex);
        announce(levels.currentLevelIndex);
    }

    public void SpawnLevel()
    {
        if (LevelInPlay is not { } level) return;
        if (level.IsEnemyWave) MatchManager.Instance.SpawnNewEnemyFleet();
        else if (level.levelData.TryGetMissionType(out var type)) Missions.SpawnMission(type, level.levelData);
        else Missions.SpawnRandomMission();
    }

    public void AdvanceIfWon()
    {
        if (LevelInPlay is not { } level || MatchManager.Instance.enemyFleets.Count > 0) return;
        if (!level.IsEnemyWave && Missions.missionCurrentlyActive) return;

        RunAnalyticsTracker.CompleteActiveLevel(true);
        levels.currentLevelIndex = skipTargetIndex ?? levels.currentLevelIndex + 1;
        skipTargetIndex = null;
        if (levels.currentLevelIndex < levels.GetTotalLevelCount()) StartLevel();
        else GameOverManager.Instance.EndGame(EndReasons.ChapterCompleted);
    }

    public void SkipTo(int levelNumber)
    {
        var levelCount = levels.GetTotalLevelCount();
        if (levelNumber < 1 || levelNumber > levelCount)
        {
            Log.Warning($"There is no level {levelNumber}. This chapter has levels 1 to {levelCount}.");
            return;
        }

        skipTargetIndex = levelNumber - 1;
        Log.Info($"Next level will be: {levelNumber}");
    }
}
