/*
 * Checks what the player sees during a run: the level track, mission panels, marks on the minimap
 * and the arrow to the objective. Levels are staged with PlayLevels, then the clock is moved by
 * exact amounts, since most checks are about when something appears or goes away. Tests of the
 * arrow freeze time and disable the fleets they send, so that distances stay as placed, and let
 * single frames pass for the arrow to be redrawn. Each test has its own game, disposed at the end.
 */
using static Saltwake.Harness.StagedRuns;

namespace Saltwake.Game.Tests.Run;

public sealed class RunDisplayTests : IDisposable
{
    private readonly HeadlessGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void TheNextLevelWaitsForTheTrackWhichWaitsForAFrozenGame()
    {
        game.PlayLevels(Wave(), SideMission(MissionType.Fort), Wave()).WinWave().Seconds(1);
        // A second after the win the track still shows the finished level.
        Assert.Equal(["1", "/3"], [game.TextOf("Current Level"), game.TextOf("Level Count")]);

        // With the settings open for five seconds, the track arrives at level 2 and centres it,
        // but the mission does not start while the game is frozen.
        game.Seconds(0.5f).Tap("SettingsButton").Seconds(5);
        Assert.Equal("2", game.TextOf("Current Level"));
        Assert.Equal(Screen.Width / 2f, game.Find("Level_2").RectTransform.ScreenRect.Center.X, 1f);
        Assert.False(PopUpMissionManager.Instance.missionCurrentlyActive);

        // The mission begins within 1.1 seconds after the game is released.
        game.Tap("CloseButton").Seconds(1.1f);
        Assert.True(PopUpMissionManager.Instance.missionCurrentlyActive);
    }

