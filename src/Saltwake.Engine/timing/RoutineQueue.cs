/*
 * Keeps routines until their moment comes; those waiting on time or a condition sit in Frame and
 * are looked at on each run.
 */
namespace Saltwake.Engine.Timing;

/// <summary>The routines that wait for one moment of the frame.</summary>
internal sealed class RoutineQueue
{
    public static readonly RoutineQueue Frame = new();
    public static readonly RoutineQueue PhysicsStep = new();
    public static readonly RoutineQueue EndOfFrame = new();

    private List<Routine> waiting = [];
    private List<Routine> resuming = [];

    public static RoutineQueue For(WaitKind kind) => kind switch
    {
        WaitKind.PhysicsStep => PhysicsStep,
        WaitKind.EndOfFrame => EndOfFrame,
        _ => Frame,
    };

    public void Add(Routine routine) => waiting.Add(routine);

    /// <summary>
    /// Swaps the lists first, so a routine that queues itself again while resuming waits for the
    /// next run.
    /// </summary>
    public void Run()
    {
        (waiting, resuming) = (resuming, waiting);
        foreach (var routine in resuming) routine.Resume();
        resuming.Clear();
    }
}
