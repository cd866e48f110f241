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
        CheckSettings();
        var host = new DesktopHost(request.DataDirectory);
        using var instanceLock = InstanceLock.Acquire(host.DataDirectory);
        using var signals = new QuitSignals();
        Display.Open();
        using var log = new LogFile(host.DataDirectory);

        SpriteCache.WarmUp();
        using var window = new GameWindow(request.WindowSize ?? Display.FittingWindow(), signals);
        window.Play(host, request.Options);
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
