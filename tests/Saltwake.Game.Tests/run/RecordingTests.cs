/*
 * Checks the recording mode, in which a run is staged for filming: slowed down, stripped of most
 * controls and unable to end. The option is set when the game is created and the lobby is entered
 * before each test. One test looks at the state of a started run; the other taps the record button
 * and follows the two health bars through a fight. The bars and the camera follow game state with
 * a delay, so a frame must pass between a change and its check.
 */
namespace Saltwake.Game.Tests.Run;

public sealed class RecordingTests : IDisposable
{
    private readonly HeadlessGame game = new HeadlessGame(new GameOptions { Seed = 1, Recording = true }).EnterLobby();

    private static PlayerFleetManager Fleet => PlayerFleetManager.Instance;

    public void Dispose() => game.Dispose();

    [Fact]
    public void ARecordedRunIsSlowUnclutteredAndCannotEnd()
    {
        // Opening and closing the settings beforehand shows that this does not bring back normal
        // speed: the run must still play at 0.75.
        game.Tap("SettingsButton").Seconds(1).Tap("CloseButton").Seconds(1).StartRun().Seconds(2);

        Assert.Equal((0.75f, 0.75f), (Time.Scale, AudioDelegator.Instance.oneShotSource.Pitch));
        Assert.Equal("recording", LevelConfigManager.Instance.chapterToLoad);
        Assert.Equal(RecordingManager.Instance.shipsToSpawn, Fleet.entityCount);
        Assert.All(Fleet.entities, ship => Assert.False(ship.Indicators.level.IsActive));
        Assert.True(game.Shows("Minimap"));
        Assert.False(game.Shows("SettingsButton"));
        Assert.True(Fleet.inBattle);

        // The camera keeps one zoom and centres the fleet, and the waves come as big as a long run's.
        var (camera, recording) = (GameCameraController.Instance, RecordingManager.Instance);
        Assert.Equal(
            (recording.cameraZoom, recording.cameraZoom, 0f), (camera.zoomOutMin, camera.zoomOutMax, camera.yOffset));
        Assert.True(PlayerMatchEconomy.Instance.containersDropped >= recording.initialContainersDropped);

        // Losing the whole fleet would end an ordinary run.
        game.Sink(Fleet);
        Assert.False(GameOverManager.Instance.gameOver);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void TheBarsFollowThePlayerAndTheHostileFleetAndTheNextWaveStillComes()
    {
        game.StartRun().Until(() => Wave() is { entityCount: > 0 });
        var wave = Wave()!;
        // Damage and containers are set before the tap, so that a full bar and a count of zero
        // afterwards prove that recording resets both.
        Fleet.entities[0].SetHealth(1, false, false, null);
        PlayerMatchEconomy.Instance.containers = 3;

        game.Tap("RecordButton");
        // The wave is hurt only after the tap, to a quarter of its total health, which its bar
        // must show as 0.25.
        wave.entities[0].SetHealth(wave.GetFleetMaxHealth() / 4, false, false, null);
        game.Frames(1);

        Assert.Same(wave, RecordingManager.Instance.enemyFleetManager);
        Assert.Equal([1, 0.25f], BarValues());
        Assert.Equal(0, PlayerMatchEconomy.Instance.containers);

        // The camera rests between the two fleets.
        var between = (wave.Transform.Position + Fleet.Transform.Position) / 2;
        Assert.InRange(Vector2.Distance(between, GameCameraController.Instance.Transform.Position), 0, 5);

        // A take shows the fight as it went, with no heal for the battle won.
        var ship = Fleet.entities[0];
        ship.SetHealth(ship.GetMaxHp() / 2, false, false, null);
        game.Frames(1);
        // Read from the bar, because the ship's half health is not the share of a fleet that may
        // hold more ships.
        var hurt = BarValues()[0];
        game.Sink(wave, shotByPlayer: true);
        game.Until(() => Wave() is { entityCount: > 0 });
        // The next wave is already there, yet the player's bar has not risen and the enemy's stays
        // at zero.
        Assert.Equal([hurt, 0], BarValues());
    }

    /// <summary>
    /// Null until a wave exists; callers also wait for its entity count, as a fleet may be there
    /// before its ships.
    /// </summary>
    private static EnemyFleetManager? Wave() => Scene.Active.FindAll<EnemyFleetManager>().FirstOrDefault();

    private static float[] BarValues() =>
        [.. RecordingManager.Instance.recordingPanel.Children
            .Select(child => child.Get<Slider>()?.Value).OfType<float>()];
}
