namespace Saltwake.Game.Services;

/// <summary>Keeps one sign-in's cloud copy and the scene's save record in step.</summary>
internal sealed class CloudSave(DocumentClient documents, Account account, DataPersistenceManager saves)
{
    private const string BetaKey = "Beta";
    private const int NeverTakeOver = 200;

    private readonly DocumentPath path = new(DocumentPath.GameSaves, account.UserId);
    private Task<bool> lastCall = Task.FromResult(true);

    /// <summary>Set when a copy could not be stored locally: taking it again would restart the game for ever.</summary>
    public static bool TakeoverFailed { get; private set; }

    /// <summary>Set once a better copy has been written over the save: the cloud then holds all of it.</summary>
    public bool TookOver { get; private set; }

    // Without the save, or without the preferences that know its copies, a comparison could undo the player's spending.
    private bool CanConnect =>
        saves.IsAlive() && !saves.RecordStandsIn && !Preferences.CouldNotRead && App.Host.IsNetworkReachable
        && ServicesDelegator.Auth?.CurrentUser?.UserId == account.UserId;

    /// <summary>At the start of a launch, which may try once more a takeover that an earlier one could not store.</summary>
    public static void BeginLaunch() => TakeoverFailed = false;

    /// <summary>Reads the copy and takes it over when it is ahead.</summary>
    public void Read() => lastCall = ReadAndCompareAsync();

    /// <summary>True once the service holds the live record. Uploads go one at a time, in the order asked.</summary>
    public Task<bool> UploadAsync() => lastCall = UploadAfterAsync(lastCall);

    private async Task<bool> UploadAfterAsync(Task previous)
    {
        await previous;
        // The last read may have failed, and another device may have written a better copy since.
        if (!await ReadAndCompareAsync() || !CanConnect) return false;

        try
        {
            var copy = CloudCopy.Compress(saves.CreateJson());
            KnownCopies.Claim(account.UserId);
            KnownCopies.Add(copy);
            await documents.WriteAsync(path, new() { [CloudCopy.Field] = copy });
            if (saves.IsAlive()) KnownCopies.KeepOnly(copy);
            return true;
        }
        catch (Exception error) when (error is ServiceException or HttpRequestException or OperationCanceledException)
        {
            var reason = LogText.OneLine(error.GetBaseException().Message);
            Log.Info($"The document database did not take the save: {reason}");
        }
        catch (Exception error)
        {
            Log.Error($"Couldn't save to cloud:{LogText.OneLine(error.Message)}");
        }

        return false;
    }

    /// <summary>
    /// True when the local record may replace the copy. A better copy does not end a run under way, which a slow
    /// answer to the read at sign-in could meet as well; it waits for the next read.
    /// </summary>
    private async Task<bool> ReadAndCompareAsync()
    {
        if (!CanConnect || TakeoverFailed) return false;

        Dictionary<string, byte[]> document;
        try
        {
            document = await documents.ReadAsync(path);
        }
        catch (ServiceException error) when (error.Error == ServiceError.NotSignedIn)
        {
            // Its password was reset or its account deleted elsewhere, or the answer to a deletion here was lost: the
            // client has signed out, and the player may sign in anew.
            var reason = LogText.OneLine(error.Message);
            Log.Warning($"The cloud copy was not read, since the sign-in is no longer valid: {reason}");
            return false;
        }
        catch (Exception error)
        {
            LogLoadFailure(error);
            return false;
        }

        if (!CanConnect) return false;
        if (document.TryGetValue(CloudCopy.Field, out var copy)) return KeepsLocalRecord(copy);

        Log.Info($"The field {CloudCopy.Field} was not found in the cloud document");
        return true;
    }

    private bool KeepsLocalRecord(byte[] copy)
    {
        // With takeovers turned off the device's save is the one that counts, whoever's sign-in it grew from: refusing
        // its upload would also refuse every log-out.
        if (KnownCopies.Contains(copy) || Unpack(copy) is not { } candidate
            || Preferences.GetInt(BetaKey) == NeverTakeOver) return true;
        // What another account's sign-in left here never replaces this account's progress.
        var foreign = KnownCopies.BelongsElsewhere(account.UserId);

        try
        {
            saves.CollectState();
            if (MatchManager.Instance.gameStarted) return !foreign && !saves.IsBehind(candidate);
            if (!Adopt(candidate, copy, foreign)) return true;

            Log.Info(CloudCopy.TakenOverMessage);
            TakeoverFailed = !saves.DirectlyWriteSave();
            if (!TakeoverFailed)
            {
                KnownCopies.KeepOnly(copy);
                KnownCopies.Claim(account.UserId);
                TookOver = true;
            }

            SceneLoader.Load(SceneNames.Loading);
        }
        catch (Exception error)
        {
            Log.Error($"Cloud load failed: {LogText.OneLine(error.Message)}");
        }

        return false;
    }

    /// <summary>Makes the candidate the live record when it deserves to be.</summary>
    private bool Adopt(GameData candidate, byte[] copy, bool foreign)
    {
        // Someone who spent their cash before any run paid experience would rank below a new record.
        if (foreign || (saves.RunsStarted == 0 && KnownCopies.WasLeftAtLogOut(copy)))
        {
            saves.ReplaceRecord(candidate);
            return true;
        }

        return saves.CompareGameData(candidate);
    }

    /// <summary>Null for a damaged copy, which holds nothing that an upload could destroy.</summary>
    private GameData? Unpack(byte[] copy)
    {
        try
        {
            return saves.ParseJson(CloudCopy.Decompress(copy));
        }
        catch (Exception error)
        {
            LogLoadFailure(error);
            return null;
        }
    }

    private static void LogLoadFailure(Exception error) =>
        Log.Error($"Couldn't load from cloud: {LogText.OneLine(error.Message)}");
}
