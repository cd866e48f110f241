/*
 * Hosts the engine for tests by hand-stepping it: the constructor launches it on a new temporary
 * data directory with a fixed seed, Frames advances it at a fixed step, and Dispose shuts it down.
 * Messages logged as errors gather in Errors along the way.
 */
namespace Saltwake.Engine.Tests;

/// <summary>The bare engine with an empty, open scene.</summary>
internal sealed class TestEngine : IHost, IDisposable
{
    public const float FrameSeconds = 1f / 60;

    public TestEngine()
    {
        // Subscribed before the launch, so that an error logged during it is recorded too.
        Log.Logged += Record;
        Screen.Resize(540, 960);
        App.Launch(this, seed: 1);
    }

    public List<string> Errors { get; } = [];

    public string DataDirectory { get; } = Directory.CreateTempSubdirectory("saltwake-").FullName;

    public bool IsDevelopmentBuild => false;

    public string SystemLanguage => "English";

    public bool IsNetworkReachable => true;

    public TimeProvider Clock => TimeProvider.System;

    public void OpenLink(string address) => throw new NotSupportedException();

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++) App.RunFrame(FrameSeconds);
    }

    /// <summary>
    /// Rounds to whole frames, so 0.1 s is 6 frames even if the division lands just below 6.
    /// </summary>
    public void Seconds(float seconds) => Frames((int)MathF.Round(seconds / FrameSeconds));

    public void Dispose()
    {
        // Shut down while Record still listens, and before the directory goes.
        App.Shutdown();
        Log.Logged -= Record;
        Directory.Delete(DataDirectory, recursive: true);
    }

    private void Record(LogEntry entry)
    {
        if (entry.Level == LogLevel.Error) Errors.Add(entry.Message);
    }
}
