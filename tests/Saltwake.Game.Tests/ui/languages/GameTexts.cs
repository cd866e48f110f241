/*
 * Collects texts by running patterns over the game's source, which is read once into Code, and by
 * querying its JSON content and upgrade registry. Keys joins the texts that must be translatable,
 * while Literals is the looser set that only shows a text to be in use. A literal also counts as a
 * key when it has two capitals in a row and neither small letters nor underscores: "GAME OVER"
 * passes, "GAME_OVER" does not.
 */
using System.Text.RegularExpressions;
using Newtonsoft.Json.Linq;

namespace Saltwake.Game.Tests;

/// <summary>Finds the localisation keys in the game's code and content.</summary>
internal static partial class GameTexts
{
    /// <summary>These pass for keys, but are the names of the game and of an object.</summary>
    private static readonly string[] Names = ["", "SALTWAKE", "UI"];

    /// <summary>
    /// Content files with the JSONPath of their texts. A path that matches nothing yields nothing
    /// and raises no error, so a renamed property would silently drop its texts from the check.
    /// </summary>
    private static readonly (string File, string Path)[] ContentTexts =
    [
        ("core_upgrades", "$..displayName"),
        ("core_upgrades", "$..description"),
        ("research_trees", "$..descriptions[*]"),
        ("research_trees", "trees[*].name"),
        ("research_trees", "trees[*].stats[*]"),
        ("sandbox_store", "$..title"),
        ("shop", "$..title"),
    ];

    /// <summary>
    /// Comments and diagnostics are cut out before any pattern runs, so an exception's message is
    /// not taken for a text of the game. The source of LanguageCodes is skipped, and its literals
    /// count neither as keys nor as uses.
    /// </summary>
    private static readonly string[] Code =
    [
        .. Directory.GetFiles($"{Resources.Directory}/../src/Saltwake.Game", "*.cs", SearchOption.AllDirectories)
            .Where(file => Path.GetFileNameWithoutExtension(file) != nameof(LanguageCodes))
            .Select(file => CommentOrDiagnostic().Replace(File.ReadAllText(file), "")),
    ];

    /// <summary>What is certainly shown to the player.</summary>
    public static IEnumerable<string> Keys =>
        Found(KeyArgument()).Concat(Literals.Where(text => Capitals().IsMatch(text)))
        .Concat(CardTexts()).Concat(ComposedKeys())
        .Concat(ContentTexts.SelectMany(texts => Read(texts.File, texts.Path)))
        .Except(Names);

    /// <summary>Every quoted text in the code, be it a key or not.</summary>
    public static IEnumerable<string> Literals => Found(Literal());

    private static IEnumerable<string> CardTexts() =>
    [
        .. RunUpgradeRegistry.WeaponUpgrades.Values.SelectMany(card => new[] { card.displayName, card.description }),
        .. RunUpgradeRegistry.FleetUpgrades.Values.SelectMany(card => new[] { card.displayName, card.description }),
    ];

    /// <summary>
    /// Keys that the code need not hold as whole literals. A ship called "Sea Fox" demands both
    /// "Sea Fox" and "SEA FOX", while a chapter's name is demanded here in capitals only.
    /// </summary>
    private static IEnumerable<string> ComposedKeys()
    {
        var ships = Directory.GetFiles(Path.Combine(Resources.Directory, "Chapters"), "chapter_*.json")
            .SelectMany(file => Read("Chapters/" + Path.GetFileNameWithoutExtension(file), "VEHICLES[*]")).ToList();
        return
        [
            .. ships,
            .. ships.Concat(Read("chapter_list", "$..chapterName")).Select(name => name.ToUpperInvariant()),
            .. Enum.GetValues<UpgradeRarity>().Select(UpgradeRarityNames.Get),
        ];
    }

    private static IEnumerable<string> Read(string file, string path) =>
        JToken.Parse(Resources.Text(file)).SelectTokens(path).Select(token => (string)token!);

    /// <summary>
    /// Every pattern passed in needs a group called "text", since only that group is returned.
    /// </summary>
    private static IEnumerable<string> Found(Regex pattern) =>
        Code.SelectMany(code => pattern.Matches(code)).Select(match => match.Groups["text"].Value);

    /// <summary>
    /// Matches lines that are wholly comment, and diagnostic calls up to the first ");", even
    /// across lines. A comment that follows code on its line stays in.
    /// </summary>
    [GeneratedRegex("""^\s*//.*$|\b(Log\.\w+|DevConsole\.Register\S*?|\w*Exception)\((?s:.*?)\);""",
        RegexOptions.Multiline)]
    private static partial Regex CommentOrDiagnostic();

    /// <summary>
    /// A quote right after an apostrophe opens no literal, which keeps the character '"' from
    /// pairing with a later quote. Escapes are stepped over but not decoded, so the text is as the
    /// source spells it.
    /// </summary>
    [GeneratedRegex("""(?<!')"(?<text>(\\.|[^"\\\n])*)(")""")]
    private static partial Regex Literal();

    /// <summary>A literal that is handed straight to something that translates it.</summary>
    [GeneratedRegex("""
        (\b(GetLocalizedValue|Localize|ShowError|Toast|Label|Heading|Ribbon|Caption|Link|Words|BoldLabel
            |(Primary|Secondary|Confirm|Danger)Button)\(
        |\b(TextField|Effect)\([^,()]+,)\s*"(?<text>[^"\n]*)"
        """, RegexOptions.IgnorePatternWhitespace)]
    private static partial Regex KeyArgument();

    /// <summary>Words in capitals are the interface's, wherever the code keeps them.</summary>
    [GeneratedRegex(@"^(?=.*[A-Z]{2})[^a-z_]+$")]
    private static partial Regex Capitals();
}
