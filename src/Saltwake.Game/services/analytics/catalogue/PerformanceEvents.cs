/*
 * Sends a performance session's opening event and its snapshots through AnalyticsDelegator.
 * Nothing is measured or kept here: the caller supplies the figures, and only the device details
 * are read on the spot. The session id is what joins a snapshot to its opening event, so the
 * caller must pass the same one to both.
 */
namespace Saltwake.Game.Services;

/// <summary>The events that tell how smoothly the game runs, and on what.</summary>
public static class PerformanceEvents
{
    public static void PerformanceSessionStarted(
        this AnalyticsDelegator sink, string sessionId, float launchSeconds, string deviceTier) =>
        sink.LogAnalyticsEvent("Performance_Session_Started", new()
        {
            { "Performance_Session_Id", sessionId },
            { "Launch_Seconds", launchSeconds },
            { "Device_Tier", deviceTier },
            { "Device_Model", App.Host.Device.Model },
            { "Operating_System", App.Host.Device.OperatingSystem },
            { "Graphics_Device", App.Host.Device.GraphicsDevice },
            { "System_Memory_MB", App.Host.Device.SystemMemoryMegabytes },
            { "Graphics_Memory_MB", App.Host.Device.GraphicsMemoryMegabytes },
        });

    /// <summary>
    /// Mixes two spans: the plain figures come first, and those named "Rolling_60s" describe a
    /// moving window. The sixty seconds exist here only in the parameter names, so a caller that
    /// changes its window makes the names untrue. With fifteen arguments, many of them neighbouring
    /// numbers of one type, a swapped pair still compiles; check the order against the names below.
    /// </summary>
    public static void PerformanceSessionSnapshot(
        this AnalyticsDelegator sink, string sessionId, string endpoint, float foregroundSeconds, int frameSamples,
        float averageFps, float worstFrameMilliseconds, int hitchCount, int lowFpsSampleCount,
        long peakAllocatedMemoryBytes, int errorCount, int rollingFrameCount, float rollingP95FrameMilliseconds,
        float rollingP50FrameMilliseconds, int rollingHitchCount, float rollingMaxTemperatureLevel) =>
        sink.LogAnalyticsEvent("Performance_Session_Snapshot", new()
        {
            { "Performance_Session_Id", sessionId },
            { "Endpoint", endpoint },
            { "Foreground_Seconds", foregroundSeconds },
            { "Frame_Samples", frameSamples },
            { "Average_FPS", averageFps },
            { "Worst_Frame_MS", worstFrameMilliseconds },
            { "Hitch_Count", hitchCount },
            { "Low_FPS_Sample_Count", lowFpsSampleCount },
            { "Peak_Allocated_Memory_Bytes", peakAllocatedMemoryBytes },
            { "Error_Count", errorCount },
            { "Rolling_60s_Frame_Count", rollingFrameCount },
            { "Rolling_60s_P95_Frame_MS", rollingP95FrameMilliseconds },
            { "Rolling_60s_P50_Frame_MS", rollingP50FrameMilliseconds },
            { "Rolling_60s_Hitch_Count", rollingHitchCount },
            { "Rolling_60s_Max_Temp_Level", rollingMaxTemperatureLevel },
        });
}
