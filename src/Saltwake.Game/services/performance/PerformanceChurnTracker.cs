/*
 * Turns frame times into session totals, one-second samples and a rolling window, and reports them
 * to analytics. BeginSession waits for the save to load and then turns tracking on; from there
 * OnFrame times each frame and MeasureFrame feeds the counters. Snapshots go out after 30 seconds
 * of measured frames, on pausing and on quitting. The totals are not reset between snapshots, so
 * each one covers the session so far, while the window's figures cover the last minute at most.
 */
namespace Saltwake.Game.Services;

/// <summary>Measures how smoothly a scene runs once it has loaded, and reports it to analytics.</summary>
public sealed class PerformanceChurnTracker : Component
{
    /// <summary>
    /// Inclusive, and shared with RollingFrameWindow, so the session's and the window's hitch
    /// counts use one limit.
    /// </summary>
    public const float HITCH_THRESHOLD_SECONDS = 0.1f;
    public const float LOW_FPS_THRESHOLD = 30;
    public const float SAMPLE_INTERVAL_SECONDS = 1;
    public const float SNAPSHOT_INTERVAL_SECONDS = 30;

    private const int MidTierMegabytes = 3000;
    private const int HighTierMegabytes = 6000;

    private readonly string performanceSessionId = Guid.NewGuid().ToString("N");
    private readonly RollingFrameWindow window = new();
    private Func<float>? thermometer;
    private double launchRealtime;
    private float gameLoadedSeconds;
    private double foregroundStartRealtime;
    /// <summary>
    /// Holds only finished foreground stretches; ForegroundSeconds adds the one under way. With 40
    /// seconds stored and a resume 5 seconds ago, it gives 45.
    /// </summary>
    private float accumulatedForegroundSeconds;
    private float trackedFrameSeconds;
    private double lastFrameRealtime;
    private float snapshotElapsedSeconds;
    private float sampledFrameSeconds;
    private int sampledFrameCount;
    private float worstFrameSeconds;
    private int frameSamples;
    private int renderedFrameCount;
    private int hitchCount;
    private int lowFpsSampleCount;
    private int errorCount;
    private long peakAllocatedMemoryBytes;
    private bool isPaused;
    private bool isTracking;
    /// <summary>
    /// False until one frame has set lastFrameRealtime, and again after a resume, so the first
    /// difference is not measured.
    /// </summary>
    private bool hasFrameTimingBaseline;

    private float ForegroundSeconds =>
        accumulatedForegroundSeconds + (isPaused ? 0 : (float)(Time.Realtime - foregroundStartRealtime));

    /// <summary>
    /// The unknown value, -1, lies outside the clamped range of 0 to 1, so it cannot be mistaken
    /// for a reading.
    /// </summary>
    private float TemperatureLevel =>
        thermometer is null ? RollingFrameWindow.UnknownTemperature : Math.Clamp(thermometer(), 0, 1);

    /// <summary>
    /// The arms are tried in order and the bounds are exclusive: 2999 is low, 3000 is mid and 6000
    /// is high.
    /// </summary>
    public static string DeviceTier(int systemMemoryMegabytes) => systemMemoryMegabytes switch
    {
        < 0 => "unknown",
        < MidTierMegabytes => "low",
        < HighTierMegabytes => "mid",
        _ => "high",
    };

    protected override void OnWake()
    {
        launchRealtime = Time.Realtime;
        Log.Logged += CountErrors;
    }

    protected override void OnStart() => StartRoutine(BeginSession());

    /// <summary>
    /// The log's event would otherwise keep a destroyed tracker referenced and counting.
    /// </summary>
    protected override void OnDestroyed() => Log.Logged -= CountErrors;

    protected override void OnFrame()
    {
        if (!isTracking || isPaused) return;

        // The time before the first frame was spent loading, or in the background.
        var now = Time.Realtime;
        // Subtracted as doubles and only then narrowed, so a long uptime does not coarsen the
        // frame time.
        var seconds = (float)(now - lastFrameRealtime);
        lastFrameRealtime = now;
        if (hasFrameTimingBaseline && seconds > 0) MeasureFrame(seconds, now);
        hasFrameTimingBaseline = true;
    }

