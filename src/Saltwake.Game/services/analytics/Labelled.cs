using System.Globalization;

namespace Saltwake.Game.Services;

/// <summary>Integer parameters followed by a text of the same meaning, which reports can group by.</summary>
internal static class Labelled
{
    /// <summary>The label is named after the number, unless it is given a name of its own.</summary>
    public static EventParameters Number(string name, int value, string pattern, string? labelName = null) => new()
    {
        { name, value },
        { labelName ?? name + "_Label", Text(pattern, value) },
    };

    public static EventParameters Chapter(string name, int value) => Number(name, value, "chapter_{0}");

    public static EventParameters Level(string name, int value, string? labelName = null) =>
        Number(name, value, "level_{0}", labelName);

    public static string Text(string pattern, int value) => string.Format(CultureInfo.InvariantCulture, pattern, value);
}
