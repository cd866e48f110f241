using System.Runtime;

namespace Saltwake.Desktop;

/// <summary>
/// Boots the game on a worker thread while the main thread opens the window, which takes about as long. The game
/// belongs to the worker until the task has ended, and to the main thread from then on.
/// </summary>
internal static class HeadStart
{
    // Enough to pass the three scenes. A slow online service is waited for in the window, behind the overlay.
    private const int MostFrames = 8;
    private const float FrameSeconds = 1f / 60;

    // The boot under way, and the host whose graphics card it may be waiting to hear of.
    private static Task booting = Task.CompletedTask;
    private static DesktopHost? bootingHost;

    /// <summary>Has a spare core compile the methods that the last launch needed, before this one needs them.</summary>
    public static void CompileAsLastTime(string dataDirectory)
    {
        ProfileOptimization.SetProfileRoot(dataDirectory);
        ProfileOptimization.StartProfile("launch.profile");
    }

    public static void Begin(DesktopHost host, GameOptions options, WindowSize size)
    {
        bootingHost = host;
        booting = Task.Factory.StartNew(
            () =>
            {
                Screen.Resize(size.Width, size.Height);
                SaltwakeGame.Launch(host, options);
                for (var frame = 0; frame < MostFrames && !SaltwakeGame.IsLoaded; frame++) App.RunFrame(FrameSeconds);

                // The first picture needs some thirty sprites at once, which all cores rasterise side by side.
                RasterAhead.For(() => App.Draw());
            },
            TaskCreationOptions.LongRunning);
    }

    /// <summary>Waits for the boot to end, and throws its failure if it failed.</summary>
    public static void Join() => booting.GetAwaiter().GetResult();

    /// <summary>
    /// Waits for the boot to end, well or badly, so that the calling thread may take the game over, as the window does
    /// and as the loss of the display does before the window has. A window that never opened has no card to name, and
    /// the boot may be waiting to hear so. The boot's failure is the window's to throw.
    /// </summary>
    public static void Finish()
    {
        bootingHost?.NameGraphicsCard(null);
        booting.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing).GetAwaiter().GetResult();
    }
}
