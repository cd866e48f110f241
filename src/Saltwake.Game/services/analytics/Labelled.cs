using System.Globalization;

namespace Saltwake.Game.Services;

/// <summary>Integer parameters followed by a text of the same meaning, which reports can group by.</summary>
internal static class Labelled
{
    public static EventParameters Number(string name, string labelName, int value, string pattern) =>
        new() { { name, value }, { labelName, Text(pattern, value) } };

    public static EventParameters Chapter(string name, string labelName, int value) =>
        Number(name, labelName, value, "chapter_{0}");

    public static EventParameters Level(string name, string labelName, int value) =>
        Number(name, labelName, value, "level_{0}");

    public static string Text(string pattern, int value) => string.Format(CultureInfo.InvariantCulture, pattern, value);
}
