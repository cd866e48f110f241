/*
 * Shapes the events that trace a run from its start through levels and upgrades to its end or
 * interruption. RunAnalyticsTracker supplies the run id and figures as arguments, while the
 * tutorial flag is read back from the tracker as the event is built. Private helpers each return a
 * small group of parameters, which the initializers merge into the event's set, so that a group
 * has the same names wherever it is used. LogAnalyticsEvent then adds the common parameters and
 * sends.
 */
namespace Saltwake.Game.Services;

/// <summary>The events of a run's funnel, which <see cref="RunAnalyticsTracker"/> fills in.</summary>
public static class RunEvents
{
    /// <summary>
    /// Used for the start count and the current count alike, so their labels can be compared: 4
    /// ships give "ship_count_4" in either.
    /// </summary>
    private const string ShipCountLabel = "ship_count_{0}";

    /// <summary>
    /// Takes no id but reads the tracker's, so BeginRun has to come first; with no run open, the
    /// event would carry an empty id.
    /// </summary>
    public static void RunGameStart(this AnalyticsDelegator sink) =>
        sink.LogAnalyticsEvent("Run_Game_Start", new()
        {
            OfRun(RunAnalyticsTracker.RunUuid),
            { "Total_Level_Count", RunFacts.LevelCount },
        });

    /// <summary>
    /// Expects the level number counted from 1, as StartLevel passes it. The ship and container
    /// counts are those of the level's opening snapshot, to be set against the matching end event.
    /// </summary>
    public static void RunLevelStart(
        this AnalyticsDelegator sink, string runUuid, int levelNumber, string levelType, int startShipCount,
        bool isPopupMission, string popupMissionType, int containersDroppedStart, long cashEarnedThisMatch,
        int gemsEarnedThisMatch) =>
        sink.LogAnalyticsEvent("Run_Level_Start", new()
        {
            OfRun(runUuid),
            Level(levelNumber),
            { "Level_Type", levelType },
            Labelled.Number("Start_Ship_Count", "Start_Ship_Count_Label", startShipCount, ShipCountLabel),
            PopupMission(isPopupMission, popupMissionType),
            { "Containers_Dropped_Start", containersDroppedStart },
            Earnings(cashEarnedThisMatch, gemsEarnedThisMatch),
        });

    /// <summary>
    /// Sends start and end values side by side, so what a level cost or gained is a subtraction
    /// within one event: 5 ships at the start and 3 at the end mean 2 fewer. The ship counts go
    /// without labels here, which is why the current count is written out and does not use Ships.
    /// </summary>
    public static void RunLevelEnd(
        this AnalyticsDelegator sink, string runUuid, int levelNumber, int startShipCount, int endShipCount,
        bool isPopupMission, string popupMissionType, int containersDroppedStart, int containersDroppedEnd,
        float duration, bool survived, long cashEarnedThisMatch, int gemsEarnedThisMatch) =>
        sink.LogAnalyticsEvent("Run_Level_End", new()
        {
            OfRun(runUuid),
            Level(levelNumber),
            { "Start_Ship_Count", startShipCount },
            { "Current_Ship_Count", endShipCount },
            PopupMission(isPopupMission, popupMissionType),
            { "Containers_Dropped_Start", containersDroppedStart },
            { "Containers_Dropped_End", containersDroppedEnd },
            { "Duration", duration },
            { "Survived", survived },
            Earnings(cashEarnedThisMatch, gemsEarnedThisMatch),
        });

    /// <summary>
    /// The duration is the time spent choosing, as measured by the caller, and the choices arrive
    /// as one ready-made string that is sent unchanged.
    /// </summary>
    public static void RunUpgradeSelected(
        this AnalyticsDelegator sink, string runUuid, string upgradeType, string upgradeCategory, string upgradeRarity,
        float selectionDuration, string availableChoices, int levelNumber, int currentShipCount, bool isPopupMission,
        string popupMissionType, int containersDropped) =>
        sink.LogAnalyticsEvent("Run_Upgrade_Selected", new()
        {
            OfRun(runUuid),
            { "Upgrade_Type", upgradeType },
            { "Upgrade_Category", upgradeCategory },
            { "Upgrade_Rarity", upgradeRarity },
            { "Duration", selectionDuration },
            { "Available_Choices", availableChoices },
            Level(levelNumber),
            Ships(currentShipCount),
            PopupMission(isPopupMission, popupMissionType),
            { "Containers_Dropped", containersDropped },
        });

    /// <summary>
    /// Sent by EndRun between the last level's end and the run's end, and only for the reason
    /// "chapter_completed". It gives the count of levels in place of a level number, as by then the
    /// current number can lie past the last level.
    /// </summary>
    public static void ChapterCompleted(
        this AnalyticsDelegator sink, string runUuid, int completedLevelCount, int currentShipCount,
        int containersDropped, float duration) =>
        sink.LogAnalyticsEvent("Chapter_Completed", new()
        {
            OfRun(runUuid),
            { "Completed_Level_Count", completedLevelCount },
            Ships(currentShipCount),
            { "Containers_Dropped", containersDropped },
            { "Duration", duration },
        });

