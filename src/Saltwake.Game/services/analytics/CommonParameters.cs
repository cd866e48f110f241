namespace Saltwake.Game.Services;

/// <summary>The ten parameters that end every event: the player's progress and balance at that moment.</summary>
internal static class CommonParameters
{
    /// <summary>Stands for a value whose source the current scene does not have.</summary>
    private const int Unknown = -1;

    public static EventParameters Collect()
    {
        var saves = DataPersistenceManager.Instance.OrNull();
        var tutorial = TutorialManager.Instance.OrNull();
        var wallet = PlayerState.Instance.OrNull() is { loaded: true } loaded ? loaded : null;
        return new EventParameters
        {
            Labelled.Chapter("Chapter_Number", "Chapter_Number_Label", RunAnalyticsTracker.GetCurrentChapterNumber()),
            Labelled.Level(
                "Highest_Level_Reached", "Highest_Level_Reached_Label", RunAnalyticsTracker.GetHighestLevelReached()),
            { "Runs_Started", Labelled.Text("run_{0}", saves?.RunsStarted ?? RunAnalyticsTracker.RunsStarted) },
            { "Chapter_Runs_Started", Labelled.Text("chapter_run_{0}", saves?.ChapterRunsStarted ?? Unknown) },
            { "Tutorial_Step_Label", Labelled.Text("tutorial_step_{0}", tutorial?.tutorialScreenIndex ?? Unknown) },
            { "Tutorial_Completed", tutorial is null ? Unknown : tutorial.finishedTutorial ? 1 : 0 },
            { "Cash_Balance", (double)(wallet?.userCash ?? Unknown) },
            { "Gem_Balance", (double)(wallet?.userGems ?? Unknown) },
        };
    }
}
