using Newtonsoft.Json;

namespace Saltwake.Engine.Languages;

/// <summary>The available locales, the selected one, and its table from English key to text.</summary>
public static class Localisation
{
    public const string TableName = "UI Tables";
    public const string SourceLocale = "en";

    private static Dictionary<string, string> table = [];

    /// <summary>Raised after another locale has been selected.</summary>
    public static event Action? Changed;

    /// <summary>The codes of the locales that have a table, in alphabetical order.</summary>
    public static IReadOnlyList<string> AvailableLocales { get; } =
    [
        .. new DirectoryInfo(Folder).GetFiles("*.json")
            .Select(file => Path.GetFileNameWithoutExtension(file.Name))
            .Order(StringComparer.Ordinal),
    ];

    public static string SelectedLocale { get; private set; } = SourceLocale;

    public static bool ReadsFromRight => SelectedLocale == "ar";

    private static string Folder => Path.Combine(Resources.Directory, "strings");

    public static bool IsAvailable(string code) => AvailableLocales.Contains(code);

    /// <summary>Selects a locale. Returns false, and changes nothing, when there is none with that code.</summary>
    public static bool Select(string code)
    {
        if (!IsAvailable(code)) return false;
        if (code == SelectedLocale) return true;

        table = ReadTable(code);
        SelectedLocale = code;
        foreach (var listener in Delegate.EnumerateInvocationList(Changed))
        {
            // A screen that answers by rebuilding itself destroys labels whose turn is still to come.
            if (listener.Target is not IDestructible { IsDestroyed: true }) listener();
        }

        return true;
    }

    /// <summary>The selected locale's text for a key, or the key itself when the table has none.</summary>
    public static string Get(string key) =>
        table.TryGetValue(key, out var text) && !string.IsNullOrEmpty(text) ? text : key;

    /// <summary>Reads a locale's table. An unreadable one is logged and counts as empty.</summary>
    public static Dictionary<string, string> ReadTable(string code)
    {
        try
        {
            var json = File.ReadAllText(Path.Combine(Folder, code + ".json"));
            return JsonConvert.DeserializeObject<Dictionary<string, string>>(json) ?? [];
        }
        catch (Exception error) when (error is IOException or JsonException)
        {
            Log.Error($"Cannot read \"{TableName}\" for the locale \"{code}\": {error.Message}");
            return [];
        }
    }

    internal static void Begin()
    {
        Changed = null;
        SelectedLocale = SourceLocale;
        table = ReadTable(SourceLocale);
    }
}
