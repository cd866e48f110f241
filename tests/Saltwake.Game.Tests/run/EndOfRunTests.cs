/*
 * Follows a run from its end to the lobby: what ends it, what it pays, what the end screen shows
 * and what reaches the save. The tests stage a run, set its totals directly where exact figures
 * matter, end it, and let about six seconds pass so that the end screen is complete and HOME can
 * be tapped. The summary, the wallet and the save file are then compared with values read before
 * the step under test.
 */
using static Saltwake.Harness.StagedRuns;

namespace Saltwake.Game.Tests.Run;

public sealed class EndOfRunTests : IDisposable
{
    private readonly HeadlessGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void ASecondTapOfADoubleTapOnHomeDoesNotStartAnotherRun()
    {
        game.EnterLobby();
        var play = game.Find("PlayButton").RectTransform.ScreenRect;
        // HOME names the label, so the button that takes the tap is looked up among its parents.
        var home = game.StartRun().Tap("EvacuateButton").Seconds(8).Find("HOME")
            .GetInParents<Button>()!.Owner.RectTransform.ScreenRect;
        // The test proves something only while the two buttons share a part of the screen, since
        // the second tap must be able to hit Play.
        Assert.True(play.Overlaps(home));

        var both = play.Intersect(home).Center;
        game.Tap(both).Frames(4).Tap(both).Seconds(1);
        Assert.True(game.CanTap("PlayButton"));
        Assert.Equal(1, game.Save.runsStarted);
    }

