namespace Saltwake.Game.UI;

/// <summary>The codes of the game's languages, and the names that they go by.</summary>
public static class LanguageCodes
{
    /// <summary>Each code's names: the system's first, and last the language's own.</summary>
    private static readonly Dictionary<string, string[]> Names = new()
    {
        ["en"] = ["English", "ENGLISH"],
        ["zh"] = ["Chinese", "ChineseSimplified", "ChineseTraditional", "Chinese (Simplified)", "中文 (简体)"],
        ["ru"] = ["Russian", "РУССКИЙ"],
        ["fr"] = ["French", "FRANÇAIS"],
        ["ja"] = ["Japanese", "日本語"],
        ["hi"] = ["Hindi", "हिन्दी"],
        ["ko"] = ["Korean", "한국어"],
        ["es"] = ["Spanish", "ESPAÑOL"],
        ["id"] = ["Indonesian", "INDONESIAN"],
        ["ar"] = ["Arabic", "العربية"],
        ["pt"] = ["Portuguese", "PORTUGUÊS"],
        ["fil"] = ["Filipino", "FILIPINO"],
    };

    /// <summary>Names that only the dropdown shows: it hands on the code, so these stand for no language.</summary>
    private static readonly Dictionary<string, string> ShownNames = new() { ["id"] = "INDONESIA" };

    /// <summary>The code that a code or a name stands for; that of English for any other text.</summary>
    public static string Of(string language) =>
        Names.FirstOrDefault(entry => entry.Key == language || entry.Value.Contains(language)).Key
        ?? SettingsDelegator.DEFAULT_LANGUAGE_CODE;

    public static string NativeName(string code) =>
        ShownNames.GetValueOrDefault(code) ?? Names.GetValueOrDefault(code)?[^1] ?? "";
}
