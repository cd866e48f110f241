using Newtonsoft.Json;

namespace Saltwake.Engine.Text;

/// <summary>A line of the font list: a file, and the characters for which it is worth opening.</summary>
/// <param name="File">The file's name in the font folder.</param>
/// <param name="Ranges">Hexadecimal code point ranges such as "0600-06FF"; without any, every character.</param>
/// <param name="Language">The locale whose letter forms the font has, where several fonts share characters.</param>
/// <param name="Main">The face of digits, spaces and characters that no font has.</param>
public sealed record FontEntry(string File, string[]? Ranges, string? Language, bool Main)
{
    private readonly (int First, int Last)[]? spans = Ranges?.Select(ParseRange).ToArray();

    public static FontEntry[] ReadList(string fontDirectory) =>
        JsonConvert.DeserializeObject<FontEntry[]>(
            System.IO.File.ReadAllText(Path.Combine(fontDirectory, "fonts.json"))) ?? [];

    public bool Covers(int codePoint)
    {
        if (spans is null) return true;
        foreach (var (first, last) in spans)
        {
            if (codePoint >= first && codePoint <= last) return true;
        }
        return false;
    }

    private static (int, int) ParseRange(string range)
    {
        var ends = range.Split('-');
        return (Convert.ToInt32(ends[0], 16), Convert.ToInt32(ends[1], 16));
    }
}
