/*
 * Plays 50 short runs in one game, timing each return to the lobby with drawing included. The
 * median return is set against the launch time, and the final heap against the heap after the
 * early runs.
 */
namespace Saltwake.Dev.Bench;

/// <summary>
/// Short runs one after another: how long the way home takes, and whether a run leaves anything behind.
/// </summary>
internal static class ReloadBench
{
    private const int EarlyRuns = 5;
    private const int Runs = 50;
    private const float RunSeconds = 15;

    public static IEnumerable<Figure> Run(Studio studio, double launchMilliseconds)
    {
        using var game = HeadlessGame.InLobby();
        var reloads = new Samples(Runs);
        var earlyHeap = 0.0;
        for (var run = 1; run <= Runs; run++)
        {
            game.StartRun().Seconds(RunSeconds);
            GameOverManager.Instance.EndGame(EndReasons.Evacuated);
            game.Seconds(1);
            studio.ShowGame();

            reloads.Time(() => GoHome(game, studio));
            // Taken after five runs, so that what the first ones load once does not count as
            // growth.
            if (run == EarlyRuns) earlyHeap = LiveMegabytes();
        }

        return
        [
            Figure.Ratio("reloadOverLaunch", reloads.Median, launchMilliseconds, "ms", budget: 0.2),
            Figure.Ratio("heapGrowth", LiveMegabytes(), earlyHeap, "MB", budget: 1.1),
        ];
    }

    /// <summary>
    /// Runs at least one frame before asking whether the scene is loaded, then draws every frame
    /// until it is.
    /// </summary>
    private static void GoHome(HeadlessGame game, Studio studio)
    {
        GameOverManager.Instance.BackToHome();
        do
        {
            game.Frames(1);
            studio.ShowGame();
        }
        while (!SaltwakeGame.IsLoaded);
    }

    /// <summary>
    /// Collects first, so that only reachable objects count.
    /// </summary>
    private static double LiveMegabytes() => GC.GetTotalMemory(forceFullCollection: true) / (double)(1 << 20);
}
