/*
 * Keeps the one open run in static fields and turns the game's calls into run events, sent through
 * AnalyticsDelegator with live figures from RunFacts. BeginRun opens a run under a new id,
 * StartLevel and CompleteActiveLevel bracket a level, and EndRun or AbandonRun closes the run by
 * emptying the id. Level events set a snapshot from the level's start against the figures at its
 * end. AnalyticsDelegator calls SuspendRun, ResumeRun and AbandonRun as the app pauses, returns or
 * quits.
 */
namespace Saltwake.Game.Services;

/// <summary>Follows a run from start to end and reports its moments. Its state outlives scenes.</summary>
public static class RunAnalyticsTracker
{
    private static int levelStartShipCount;
    private static int levelStartContainersDropped;
    private static double levelStartRealtime;
    /// <summary>
    /// Follows from the mission type: true only while activePopupMissionType is not empty.
    /// TakeLevelStartSnapshot clears the two together.
    /// </summary>
    private static bool activeLevelIsPopupMission;
    private static string activePopupMissionType = "";
    private static double runStartRealtime;
    private static double firstMovePromptStartRealtime;
    private static bool runSuspended;
    /// <summary>
    /// The latest step the run reached, sent when it is suspended or abandoned to show where the
    /// player left.
    /// </summary>
    private static string lastCheckpoint = "";

    /// <summary>Empty while no run is open.</summary>
    public static string RunUuid { get; private set; } = "";

    public static int RunsStarted { get; private set; }

    /// <summary>
    /// Settled by BeginRun and then kept, so a tutorial that finishes midway does not change how
    /// the run's later events are marked.
    /// </summary>
    public static bool IsTutorialRun { get; private set; }

    private static AnalyticsDelegator Sink => AnalyticsDelegator.Instance;

    private static bool IsRunOpen => RunUuid.Length > 0;

    private static float RunDuration => SecondsSince(runStartRealtime);

    /// <summary>Back to the state of a fresh launch.</summary>
    public static void Reset()
    {
        // Emptying the id drops an open run without an end event.
        RunUuid = lastCheckpoint = activePopupMissionType = "";
        RunsStarted = levelStartShipCount = levelStartContainersDropped = 0;
        IsTutorialRun = activeLevelIsPopupMission = runSuspended = false;
        levelStartRealtime = runStartRealtime = firstMovePromptStartRealtime = 0;
    }

    public static int GetCurrentChapterNumber() => ChapterProgressionManager.Instance.OrNull()?.currentChapter ?? 0;

    public static int GetHighestLevelReached() => ChapterProgressionManager.Instance.OrNull()?.bestLevelInChapter ?? 0;

    /// <summary>Opens a run, unless one is open.</summary>
    public static void BeginRun()
    {
        if (IsRunOpen) return;

        RunUuid = Guid.NewGuid().ToString();
        runStartRealtime = Time.Realtime;
        RunsStarted = DataPersistenceManager.Instance.OrNull()?.RunsStarted ?? 0;
        IsTutorialRun = TutorialManager.Instance.OrNull() is { finishedTutorial: false };
        lastCheckpoint = "game_started";
        runSuspended = false;
        // A run can end before its first level starts, and must then report nothing that an earlier one left.
        TakeLevelStartSnapshot();
    }

    public static void StartLevel(int levelIndex)
    {
        // Opens the run if nothing has yet, as the event below needs its id; on later levels it
        // changes nothing.
        BeginRun();
        // Must come before the mission is looked up, because it clears the two pop-up fields.
        TakeLevelStartSnapshot();
        (var levelType, activePopupMissionType) = RunFacts.DescribeLevel(levelIndex);
        activeLevelIsPopupMission = activePopupMissionType.Length > 0;

        // The index counts from 0 and the reported number from 1: index 2 is sent as level 3.
        Sink.RunLevelStart(
            RunUuid, levelIndex + 1, levelType, levelStartShipCount, activeLevelIsPopupMission, activePopupMissionType,
            levelStartContainersDropped, RunFacts.CashEarned, RunFacts.GemsEarned);
        lastCheckpoint = "level_started";
    }

