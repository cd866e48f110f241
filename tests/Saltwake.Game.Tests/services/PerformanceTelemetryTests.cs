namespace Saltwake.Game.Tests;

public class PerformanceTelemetryTests
{
    [Theory]
    [InlineData(-1, "unknown")]
    [InlineData(2999, "low")]
    [InlineData(3000, "mid")]
    [InlineData(6000, "high")]
    public void MemoryDecidesTheTier(int megabytes, string tier) =>
        Assert.Equal(tier, PerformanceChurnTracker.DeviceTier(megabytes));

    [Fact]
    public void TheWindowRanksTheLastMinuteOnlyWithoutAllocating()
    {
        var window = new RollingFrameWindow();
        for (var i = 0; i < RollingFrameWindow.MAX_ROLLING_FRAME_SAMPLES - 5; i++) window.Record(0, 900, 1);
        for (var i = 20; i >= 1; i--) window.Record(now: 70, milliseconds: i * 10, temperatureLevel: i / 40f);

        Assert.Equal(new RollingMetrics(20, P95: 190, P50: 100, HitchCount: 11, 0.5f), window.Measure(now: 71));
        Assert.Equal(new RollingMetrics(0, 0, 0, 0, -1), window.Measure(now: 200));

        var before = GC.GetAllocatedBytesForCurrentThread();
        window.Measure(now: 71);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Fact]
    public void ASessionCountsHitchesAndErrorsButNotTheTimeAway()
    {
        var host = new HeadlessHost { Device = new DeviceInfo { Model = "Dinghy", SystemMemoryMegabytes = 4096 } };
        using var game = new HeadlessGame(host: host).EnterLobby().Seconds(30.5f).Frames(1, secondsEach: 2);
        Log.Error("Sprung a leak");
        Log.Warning("Only damp");

        App.SetPaused(true);
        host.Clock.Pass(TimeSpan.FromMinutes(9));
        App.SetPaused(false);
        game.Frames(1);
        App.Quit();

        var started = Assert.Single(game.Events("Performance_Session_Started"));
        Assert.Equal(("mid", "Dinghy"), (started["Device_Tier"], started["Device_Model"]));
        var snapshots = game.Events("Performance_Session_Snapshot");
        Assert.Equal(["periodic", "backgrounded", "quit"], snapshots.Select(snapshot => snapshot["Endpoint"]));
        Assert.Equal(60, (double)snapshots[0]["Average_FPS"], precision: 1);
        string[] counters = ["Worst_Frame_MS", "Hitch_Count", "Low_FPS_Sample_Count", "Error_Count"];
        Assert.Equal([2000d, 1L, 1L, 1L], counters.Select(name => snapshots[^1][name]));
    }
}
