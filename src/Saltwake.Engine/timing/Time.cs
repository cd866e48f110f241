namespace Saltwake.Engine.Timing;

/// <summary>The clocks: game time, which the time scale bends; unscaled time; real time; and the wall clock.</summary>
public static class Time
{
    public const float PhysicsStep = 0.02f;

    // After a hitch the game slows down for a moment instead of running a pile of physics steps.
    private const float LongestGameFrame = 0.1f;

    private static double unstepped;
    private static long launchStamp;

    /// <summary>Game seconds for each real second. Every scene starts at 1.</summary>
    public static float Scale { get; set; } = 1;

    /// <summary>
    /// Game seconds since the launch, in double precision: in single precision the clock would move in steps longer
    /// than a frame after a day or two of an open game, and everything that moves by it would judder.
    /// </summary>
    public static double Now { get; private set; }

    /// <summary>Game seconds in this frame.</summary>
    public static float Delta { get; private set; }

    /// <summary>Real seconds that the game has been running, pauses of the application left out.</summary>
    public static double UnscaledNow { get; private set; }

    public static float UnscaledDelta { get; private set; }

    /// <summary>
    /// Real seconds since the launch by the host's steady clock. Unlike unscaled time, it goes on in the background
    /// and is not smoothed, so it is the one to measure the player's time and the frames' lengths by.
    /// </summary>
    public static double Realtime => Provider.GetElapsedTime(launchStamp).TotalSeconds;

    public static long FrameCount { get; private set; }

    public static TimeProvider Provider { get; private set; } = TimeProvider.System;

    public static DateTimeOffset UtcNow => Provider.GetUtcNow();

    /// <summary>How far game time has come from the last physics step towards the next, from 0 to 1.</summary>
    public static float StepFraction => (float)(unstepped / PhysicsStep);

    internal static void Begin(TimeProvider provider)
    {
        Provider = provider;
        launchStamp = provider.GetTimestamp();
        Scale = 1;
        Now = UnscaledNow = unstepped = Delta = UnscaledDelta = FrameCount = 0;
    }

    internal static void Advance(float elapsed)
    {
        FrameCount++;
        UnscaledDelta = elapsed;
        Delta = Math.Min(elapsed, LongestGameFrame) * Scale;
        UnscaledNow += UnscaledDelta;
        Now += Delta;
        unstepped += Delta;
    }

    internal static bool TakePhysicsStep()
    {
        if (unstepped < PhysicsStep) return false;
        unstepped -= PhysicsStep;
        return true;
    }
}
