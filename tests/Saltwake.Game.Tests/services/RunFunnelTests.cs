/*
 * Checks the analytics events that tell the story of a run, from its start through its levels to a
 * win, an interruption or a quit. Such events carry a run ID, by which the helpers pick them out
 * of everything sent; their order and parameters are then compared with a staged run. The last
 * test covers the device test loop, which starts from a launch intent and plays a run by itself.
 */
namespace Saltwake.Game.Tests;

public class RunFunnelTests
{
    private static readonly TimeSpan Away = TimeSpan.FromMinutes(10);

    [Fact]
    public void AWonChapterTellsItsWholeStoryUnderOneId()
    {
        using var game = new HeadlessGame().PlayLevels(StagedRuns.Wave()).Reinforce(EntityTypes.ShipTypes.Sniper);
        // The extra second puts a lower bound under the duration checked further down.
        game.Until(() => Waves.Count > 0).Seconds(1);
        // What the match has earned so far travels with each level's end and the run's.
        (MatchManager.Instance.cashEarnedThisMatch, MatchManager.Instance.gemsEarnedThisMatch) = (120, 3);
        game.Sink(Waves[0].Require<EntityManager>(), shotByPlayer: true);
        game.Until(() => GameOverManager.Instance.gameOver);

        var funnel = Funnel(game);
        // The second level ends without having started: sinking the only wave wins the chapter
        // just as that level comes up.
        Assert.Equal(
            "Run_Game_Start Run_Level_Start Run_Level_End Run_Level_End Chapter_Completed Run_Game_End", Names(funnel));
        // One entry left after removing duplicate IDs means that the whole list shares a single
        // ID.
        Assert.Single(funnel.DistinctBy(sent => sent.Parameters["Run_UUID"]));
        Assert.Equal([1L, "Enemy", 1L], Values(funnel[1], "Level_Number", "Level_Type", "Start_Ship_Count"));
        // The reinforcement joined during the first level.
        Assert.Equal(
            [1L, 1L, 1L, 2L, 0L, 120L, 3L],
            Values(funnel[2], "Level_Number", "Survived", "Start_Ship_Count", "Current_Ship_Count",
                "Containers_Dropped_Start", "Cash_Earned_This_Match", "Gems_Earned_This_Match"));
        Assert.Equal([2L, 0L], Values(funnel[3], "Level_Number", "Survived"));
        Assert.Equal([1L, 2L], Values(funnel[4], "Completed_Level_Count", "Current_Ship_Count"));
        Assert.InRange((double)funnel[4].Parameters["Duration"], 1, 5);
        Assert.Equal(
            ["chapter_completed", 2L, 0L, "run_1", 120L, 3L],
            Values(funnel[5], "End_Reason", "Current_Ship_Count", "Is_Tutorial_Run", "Runs_Started",
                "Cash_Earned_This_Match", "Gems_Earned_This_Match"));
        // The number of containers is not fixed, so it is only held to a range, and then the level
        // and chapter events must agree with it.
        var containers = (long)funnel[5].Parameters["Containers_Earned"];
        Assert.InRange(containers, 1, 100);
        Assert.Equal(
            [containers, containers],
            [funnel[2].Parameters["Containers_Dropped_End"], funnel[4].Parameters["Containers_Dropped"]]);
    }

    [Fact]
    public void LeavingTheGameIsReportedDuringARunOnly()
    {
        using var game = HeadlessGame.InLobby();
        // Stepping away in the lobby, before any run, must leave no event with a run ID.
        StepAway();
        game.StartRun().Until(() => Waves.Count > 0);

        StepAway();
        StepAway();
        App.Quit();

        // The first two events are the starts of the run and of its level, so the interruptions
        // begin at index 2.
        var interruptions = Funnel(game)[2..];
        Assert.Equal("Run_Game_Suspended Run_Game_Suspended Run_Game_Abandoned", Names(interruptions));
        Assert.All(interruptions,
            sent => Assert.Equal([1L, "level_started"], Values(sent, "Level_Number", "Last_Checkpoint")));
        // The time away counts: the player was in the run all along.
        Assert.InRange((double)interruptions[^1].Parameters["Duration"], 2 * Away.TotalSeconds, 3 * Away.TotalSeconds);

        // The clock jumps while the game is paused, so no frame runs during the absence.
        void StepAway()
        {
            App.SetPaused(true);
            game.Host.Clock.Pass(Away);
            App.SetPaused(false);
        }
    }

    /// <summary>
    /// Without the action the game stays open. Scenario 2 quits without playing, and scenario 1
    /// plays one tutorial run before it quits.
    /// </summary>
    [Theory]
    [InlineData("", 1, false, 0)]
    [InlineData(DeviceTestLoop.TestLoopAction, 2, true, 0)]
    [InlineData(DeviceTestLoop.TestLoopAction, 1, true, 1)]
    public void TheTestLoopPlaysScenarioOneOfAFreshInstallation(string action, int scenario, bool quits, int runs)
    {
        var platform = new PlatformServices { Intent = new LaunchIntent(action, scenario) };
        using var game = new HeadlessGame(new GameOptions { Seed = 1, Platform = platform }).Launch();

        game.Seconds(9.5f);
        // After 9.5 seconds only the scenario without a run may have quit; the run of scenario 1
        // ends within the next second.
        Assert.Equal(quits && runs == 0, App.IsQuitRequested);
        game.Seconds(1);

        Assert.Equal(quits, App.IsQuitRequested);
        if (quits) Assert.Equal(runs, game.Events("Run_Game_Start").Count(start => start["Is_Tutorial_Run"] is 1L));
    }

    private static List<SceneObject> Waves => MatchManager.Instance.enemyFleets;

    /// <summary>
    /// Events sent outside a run carry no run ID and drop out here, while the order of the rest is
    /// kept.
    /// </summary>
    private static List<AnalyticsEvent> Funnel(HeadlessGame game) =>
        game.Events().FindAll(sent => sent.Parameters.Any(parameter => parameter.Key == "Run_UUID"));

    private static string Names(List<AnalyticsEvent> events) => string.Join(' ', events.Select(sent => sent.Name));

    /// <summary>
    /// The values come back as objects in the order of the names, so the expected numbers must be
    /// of the same type: 1 would not equal 1L.
    /// </summary>
    private static IEnumerable<object> Values(AnalyticsEvent sent, params string[] names) =>
        names.Select(name => sent.Parameters[name]);
}
