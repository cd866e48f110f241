using Saltwake.Game;

namespace Saltwake.Harness;

/// <summary>The real game without a window, on a hand-driven clock, as fast as the processor allows.</summary>
public sealed class HeadlessGame : IDisposable
{
    public const float FrameSeconds = 1f / 60;

    private readonly List<LogEntry> log = [];

    /// <summary>Prepares a game with an empty data folder; <see cref="Launch"/> starts it.</summary>
    public HeadlessGame(GameOptions? options = null, HeadlessHost? host = null)
    {
        Options = options ?? new GameOptions { Seed = 1 };
        Host = host ?? new HeadlessHost();
        Directory.CreateDirectory(Host.DataDirectory);
        Screen.Resize(540, 960);
        Log.Logged += Record;
    }

    public GameOptions Options { get; set; }

    public HeadlessHost Host { get; }

    /// <summary>Every line logged so far.</summary>
    public IReadOnlyList<LogEntry> Logged => log;

    public IEnumerable<string> Errors => log.Where(entry => entry.Level == LogLevel.Error).Select(entry => entry.Message);

    public HeadlessGame Launch()
    {
        SaltwakeGame.Launch(Host, Options);
        return this;
    }

    public HeadlessGame Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Host.Clock.Now += TimeSpan.FromSeconds(FrameSeconds);
            App.RunFrame(FrameSeconds);
        }

        return this;
    }

    /// <summary>Lets that much real time pass.</summary>
    public HeadlessGame Seconds(float seconds) => Frames((int)MathF.Round(seconds / FrameSeconds));

    /// <summary>Runs frames until the condition holds, and fails with the logged errors if it never does.</summary>
    public HeadlessGame Until(
        Func<bool> condition,
        float withinSeconds = 30,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string description = "")
    {
        for (var waited = 0f; !condition(); waited += FrameSeconds)
        {
            if (waited > withinSeconds)
                throw new TimeoutException($"Not within {withinSeconds} s: {description}\n{string.Join('\n', Errors.Take(3))}");
            Frames(1);
        }

        return this;
    }

    /// <summary>Hands the game one input event and runs the frame that sees it.</summary>
    public HeadlessGame Send(InputEvent input)
    {
        App.Post(input);
        return Frames(1);
    }

    public void Dispose()
    {
        App.Shutdown();
        Log.Logged -= Record;
        Directory.Delete(Host.DataDirectory, recursive: true);
    }

    private void Record(LogEntry entry)
    {
        lock (log) log.Add(entry);
    }
}