    /// <summary>
    /// "Containers_Earned" receives the same figure that other events send as "Containers_Dropped":
    /// EndRun passes RunFacts.ContainersDropped for it.
    /// </summary>
    public static void RunGameEnd(
        this AnalyticsDelegator sink, string runUuid, int containersEarned, int levelNumber, int currentShipCount,
        bool isPopupMission, string popupMissionType, string endReason, long cashEarnedThisMatch,
        int gemsEarnedThisMatch) =>
        sink.LogAnalyticsEvent("Run_Game_End", new()
        {
            OfRun(runUuid),
            { "Containers_Earned", containersEarned },
            Level(levelNumber),
            Ships(currentShipCount),
            PopupMission(isPopupMission, popupMissionType),
            { "End_Reason", endReason },
            Earnings(cashEarnedThisMatch, gemsEarnedThisMatch),
        });

    /// <summary>
    /// Does not close the run, so one run can send several of these, one per suspension, before it
    /// ends or is abandoned.
    /// </summary>
    public static void RunGameSuspended(
        this AnalyticsDelegator sink, string runUuid, int levelNumber, int currentShipCount, int containersDropped,
        float duration, string lastCheckpoint) =>
        sink.LogAnalyticsEvent("Run_Game_Suspended", Interruption(
            runUuid, levelNumber, currentShipCount, containersDropped, duration, lastCheckpoint));

    /// <summary>
    /// Has the same parameters as the suspended event, and the tracker empties the id after it, so
    /// it is the run's last.
    /// </summary>
    public static void RunGameAbandoned(
        this AnalyticsDelegator sink, string runUuid, int levelNumber, int currentShipCount, int containersDropped,
        float duration, string lastCheckpoint) =>
        sink.LogAnalyticsEvent("Run_Game_Abandoned", Interruption(
            runUuid, levelNumber, currentShipCount, containersDropped, duration, lastCheckpoint));

    /// <summary>
    /// Carries the id without the tutorial flag that OfRun would add; the first-move event does the
    /// same, and the two are joined by that id.
    /// </summary>
    public static void FirstMovePromptShown(this AnalyticsDelegator sink, string runUuid) =>
        sink.LogAnalyticsEvent("First_Move_Prompt_Shown", new() { { "Run_UUID", runUuid } });

    public static void FirstMoveCompleted(this AnalyticsDelegator sink, string runUuid, float duration) =>
        sink.LogAnalyticsEvent("First_Move_Completed", new()
        {
            { "Run_UUID", runUuid },
            { "Duration", duration },
        });

    /// <summary>
    /// Writes the mission type directly and leaves out the flag that PopupMission would add. The
    /// duration runs from the level's start, as the tracker passes it.
    /// </summary>
    public static void FirstPopupMissionDone(
        this AnalyticsDelegator sink, string runUuid, string popupMissionType, int currentShipCount,
        int containersDropped, float duration, bool succeeded) =>
        sink.LogAnalyticsEvent("First_Popup_Mission_Done", new()
        {
            OfRun(runUuid),
            Ships(currentShipCount),
            { "Popup_Mission_Type", popupMissionType },
            { "Containers_Dropped", containersDropped },
            { "Duration", duration },
            { "Succeeded", succeeded },
        });

    /// <summary>
    /// Keeps the suspended and abandoned events alike, so a parameter added here reaches both.
    /// </summary>
    private static EventParameters Interruption(
        string runUuid, int level, int ships, int containers, float duration, string checkpoint) => new()
    {
        OfRun(runUuid),
        Level(level),
        Ships(ships),
        { "Containers_Dropped", containers },
        { "Duration", duration },
        { "Last_Checkpoint", checkpoint },
    };

    /// <summary>
    /// The flag belongs to the tracker's latest run, whatever id is passed. EndRun leaves it
    /// standing, so it holds until the next BeginRun or a Reset.
    /// </summary>
    private static EventParameters OfRun(string runUuid) =>
        new() { { "Run_UUID", runUuid }, { "Is_Tutorial_Run", RunAnalyticsTracker.IsTutorialRun } };

    private static EventParameters Level(int number) => Labelled.Level("Level_Number", "Level_Label", number);

    private static EventParameters Ships(int count) =>
        Labelled.Number("Current_Ship_Count", "Current_Ship_Count_Label", count, ShipCountLabel);

    /// <summary>
    /// For an ordinary level the pair is false and an empty type; both are still sent, so the
    /// event's parameters stay the same for either kind of level.
    /// </summary>
    private static EventParameters PopupMission(bool isPopupMission, string type) =>
        new() { { "Is_Popup_Mission", isPopupMission }, { "Popup_Mission_Type", type } };

    /// <summary>
    /// Totals for the match so far and not for the level alone; a level's own earnings are the
    /// difference between its end and start events.
    /// </summary>
    private static EventParameters Earnings(long cash, int gems) =>
        new() { { "Cash_Earned_This_Match", cash }, { "Gems_Earned_This_Match", gems } };
}
