namespace Saltwake.Engine.Timing;

/// <summary>An iterator that a component runs across frames; see <see cref="Component.StartRoutine"/>.</summary>
public sealed class Routine
{
    // Frame lengths add up with rounding errors, which must not cost a wait an extra frame.
    private const double TimeTolerance = 1e-5;

    private readonly Component owner;
    private IEnumerator<Wait> steps;
    private Stack<IEnumerator<Wait>>? callers;
    private Wait wait;
    private double dueTime;
    private double? carriedFrom;
    private long waitFrame = -1;

    internal Routine(Component owner, IEnumerator<Wait> steps) => (this.owner, this.steps) = (owner, steps);

    public bool IsRunning { get; private set; } = true;

    private bool IsDue => wait.Kind switch
    {
        WaitKind.PhysicsStep or WaitKind.EndOfFrame => true,
        WaitKind.Condition => ((Func<bool>)wait.Subject!)(),

        // A frame or a timed wait that began in this frame lasts until the next, however short it is.
        _ when waitFrame == Time.FrameCount => false,
        WaitKind.GameTime => Time.Now >= dueTime,
        WaitKind.RealTime => Time.UnscaledNow >= dueTime,
        _ => true,
    };

    public void Stop()
    {
        if (!IsRunning) return;
        IsRunning = false;
        owner.Forget(this);
    }

    /// <summary>Goes on if the current wait is over, and queues the routine for its next look.</summary>
    internal void Resume()
    {
        try
        {
            if (IsRunning && IsDue)
            {
                // A timed wait that follows one of game time straight away counts from when that one was due, so
                // that a routine ticking once a second ticks sixty times a minute whatever the frames' lengths.
                carriedFrom = wait.Kind == WaitKind.GameTime ? dueTime + TimeTolerance : null;
                RunToNextWait();
            }

            if (IsRunning) RoutineQueue.For(wait.Kind).Add(this);
        }
        catch (Exception exception) when (ContentException.Behind(exception) is null)
        {
            Stop();
            Log.Exception(exception);
        }
    }

    private void RunToNextWait()
    {
        while (IsRunning)
        {
            if (!steps.MoveNext())
            {
                if (callers is { Count: > 0 }) steps = callers.Pop();
                else Stop();
            }
            else if (steps.Current.Subject is IEnumerator<Wait> inner)
            {
                (callers ??= []).Push(steps);
                steps = inner;
            }
            else
            {
                BeginWait(steps.Current);
                if (wait.Kind != WaitKind.Condition || !IsDue) return;
            }
        }
    }

    private void BeginWait(Wait next)
    {
        wait = next;
        waitFrame = Time.FrameCount;
        var now = next.Kind == WaitKind.RealTime ? Time.UnscaledNow : Time.Now;

        // Only the overshoot of less than one wait is carried, so a long frame never makes a burst of them.
        var start = next.Kind == WaitKind.GameTime && carriedFrom is { } carried && carried + next.Duration > now
            ? carried
            : now;
        carriedFrom = null;
        dueTime = start + next.Duration - TimeTolerance;
    }
}
