using Saltwake.Game;

namespace Saltwake.Harness;

/// <summary>
/// Notices when progress that the game should have kept is gone, from the disk or from the next scene.
/// </summary>
internal sealed class SaveWatch(HeadlessGame game, Action<string> reportLoss)
{
    private Standing? safe;
    private DataPersistenceManager? manager;
    private PlayerState? wallet;
    private int linesRead;

    /// <summary>Call it often: it compares each newly loaded scene with what came before.</summary>
    public void Look()
    {
        if (!SaltwakeGame.IsLoaded || manager == DataPersistenceManager.Instance) return;
        ExcuseTakeover();
        if (wallet?.userXP > PlayerState.Instance.userXP) reportLoss("A change of scene cost experience.");
        (manager, wallet) = (DataPersistenceManager.Instance, PlayerState.Instance);
        manager.OnGameReset += () => (safe, wallet) = (null, null);
        CheckDisk();
        if (safe is not null && !Standing.Of(game.Save).Keeps(safe))
            reportLoss($"The game loaded {Standing.Of(game.Save)} from {safe}.");
    }

    /// <summary>Does something after which the disk must hold everything that the player has.</summary>
    public void ExpectSave(Action save)
    {
        var live = SaltwakeGame.IsLoaded ? game.Save : null;
        var expected = live is null ? null : TextOf(live);
        save();
        var stored = CheckDisk();
        if (expected is not null && TextOf(stored) != expected)
            reportLoss($"The disk holds {TextOf(stored)}, not {expected}.");
    }

    public void AfterPowerCut()
    {
        wallet = null;
        CheckDisk();
    }

    private GameData CheckDisk()
    {
        ExcuseTakeover();
        var file = game.SaveFile;
        var stored = file.Load();
        var now = file.LoadedNewRecord ? null : Standing.Of(stored);
        if (safe is not null && now?.Keeps(safe) != true)
            reportLoss($"The disk went from {safe} to {now?.ToString() ?? "nothing"}.");
        safe = now;
        return stored;
    }

    /// <summary>The cloud may bring another record, which need only be ahead in experience.</summary>
    private void ExcuseTakeover()
    {
        var logged = game.Logged;
        if (safe is not null && logged.Skip(linesRead).Any(line => line.Message == CloudCopy.TakenOverMessage))
            safe = Standing.Of(new GameData()) with { Experience = safe.Experience };
        linesRead = logged.Count;
    }

    private string TextOf(GameData record)
    {
        var copy =
            game.SaveFile.ParseJson(game.SaveFile.CreateJson(record, useEncryption: false), useEncryption: false);
        // Writing stamps the record with the time of writing, which the live record cannot know.
        copy.offlineTime = 0;
        return game.SaveFile.CreateJson(copy, useEncryption: false).ReplaceLineEndings("").Replace("  ", "");
    }
}
