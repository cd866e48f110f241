using System.Diagnostics;

namespace Saltwake.Desktop;

/// <summary>
/// Copies the log to a console on a thread of its own. A console can stop taking text (a selection held in it, a
/// terminal paused with Ctrl+S, a pipe that nobody reads), and the frame that logs must not wait for it. Lines that
/// find the queue full are left out of the console only, and a line in their place says how many.
/// </summary>
internal sealed class ConsoleCopy : IDisposable
{
    /// <summary>A console that falls this far behind has stopped taking text.</summary>
    public const int MostWaitingLines = 2000;

    // A console that has taken no line for this long has stopped, and must not hold up the quit.
    private static readonly TimeSpan PatienceAtQuit = TimeSpan.FromSeconds(1);

    // One that still takes text gets what was logged last, line by line on a loaded machine, but holds up the quit no
    // longer than this.
    private static readonly TimeSpan MostPatienceAtQuit = TimeSpan.FromSeconds(5);

    private readonly TextWriter console;
    // Not a Lock, which cannot be waited on.
    private readonly object gate = new();
    private readonly Queue<string> waiting = new();
    private readonly Thread writer;
    private int leftOut;
    private bool closing;
    private volatile int written;

    public ConsoleCopy(TextWriter console)
    {
        this.console = console;
        writer = new Thread(WriteAll) { IsBackground = true, Name = "Console copy of the log" };
        writer.Start();
    }

    public static string LeftOutNotice(int lines) =>
        $"{lines} lines of the log are not shown here, since the console was not taking them; the log file has them."
        + Environment.NewLine;

    /// <summary>Returns at once, whatever the console is doing.</summary>
    public void Write(string text)
    {
        lock (gate)
        {
            if (closing) return;
            if (waiting.Count >= MostWaitingLines)
            {
                leftOut++;
                return;
            }

            TakeLeftOut();
            waiting.Enqueue(text);
            Monitor.Pulse(gate);
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            closing = true;
            Monitor.Pulse(gate);
        }

        // The patience starts over with each line that the console takes, up to a limit.
        var quitting = Stopwatch.StartNew();
        for (var before = written; !writer.Join(PatienceAtQuit) && written != before;)
        {
            if (quitting.Elapsed >= MostPatienceAtQuit) return;
            before = written;
        }
    }

    private void WriteAll()
    {
        while (Next() is { } text)
        {
            try
            {
                console.Write(text);
                console.Flush();
                written++;
            }
            catch (Exception error) when (StandardError.HasGone(error))
            {
                // A console that has gone away takes nothing more; the log file still has every line.
                return;
            }
        }
    }

    private string? Next()
    {
        lock (gate)
        {
            while (waiting.Count == 0 && leftOut == 0 && !closing) Monitor.Wait(gate);
            // Taken only once the queue is empty, so that one notice counts every line left out meanwhile.
            if (waiting.Count == 0) TakeLeftOut();
            return waiting.TryDequeue(out var text) ? text : null;
        }
    }

    // The notice stands where the lines were left out, after those that were already waiting.
    private void TakeLeftOut()
    {
        if (leftOut == 0) return;
        waiting.Enqueue(LeftOutNotice(leftOut));
        leftOut = 0;
    }
}
