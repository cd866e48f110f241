namespace Saltwake.Desktop;

internal static class Program
{
    private static int Main(string[] arguments) => CommandLine.Run(arguments, request =>
    {
        try
        {
            Play(request);
            return 0;
        }
        catch (LaunchException refusal)
        {
            Console.Error.WriteLine(refusal.Message);
            return 1;
        }
    });

    private static void Play(LaunchRequest request)
    {
        SpriteCache.WarmUp();
        CheckSettings();
        var host = new DesktopHost(request.DataDirectory);
        using var instanceLock = InstanceLock.Acquire(host.DataDirectory);
        HeadStart.CompileAsLastTime(host.DataDirectory);
        using var signals = new QuitSignals();
        Display.Open();
        using var log = new LogFile(host.DataDirectory, host.Clock);

        var size = request.WindowSize ?? Display.FittingWindow();
        using var window = new GameWindow(size, signals, host, HeadStart.Begin(host, request.Options, size));
        window.Play();
    }

    private static void CheckSettings()
    {
        try
        {
            GameSettings.Load();
        }
        catch (InvalidDataException error)
        {
            throw new LaunchException(error.Message);
        }
    }
}
