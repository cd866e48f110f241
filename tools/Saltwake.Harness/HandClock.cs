namespace Saltwake.Harness;

/// <summary>Clocks set by hand: a wall clock that may jump either way, and a steady clock that only goes on.</summary>
public sealed class HandClock : TimeProvider
{
    private long steadyTicks;

    public DateTimeOffset Now { get; set; } = new(2026, 3, 2, 9, 0, 0, TimeSpan.Zero);

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    /// <summary>Lets that much time pass on both clocks.</summary>
    public void Pass(TimeSpan span)
    {
        Now += span;
        steadyTicks += span.Ticks;
    }

    public override DateTimeOffset GetUtcNow() => Now;

    public override long GetTimestamp() => steadyTicks;
}