    /// <summary>
    /// Reads the level number live, so the moment of the call matters: once LevelConfigManager has
    /// raised its index from 2 to 3, the end is reported for level 4.
    /// </summary>
    public static void CompleteActiveLevel(bool survived)
    {
        Sink.RunLevelEnd(
            RunUuid, RunFacts.LevelNumber, levelStartShipCount, RunFacts.ShipCount, activeLevelIsPopupMission,
            activePopupMissionType, levelStartContainersDropped, RunFacts.ContainersDropped,
            SecondsSince(levelStartRealtime), survived, RunFacts.CashEarned, RunFacts.GemsEarned);
        lastCheckpoint = survived ? "level_completed" : "level_failed";
    }

    public static void EndRun(string endReason)
    {
        // Every run ends on a level that was not survived: after a won chapter, the one past the last.
        CompleteActiveLevel(survived: false);
        if (endReason == "chapter_completed")
        {
            Sink.ChapterCompleted(
                RunUuid, RunFacts.LevelCount, RunFacts.ShipCount, RunFacts.ContainersDropped, RunDuration);
        }

        Sink.RunGameEnd(
            RunUuid, RunFacts.ContainersDropped, RunFacts.LevelNumber, RunFacts.ShipCount, activeLevelIsPopupMission,
            activePopupMissionType, endReason, RunFacts.CashEarned, RunFacts.GemsEarned);
        // Comes last, since the events above carry the id. Once it is empty, SuspendRun and
        // AbandonRun send nothing and BeginRun can open the next run.
        RunUuid = lastCheckpoint = "";
        runSuspended = false;
    }

    public static void TrackRunUpgradeChoicesShown() => lastCheckpoint = "run_upgrade_choices_shown";

    public static void TrackRunUpgradeSelected(
        string upgradeType, string upgradeCategory, string upgradeRarity, float selectionDuration,
        string availableChoices)
    {
        Sink.RunUpgradeSelected(
            RunUuid, upgradeType, upgradeCategory, upgradeRarity, selectionDuration, availableChoices,
            RunFacts.LevelNumber, RunFacts.ShipCount, activeLevelIsPopupMission, activePopupMissionType,
            RunFacts.ContainersDropped);
        lastCheckpoint = "run_upgrade_selected";
    }

    public static void TrackFirstMovePromptShown()
    {
        firstMovePromptStartRealtime = Time.Realtime;
        // The first level waits for the first move, with the fleet in place, and may never start.
        TakeLevelStartSnapshot();
        Sink.FirstMovePromptShown(RunUuid);
        lastCheckpoint = "first_move_prompt_shown";
    }

    public static void TrackFirstMoveCompleted()
    {
        Sink.FirstMoveCompleted(RunUuid, SecondsSince(firstMovePromptStartRealtime));
        lastCheckpoint = "first_move_completed";
    }

    public static void TrackFirstPopupMissionDone(bool succeeded) => Sink.FirstPopupMissionDone(
        RunUuid, activePopupMissionType, RunFacts.ShipCount, RunFacts.ContainersDropped,
        SecondsSince(levelStartRealtime), succeeded);

    public static void SuspendRun()
    {
        // One event per suspension: a repeated pause is ignored until ResumeRun clears the flag.
        if (!IsRunOpen || runSuspended) return;

        runSuspended = true;
        Sink.RunGameSuspended(
            RunUuid, RunFacts.LevelNumber, RunFacts.ShipCount, RunFacts.ContainersDropped, RunDuration, lastCheckpoint);
    }

    public static void ResumeRun() => runSuspended = false;

    public static void AbandonRun()
    {
        // A suspended run still passes, so a pause followed by a quit sends both events.
        if (!IsRunOpen) return;

        Sink.RunGameAbandoned(
            RunUuid, RunFacts.LevelNumber, RunFacts.ShipCount, RunFacts.ContainersDropped, RunDuration, lastCheckpoint);
        RunUuid = "";
    }

    /// <summary>
    /// Never negative: a start of 12.5 read at 20 gives 7.5, and a start later than now gives 0.
    /// </summary>
    private static float SecondsSince(double realtime) => (float)Math.Max(0, Time.Realtime - realtime);

    private static void TakeLevelStartSnapshot()
    {
        levelStartShipCount = RunFacts.ShipCount;
        levelStartContainersDropped = RunFacts.ContainersDropped;
        levelStartRealtime = Time.Realtime;
        (activeLevelIsPopupMission, activePopupMissionType) = (false, "");
    }
}
