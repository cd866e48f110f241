/*
 * Plays whole campaigns in parallel child processes and condenses their JSON lines into a Markdown
 * table with one row per chapter. Create ties the options to a parallel query that calls
 * PlayCampaign once per seed, and Report gets the results when all of them are in. Report leans on
 * order: within a campaign the runs stand as they were printed, so a chapter's first entry is the
 * first try and its last entry decides whether the chapter was finished.
 */
using System.CommandLine;
using System.Text.Json;

namespace Saltwake.Dev.Commands;

/// <summary>./dev.sh balance: the table of docs/balance.md.</summary>
internal static class BalanceCommand
{
    public static Command Create()
    {
        var seeds = Options.Counted("--seeds", "Play the campaigns of seeds 1 to this", 10);
        var jobs = Options.Counted("--jobs", "How many campaigns run at once", Environment.ProcessorCount);
        var unsteered = new Option<bool>("--unsteered") { Description = "Never touch the joystick" };
        var command = new Command("balance", "Play whole campaigns and sum them up by chapter")
        {
            seeds, jobs, unsteered,
        };
        // AsOrdered hands the campaigns over in seed order whichever ends first, and the column of
        // runs by seed depends on that.
        command.SetAction(given => Report(
        [
            .. Enumerable.Range(1, given.GetValue(seeds))
                .AsParallel().AsOrdered().WithDegreeOfParallelism(given.GetValue(jobs))
                .Select(seed => PlayCampaign(seed, given.GetValue(unsteered))),
        ]));
        return command;
    }

    private static List<RunLine> PlayCampaign(int seed, bool unsteered)
    {
        using var worker = PlaytestCommand.Start($"--campaign --seed {seed} --unsteered {unsteered}");
        // ReadToEnd returns only when the child closes its output, so this call lasts as long as
        // the campaign.
        var lines = worker.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        return [.. lines.Select(line => JsonSerializer.Deserialize<RunLine>(line, JsonSerializerOptions.Web)!)];
    }

    private static void Report(List<List<RunLine>> campaigns)
    {
        Console.WriteLine("| chapter | finished | runs, by seed | median runs | first run: level | seconds | won |");
        Console.WriteLine("|---|---|---|---|---|---|---|");
        var runs = campaigns.SelectMany(campaign => campaign).ToList();
        foreach (var chapter in runs.Select(run => run.Chapter).Distinct().Order())
        {
            // Campaigns that never reached the chapter drop out here, so played[0] and played[^1]
            // exist and Median gets no empty list. The finished column still divides by the number
            // of all campaigns.
            var tries = campaigns.Select(campaign => campaign.FindAll(run => run.Chapter == chapter))
                .Where(played => played.Count > 0).ToList();
            object[] cells =
            [
                chapter,
                $"{tries.Count(played => played[^1].IsWin)}/{campaigns.Count}",
                string.Join(' ', tries.Select(played => played.Count)),
                Median(tries, played => played.Count),
                Median(tries, played => played[0].Level),
                Median(tries, played => played[0].GameSeconds),
                tries.Count(played => played[0].IsWin),
            ];
            Console.WriteLine($"| {string.Join(" | ", cells)} |");
        }

        Console.WriteLine();
        Console.WriteLine(
            $"{runs.Count} runs, {runs.Sum(run => run.GameSeconds) / 3600.0:0.0} hours of game time, "
            + $"{runs.Sum(run => run.Errors)} errors, {runs.Count(run => run.Stalled)} stalls.");
    }

    private static double Median(List<List<RunLine>> tries, Func<List<RunLine>, int> measure)
    {
        // The two indices meet for an odd count and straddle the middle for an even one: three
        // values use index 1 twice, four use 1 and 2. Dividing by 2.0 keeps the half, so 3 and 4
        // give 3.5.
        var sorted = tries.Select(measure).Order().ToList();
        return (sorted[(sorted.Count - 1) / 2] + sorted[sorted.Count / 2]) / 2.0;
    }

    private sealed record RunLine(int Chapter, string? EndReason, int Level, int GameSeconds, int Errors, bool Stalled)
    {
        public bool IsWin => EndReason == EndReasons.ChapterCompleted;
    }
}
