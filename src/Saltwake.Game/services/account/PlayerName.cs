using System.Text.RegularExpressions;

namespace Saltwake.Game.Services;

/// <summary>The name that this device knows its player by.</summary>
internal static class PlayerName
{
    private const string Key = "PlayerName";
    private const int MaxLength = 50;
    private const int RandomNames = 10_000;

    public static string Local
    {
        get => Preferences.GetString(Key);
        set => Preferences.SetString(Key, value);
    }

    public static void InventIfMissing()
    {
        if (Local.Length == 0) Local = $"Player{Chance.Shared.Next(RandomNames):D4}";
    }

    // Marks count with the letters that they sit on: most words of Indic scripts carry vowel signs, and a letter
    // with an accent may arrive as the letter and the accent.
    public static bool IsValid(string name) =>
        name.Length <= MaxLength && !Regex.IsMatch(name, @"\s|[^\p{L}\p{M}\p{N}_-]");
}
