using Saltwake.Game;

namespace Saltwake.Harness;

/// <summary>The real game without a window, on a hand-driven clock, as fast as the processor allows.</summary>
public sealed class HeadlessGame : IDisposable
{
    public const float FrameSeconds = 1f / 60;

    /// <summary>The screen that every headless game starts on, in pixels: an upright phone's.</summary>
    public const int ScreenWidth = 540, ScreenHeight = 960;

    private const int UsualLoadingFrames = 10;

    // Beyond the usual frames a load waits for another thread, a frame to 5 ms of real time: this allows at least
    // 36 s of it, for a machine that is slow or busy, where 30 s of game time allowed only 9.
    private const float LongestLoadSeconds = 120;

    private readonly List<LogEntry> log = [];

    /// <summary>Prepares a game with an empty data folder; <see cref="Launch"/> starts it.</summary>
    public HeadlessGame(GameOptions? options = null, HeadlessHost? host = null)
    {
        Options = options ?? new GameOptions { Seed = 1 };
        Host = host ?? new HeadlessHost();
        Directory.CreateDirectory(Host.DataDirectory);
        // The game before this one in the process may have left the screen at another size.
        Screen.Resize(ScreenWidth, ScreenHeight);
        Log.Logged += Record;
    }

    public GameOptions Options { get; set; }

    public HeadlessHost Host { get; }

    /// <summary>Holds each frame back until the online service has answered, so that a seed repeats a game.</summary>
    public bool WaitsForService { get; set; } = true;

    /// <summary>The length of all frames so far, over every launch.</summary>
    public double SecondsPlayed { get; private set; }

    /// <summary>A copy of every line logged so far: the online service also logs from the thread pool.</summary>
    public IReadOnlyList<LogEntry> Logged
    {
        get
        {
            lock (log) return [.. log];
        }
    }

    public IEnumerable<string> Errors =>
        Logged.Where(entry => entry.Level == LogLevel.Error).Select(entry => entry.Message);

    /// <summary>The live record, brought up to date with everything that has happened in the game.</summary>
    public GameData Save
    {
        get
        {
            DataPersistenceManager.Instance.CollectState();
            return DataPersistenceManager.Instance.GetGameData();
        }
    }

    /// <summary>The save as it is on disk, to read or to replace.</summary>
    public FileDataHandler SaveFile => new(Host.DataDirectory, DataPersistenceManager.FILE_NAME, !Options.PlainSave);

    public string SavePath => Path.Combine(Host.DataDirectory, DataPersistenceManager.FILE_NAME);

    /// <summary>A loaded game of a player who has finished the tutorial, whose save the caller may edit.</summary>
    public static HeadlessGame InLobby(Action<GameData>? editSave = null) => new HeadlessGame().EnterLobby(editSave);

    public HeadlessGame Launch()
    {
        SaltwakeGame.Launch(Host, Options);
        return this;
    }

    /// <summary>As <see cref="InLobby"/>, for a game with its own options or host.</summary>
    public HeadlessGame EnterLobby(Action<GameData>? editSave = null)
    {
        // The launch sets the clock that a new record reads; the file is first read in the next frame.
        Launch();
        var save = new GameData { finishedTutorial = true };
        // A player without a core upgrade is given a random one, which could change the fleet's numbers.
        save.coreUpgradeProgress["CorePurse"] = new CoreUpgradeProgress { level = 1 };
        editSave?.Invoke(save);
        File.WriteAllText(SavePath, SaveFile.CreateJson(save, !Options.PlainSave));
        return WaitForLobby();
    }

    /// <summary>Runs until the main scene has loaded and what waited for that has had its turn.</summary>
    public HeadlessGame WaitForLobby()
    {
        var frames = 0;
        return Until(LobbyIsLoaded, LongestLoadSeconds).Frames(2);

        bool LobbyIsLoaded()
        {
            // A load that takes this long is waiting for another thread, which needs real time.
            if (++frames > UsualLoadingFrames) Thread.Sleep(5);
            return SaltwakeGame.IsLoaded;
        }
    }

    /// <summary>Quits in good order, or as a power cut would, and launches again into the lobby.</summary>
    public HeadlessGame Restart(bool powerCut = false)
    {
        if (!powerCut) App.Quit();
        return Launch().WaitForLobby();
    }

    public HeadlessGame Frames(int count, float secondsEach = FrameSeconds)
    {
        for (var i = 0; i < count; i++)
        {
            if (WaitsForService) ServicesDelegator.Client.WaitForCalls();
            Host.Clock.Pass(TimeSpan.FromSeconds(secondsEach));
            SecondsPlayed += secondsEach;
            App.RunFrame(secondsEach);
        }

        return this;
    }

    /// <summary>
    /// Lets that much time pass on the host's clocks, in frames of the usual length, whatever the game's time scale.
    /// </summary>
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
            {
                var errors = string.Join('\n', Errors.Take(3));
                throw new TimeoutException($"Not within {withinSeconds} s: {description}\n{errors}");
            }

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
        FileDataHandler.WaitForWrites();
        Log.Logged -= Record;
        Directory.Delete(Host.DataDirectory, recursive: true);
    }

    private void Record(LogEntry entry)
    {
        lock (log) log.Add(entry);
    }
}
