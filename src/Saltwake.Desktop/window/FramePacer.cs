using System.Diagnostics;

namespace Saltwake.Desktop;

/// <summary>Holds the loop to a frame rate and tells how long each frame lasted.</summary>
internal sealed class FramePacer
{
    // A sleep may overrun by a millisecond or so; the last stretch is spent yielding instead.
    private const double SleepMargin = 0.0015;

    private readonly Stopwatch clock = new();
    private readonly FrameSmoother smoother = new();
    private double frameStart;
    private double deadline;

    /// <summary>The seconds that the coming frame is to advance the game by.</summary>
    public float Elapsed { get; private set; }

    private double Now => clock.Elapsed.TotalSeconds;

    /// <param name="frameRate">Frames a second at most; 0 or less for no limit.</param>
    public void WaitForNextFrame(int frameRate)
    {
        // The clock starts with the first frame; starting it again does nothing.
        clock.Start();
        if (frameRate > 0) WaitForDeadline(1.0 / frameRate);

        var now = Now;
        Elapsed = smoother.Smooth((float)(now - frameStart));
        frameStart = now;
    }

    private void WaitForDeadline(double period)
    {
        // Deadlines follow one another, so that overruns do not add up; after a late frame they start afresh.
        deadline = Math.Max(deadline + period, Now);

        var sleep = deadline - Now - SleepMargin;
        if (sleep > 0) Thread.Sleep(TimeSpan.FromSeconds(sleep));
        while (Now < deadline) Thread.Yield();
    }
}
