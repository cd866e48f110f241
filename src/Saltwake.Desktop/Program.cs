namespace Saltwake.Desktop;

internal static class Program
{
    private static int Main(string[] arguments)
    {
        UserCulture.Read();
        ParentConsole.Attach();
        HomeVariable.IgnoreIfRelative();
        return CommandLine.Run(arguments, Launch);
    }

    private static int Launch(LaunchRequest request)
    {
        try
        {
            return Play(request);
        }
        catch (LaunchException refusal)
        {
            StandardError.TryWriteLine(refusal.Message);
            return 1;
        }
    }

    private static int Play(LaunchRequest request)
    {
        ProcessLimits.Check();
        SpriteCache.WarmUp();

        // The content is the first thing read with the JSON library, whose start-up takes about as long as opening the
        // display, so the two go side by side. Nothing opens a window before the content and the settings have been
        // found usable.
        var contentAndSettings = Task.Run(CheckContentAndSettings);
        var host = new DesktopHost(request.DataDirectory);
        using var instanceLock = InstanceLock.Acquire(host.DataDirectory);
        HeadStart.CompileAsLastTime(host.DataDirectory);
        using var signals = new QuitSignals();
        try
        {
            Display.Open();
        }
        finally
        {
            // Damaged content or unusable settings are the reason given, even when there is no display either.
            contentAndSettings.GetAwaiter().GetResult();
        }
        using var log = new LogFile(host.DataDirectory, host.Clock, Console.Error);
        return LastWords.Around(() =>
        {
            var size = request.WindowSize ?? Display.FittingWindow();
            HeadStart.Begin(host, request.Options, size);
            using var window = new GameWindow(size, signals, host);
            window.Play();
            return 0;
        });
    }

    private static void CheckContentAndSettings()
    {
        try
        {
            InstalledContent.Check();
            GameSettings.Load();
        }
        catch (Exception error) when (error is ContentException or InvalidDataException)
        {
            throw new LaunchException(error.Message);
        }
    }
}