    // The marks of what the player guards are green, of what the player must sink red, and of docks their own colour.
    [Theory]
    [InlineData(MissionType.ProtectCargo, "PROTECT CARGO SHIPS", "CargoDestinationLine", "friendly", true)]
    [InlineData(MissionType.DestroyCargo, "DESTROY CARGO SHIPS", "Cargo", "red", true)]
    [InlineData(MissionType.DestroyCargo, "DESTROY CARGO SHIPS", "CargoDestinationLine", "enemy", true)]
    [InlineData(MissionType.Submarine, "DESTROY THE SUBMARINES", "Submarine", null, true)]
    [InlineData(MissionType.AircraftCarrier, "DESTROY THE CARRIER", "Airbase", "red", true)]
    [InlineData(MissionType.Battleship, "DESTROY THE BATTLESHIP", "Battleship", "red", true)]
    [InlineData(MissionType.Fort, "DESTROY THE FORT", "Fort", "red", false)]
    [InlineData(MissionType.ResupplyDock, "HEAL AND UPGRADE", "ResupplyDock", "dock", false)]
    public void AMissionShowsItsPanelMarkAndAnyArrow(
        MissionType type, string title, string mark, string? tint, bool hasArrow)
    {
        // A wave 300 away would normally call up the arrow, so its absence for the fort and the
        // dock comes from the mission and not from a lack of targets.
        game.PlayLevels(SideMission(type)).SendEnemies(new Vector2(0, -300), EntityTypes.ShipTypes.Basic);
        game.Seconds(0.5f);
        Assert.True(game.Shows(title) && game.Shows($"Minimap/{mark}"));
        Assert.Equal(hasArrow, Arrow.arrowRenderer.Enabled);
        if (hasArrow)
        {
            var arrow = type == MissionType.ProtectCargo ? GlobalContext.friendlyColor : new Color(1, 0, 0);
            // The arrow fades with distance, so its alpha is levelled before the colours are
            // compared.
            Assert.Equal(arrow, Arrow.arrowRenderer.Color.WithAlpha(1));
        }

        Color? colour = tint switch
        {
            "friendly" => GlobalContext.friendlyColor,
            "enemy" => GlobalContext.enemyColor,
            "dock" => GlobalContext.resupplyDockColor,
            "red" => new Color(1, 0, 0),
            _ => null,
        };
        // The submarine row gives no tint, so there only the presence of the mark is checked.
        if (colour is not null) Assert.Equal(colour, game.Find($"Minimap/{mark}").Require<Image>().Color);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void AMissionWonDuringItsAnnouncementGivesWayToTheNext()
    {
        game.PlayLevels(SideMission(MissionType.Submarine), SideMission(MissionType.Battleship)).Seconds(0.3f);
        // The submarines are sunk 0.3 seconds in, while the mission is still being announced. A
        // second later the tick stands in place of the panel and the mark.
        game.Sink(PopUpMissionManager.Instance.submarineFleetTransform!.Owner.Require<EntityManager>()).Seconds(1);
        Assert.False(game.Find("✓").Require<Label>().LacksGlyph);
        Assert.False(game.Shows("Mission Panel") || game.Shows("Minimap/Submarine"));

        game.Seconds(6);
        Assert.True(game.Shows("DESTROY THE BATTLESHIP") && game.Shows("Cash Reward"));
        // The tick of the first mission must be gone by the time the second one's panel has
        // settled in its place.
        Assert.False(game.Shows("Mission Result"));
        Assert.True(game.Find("Mission Panel").Transform.Position.Y > 0.75f * Screen.Height);
    }

    [Fact]
    public void AMissionWonJustAfterThePreviousOneKeepsItsTickForItsOwnThreeSeconds()
    {
        game.PlayLevels(SideMission(MissionType.Fort), SideMission(MissionType.Fort), Wave()).Seconds(0.3f);
        // Keeps the first fort's transform, so that the wait below can tell when the second
        // mission has put its own in place.
        var firstForts = PopUpMissionManager.Instance.fortIslandTransform;
        game.Sink(firstForts!.Owner.Require<EntityManager>());
        game.Until(() => PopUpMissionManager.Instance.fortIslandTransform != firstForts).Frames(2);
        game.Sink(PopUpMissionManager.Instance.fortIslandTransform!.Owner.Require<EntityManager>());

        // Counted from the second win, the tick is visible at 2.5 seconds and gone at 3.5. If the
        // first win's timer still ran, it would hide the tick too early.
        game.Seconds(2.5f);
        Assert.True(game.Shows("Mission Result"));
        game.Seconds(1);
        Assert.False(game.Shows("Mission Result"));
    }

    [Fact]
    public void AMissionPanelMovesAsideOnlyOnceItsDetailsHaveFadedInAndBeenRead()
    {
        game.PlayLevels(SideMission(MissionType.Fort));
        var panel = game.Find("Mission Panel");
        game.Until(() => panel.Require<CanvasGroup>().Alpha >= 1);
        // The clock starts when the panel is fully opaque, so the fade itself is not part of the
        // measured time.
        var shown = game.SecondsPlayed;

        // The panel shrinks as it moves aside, so a scale below 0.75 marks the move as under way.
        game.Until(() => panel.Transform.LocalScale.X < 0.75f);
        Assert.Equal(2.52f, game.SecondsPlayed - shown, 0.04f);
    }

    [Theory]
    [InlineData(100, 0)]
    [InlineData(110, 0.25f)]
    [InlineData(200, 1)]
    public void TheArrowFadesInWithTheDistanceOfTheNearestWave(float distance, float alpha)
    {
        game.EnterLobby().OnOpenSea().StartRun().Seconds(1);
        // Freezing time keeps the player's fleet where it is, and disabling the new wave stops its
        // own behaviour, so the distance stays exact.
        Time.Scale = 0;
        game.Frames(1).SendEnemies(new Vector2(-distance, 0), EntityTypes.ShipTypes.Basic).Enabled = false;
        game.Frames(1);

        Assert.Equal(alpha, Arrow.arrowRenderer.Enabled ? Arrow.arrowRenderer.Color.A : 0, 0.01f);
        // At a distance of 100 the arrow is hidden, so its label and direction are not checked.
        if (alpha == 0) return;
        Assert.Equal($"{distance}M", Arrow.distanceLabel.Text);
        // The wave lies to the left of the fleet. An unrotated arrow points up, so left is a
        // quarter turn, or 90 degrees.
        Assert.Equal(0, Maths.DeltaAngle(90, Arrow.Transform.Rotation), 0.1f);
    }

    [Fact]
    public void TheArrowPointsAtTheNearerOfTwoWaves()
    {
        game.EnterLobby().OnOpenSea().StartRun().Seconds(1);
        Time.Scale = 0;
        game.Frames(1).SendEnemies(new Vector2(-300, 0), EntityTypes.ShipTypes.Basic).Enabled = false;
        // The nearest wave is sent second of three, so neither taking the first nor taking the
        // last would give 200.
        game.SendEnemies(new Vector2(200, 0), EntityTypes.ShipTypes.Basic).Enabled = false;
        game.SendEnemies(new Vector2(0, 250), EntityTypes.ShipTypes.Basic).Enabled = false;
        game.Frames(1);

        Assert.Equal("200M", Arrow.distanceLabel.Text);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(400, 1400)]
    [InlineData(360, 800)]
    public void TheArrowAndItsDistanceStayOnScreenInANarrowWindow(int width, int height)
    {
        // The window gets its size before the lobby is entered, so the run is laid out for it from
        // the start.
        Screen.Resize(width, height);
        game.EnterLobby().OnOpenSea().StartRun().Seconds(1);
        Time.Scale = 0;
        // The waves lie to the left and then to the right, where a narrow window leaves the least
        // room for the arrow and its label.
        foreach (var side in new[] { -1, 1 })
        {
            game.Frames(1).SendEnemies(new Vector2(side * 300, 0), EntityTypes.ShipTypes.Basic).Enabled = false;
            game.Frames(1);

            var view = Camera.Main!.View;
            Assert.True(view.Contains(Arrow.Transform.Position), $"{Arrow.Transform.Position} outside {view}");
            Assert.True(view.Contains(Arrow.distanceLabel.Transform.Position), $"label outside {view}");
            // Clears the wave so that the other side's wave is the sole target on the next pass.
            // The loop walks a copy because destroying a fleet may change the list.
            foreach (var fleet in MatchManager.Instance.enemyFleets.ToList()) fleet.Destroy();
        }
    }

    /// <summary>
    /// Looked up anew on each use; Single fails unless the scene holds exactly one arrow.
    /// </summary>
    private static ObjectiveArrowController Arrow => Scene.Active.FindAll<ObjectiveArrowController>().Single();
}
