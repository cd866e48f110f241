/*
 * Runs a headless game and reads back the analytics events it recorded, to check their common
 * parameters, when sending begins, how time in a scene is measured and what a broken event store
 * does to play. Sink fetches the delegator anew at each use, and the tests touch it only once a
 * game has been launched.
 */
using Microsoft.Data.Sqlite;

namespace Saltwake.Game.Tests;

public class AnalyticsTests
{
    private static AnalyticsDelegator Sink => AnalyticsDelegator.Instance;

    [Fact]
    public void AnEventCarriesItsOwnParametersAndThenTheTenCommonOnes()
    {
        using var game = HeadlessGame.InLobby(save =>
        {
            (save.currentChapter, save.bestLevelInChapter, save.tutorialScreenIndex) = (2, 3, 6);
            (save.runsStarted, save.chapterRunsStarted, save.userCash, save.userGems) = (7, 4, "250", "9");
        });

        // Duration is 10,800 minus the time left, so 10,000 left gives 800.
        Sink.CompleteSuperChallenge(selectedChallengeIndex: 5, timeLeft: 10_000);

        Assert.Equal(
            [
                ("Selected_Challenge_Index", 5L), ("Selected_Challenge_Label", "challenge_5"), ("Duration", 800L),
                ("Chapter_Number", 2L), ("Chapter_Number_Label", "chapter_2"),
                ("Highest_Level_Reached", 3L), ("Highest_Level_Reached_Label", "level_3"),
                ("Runs_Started", "run_7"), ("Chapter_Runs_Started", "chapter_run_4"),
                ("Tutorial_Step_Label", "tutorial_step_6"), ("Tutorial_Completed", 1L),
                ("Cash_Balance", 250d), ("Gem_Balance", 9d),
            ],
            Assert.Single(game.Events("Complete_Super_Challenge")).Select(entry => (entry.Key, entry.Value)));
    }

    [Fact]
    public void ACommonValueWhoseSourceIsMissingOrNotLoadedYetIsMinusOne()
    {
        // The loading screen has neither the save, the tutorial nor the wallet.
        using var game = new HeadlessGame().Launch();
        // Stops as soon as events can be sent; the scene check then proves that the first event
        // leaves before the lobby exists.
        game.Until(() => Sink.isInitialized);
        Assert.Equal(SceneNames.Loading, Scene.Active.Name);
        Sink.TestEvent("loading");

        game.Until(() => PlayerState.Instance.OrNull() is { loaded: true });
        // Clearing the flag on a PlayerState that is present tests the second cause: balances
        // still loading must read -1.
        PlayerState.Instance.loaded = false;
        Sink.TestEvent("wallet loading");

        string[] names =
            ["Chapter_Runs_Started", "Tutorial_Step_Label", "Tutorial_Completed", "Cash_Balance", "Gem_Balance"];
        var sent = game.Events("Test_Event");
        Assert.Equal(["chapter_run_-1", "tutorial_step_-1", -1L, -1d, -1d], names.Select(name => sent[0][name]));
        Assert.Equal([-1d, -1d], [sent[1]["Cash_Balance"], sent[1]["Gem_Balance"]]);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void OnlyTheTutorialStartWaitsForTheServiceAndADevelopmentBuildSendsNothing(bool development, int sent)
    {
        using var game = new HeadlessGame(host: new HeadlessHost { IsDevelopmentBuild = development }).Launch();

        // Sent before the service is ready, TestEvent is dropped, while StartTutorial is held
        // until the frames below have run.
        Sink.TestEvent("too early");
        Sink.StartTutorial();
        game.Frames(3);

        Assert.Empty(game.Events("Test_Event"));
        Assert.Equal(sent, game.Events("Start_Tutorial").Count);
    }

    [Fact]
    public void EachStretchInTheForegroundIsTimedOnce()
    {
        using var game = HeadlessGame.InLobby();
        App.SetPaused(true);
        App.SetPaused(false);
        game.Seconds(2);
        // A resume while the scene is being timed leaves its timer running.
        Sink.ResumeCurrentSceneTimer();

        // The pause closes the two-second stretch, so quitting while paused must not add a third
        // entry.
        App.SetPaused(true);
        App.Quit();

        var stretches = game.Events("Scene_Time");
        Assert.Equal([SceneNames.Boot, SceneNames.Main], stretches.Select(stretch => stretch["Scene"]));
        Assert.Equal(2, (double)stretches[1]["Duration"], precision: 2);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ADamagedOrLockedDatabaseIsLoggedAndTheGamePlaysOn(bool locked)
    {
        using var game = new HeadlessGame().WithRemoteConfig(("motd", "Ahoy"));
        var file = game.ServiceFile("service.db");
        // Pooling is off so that disposing the connection really closes the file and ends its
        // lock.
        using var intruder = new SqliteConnection($"Data Source={file};Pooling=False");
        if (locked)
        {
            intruder.Open();
            new SqliteCommand("BEGIN EXCLUSIVE", intruder).ExecuteNonQuery();
        }
        else
        {
            // A run of 4096 x characters has no valid database header, so SQLite refuses the file.
            File.WriteAllText(file, new string('x', 4096));
        }

        game.EnterLobby(save => save.userCash = "77");
        // Flushing makes the pending writes meet the broken file, and the log is read only after a
        // further frame.
        ServicesDelegator.Client.Analytics.Flush(Timeout.InfiniteTimeSpan);
        game.Frames(1);

        Assert.Single(game.Logged, entry => entry.Message.StartsWith("Analytics events are being lost"));
        Assert.Equal(("77", "Ahoy"), (game.Save.userCash, RemoteConfigDelegator.GetRemoteString("motd", "")));
    }
}
