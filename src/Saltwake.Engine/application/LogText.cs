using System.Globalization;
using System.Text;

namespace Saltwake.Engine.Application;

/// <summary>
/// Text that comes from outside the game (a service, a message, a launcher) is logged through here, so that
/// it stays on the line it was given and cannot pass for a line of the game's own.
/// </summary>
public static class LogText
{
    public static string OneLine(string? text)
    {
        if (string.IsNullOrEmpty(text) || !text.Any(MustEscape)) return text ?? "";

        var escaped = new StringBuilder(text.Length + 8);
        foreach (var character in text)
        {
            if (!MustEscape(character)) escaped.Append(character);
            else escaped.Append(Escape(character));
        }

        return escaped.ToString();
    }

    private static bool MustEscape(char character) =>
        char.IsControl(character)
        || CharUnicodeInfo.GetUnicodeCategory(character)
            is UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator;

    private static string Escape(char character) => character switch
    {
        '\n' => @"\n",
        '\r' => @"\r",
        '\t' => @"\t",
        _ => $@"\u{(int)character:X4}",
    };
}
