/*
 * Plays the game on a data folder that is full or read-only and checks what becomes of the save.
 * The headless game's data folder is covered by a small disk, which a test fills or protects once
 * the save it needs is there. One test also runs the real executable on that folder. Saves are
 * compared as raw text, so a rewritten or truncated file shows up.
 */
namespace Saltwake.Desktop.Tests;

public sealed class UnwritableFolderTests : IDisposable
{
    private readonly VirtualDisplay display = new();
    private readonly HeadlessGame headless = new();
    private readonly SmallDisk disk;

    public UnwritableFolderTests() => disk = new SmallDisk(headless.Host.DataDirectory);

    /// <summary>
    /// Null stands for no save at all, so the comparisons also notice a file that should not have
    /// appeared.
    /// </summary>
    private string? SaveText => File.Exists(headless.SavePath) ? File.ReadAllText(headless.SavePath) : null;

    public void Dispose()
    {
        // The app goes first, while its folder is still mounted, and the disk before the headless
        // game beneath it.
        App.Shutdown();
        disk.Dispose();
        headless.Dispose();
        display.Dispose();
    }

    [SmallDiskTheory]
    [InlineData("full", true)]
    [InlineData("full", false)]
    [InlineData("read-only", true)]
    [InlineData("read-only", false)]
    public void The_game_can_be_played_and_the_last_save_stays(string trouble, bool hasPlayedBefore)
    {
        if (hasPlayedBefore) headless.EnterLobby(save => SampleSaves.Enrich(save, new Random(1)));
        App.Quit();
        // Read after quitting and before the trouble starts, so this is what must still be there
        // after both games have run.
        var lastSave = SaveText;
        if (trouble == "full") disk.Fill();
        else disk.Protect();

        using (var game = new RealGame(headless.Host.DataDirectory, "", $"DISPLAY={display.Name}"))
        {
            game.WaitForLobby();
            game.Signal("TERM");
            Assert.Equal(0, game.WaitForExit());
            Assert.Contains(game.ErrorLines, line => line.Contains("Game Save Error"));
        }

        Assert.Null(headless.Launch().WaitForLobby().LeadOn());
        Assert.Null(headless.StartRun().LeadOn());
        Assert.Null(headless.Tap("EvacuateButton").LeadOn());
        Assert.Null(headless.SignUp().LeadOn());
        App.Quit();
        Assert.Equal(lastSave, SaveText);
    }

    // A read-only disk cannot be made while the game holds its files open.
    [SmallDiskFact]
    public void A_way_home_on_a_full_disk_keeps_the_run_until_there_is_room_to_save_it()
    {
        headless.EnterLobby().StartRun();
        MatchManager.Instance.AddCash(5000);
        headless.Tap("EvacuateButton").Seconds(6);
        // Must survive the way home in memory alone, as the disk is full by then.
        var cash = PlayerState.Instance.userCash;
        disk.Fill();

        headless.Tap("HOME").WaitForLobby();
        Assert.Equal(cash, PlayerState.Instance.userCash);
        disk.MakeRoom();

        App.Quit();
        Assert.Equal($"{cash}", headless.SaveFile.Load().userCash);
    }

    [SmallDiskTheory]
    [InlineData("")]
    [InlineData("damaged")]
    public void Saving_works_again_once_there_is_room_and_a_damaged_save_is_kept_until_then(string damage)
    {
        // Gives "7", a proper number, or "damaged7", which cannot be read as one.
        headless.EnterLobby(save => save.userXP = damage + "7");
        App.Shutdown();
        // Copies set aside up to now are removed, so those found at the end were made after the
        // disk filled.
        foreach (var copy in CopiesAside()) File.Delete(copy);
        var lastSave = SaveText;
        disk.Fill();

        headless.Launch().WaitForLobby().StartRun();
        DataPersistenceManager.Instance.SaveGame(false);
        Assert.Equal(lastSave, SaveText);
        disk.MakeRoom();

        Assert.Equal(1, headless.Restart().Save.runsStarted);
        // A sound save leaves no copy, while a damaged one leaves a single copy with its exact
        // text.
        Assert.Equal(damage == "" ? [] : [lastSave!], CopiesAside().Select(File.ReadAllText));

        string[] CopiesAside() => Directory.GetFiles(headless.Host.DataDirectory, "*.unreadable-*");
    }
}
