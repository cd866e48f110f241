using System.Diagnostics;
using Xunit.Abstractions;

namespace Saltwake.Desktop.Tests;

/// <summary>Kills the real game as it saves. The variable SALTWAKE_KILLS says how often.</summary>
public sealed class KillTests(ITestOutputHelper output) : IDisposable
{
    private const double LongestDelayInMilliseconds = 12;

    private readonly VirtualDisplay display = new();
    private readonly HeadlessGame headless = HeadlessGame.InLobby(save => SampleSaves.Enrich(save, new Random(1)));
    private readonly Random dice = new(1);

    private enum Occasion
    {
        InTheBackground,
        OnQuitting,
        OnLosingTheFocus,
    }

    public void Dispose()
    {
        headless.Dispose();
        display.Dispose();
    }

    [Fact]
    public void A_kill_during_a_save_leaves_the_old_save_or_the_new()
    {
        App.Quit();
        var kills = int.Parse(Environment.GetEnvironmentVariable("SALTWAKE_KILLS") ?? "3");
        var occasions = Enum.GetValues<Occasion>();
        var oldSavesLeft = 0;
        for (var kill = 0; kill < kills; kill++)
        {
            var before = PrepareSave(occasions[kill % occasions.Length]);
            KillWhileSaving(occasions[kill % occasions.Length]);
            var after = Standing.Of(headless.SaveFile.Load());

            Assert.Empty(headless.Errors);
            Assert.True(after.Keeps(before), $"{before} became {after}");
            if (after == before) oldSavesLeft++;
        }

        output.WriteLine($"{kills} kills: {oldSavesLeft} left the old save and {kills - oldSavesLeft} the new one.");
    }

    /// <summary>An absence earns cash at the next launch, which tells the new save from the old.</summary>
    private Standing PrepareSave(Occasion occasion)
    {
        var save = headless.SaveFile.Load();
        save.offlineTime = 0;
        // A tutorial that is found at its last step is finished, and saved in the background.
        save.finishedTutorial = occasion != Occasion.InTheBackground;
        File.WriteAllText(headless.SavePath, headless.SaveFile.CreateJson(save, useEncryption: true));
        return Standing.Of(save);
    }

    private void KillWhileSaving(Occasion occasion)
    {
        var folder = headless.Host.DataDirectory;
        var delay = TimeSpan.FromMilliseconds(LongestDelayInMilliseconds * Math.Pow(dice.NextDouble(), 3));
        using var watcher = new FileSystemWatcher(folder, DataPersistenceManager.FILE_NAME + "*")
        {
            EnableRaisingEvents = true,
        };
        using var game = new RealGame(folder, "--size 270x480", $"DISPLAY={display.Name}");
        var isKilled = 0;
        watcher.Created += KillSoon;
        watcher.Changed += KillSoon;

        if (occasion != Occasion.InTheBackground) game.WaitForLobby();
        if (occasion == Occasion.OnQuitting) game.Signal("TERM");
        if (occasion == Occasion.OnLosingTheFocus)
        {
            game.Focus();
            game.Unfocus();
        }

        game.WaitForExit();
        Assert.DoesNotContain(game.ErrorLines, line => line.Contains("Error:"));

        void KillSoon(object sender, FileSystemEventArgs change)
        {
            if (Interlocked.Exchange(ref isKilled, 1) == 1) return;
            for (var waited = Stopwatch.StartNew(); waited.Elapsed < delay;) Thread.SpinWait(100);
            try
            {
                game.Kill();
            }
            catch (InvalidOperationException)
            {
                // The change was noticed only after the game had ended and been let go, on the watcher's thread,
                // where a failure would bring down the whole test run.
            }
        }
    }
}
