/*
 * Three parallel ring buffers share one write index, so a slot holds one frame's time, timestamp
 * and temperature. Record overwrites the oldest slot once they are full; Measure walks back from
 * the newest and sorts a copy for the percentiles. Both need times from the same clock, recorded
 * in ascending order, because the walk stops at the first frame that is too old.
 */
namespace Saltwake.Game.Services;

/// <summary>The last minute's frame times and temperatures, in ring buffers that allocate nothing per frame.</summary>
public sealed class RollingFrameWindow
{
    public const float ROLLING_WINDOW_SECONDS = 60;
    /// <summary>
    /// Room for 60 seconds at 240 fps; at higher rates the window covers less than a minute.
    /// </summary>
    public const int MAX_ROLLING_FRAME_SAMPLES = 14400;
    public const float UnknownTemperature = -1;

    private const float HitchMilliseconds = PerformanceChurnTracker.HITCH_THRESHOLD_SECONDS * 1000;

    private readonly float[] rollingFrameTimesMilliseconds = new float[MAX_ROLLING_FRAME_SAMPLES];
    private readonly float[] rollingFrameTimestamps = new float[MAX_ROLLING_FRAME_SAMPLES];
    private readonly float[] rollingTemperatureLevels = new float[MAX_ROLLING_FRAME_SAMPLES];

    // Room to sort the window's frame times in, so that measuring allocates nothing either.
    private readonly float[] sortedFrameTimes = new float[MAX_ROLLING_FRAME_SAMPLES];

    /// <summary>
    /// The next slot to write, so the newest frame sits one before it.
    /// </summary>
    private int rollingFrameWriteIndex;
    private int rollingFrameSampleCount;

    public void Record(float now, float milliseconds, float temperatureLevel)
    {
        rollingFrameTimesMilliseconds[rollingFrameWriteIndex] = milliseconds;
        rollingFrameTimestamps[rollingFrameWriteIndex] = now;
        rollingTemperatureLevels[rollingFrameWriteIndex] = temperatureLevel;
        rollingFrameWriteIndex = (rollingFrameWriteIndex + 1) % MAX_ROLLING_FRAME_SAMPLES;
        rollingFrameSampleCount = Math.Min(rollingFrameSampleCount + 1, MAX_ROLLING_FRAME_SAMPLES);
    }

    public RollingMetrics Measure(float now)
    {
        var count = 0;
        var hitches = 0;
        var hottest = UnknownTemperature;
        for (var age = 1; age <= rollingFrameSampleCount; age++)
        {
            // Adding the size keeps the index from going negative: with the write index at 0, age
            // 1 gives slot 14399.
            var slot = (rollingFrameWriteIndex - age + MAX_ROLLING_FRAME_SAMPLES) % MAX_ROLLING_FRAME_SAMPLES;
            if (rollingFrameTimestamps[slot] < now - ROLLING_WINDOW_SECONDS) break;

            var milliseconds = rollingFrameTimesMilliseconds[slot];
            sortedFrameTimes[count++] = milliseconds;
            if (milliseconds >= HitchMilliseconds) hitches++;
            hottest = Math.Max(hottest, rollingTemperatureLevels[slot]);
        }

        // Only the first count entries belong to this call; those beyond may be left from an
        // earlier one.
        var frames = sortedFrameTimes.AsSpan(0, count);
        frames.Sort();
        return new RollingMetrics(count, Percentile(frames, 95), Percentile(frames, 50), hitches, hottest);
    }

    /// <summary>
    /// Nearest rank, so the result is a frame time that occurred: for 200 frames, 95 percent gives
    /// rank 190, index 189. A single frame gives index 0, and an empty window gives 0.
    /// </summary>
    private static float Percentile(ReadOnlySpan<float> sorted, int percent) =>
        sorted.IsEmpty ? 0 : sorted[(int)Math.Ceiling(sorted.Length * percent / 100.0) - 1];
}

/// <summary>What the rolling window held at one moment. The percentiles are frame times in milliseconds.</summary>
public readonly record struct RollingMetrics(
    int FrameCount, float P95, float P50, int HitchCount, float MaxTemperature);
