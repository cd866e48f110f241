using System.CommandLine;
using Newtonsoft.Json;
using Saltwake.Dev.Bench;

namespace Saltwake.Dev.Commands;

/// <summary>./dev.sh bench</summary>
internal static class BenchCommand
{
    // The window shows the headless game's screen, so the two must be of one size.
    private static readonly WindowSize Size = new(HeadlessGame.ScreenWidth, HeadlessGame.ScreenHeight);

    public static Command Create()
    {
        var command = new Command("bench", "Measure speed and memory, each against a bare floor");
        command.SetAction(_ => Run());
        return command;
    }

    private static void Run()
    {
        Console.WriteLine($"{"key",-22}{"measured",10}{"at most",9}");
        var figures = new Dictionary<string, double>();
        foreach (var figure in Measure())
        {
            Console.WriteLine(figure);
            figures[figure.Key] = Math.Round(figure.Value, 3);
        }

        Console.WriteLine(JsonConvert.SerializeObject(figures));
    }

    private static IEnumerable<Figure> Measure()
    {
        using var studio = new Studio(Size);
        var launch = new LaunchBench(Size);
        yield return launch.Figure;

        // Frames come before the larger battles, whose memory would count against them.
        foreach (var figure in FrameBench.Run(studio, launch.BareWindowMegabytes)) yield return figure;
        foreach (var figure in ReloadBench.Run(studio, launch.Milliseconds)) yield return figure;
        foreach (var figure in StepBench.Run()) yield return figure;
    }
}
