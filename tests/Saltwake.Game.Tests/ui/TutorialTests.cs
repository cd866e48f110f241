/*
 * Plays a new player's tutorial in a headless game and checks which pages, displays and events
 * each step brings. Progress is the save's tutorialScreenIndex, which goes from 0 to 5, where the
 * tutorial is finished. A test either plays its way to a step or starts from a save already set to
 * it. Side missions are spawned and ended through PopUpMissionManager, so none has to be fought.
 * OpenPages, EndASideMission and GoHome hold the moves that several tests share.
 */
namespace Saltwake.Game.Tests.UI;

public sealed class TutorialTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ANewPlayerIsLedToTheOpenLobbyWhereverTheGameIsRestarted(bool restartAtEachStep)
    {
        using var game = HeadlessGame.InLobby(save => (save.finishedTutorial, save.askedForReview) = (false, true));
        Checkpoint(step: 0, openPages: [2]);
        Assert.False(game.Shows("Tab Bar") || game.Shows("ChallengeButton"));

        game.StartRun();
        // A restart drops the run and returns to the lobby, so a new run is needed; without one,
        // the first simply goes on.
        if (Checkpoint(step: 1, openPages: [2])) game.StartRun();
        Assert.True(game.Seconds(3).Shows("TutorialJoystickHand"));
        // No enemy comes while the player has yet to steer.
        Assert.Empty(MatchManager.Instance.enemyFleets);
        game.Steer(Vector2.UnitY).Frames(2).ReleaseStick();
        Assert.False(game.Shows("TutorialJoystickHand") || game.Shows("Minimap"));

        EndASideMission(game);
        // The step waits for a card, so a side mission that ends before it leaves the index at 1.
        Assert.Equal(1, game.Save.tutorialScreenIndex);
        // This brings up the cards, and taking one moves the tutorial to step 2.
        PlayerMatchEconomy.Instance.ChangeContainerAmount(2);
        game.TakeCard(0);
        if (Checkpoint(step: 2, openPages: [2])) game.StartRun();

        // With the card taken, the same kind of mission now counts: it reveals the minimap, moves
        // on to step 3 and opens page 3.
        EndASideMission(game);
        Assert.True(game.Shows("Minimap"));
        // After a restart the player is in the lobby already; otherwise the run has to be left
        // first.
        if (!Checkpoint(step: 3, openPages: [2, 3])) GoHome(game);
        // No tab was tapped, so the lobby has gone to the research page by itself.
        Assert.True(game.Seconds(1).Shows("Research Page"));

        game.Tap("Branch_0/Node").Tap("UpgradePopup/BuyButton").Seconds(1);
        Assert.Equal(1, ResearchTreeDelegator.Instance.GetResearchTreeLevel(EntityTypes.ShipTypes.Basic));
        // Step 4 comes with the start of this run, and the lobby must first leave the research
        // page to reach the play button.
        game.Tap("StartTab").StartRun();
        if (Checkpoint(step: 4, openPages: [2, 3])) game.StartRun();

        GoHome(game);
        // Coming home ends the tutorial and opens all pages but 1.
        Checkpoint(step: 5, openPages: [0, 2, 3, 4]);
        Assert.True(game.Save.finishedTutorial);
        Assert.True(game.Tap("ShopTab").Seconds(1).Shows("Shop Page"));
        AssertEachStepWasReported(game);
        Assert.Empty(game.Errors);

        // Restarts first, if asked to, so that the step and the pages compared are those that
        // survived in the save. The result tells the caller whether the run is gone.
        bool Checkpoint(int step, int[] openPages)
        {
            if (restartAtEachStep) game.Restart();
            Assert.Equal(step, game.Save.tutorialScreenIndex);
            Assert.Equal(openPages, OpenPages(game));
            return restartAtEachStep;
        }
    }

    /// <summary>
    /// One number below the known steps, 0 to 4, and one above them.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(5)]
    public void AnUnknownStepFinishesTheTutorial(int step)
    {
        using var game = HeadlessGame.InLobby(
            save => (save.finishedTutorial, save.tutorialScreenIndex) = (false, step));

        Assert.Equal([0, 2, 3, 4], OpenPages(game));
        Assert.True(game.Save.finishedTutorial);
    }

    // The tab bar comes with the first card, and the run's earnings show from then on, as the minimap does after the
    // first side mission; the shop stays shut throughout.
    [Theory]
    [InlineData(TutorialManager.TutorialStep.FirstLobby, false, false, false)]
    [InlineData(TutorialManager.TutorialStep.FirstRunStarted, false, false, false)]
    [InlineData(TutorialManager.TutorialStep.FirstRunUpgradeSelected, true, true, false)]
    [InlineData(TutorialManager.TutorialStep.SecondRunReady, true, true, true)]
    [InlineData(TutorialManager.TutorialStep.SecondRunStarted, true, true, true)]
    public void EachStepOpensItsShareOfTheLobbyAndTheRun(
        TutorialManager.TutorialStep step, bool tabBar, bool earnings, bool minimap)
    {
        using var game = HeadlessGame.InLobby(
            save => (save.finishedTutorial, save.tutorialScreenIndex, save.askedForReview) = (false, (int)step, true));
        Assert.Equal(tabBar, game.Seconds(1).Shows("Tab Bar"));
        if (tabBar) Assert.False(game.CanTap("ShopTab"));

        // The step that opens the research page glides the lobby there.
        if (tabBar) game.Tap("StartTab");
        game.StartRun().Seconds(1);
        Assert.Equal((earnings, minimap), (game.Shows("Earnings"), game.Shows("Minimap")));
    }

    [Fact]
    public void AFirstSideMissionThatFailsStillMovesOnAndIsReportedAsFailed()
    {
        const int firstCardTaken = (int)TutorialManager.TutorialStep.FirstRunUpgradeSelected;
        using var game = HeadlessGame.InLobby(
            save => (save.finishedTutorial, save.tutorialScreenIndex) = (false, firstCardTaken));
        game.StartRun();
        PopUpMissionManager.Instance.SpawnRandomMission();
        // The mission needs frames to begin before it can fail, and the tutorial needs frames to
        // take in the result.
        game.Frames(2);
        PopUpMissionManager.Instance.MissionFail();
        game.Frames(2);

        Assert.Equal((int)TutorialManager.TutorialStep.SecondRunReady, TutorialManager.Instance.tutorialScreenIndex);
        // A failure is reported as 0 and a success as 1, both as long values.
        Assert.Equal(0L, Assert.Single(game.Events("First_Popup_Mission_Done"))["Succeeded"]);
    }

    [Fact]
    public void ThePromptOutlastsATapThatSteersNowhere()
    {
        // Launched without a prepared save, so this is a new player's first run with the prompt
        // showing.
        using var game = new HeadlessGame().Launch().WaitForLobby().StartRun().Seconds(1);

        game.Tap(Screen.Size / 2).Frames(2);

        // The tap brings up the stick but gives it no direction, and only steering may remove the
        // hand.
        Assert.True(game.Shows("TutorialJoystickHand") && JoystickMovement.Instance.joystickBG.IsActive);
    }

    [Fact]
    public void ThePromptsHandStillGlidesAfterAWeekOnScreen()
    {
        using var game = new HeadlessGame().Launch().WaitForLobby().StartRun().Seconds(1);
        // One frame of 604,800 seconds. At that size a single-precision float moves in steps of
        // 1/16 second, coarser than a frame at 60 a second, so a hand placed from such a clock
        // would stand still and jump.
        game.Frames(1, secondsEach: 7 * 24 * 3600);

        var places = new HashSet<Vector2>();
        for (var frame = 0; frame < 30; frame++)
            places.Add(game.Frames(1).Find("TutorialJoystickHand").Transform.Position);

        // The set keeps each place once, so a hand that stood still for several frames at a time
        // would fall short of 20.
        Assert.True(places.Count > 20, $"the hand stood in {places.Count} places in 30 frames");
    }

    [Fact]
    public void TheFirstSideMissionCanBeFoundWithoutTheMinimap()
    {
        using var game = HeadlessGame.InLobby();
        var first = LevelConfigManager.Instance.config!.levels.First(level => !level.IsEnemyWave).levelData;

        // No arrow points to these two.
        Assert.True(first.TryGetMissionType(out var type));
        Assert.False(type is MissionType.Fort or MissionType.ResupplyDock);
    }

    [Fact]
    public void TheMinimapRevealedByTheFirstSideMissionLetsTheStickBePlacedOnIt()
    {
        const int firstCardTaken = (int)TutorialManager.TutorialStep.FirstRunUpgradeSelected;
        using var game = HeadlessGame.InLobby(
            save => (save.finishedTutorial, save.tutorialScreenIndex) = (false, firstCardTaken));
        game.StartRun();
        EndASideMission(game);
        Assert.True(game.Shows("Minimap"));

        // The press lands in the middle of the map, which must let it through to the stick.
        game.Send(InputEvent.Down(game.Find("Minimap").RectTransform.ScreenRect.Center)).Frames(1);
        Assert.True(JoystickMovement.Instance.IsJoystickActive());
    }

    [Theory]
    [InlineData(TutorialManager.TutorialStep.FirstRunStarted)]
    [InlineData(TutorialManager.TutorialStep.FirstRunUpgradeSelected)]
    public void ARunBeforeTheFirstSideMissionStillEndsOnItsJourney(TutorialManager.TutorialStep step)
    {
        using var game = HeadlessGame.InLobby(
            save => (save.finishedTutorial, save.tutorialScreenIndex) = (false, (int)step));
        // Steering for two seconds gives the run a journey to draw.
        game.StartRun().Seconds(3).Steer(Vector2.UnitY).Seconds(2).ReleaseStick();
        Assert.False(game.Shows("Minimap"));

        game.Tap("EvacuateButton").Seconds(8);
        Assert.True(game.Shows("Game Over/HeatmapOverlay"));
        // One pixel that is not 0 is enough to show that the journey was recorded although the
        // minimap stayed hidden.
        Assert.Contains(HeatMapManager.Instance.HeatTexture!.Pixels, pixel => pixel != 0);
    }

    /// <summary>Every step once, and the finish before the end of the run that brought it.</summary>
    private static void AssertEachStepWasReported(HeadlessGame game)
    {
        string[] tutorial = ["Start_Tutorial", "Tutorial_Step", "First_Popup_Mission_Done", "Finish_Tutorial"];
        // Keeps the order of sending and adds the ends of runs, so the finish can be placed
        // against the last of them.
        var sent = game.Events().Where(sent => tutorial.Contains(sent.Name) || sent.Name == "Run_Game_End").ToList();

        Assert.Equal("Start_Tutorial", sent[0].Name);
        // The whole list is compared, so a step sent again after a restart would fail here.
        Assert.Equal(
            ["tutorial_step_1", "tutorial_step_2", "tutorial_step_3", "tutorial_step_4", "tutorial_step_5"],
            sent.Where(step => step.Name == "Tutorial_Step").Select(step => step.Parameters["Tutorial_Step_Label"]));
        // The walk ends two side missions, but only one report may come of them. Equals compares
        // boxed values, so the parameter has to be a long as well.
        Assert.Single(sent, done => done.Name == "First_Popup_Mission_Done" && Equals(done.Parameters["Succeeded"], 1L));
        Assert.Equal(["Tutorial_Step", "Finish_Tutorial", "Run_Game_End"], sent.TakeLast(3).Select(last => last.Name));
    }

    /// <summary>
    /// Asks the pager about pages 0 to 4 and gives the numbers of the open ones in rising order.
    /// </summary>
    private static IEnumerable<int> OpenPages(HeadlessGame game) =>
        Enumerable.Range(0, 5).Where(game.Find("Pager").Require<QoScrollSnapBehaviour>().CanNavigateToPage);

    /// <summary>
    /// Needs a run in progress. The frames before the success let the mission begin, and those
    /// after it let the tutorial respond.
    /// </summary>
    private static void EndASideMission(HeadlessGame game)
    {
        PopUpMissionManager.Instance.SpawnRandomMission();
        game.Frames(2);
        PopUpMissionManager.Instance.MissionSuccess();
        game.Frames(2);
    }

    private static void GoHome(HeadlessGame game)
    {
        // Remembered before leaving, because a different active scene is the sign that the run is
        // really over; only then is it time to wait for the lobby.
        var run = Scene.Active;
        game.Tap("EvacuateButton").Until(() => game.CanTap("HOME")).Tap("HOME");
        game.Until(() => Scene.Active != run).WaitForLobby();
    }
}
