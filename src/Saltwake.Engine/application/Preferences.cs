using System.Text;
using Newtonsoft.Json;

namespace Saltwake.Engine.Application;

/// <summary>This installation's integers and strings by key. They are also saved on pause and on quit.</summary>
public static class Preferences
{
    public const string FileName = "preferences.json";

    /// <summary>Ends the name of the copy that an unreadable file leaves before it is replaced.</summary>
    public const string UnreadableMark = ".unreadable";

    private static Dictionary<string, object?> values = [];
    private static string path = "";
    private static bool isDirty;

    /// <summary>
    /// Whether the file was there but could not be read, as while another program holds it: play goes on with defaults,
    /// which must not take its place and are never saved.
    /// </summary>
    public static bool CouldNotRead { get; private set; }

    public static bool HasInt(string key) =>
        values.GetValueOrDefault(key) is long and >= int.MinValue and <= int.MaxValue;

    public static int GetInt(string key, int fallback = 0) => HasInt(key) ? (int)(long)values[key]! : fallback;

    public static string GetString(string key, string fallback = "") =>
        values.GetValueOrDefault(key) as string ?? fallback;

    public static void SetInt(string key, int value) => Set(key, (long)value);

    public static void SetString(string key, string value) => Set(key, value);

    public static void Delete(string key) => isDirty |= values.Remove(key);

    public static void Save()
    {
        if (!isDirty || CouldNotRead) return;
        try
        {
            var text = JsonConvert.SerializeObject(values, Formatting.Indented);
            DurableFile.Replace(path, Encoding.UTF8.GetBytes(text));
            isDirty = false;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The preferences could not be saved: {exception.Message}");
        }
    }

    internal static void Begin(string directory)
    {
        (path, values, isDirty, CouldNotRead) = (Path.Combine(directory, FileName), [], false, false);
        try
        {
            if (!DurableFile.Exists(path)) return;
            var settings = new JsonSerializerSettings { DateParseHandling = DateParseHandling.None };
            values = JsonConvert.DeserializeObject<Dictionary<string, object?>>(DurableFile.ReadAllText(path), settings) ?? [];
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Error($"The preferences could not be read: {exception.Message}");
            if (exception is JsonException) KeepUnreadableCopy();
            else CouldNotRead = true;
        }
    }

    // The next save replaces the file, so what it held is kept for whoever wants to look.
    private static void KeepUnreadableCopy()
    {
        try
        {
            File.Copy(path, path + UnreadableMark, overwrite: true);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The unreadable preferences could not be kept: {exception.Message}");
        }
    }

    private static void Set(string key, object value)
    {
        isDirty |= !value.Equals(values.GetValueOrDefault(key));
        values[key] = value;
    }
}
