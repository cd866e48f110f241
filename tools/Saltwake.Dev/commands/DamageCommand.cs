/*
 * Launches the game on a numbered series of damaged states and sums the trials up in one JSON
 * line. Try builds, runs and disposes one DamageTrial per number, so a number that failed can be
 * repeated alone with --first and --trials 1.
 */
using System.CommandLine;
using System.Text.Json;

namespace Saltwake.Dev.Commands;

/// <summary>./dev.sh damage --trials N [--first F] [--play]</summary>
internal static class DamageCommand
{
    public static Command Create()
    {
        var trials = Options.Counted("--trials", "How many launches to make", 100);
        var first =
            Options.Counted("--first", "The number of the first; a number always stands for the same damage", 1);
        var playsAll = new Option<bool>("--play")
        {
            Description = "Go on from the lobby into a run every time, not one time in four",
        };
        var command = new Command("damage", "Launch the game on damaged saves, preference files and remote values")
        {
            trials, first, playsAll,
        };
        command.SetAction(given => Try(given.GetValue(first), given.GetValue(trials), given.GetValue(playsAll)));
        return command;
    }

    private static int Try(int first, int trials, bool playsAll)
    {
        var (played, failed, title) = (0, 0, "");
        // The lambda captures the variable, not its present value, so the watchdog sees the title
        // of the trial in progress; title must be set before Run.
        using var watchdog = new Watchdog(() => title);
        foreach (var number in Enumerable.Range(first, trials))
        {
            using var trial = new DamageTrial(number);
            trial.IsPlayed |= playsAll;
            title = $"Trial {number}, {trial.Description}";
            if (trial.IsPlayed) played++;
            // An empty list of faults means the trial passed; otherwise only the first fault is
            // shown.
            if (trial.Run() is not [var fault, ..]) continue;
            failed++;
            Console.Error.WriteLine($"{title}\n{fault}");
        }

        Console.WriteLine(JsonSerializer.Serialize(new { first, trials, played, failed }));
        return failed == 0 ? 0 : 1;
    }
}
