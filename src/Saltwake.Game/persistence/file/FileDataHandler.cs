using Newtonsoft.Json;

namespace Saltwake.Game.Persistence;

/// <summary>Stores the record in one local file. Failures are logged and play goes on.</summary>
public sealed class FileDataHandler(string dataDirPath, string dataFileName, bool useEncryption)
{
    private const int FirstKeyPartLength = 10;

    private readonly SaveFile file = new(Path.Combine(dataDirPath, dataFileName));
    private readonly string encryptionKey1 = GameSettings.Current.SaveKey[..FirstKeyPartLength];
    private readonly string encryptionKey2 = GameSettings.Current.SaveKey[FirstKeyPartLength..];

    /// <summary>The result of the last integrity check.</summary>
    public bool gameDataValid;

    /// <summary>Whether the last <see cref="Load"/> found nothing usable and gave a new record.</summary>
    public bool LoadedNewRecord { get; private set; }

    /// <summary>Whether the last <see cref="Load"/> gave some fields a new record's value, as they were damaged.</summary>
    public bool LoadedResetFields { get; private set; }

    /// <summary>Whether the last <see cref="Load"/> found a file that it could not read, which no write replaces.</summary>
    public bool LeftFileUnread => file.WasNotRead;

    /// <summary>Returns once every background write has reached the disk or failed.</summary>
    public static void WaitForWrites() => SaveFile.WaitForWrites();

    public static JsonSerializerSettings GetJsonSettings() =>
        new() { Converters = { new EnumBranchLevelsConverter() } };

    /// <summary>The stored record, or a new one. A file that is damaged in any way is copied aside.</summary>
    public GameData Load()
    {
        GameData? stored = null;
        var reader = new GameDataReader(GetJsonSettings());
        string? text = null;
        try
        {
            text = file.Read();
        }
        catch (Exception error) when (SaveFile.IsUnreadable(error))
        {
            // Nothing is wrong with the file itself, so it is not copied aside, and play goes on with a new record.
            Log.Error("Loading error: " + error.Message);
        }

        try
        {
            if (text is not null) stored = reader.Read(Unwrap(text, useEncryption));
            if (reader.DamagedFields.Count > 0)
                ReportDamage("these fields were reset: " + string.Join(", ", reader.DamagedFields));
        }
        catch (Exception error)
        {
            ReportDamage(error.Message);
        }

        LoadedNewRecord = stored == null;
        LoadedResetFields = stored != null && reader.DamagedFields.Count > 0;
        return stored ?? new GameData();
    }

    /// <summary>Writes at once, after any background write, and marks the moment the player left.</summary>
    /// <returns>Whether the file now holds the record.</returns>
    public bool Save(GameData data)
    {
        try
        {
            data.offlineTime = GlobalContext.GetCurrentTime();
            var isWritten = file.Write(CreateJson(data, useEncryption), VerifyGameDataIntegrity);
            ReportIntegrity(isWritten);
            return isWritten;
        }
        catch (Exception error)
        {
            ReportWriteError(error);
            return false;
        }
    }

    /// <summary>Writes the record as it is now, without making the main thread wait for the disk.</summary>
    public async Task SaveAsync(GameData data)
    {
        try
        {
            ReportIntegrity(await file.WriteInBackground(CreateJson(data, useEncryption), VerifyGameDataIntegrity));
        }
        catch (Exception error)
        {
            ReportWriteError(error);
        }
    }

    /// <summary>The record's text. Stamps the record with the game's version.</summary>
    public string CreateJson(GameData data, bool useEncryption)
    {
        data.version = App.Version;
        var formatting = useEncryption ? Formatting.None : Formatting.Indented;
        var json = JsonConvert.SerializeObject(data, formatting, GetJsonSettings());
        return useEncryption ? EncryptDecrypt(json, encrypting: true) : json;
    }

    /// <summary>The record of a text; a damaged field has a new record's value. Throws when it is no record.</summary>
    public GameData ParseJson(string dataToLoad, bool useEncryption) =>
        new GameDataReader(GetJsonSettings()).Read(Unwrap(dataToLoad, useEncryption)) ?? new GameData();

    public string EncryptDecrypt(string data, bool encrypting)
    {
        var key = encryptionKey1 + encryptionKey2;
        return encrypting ? SaveCipher.Encrypt(data, key) : SaveCipher.Decrypt(data, key);
    }

    public bool VerifyGameDataIntegrity(string dataToStore)
    {
        try
        {
            ParseJson(dataToStore, useEncryption);
            return gameDataValid = true;
        }
        catch (Exception error)
        {
            Log.Error("Couldnt verify game integrity: " + error.Message);
            return gameDataValid = false;
        }
    }

    private string Unwrap(string text, bool encrypted) => encrypted ? EncryptDecrypt(text, encrypting: false) : text;

    private void ReportDamage(string damage)
    {
        Log.Error("Loading error: " + damage);
        try
        {
            file.CopyAside();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error("The damaged save could not be copied aside: " + error.Message);
        }
    }

    private static void ReportIntegrity(bool replaced)
    {
        if (!replaced) Log.Error("No game integrity");
    }

    private static void ReportWriteError(Exception error) => Log.Error("Game Save Error: " + error.Message);
}