    protected override void OnAppPaused(bool paused)
    {
        if (!isTracking || paused == isPaused) return;

        if (paused)
        {
            LeaveForeground("backgrounded");
            return;
        }

        // Dropping the baseline keeps the time in the background from counting as one enormous
        // frame.
        hasFrameTimingBaseline = isPaused = false;
        foregroundStartRealtime = Time.Realtime;
    }

    protected override void OnAppQuit()
    {
        // After a pause this adds no time, since ForegroundSeconds then returns just the stored
        // total.
        if (isTracking) LeaveForeground("quit");
    }

    private IEnumerator<Wait> BeginSession()
    {
        yield return Wait.Until(() => DataPersistenceManager.Instance.OrNull() is { gameLoaded: true });
        // Not asked earlier: a host may still be describing the device while the game loads.
        thermometer = App.Host.Device.TemperatureLevel;
        // Frames are measured from here on, even while the wait for analytics below is still
        // running.
        isTracking = true;
        foregroundStartRealtime = Time.Realtime;
        gameLoadedSeconds = (float)(foregroundStartRealtime - launchRealtime);

        if (!App.Host.IsDevelopmentBuild) yield return Wait.Until(() => AnalyticsDelegator.Instance.isInitialized);
        var tier = DeviceTier(App.Host.Device.SystemMemoryMegabytes);
        AnalyticsDelegator.Instance.PerformanceSessionStarted(performanceSessionId, gameLoadedSeconds, tier);
    }

    private void MeasureFrame(float seconds, double now)
    {
        renderedFrameCount++;
        trackedFrameSeconds += seconds;
        worstFrameSeconds = Math.Max(worstFrameSeconds, seconds);
        window.Record((float)now, seconds * 1000, TemperatureLevel);

        snapshotElapsedSeconds += seconds;
        if (snapshotElapsedSeconds >= SNAPSHOT_INTERVAL_SECONDS) SendSnapshot("periodic");
        if (seconds >= HITCH_THRESHOLD_SECONDS) hitchCount++;

        sampledFrameCount++;
        sampledFrameSeconds += seconds;
        if (sampledFrameSeconds >= SAMPLE_INTERVAL_SECONDS) CloseSample();
    }

    private void CloseSample()
    {
        frameSamples++;
        // The divisor is at least one second here. For example, 29 frames in 1.01 seconds give
        // about 28.7 fps, a low sample; a single frame of 2 seconds closes a sample at 0.5 fps.
        if (sampledFrameCount / sampledFrameSeconds < LOW_FPS_THRESHOLD) lowFpsSampleCount++;
        SampleMemory();
        (sampledFrameCount, sampledFrameSeconds) = (0, 0);
    }

    private void LeaveForeground(string endpoint)
    {
        // Must come before isPaused is set: once paused, the property leaves out the current
        // stretch, which would be lost.
        accumulatedForegroundSeconds = ForegroundSeconds;
        isPaused = true;
        SendSnapshot(endpoint);
    }

    private void SendSnapshot(string endpoint)
    {
        // Any snapshot restarts the interval, so a periodic one follows 30 measured seconds after
        // the latest of whatever kind.
        snapshotElapsedSeconds = 0;
        SampleMemory();
        // An average over the whole session: 1800 frames in 30 seconds give 60. It is zero before
        // any frame has been measured.
        var averageFps = trackedFrameSeconds > 0 ? renderedFrameCount / trackedFrameSeconds : 0;
        var rolling = window.Measure((float)Time.Realtime);
        AnalyticsDelegator.Instance.PerformanceSessionSnapshot(
            performanceSessionId, endpoint, ForegroundSeconds, frameSamples, averageFps, worstFrameSeconds * 1000,
            hitchCount, lowFpsSampleCount, peakAllocatedMemoryBytes, errorCount,
            rolling.FrameCount, rolling.P95, rolling.P50, rolling.HitchCount, rolling.MaxTemperature);
    }

    /// <summary>
    /// Reads the managed heap without forcing a collection, which could itself cause a hitch. Peaks
    /// between samples go unseen.
    /// </summary>
    private void SampleMemory() =>
        peakAllocatedMemoryBytes = Math.Max(peakAllocatedMemoryBytes, GC.GetTotalMemory(forceFullCollection: false));

    // Saves are checked off the main thread, and their errors are counted from there.
    private void CountErrors(LogEntry entry)
    {
        if (entry.Level == LogLevel.Error) Interlocked.Increment(ref errorCount);
    }
}
