/*
 * Covers performance reporting at three depths: the tier derived from a device's memory, the
 * rolling window of frame times, and the analytics snapshots of a whole session. The session test
 * drives a headless host whose clock and sensor it controls, so its frame times are exact and the
 * expected figures can be worked out by hand.
 */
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
        // Five places stay free, so the twenty samples below overrun the buffer by fifteen and
        // must replace the oldest. The remaining 900 ms samples are 71 seconds old when measured
        // and must not count.
        for (var i = 0; i < RollingFrameWindow.MAX_ROLLING_FRAME_SAMPLES - 5; i++) window.Record(0, 900, 1);
        for (var i = 20; i >= 1; i--) window.Record(now: 70, milliseconds: i * 10, temperatureLevel: i / 40f);

        // The samples are 10 to 200 ms, recorded from slowest to fastest. Ranked, the 19th of 20
        // is 190 and the 10th is 100; the eleven from 100 to 200 are hitches, and the highest
        // temperature is 20 / 40.
        Assert.Equal(new RollingMetrics(20, P95: 190, P50: 100, HitchCount: 11, 0.5f), window.Measure(now: 71));
        Assert.Equal(new RollingMetrics(0, 0, 0, 0, -1), window.Measure(now: 200));

        var before = GC.GetAllocatedBytesForCurrentThread();
        window.Measure(now: 71);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Fact]
    public void ASessionCountsHitchesAndErrorsButNotTheTimeAway()
    {
        // The sensor reads beyond its range, which the report clamps.
        var device = new DeviceInfo { Model = "Dinghy", SystemMemoryMegabytes = 4096, TemperatureLevel = () => 1.5f };
        var host = new HeadlessHost { Device = device };
        // Frames at 40 a second make up a tenth of the last minute: slow enough to rank, not to count as low.
        using var game = new HeadlessGame(host: host).EnterLobby().Seconds(30.5f).Frames(200, secondsEach: 1 / 40f)
            .Frames(1, secondsEach: 2);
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
        // Only the two-second frame is a hitch and a low sample, and the warning is not counted as
        // an error.
        Assert.Equal([2000d, 1L, 1L, 1L], counters.Select(name => snapshots[^1][name]));
        // The nine minutes away count neither as time in the foreground nor as frames of the last minute.
        Assert.Equal(37.5, (double)snapshots[^1]["Foreground_Seconds"], tolerance: 0.2);
        Assert.Equal(0L, snapshots[^1]["Rolling_60s_Frame_Count"]);
        var lastMinute = snapshots[1];
        // The 200 slow frames are just under a tenth of the total, so they reach the 95th
        // percentile at 25 ms, while the median stays at 1/60 second.
        Assert.Equal(
            (25, 16.67, 1L, 1d),
            (Math.Round((double)lastMinute["Rolling_60s_P95_Frame_MS"], 2),
                Math.Round((double)lastMinute["Rolling_60s_P50_Frame_MS"], 2),
                (long)lastMinute["Rolling_60s_Hitch_Count"], (double)lastMinute["Rolling_60s_Max_Temp_Level"]));
    }
}
