/*
 * Follows remote configuration from the server's answer to the values the game reads, including a
 * damaged file, a missing service, a server that never answers and experiment cohorts that must
 * stay put. New values are written while a game exists but only take effect at a restart, because
 * they are fetched during the start. The two helpers at the end read the cohorts and the outcome
 * of that fetch.
 */
namespace Saltwake.Game.Tests;

public class RemoteConfigTests
{
    [Fact]
    public void TheLastActivatedValuesOutliveADamagedFile()
    {
        using var game = new HeadlessGame().WithRemoteConfig(("motd", "Ahoy")).EnterLobby();
        Assert.True(FetchSucceeded());
        File.WriteAllText(game.ServiceFile("remote-config.json"), "{ broken");

        game.Restart();

        Assert.False(FetchSucceeded());
        Assert.StartsWith("RemoteConfig fetch/activate failed: ", Assert.Single(game.Errors));
        Assert.Equal("Ahoy", RemoteConfigDelegator.GetRemoteString("motd", "fallback"));
        // A key absent from an activated configuration gives an empty text. The fallback serves
        // only when the service itself is unavailable, as in the next test.
        Assert.Equal("", RemoteConfigDelegator.GetRemoteString("unknown", "fallback"));
    }

    [Fact]
    public void WithoutTheServiceEveryLookUpGivesItsFallback()
    {
        using var game = new HeadlessGame();
        // A file of this name keeps the folder from being created, which makes the storage fail on
        // start.
        File.WriteAllText(Path.Combine(game.Host.DataDirectory, "service"), "a file where the folder should be");

        game.EnterLobby();

        Assert.Contains(game.Errors, line => line.Contains(nameof(DependencyStatus.StorageUnavailable)));
        Assert.Equal("fallback", RemoteConfigDelegator.GetRemoteString("motd", "fallback"));
        Assert.Equal((0, -1), Cohorts());
        Assert.False(AnalyticsDelegator.Instance.isInitialized);
    }

    [Fact]
    public void AHangingServerHoldsTheLoadingUpForThreeSecondsOnly()
    {
        using var server = new SilentServer();
        using var game = new HeadlessGame(new GameOptions { Service = server.Address }).Launch();
        // Waiting is switched off only once the services are ready; from there the frames must run
        // on although no answer comes.
        game.Until(() => ServicesDelegator.ReadyTask.IsCompleted).WaitsForService = false;

        game.Until(() => Time.UnscaledNow > 2.9f);
        Assert.False(DataPersistenceManager.Instance.gameLoaded);
        Assert.InRange(LoadingScreen.Instance.progressBar.NormalizedValue, 0.1f, 0.99f);
        Assert.False(game.CanTap("PlayButton"));

        // This moves the time from just over 2.9 to about 3.2 seconds, past the limit.
        game.Seconds(0.3f);
        Assert.True(DataPersistenceManager.Instance.gameLoaded);
        Assert.True(game.CanTap("PlayButton"));
        Assert.False(FetchSucceeded());
        // Declarations are disposed of in reverse order, so without this call the game would be
        // taken down while the server still held its request.
        server.Dispose();
    }

    [Fact]
    public void ACohortSticksUntilTheConsoleChangesIt()
    {
        using var game = new HeadlessGame().WithRemoteConfig(("scattered_spawn", "2"), ("acceleration_nitro", "1.5"));
        game.EnterLobby();
        // "1.5" is not a whole number, so that experiment stays without a cohort at -1.
        Assert.Equal((2, -1), Cohorts());

        game.WithRemoteConfig(("scattered_spawn", "1"), ("acceleration_nitro", "0")).Restart();
        // The 2 was already assigned and resists the new 1, whereas the second experiment had
        // nothing to keep and takes the 0.
        Assert.Equal((2, 0), Cohorts());

        DevConsole.Execute("setCohort 4 1");
        DevConsole.Execute("setCohort 9 1");
        Assert.Equal((2, 1), Cohorts());
        Assert.Equal(["Unknown experiment ID: 9. Available: 2, 3, 4"], game.Errors);

        // The console's changes are kept at once, so that a power cut loses neither.
        game.Restart(powerCut: true);
        Assert.Equal((2, 1), Cohorts());

        DevConsole.Execute("clearCohorts");
        // With the kept cohorts gone, the values of the current configuration, 1 and 0, apply.
        Assert.Equal((1, 0), Cohorts());
        game.Restart(powerCut: true);
        Assert.Equal((1, 0), Cohorts());
    }

    private static (int, int) Cohorts() =>
        (RemoteConfigDelegator.GetScatteredSpawnParam(), RemoteConfigDelegator.GetAccelerationNitroParam());

    /// <summary>
    /// Result blocks the thread, so the test with the silent server asks only after the time limit
    /// has passed.
    /// </summary>
    private static bool FetchSucceeded() => RemoteConfigDelegator.WaitForInitializationAsync().Result;
}
