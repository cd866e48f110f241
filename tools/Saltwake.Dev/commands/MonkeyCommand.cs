/*
 * Plays the game at random from a seed for a span of game time and reports what broke. Faults and
 * the optional list of controls go to standard error, which leaves standard output to the JSON
 * line, and the exit code is 1 if there was any fault.
 */
using System.CommandLine;

namespace Saltwake.Dev.Commands;

/// <summary>./dev.sh monkey --seed S --minutes M</summary>
internal static class MonkeyCommand
{
    private const int MostFaultsShown = 10;

    public static Command Create()
    {
        var seed = new Option<int>("--seed")
        {
            Description = "The same seed gives the same play",
            DefaultValueFactory = _ => 1,
        };
        var minutes = Options.Counted("--minutes", "How much game time to play", 5);
        var listsControls = new Option<bool>("--controls") { Description = "List the controls that were pressed" };
        var command = new Command("monkey", "Play at random, and print a JSON line of what broke")
        {
            seed, minutes, listsControls,
        };
        command.SetAction(given => Play(given.GetValue(seed), given.GetValue(minutes), given.GetValue(listsControls)));
        return command;
    }

    private static int Play(int seed, int minutes, bool listsControls)
    {
        using var watchdog = new Watchdog(() => $"Seed {seed}.");
        var report = Monkey.Play(seed, minutes);
        // The limit applies to the display alone: 25 faults print ten lines here, and the exit
        // code still goes by the full count.
        foreach (var fault in report.Faults.Take(MostFaultsShown)) Console.Error.WriteLine(fault);
        // The filter ignores its item and lets through all controls or none, depending on
        // --controls.
        foreach (var (path, presses) in report.Presses.Where(_ => listsControls).OrderBy(control => control.Key))
            Console.Error.WriteLine($"{presses,5} {path}");
        Console.WriteLine(report.ToJson());
        return report.Faults.Count == 0 ? 0 : 1;
    }
}
