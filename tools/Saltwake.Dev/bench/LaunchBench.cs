using System.Diagnostics;

namespace Saltwake.Dev.Bench;

/// <summary>
/// Starts the real executable and a bare window in turn, and times each until it says that it is ready.
/// </summary>
internal sealed class LaunchBench
{
    private const int Launches = 5;

    // A window's memory settles only after some frames.
    private static readonly TimeSpan SettlingTime = TimeSpan.FromSeconds(1);

    private readonly Samples game = new(Launches);
    private readonly Samples bare = new(Launches);

    public LaunchBench(WindowSize size)
    {
        using var returningPlayer = HeadlessGame.InLobby();
        App.Quit();

        string[] gameArguments =
            ["--data-dir", returningPlayer.Host.DataDirectory, "--size", $"{size.Width}x{size.Height}"];
        for (var i = 0; i < Launches; i++)
        {
            Launch(game, typeof(GameWindow), gameArguments, GameWindow.ReadyMessage);
            BareWindowMegabytes = Launch(
                bare, typeof(BareWindow.BareWindow), [$"{size.Width}", $"{size.Height}"],
                BareWindow.BareWindow.ReadyMessage);
        }
    }

    public double Milliseconds => game.Median;

    public double BareWindowMegabytes { get; }

    public Figure Figure => Figure.Ratio("launchOverWindow", game.Median, bare.Median, "ms", budget: 3);

    /// <summary>Returns the resident megabytes of the process.</summary>
    private static double Launch(Samples samples, Type program, string[] arguments, string readyMessage)
    {
        using var process = new Process();
        process.StartInfo =
            new ProcessStartInfo("dotnet", [program.Assembly.Location, .. arguments]) { RedirectStandardError = true };
        samples.Time(() =>
        {
            process.Start();
            while (process.StandardError.ReadLine() is { } line)
            {
                if (line.EndsWith(readyMessage, StringComparison.Ordinal)) return;
            }

            throw new InvalidOperationException($"{program.Name} ended before it was ready.");
        });

        Thread.Sleep(SettlingTime);
        var megabytes = process.WorkingSet64 / (double)(1 << 20);

        // A quit in good order leaves the data folder as a returning player's would be.
        if (OperatingSystem.IsWindows()) process.Kill();
        else Process.Start("/bin/sh", ["-c", $"kill {process.Id}"]).WaitForExit();
        process.WaitForExit();
        return megabytes;
    }
}
