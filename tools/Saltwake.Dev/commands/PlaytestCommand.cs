/*
 * Has an automatic player play runs and prints one JSON line for each. A plain call goes to
 * Delegate, which starts this same command in child processes with a hidden --worker index and
 * merges their lines; a child goes to Play and plays its own share. Delegate and Play must deal
 * the runs out by the same rule, the run's number less one, modulo jobs. A campaign is played in
 * the calling process.
 */
using System.CommandLine;
using System.Diagnostics;

namespace Saltwake.Dev.Commands;

/// <summary>./dev.sh playtest --runs N --seed S [--chapter C], or --campaign --seed S</summary>
internal static class PlaytestCommand
{
    public static Command Create()
    {
        var runs = Options.Counted("--runs", "How many runs to play", 10);
        var seed = new Option<int>("--seed") { Description = "A seed repeats its runs", DefaultValueFactory = _ => 1 };
        var chapter = Options.Counted("--chapter", "The chapter to play", 1);
        var jobs = Options.Counted("--jobs", "How many processes share the runs", Environment.ProcessorCount);
        var campaign = new Option<bool>("--campaign") { Description = "Play one save through all chapters instead" };
        var unsteered = new Option<bool>("--unsteered") { Description = "Never touch the joystick" };
        var worker = new Option<int?>("--worker") { Hidden = true };
        // This adds to the check for 1 or more that Options.Counted has attached: a chapter exists
        // if its text resource does.
        chapter.Validators.Add(given =>
        {
            var file = ChapterProgressionManager.GetChapterFileName(given.GetValueOrDefault<int>());
            if (!Resources.HasText("Chapters/" + file))
                given.AddError("There is no such chapter.");
        });

        var command = new Command("playtest", "Have an automatic player play runs, and print a JSON line for each")
        {
            runs, seed, chapter, jobs, campaign, unsteered, worker,
        };
        command.SetAction(given =>
        {
            var plan = new Plan(
                given.GetValue(runs), given.GetValue(seed), given.GetValue(chapter), given.GetValue(jobs),
                Steers: !given.GetValue(unsteered));
            // --campaign is tested before --worker, and takes only the seed and the steering from
            // the plan.
            if (given.GetValue(campaign)) return Print(Campaign.Play(plan.Seed, plan.Steers));
            return given.GetValue(worker) is { } index ? Play(plan, index) : Delegate(plan);
        });
        return command;
    }

    /// <summary>Runs this command in a child process, whose lines the caller reads.</summary>
    public static Process Start(string arguments)
    {
        // Arguments are split at every space, so no value may contain one. Only standard output is
        // redirected; a child's errors go straight to the console.
        string[] line = [typeof(PlaytestCommand).Assembly.Location, "playtest", .. arguments.Split(' ')];
        return Process.Start(new ProcessStartInfo("dotnet", line) { RedirectStandardOutput = true })!;
    }

    /// <summary>A process holds one game at a time, so the runs are dealt out to child processes in turn.</summary>
    private static int Delegate(Plan plan)
    {
        // No more processes start than there are runs. With 3 runs and 8 jobs there are three, and
        // run % 8 stays within the list.
        var workers = Enumerable.Range(0, Math.Min(plan.Jobs, plan.Runs))
            .Select(index => StartWorker(plan, index)).ToList();
        // Taking one line from each worker in turn restores the order of the runs: with 5 runs and
        // 2 jobs, worker 0 prints 1, 3, 5 and worker 1 prints 2, 4. This needs exactly one line of
        // standard output per run. A null line means that the worker's output has ended early.
        for (var run = 0; run < plan.Runs; run++)
        {
            if (workers[run % plan.Jobs].StandardOutput.ReadLine() is { } line) Console.WriteLine(line);
            else Console.Error.WriteLine($"Run {run + 1} was lost with its process.");
        }

        workers.ForEach(process => process.WaitForExit());
        return workers.TrueForAll(process => process.ExitCode == 0) ? 0 : 1;
    }

    /// <summary>
    /// The child gets the full numbers of runs and jobs, not its share, because Play picks the
    /// share out of them.
    /// </summary>
    private static Process StartWorker(Plan plan, int index) => Start(
        $"--runs {plan.Runs} --seed {plan.Seed} --chapter {plan.Chapter} --jobs {plan.Jobs} "
        + $"--unsteered {!plan.Steers} --worker {index}");

    /// <summary>
    /// The query is lazy: Print writes each result before it asks for the next, so a process that
    /// dies loses only the runs it has not printed.
    /// </summary>
    private static int Play(Plan plan, int worker) => Print(
        from run in Enumerable.Range(1, plan.Runs)
        where (run - 1) % plan.Jobs == worker
        select Playtest.FromFreshSave(plan.Seed, plan.Chapter, run, plan.Steers));

    private static int Print(IEnumerable<Playtest> results)
    {
        var allWell = true;
        foreach (var result in results)
        {
            Console.WriteLine(result.ToJson());
            foreach (var error in result.ErrorMessages.Distinct())
                Console.Error.WriteLine($"Run {result.Run}: {error}");
            // One bad run settles the exit code, but the rest are still played and printed.
            allWell &= result is { Errors: 0, Stalled: false };
        }

        return allWell ? 0 : 1;
    }

    private sealed record Plan(int Runs, int Seed, int Chapter, int Jobs, bool Steers);
}
