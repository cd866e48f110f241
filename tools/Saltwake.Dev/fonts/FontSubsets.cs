namespace Saltwake.Dev.Fonts;

/// <summary>
/// Cuts the Chinese, Japanese, Korean and symbol fonts to the characters that the texts use, and to those that players
/// of the three languages type in their names.
/// </summary>
internal static class FontSubsets
{
    /// <summary>Where Debian's package fonts-noto-cjk puts the 20 MB collection that all four are cut from.</summary>
    public const string DefaultSource = "/usr/share/fonts/opentype/noto/NotoSansCJK-Bold.ttc";

    private const int JapaneseFace = 0;
    private const int KoreanFace = 1;
    private const int ChineseFace = 2;

    /// <summary>Each face also keeps its language's own name, which no table needs to contain.</summary>
    private static readonly (string File, int Face, string? Language, string Always)[] Subsets =
    [
        ("NotoSansSC-Bold-Subset.otf", ChineseFace, "zh", "中文简体"),
        ("NotoSansJP-Bold-Subset.otf", JapaneseFace, "ja", "日本語"),
        ("NotoSansKR-Bold-Subset.otf", KoreanFace, "ko", "한국어"),
        ("NotoSansSymbols-Bold-Subset.otf", JapaneseFace, null, "✓ⓘ←↑→↓★☆●▲▶▼◀"),
    ];

    public static void Write(string source)
    {
        var fontDirectory = Path.Combine(Resources.Directory, "fonts");
        var entries = FontEntry.ReadList(fontDirectory).ToDictionary(entry => entry.File);

        foreach (var (file, face, language, always) in Subsets)
        {
            var used = language is null
                ? Localisation.AvailableLocales.SelectMany(CodePointsOf).Where(IsSymbol)
                : CodePointsOf(language).Concat(EverydayCharacters.Of(language)).Where(entries[file].Covers);
            var codePoints = used.Union(always.Select(c => (int)c)).ToList();
            var font = FontSubsetter.Subset(source, face, codePoints);
            File.WriteAllBytes(Path.Combine(fontDirectory, file), font);
            Console.WriteLine($"{file}: {codePoints.Count} characters, {font.Length / 1024} KB");
        }
    }

    private static IEnumerable<int> CodePointsOf(string language) =>
        Localisation.ReadTable(language).Values.SelectMany(text => text.EnumerateRunes()).Select(rune => rune.Value);

    private static bool IsSymbol(int codePoint) => codePoint is >= 0x2010 and <= 0x2BFF;
}
