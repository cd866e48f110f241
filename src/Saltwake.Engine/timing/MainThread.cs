using System.Collections.Concurrent;

namespace Saltwake.Engine.Timing;

/// <summary>Brings the continuations of awaited tasks back to the game's thread, once a frame.</summary>
public sealed class MainThread : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> posted = [];

    /// <summary>Lets a task run on with nobody waiting for it. Its failure is logged.</summary>
    public static async void Forget(Task task)
    {
        try
        {
            await task;
        }
        catch (Exception exception) when (ContentException.Behind(exception) is null)
        {
            Log.Exception(exception);
        }
    }

    public override void Post(SendOrPostCallback d, object? state) => posted.Enqueue((d, state));

    public override SynchronizationContext CreateCopy() => this;

    internal void RunPosted()
    {
        // What is posted meanwhile waits for the next frame, so a loop that yields cannot hold up this one.
        for (var left = posted.Count; left > 0 && posted.TryDequeue(out var next); left--)
        {
            try
            {
                next.Callback(next.State);
            }
            catch (Exception exception) when (ContentException.Behind(exception) is null)
            {
                Log.Exception(exception);
            }
        }
    }
}
