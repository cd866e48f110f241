/*
 * Looks for text that overflows, is too small, lacks a glyph or stays untranslated, across the
 * game's screens and languages. The tests bring up a screen and pass AssertReadable a list of
 * cases with a way to show each one. It shows a case once, then switches through the languages
 * while the screen stays open, so a label that does not refresh is caught too. Faults are gathered
 * over the whole run and reported together.
 */
using System.Text.RegularExpressions;
using Newtonsoft.Json.Linq;
using Saltwake.Dev.Gallery;

namespace Saltwake.Dev.Tests;

/// <summary>Stages each screen once and takes it through every language while it stays open.</summary>
public sealed partial class GalleryLanguageTests
{
    private const float SmallestFontSize = 22;

    /// <summary>Its table has no Latin words, so any that show were not translated or not refreshed.</summary>
    private const string TellTaleLanguage = "hi";

    /// <summary>
    /// The theory carries only names, and the test looks its shot up again, so a name must be
    /// unique or Single throws.
    /// </summary>
    public static TheoryData<string> Shots => [.. Shot.All().Select(shot => shot.Name)];

    [Theory, MemberData(nameof(Shots))]
    public void AShotReadsWellInEveryLanguage(string name)
    {
        using var game = new HeadlessGame();
        Shot.All().Single(shot => shot.Name == name).Stage(game);

        AssertReadable(game);
    }

    [Fact]
    public void EveryUpgradeCardReadsWell()
    {
        using var game = HeadlessGame.InLobby().StartRun();
        var picker = Scene.Active.FindAll<RunUpgradeUISubscriber>().Single();
        RunUpgradeChoice[] cards =
        [
            .. RunUpgradeRegistry.WeaponUpgrades.Values.Select(row =>
                Card(row.rarity, row.displayName, row.description)),
            .. RunUpgradeRegistry.FleetUpgrades.Values.Select(row =>
                Card(row.rarity, row.displayName, row.description)),
        ];

        // Deals the cards in hands as large as the picker holds. With three places, 20 cards would
        // make seven hands, the last with two cards.
        AssertReadable(game, cards.Chunk(picker.cards.Length), hand =>
        {
            // The hand before must be answered before a new one is dealt. On the first round none
            // is waiting.
            if (picker.IsAwaitingChoice) picker.SelectUpgrade(0);
            picker.ShowUpgradeCards([.. hand]);
            game.Until(() => picker.IsAwaitingChoice);
        });

        static RunUpgradeChoice Card(UpgradeRarity rarity, string name, string description) =>
            new() { rarity = rarity, displayName = name, description = description };
    }

    [Fact]
    public void EveryCoreUpgradeReadsWell()
    {
        using var game = HeadlessGame.InLobby();
        var cores = CoreUpgradesManager.Instance;

        AssertReadable(game, cores.coreUpgradeDefinitions.Keys, id =>
        {
            cores.OpenDetails(id);
            game.Seconds(1);
        });
    }

    [Fact]
    public void EveryResearchDescriptionReadsWell()
    {
        // Opens the popup on a real node, which the cases below need as a pattern to copy.
        using var game = HeadlessGame.InLobby().Tap("ResearchTab").Seconds(1).Tap("Branch_0/Node");
        var texts = JObject.Parse(Resources.Text("research_trees"))["stats"]!.Children<JProperty>()
            .SelectMany(stat => stat.Value["descriptions"]!.Select(text => (Stat: stat.Name, Words: (string)text!)));

        AssertReadable(game, texts, text =>
        {
            var popup = game.Find("UpgradePopup").Require<ResearchPopup>();
            // Copies the node on show and swaps only its stat and description, so texts can be
            // checked without reaching their own nodes in the tree.
            popup.Show(popup.ShownNode! with { Stat = text.Stat, Description = text.Words });
        });
    }

    [Fact]
    public void EveryChapterAndItsResearchReadWell()
    {
        foreach (var chapter in Resources.Json<ChapterData[]>("chapter_list"))
        {
            // The chapter is set in the save before loading, so each one gets a game of its own.
            using var game = HeadlessGame.InLobby(save => save.currentChapter = chapter.chapterNumber);
            AssertReadable(game.Seconds(1));

            game.Tap("ResearchTab").Seconds(1);
            var research = Scene.Active.FindAll<ResearchScreen>().Single();
            // Index pairs each type with its position, which is what ShowEntity is given.
            AssertReadable(game, ResearchTreeDelegator.VehicleTypes.Index(), tab =>
                research.ShowEntity(tab.Index, false));
            research.ShowTab(showBoosters: true);
            AssertReadable(game, ResearchTreeDelegator.BoosterTypes.Index(), tab =>
                research.ShowEntity(tab.Index, false));
        }
    }

    /// <summary>
    /// For a screen that is already up: a single case, with nothing to do to show it.
    /// </summary>
    private static void AssertReadable(HeadlessGame game) => AssertReadable(game, [game], _ => { });

    private static void AssertReadable<T>(HeadlessGame game, IEnumerable<T> cases, Action<T> show)
    {
        // A set, because the same label often fails in several cases, and sorted to bring the
        // faults of one language together.
        var faults = new SortedSet<string>();
        foreach (var shown in cases)
        {
            show(shown);
            foreach (var language in Localisation.AvailableLocales)
            {
                Localisation.Select(language);
                // One frame passes so that the labels can take up the new language. UnionWith runs
                // the lazy query at once, which matters because FaultsOf reads the selected
                // language.
                faults.UnionWith(game.Frames(1).VisibleLabels().SelectMany(FaultsOf));
            }
        }

        // Errors from the game itself fail the test as well.
        faults.UnionWith(game.Errors);
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    /// <summary>
    /// One label can have several faults at once, and each is reported on its own line.
    /// </summary>
    private static IEnumerable<string> FaultsOf(Label label)
    {
        // A tab's title fades away as its box closes.
        if (label.Text.Length == 0 || label.Alpha < 0.55f) yield break;

        var subject =
            $"{Localisation.SelectedLocale}: \"{label.Text}\" in {label.Owner.Parent!.Name}/{label.Owner.Name}";
        if (label.Overflows) yield return $"{subject} overflows {label.RectTransform.Size}";
        // Judges the size actually shown, and exactly 22 still passes.
        if (label.ShownFontSize < SmallestFontSize) yield return $"{subject} is shown in size {label.ShownFontSize}";
        if (label.LacksGlyph) yield return $"{subject} lacks a glyph";
        if (Localisation.SelectedLocale == TellTaleLanguage && !IsVerbatim(label) && LatinWord().IsMatch(label.Text))
            yield return $"{subject} is not translated";
    }

    /// <summary>What the player typed, and the list of languages.</summary>
    private static bool IsVerbatim(Label label) =>
        label.Owner.Name == "UserName"
        || label.Owner.GetInParents<TextInput>()?.TextLabel == label
        || Localisation.AvailableLocales.Any(code => label.Text.EndsWith(LanguageCodes.NativeName(code)));

    /// <summary>
    /// Finds two or more Latin letters at the start of a word, unless it begins with SALTWAKE or
    /// FPS. "Level 3" is caught, but a lone "x" is not, nor is "10km", since no word starts between
    /// a digit and a letter.
    /// </summary>
    [GeneratedRegex(@"\b(?!SALTWAKE|FPS)[A-Za-z]{2,}")]
    private static partial Regex LatinWord();
}
