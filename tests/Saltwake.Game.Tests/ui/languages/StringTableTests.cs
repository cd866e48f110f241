/*
 * Holds the language tables against the texts found by GameTexts and against the fonts. The
 * English table sets the list of keys, in both directions: the game's texts must be in it, and its
 * keys must occur in the game. Every language must then match that list.
 */
using System.Text.RegularExpressions;

namespace Saltwake.Game.Tests;

public sealed class StringTableTests
{
    private static readonly Dictionary<string, string> English = Localisation.ReadTable(Localisation.SourceLocale);

    public static TheoryData<string> Languages =>
        ["ar", "en", "es", "fil", "fr", "hi", "id", "ja", "ko", "pt", "ru", "zh"];

    [Fact]
    public void EveryTextOfTheGameIsAKey() => AssertNone(GameTexts.Keys.Except(English.Keys));

    /// <summary>
    /// Literals excuse a key that reaches its translation indirectly, for instance through a
    /// variable.
    /// </summary>
    [Fact]
    public void EveryKeyIsStillUsed() => AssertNone(English.Keys.Except(GameTexts.Keys).Except(GameTexts.Literals));

    [Theory, MemberData(nameof(Languages))]
    public void ATableHasEveryKeyWithItsPlaceholders(string language)
    {
        var table = Localisation.ReadTable(language);

        // A missing key gives null here, so it fails just as a blank translation does.
        AssertNone(English.Keys.Where(key => string.IsNullOrWhiteSpace(table.GetValueOrDefault(key))));
        AssertNone(table.Keys.Except(English.Keys));
        // Sorting lets a translation reorder its placeholders, but each must occur as often as in
        // the key: "{1}: {0}" fits "{0} of {1}", "{0}" alone does not.
        AssertNone(table.Keys.Where(key => !Placeholders(key).SequenceEqual(Placeholders(table[key]))));

        // A stray brace counts as a placeholder of its own.
        static IEnumerable<string> Placeholders(string text) =>
            Regex.Matches(text, @"\{\d+\}|[{}]").Select(match => match.Value).Order();
    }

    [Theory, MemberData(nameof(Languages))]
    public void TheFontsHaveEveryGlyph(string language)
    {
        using var game = new HeadlessGame().Launch();
        Localisation.Select(language);

        var texts = Localisation.ReadTable(language)
            .Values.Concat(Localisation.AvailableLocales.Select(LanguageCodes.NativeName));
        AssertNone(texts.Where(text => new Label { Text = text }.LacksGlyph));
    }

    // Assert.Empty would show only the first few.
    private static void AssertNone(IEnumerable<string> texts) => Assert.True(!texts.Any(), string.Join('\n', texts));
}
