namespace Saltwake.Backend;

/// <summary>Runs calls in the background and completes their tasks on the game's thread, between frames.</summary>
internal sealed class CallQueue
{
    private readonly List<(Task Work, Action Complete)> pending = [];

    public Task Run(Func<Task> call) => Run(async () =>
    {
        await call().ConfigureAwait(false);
        return true;
    });

    public Task<T> Run<T>(Func<Task<T>> call)
    {
        var work = Task.Run(call);
        var outcome = new TaskCompletionSource<T>();
        pending.Add((work, () => outcome.SetFromTask(work)));
        return outcome.Task;
    }

    /// <summary>Completes the finished calls in the order made. Calls made meanwhile wait their turn.</summary>
    public void Deliver()
    {
        for (int index = 0, left = pending.Count; left > 0; left--)
        {
            var (work, complete) = pending[index];
            if (work.IsCompleted)
            {
                pending.RemoveAt(index);
                complete();
            }
            else
            {
                index++;
            }
        }
    }

    /// <summary>Blocks until every call has finished, well or badly, or the time is up.</summary>
    public void Wait(TimeSpan limit)
    {
        // WaitAny, since waiting on the task itself would throw the first failure, which is its caller's to hear.
        if (pending.Count > 0) Task.WaitAny([Task.WhenAll(pending.Select(call => call.Work))], limit);
    }
}