    [Theory]
    [InlineData("evacuated", "FLEET EVACUATED")]
    [InlineData("fleet_destroyed", "FLEET DESTROYED")]
    [InlineData("popup_mission_failed", "MISSION FAILED")]
    [InlineData("chapter_completed", "CHAPTER COMPLETE!")]
    public void ARunEndsOnceForItsFirstReasonAndPaysExperience(string reason, string headline)
    {
        // Only a cargo mission has the fleet whose loss fails the run. The other reasons need just
        // one wave, and winning it completes the chapter.
        game.PlayLevels(reason == EndReasons.MissionFailed ? SideMission(MissionType.ProtectCargo) : Wave());
        var endings = 0;
        GameOverManager.Instance.OnGameOver += () => endings++;
        game.Seconds(2);

        EndFor(reason);
        game.Seconds(6);
        // A later call must change neither the count of endings nor the reason already given.
        GameOverManager.Instance.EndGame("too_late");

        Assert.Equal((1, reason), (endings, GameOverManager.Instance.Summary!.EndReason));
        Assert.True(game.Shows(headline) && game.CanTap("HOME"));
        Assert.True(game.Shows("Background Darkness"));
        Assert.False(game.Shows("EvacuateButton"));
        Assert.Empty(PlayerFleetManager.Instance.entities);
        Assert.True(PlayerState.Instance.userXP > 0);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void ExperienceIsPaidForTheRunItsLevelsAndWhatThePlayerSank()
    {
        game.PlayLevels(Wave(), Wave(), Wave());
        var xp = PlayerState.Instance.userXP;
        game.Until(() => MatchManager.Instance.enemyFleets.Count > 0).Frames(1);
        var waves = MatchManager.Instance.enemyFleets.Select(wave => wave.Require<EntityManager>()).ToList();
        var sunk = waves.Sum(wave => wave.entityCount);
        foreach (var wave in waves) game.Sink(wave, shotByPlayer: true);
        // Sinking the first wave by hand wins one level and WinWave the second, while the third is
        // left unplayed. Ships that WinWave clears do not count as kills, so five ships sunk by
        // hand would pay 10 + 60 + 10 = 80.
        game.WinWave().Tap("EvacuateButton");

        // A run pays 10, and 30 for each level won and 2 for each enemy that the player sank.
        var run = GameOverManager.Instance.Summary!;
        Assert.Equal((2, sunk), (run.Levels, run.Kills));
        Assert.Equal(10 + 30 * 2 + 2 * sunk, (int)(PlayerState.Instance.userXP - xp));
    }

    [Fact]
    public void EvacuatingAtOnceLeavesNoShipsToSailOn()
    {
        game.EnterLobby().Tap("PlayButton").Tap("EvacuateButton").Seconds(6);
        Assert.Empty(PlayerFleetManager.Instance.entities);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void ATapSkipsToTheExactFiguresAndTheHeatMap()
    {
        game.EnterLobby().StartRun().Seconds(3);
        MatchManager.Instance.AddCash(750);
        MatchManager.Instance.AddGems(40);
        (MatchManager.Instance.timeSinceStart, MatchManager.Instance.damageDealtThisMatch) = (3600.5f, 10.5f);
        MatchManager.Instance.enemiesDestroyedThisMatch = 12;
        // Before a second has passed the figures are still counting up and HOME does not answer
        // yet.
        game.Tap("EvacuateButton").Seconds(0.9f);
        Assert.NotEqual("750", game.TextOf("Cash Earned"));
        Assert.False(game.CanTap("HOME"));

        game.Tap(Vector2.One).Seconds(0.7f);
        // Fractions are cut off: 3600.5 seconds show as 1:00:00 and 10.5 damage as 10. No wave was
        // won, hence the last 0.
        Assert.Equal(
            ["750", "40", "1:00:00", "10", "12", "0"],
            [
                game.TextOf("Cash Earned"), game.TextOf("Gem Earned"), game.TextOf("Clock Stat"),
                game.TextOf("Damage Stat"), game.TextOf("Skull Stat"), game.TextOf("Flag Stat"),
            ]);

        // Each figure is named by the caption above it.
        Assert.Equal(
            ["TIME", "DAMAGE", "DESTROYED", "WAVES"],
            new[] { "Clock", "Damage", "Skull", "Flag" }.Select(row => CaptionOf(game.Find($"{row} Stat"))));
        Assert.True(game.CanTap("HOME") && game.Shows("Game Over/HeatmapOverlay"));
        game.Seconds(6);
        Assert.Contains(HeatMapManager.Instance.HeatTexture!.Pixels, pixel => pixel != 0);
    }

    /// <summary>
    /// Relies on the caption coming before the figure among the parent's children. Children without
    /// a label are passed over.
    /// </summary>
    private static string CaptionOf(SceneObject value) =>
        value.Parent!.Children.Select(text => text.Get<Label>()).OfType<Label>().First().Text;

    [Theory]
    [InlineData(3 * 3600)]
    [InlineData(40 * 3600)]
    public void TheRunClockKeepsTimeAfterHoursOfPlay(float secondsIn)
    {
        game.EnterLobby().StartRun().Seconds(3);
        // At 40 hours, or 144,000 seconds, neighbouring floats lie 1/64 of a second apart, so
        // adding short frames to a float total would drift far beyond the 0.05 seconds allowed
        // over these twenty.
        MatchManager.Instance.timeSinceStart = secondsIn;
        var gameTimeBefore = Time.Now;
        game.Seconds(20);

        var counted = MatchManager.Instance.timeSinceStart - secondsIn;
        Assert.InRange(counted - (Time.Now - gameTimeBefore), -0.05f, 0.05f);
    }

    [Fact]
    public void TheJourneysHeatLiesOverTheSeaAsTheMapDrawsIt()
    {
        game.EnterLobby().StartRun().Seconds(3);
        game.Tap("EvacuateButton").Seconds(6);

        var (map, water) = (MinimapManager.Instance, GameCameraController.Instance.waterTransform);
        var heat = game.Find("Game Over/HeatmapOverlay").RectTransform.Rect;
        // The water's position is its centre, so half its scale to either side gives the corners.
        // The distances at both corners are added, so together they must stay within the
        // tolerance.
        var seaFrom = map.WorldToMapPosition(water.Position - water.LocalScale / 2);
        var seaTo = map.WorldToMapPosition(water.Position + water.LocalScale / 2);
        Assert.InRange(Vector2.Distance(seaFrom, heat.Min) + Vector2.Distance(seaTo, heat.Max), 0, 0.01f);
    }

    /// <summary>
    /// Seconds are cut and not rounded, so 3599.9 stays at 59:59 and does not become an hour.
    /// Negative and infinite times show as zero.
    /// </summary>
    [Theory]
    [InlineData(3599.9f, "59:59")]
    [InlineData(75, "1:15")]
    [InlineData(-1, "0:00")]
    [InlineData(float.PositiveInfinity, "0:00")]
    public void DurationsAreWholeSeconds(float seconds, string text) =>
        Assert.Equal(text, EndScreen.FormatDuration(seconds));

    [Fact]
    public void TheWayHomeSavesOnceAndFliesInEvenAHugeHaul()
    {
        // More than an int can hold, so the preference stops at int.MaxValue while the wallet and
        // the save must still get the full amount.
        const long haul = 3_000_000_000;
        game.EnterLobby().StartRun();
        var cashBefore = PlayerState.Instance.userCash;
        MatchManager.Instance.AddCash(haul);
        MatchManager.Instance.AddGems(3);
        game.Tap("EvacuateButton").Seconds(6);
        Assert.Equal(int.MaxValue, Preferences.GetInt("MatchCashEarned"));

        var ending = GameOverManager.Instance;
        // Hooks the way home to the button once more, so that one tap asks for it again. The
        // single BackToHome event below shows that the repeat is ignored.
        ending.homeButton.Require<Button>().Clicked += ending.BackToHome;
        game.Tap("HOME").WaitForLobby().Seconds(0.55f);

        // Ten icons stand for the cash, however much it is, and one for each of the three gems.
        Assert.Equal(10 + 3, Scene.Active.Objects().Count(icon => icon is { Name: "Flying Icon", IsActive: true }));
        Assert.Equal($"{cashBefore + haul}", game.SaveFile.Load()!.userCash);
        Assert.Single(game.Events("BackToHome"));
        // The lobby must use up both preferences, or the same haul would fly in again on a later
        // visit.
        Assert.False(Preferences.HasInt("MatchCashEarned") || Preferences.HasInt("MatchGemsEarned"));
        Assert.True(game.CanTap("PlayButton"));
    }

    [Fact]
    public void AWayHomeThatTheDiskRefusesKeepsTheRunsLootUntilALaterSaveWritesIt()
    {
        game.EnterLobby().StartRun();
        MatchManager.Instance.AddCash(5000);
        PlayerState.Instance.AddXp(700);
        game.Tap("EvacuateButton").Seconds(6);
        var wallet = (PlayerState.Instance.userCash, PlayerState.Instance.userXP);
        var before = File.ReadAllText(game.SavePath);
        // A folder in the place of the temporary file makes the write fail, and the save itself
        // stays as it was.
        var refusal = Directory.CreateDirectory(game.SavePath + ".tmp");

        game.Tap("HOME").WaitForLobby();
        Assert.Equal(before, File.ReadAllText(game.SavePath));
        Assert.Equal(wallet, (PlayerState.Instance.userCash, PlayerState.Instance.userXP));
        Assert.False(DataPersistenceManager.Instance.StartedFromNewRecord);

        // With the folder gone, the save on quitting can go through, and it must carry the loot
        // that was held only in memory.
        refusal.Delete();
        App.Quit();
        var saved = game.SaveFile.Load();
        Assert.Equal(($"{wallet.userCash}", $"{wallet.userXP}"), (saved.userCash, saved.userXP));
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(1)]
    public void AnEndUnderTheSettingsClosesThemAndLetsTimeRun(float secondsOpen)
    {
        game.EnterLobby().StartRun().Tap("SettingsButton").Seconds(secondsOpen);
        game.Sink(PlayerFleetManager.Instance).Seconds(6);
        Assert.Equal(1, Time.Scale);
        Assert.False(UIDelegation.Instance.IsFreezingPanelOpen);
        Assert.True(game.CanTap("HOME"));
    }

    /// <summary>
    /// The last arm serves the completed chapter, which ends by winning the only wave staged for
    /// it.
    /// </summary>
    private void EndFor(string reason) => _ = reason switch
    {
        EndReasons.Evacuated => game.Tap("EvacuateButton"),
        EndReasons.FleetDestroyed => game.Sink(PlayerFleetManager.Instance),
        EndReasons.MissionFailed =>
            game.Sink(PopUpMissionManager.Instance.cargoFleetTransform!.Owner.Require<EntityManager>()),
        _ => game.WinWave(),
    };

    [Fact]
    public void TheCameraStaysWhereTheRunEnded()
    {
        game.EnterLobby().OnOpenSea().StartRun().Seconds(3);
        var lastView = Camera.Main!.Transform.Position;

        game.Tap("EvacuateButton").Seconds(2);

        // The camera may still settle a little, but must not travel off once the fleet has left.
        Assert.InRange(Vector2.Distance(lastView, Camera.Main.Transform.Position), 0, 5);
    }
}
