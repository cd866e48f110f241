/*
 * Checks the permanent core upgrades from their catalogue through buying, drawing and levelling to
 * their effect in a run. OnCorePage starts most tests: it replaces the saved progress with the
 * given upgrades and opens their page. Progress is a level and a number of spare cards per
 * upgrade; draws add to it, and levels after the first are taken by hand. Tests compare the page's
 * texts, the manager's values, the save and the reported events.
 */
using static Saltwake.Game.Meta.CoreUpgradeEffectType;

namespace Saltwake.Game.Tests.Meta;

public sealed class CoreUpgradeTests
{
    private const string CommonDamage = "CorePowder";
    private const string LegendaryDamage = "CoreWarhead";
    private const string LegendaryHealth = "CoreReactor";

    private static CoreUpgradesManager Cores => CoreUpgradesManager.Instance;

    [Fact]
    public void TheCatalogueKeepsItsInvariants()
    {
        var upgrades = Resources.Json<CoreUpgradeCatalog>(CoreUpgradesManager.CATALOG_RESOURCE_PATH).coreUpgrades;
        using var game = HeadlessGame.InLobby();

        Assert.Distinct(upgrades.Select(upgrade => upgrade.id));
        // Compares the contents of the pictures, so a copied picture under a new name is caught
        // too.
        Assert.Distinct(upgrades.Select(
            upgrade => File.ReadAllText(Path.Combine(Resources.Directory, "Sprites", upgrade.id + ".svg"))));
        // Both sides are in enum order, so equality means that each effect has at least one
        // upgrade. The same is then asked of the rarities, without None, and each of those needs a
        // colour in the palette.
        Assert.Equal(
            Enum.GetValues<CoreUpgradeEffectType>(), upgrades.Select(upgrade => upgrade.effectType).Distinct().Order());
        UpgradeRarity[] rarities = [.. Enum.GetValues<UpgradeRarity>().Except([UpgradeRarity.None])];
        Assert.Equal(rarities, upgrades.Select(upgrade => upgrade.rarity).Distinct().Order());
        Assert.Empty(rarities.Except(ResearchTreeDelegator.Instance.RarityColorPalette!.GetConfiguredRarities()));
    }

    [Fact]
    public void AnUpgradeThatTheCatalogueLacksStaysInTheSaveAndCountsForNothing()
    {
        using var culture = new CultureScope("en-US");
        using var game = OnCorePage(("Retired", 7, 3));

        // The unknown upgrade gets no card. The one shown is a starting upgrade at level 1, given
        // because the save holds nothing that the catalogue knows.
        var firstCard = Assert.Single(game.Find("Core Cards").Children).Require<CoreCardView>();
        Assert.Equal(("LEVEL 1", "0/2"), (firstCard.levelLabel.Text, firstCard.progressLabel.Text));
        // The starting upgrade lifts one of the damage, health and offline totals. The other two
        // stay at 1.00x, so the seven retired levels add nothing.
        Assert.Equal(2, game.VisibleTexts().Count(text => text == "1.00x"));

        var saved = game.Restart().Save.coreUpgradeProgress;
        // Two entries are saved: the starting upgrade and the retired one, still with its level
        // and cards.
        Assert.Equal((2, 7, 3), (saved.Count, saved["Retired"].level, saved["Retired"].cardProgress));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void TenChipsCostTheirGemsAndMakeTenDraws()
    {
        using var game = OnCorePage((CommonDamage, 1, 0));
        // Brings the balance to 719, one gem short, whatever the save began with. The direct
        // purchase must then change nothing, and the single gem added later makes the price
        // exactly.
        PlayerState.Instance.AddGems(719 - (long)PlayerState.Instance.userGems);
        Cores.PurchaseCoreChips(10, 720);
        Assert.False(game.Seconds(0.3f).CanTap("Ten Chips/BuyButton"));
        Assert.Equal(("x1", "x10"), (game.TextOf("One Chip"), game.TextOf("Ten Chips")));
        Assert.Equal(("80", "720"), (game.TextOf("One Chip/BuyButton"), game.TextOf("Ten Chips/BuyButton")));

        PlayerState.Instance.AddGems(1);
        game.Tap("Ten Chips/BuyButton");

        Assert.Equal("0", game.Save.userGems);
        // Each draw adds either a new upgrade at level 1 or one card to an owned one, so levels
        // and cards together grow by one per draw: 1 at the start and 10 drawn make 11.
        Assert.Equal(11, game.Save.coreUpgradeProgress.Values.Sum(progress => progress.level + progress.cardProgress));
        Assert.Equal(game.Save.coreUpgradeProgress.Count, game.Find("Core Cards").Children.Count);
        var purchase = Assert.Single(game.Events("Core_Upgrade_Purchased"));
        Assert.Equal((10L, 720L), ((long)purchase["Chip_Amount"], (long)purchase["Gem_Price"]));
        var grants = game.Events("Core_Upgrade_Granted");
        Assert.Equal(10, grants.Count);
        // Each card reports where its upgrade stands after it, so the last of each kind tells what was saved.
        Assert.All(grants.GroupBy(grant => (string)grant["Upgrade_Type"]), kind =>
        {
            var reached = game.Save.coreUpgradeProgress[kind.Key];
            Assert.Equal(
                ((long)reached.level, (long)reached.cardProgress),
                ((long)kind.Last()["Upgrade_Level"], (long)kind.Last()["Progress"]));
        });
    }

    [Fact]
    public void DrawsFollowTheRarityOddsAndFavourWhatIsOwned()
    {
        const int Draws = 3000;
        using var game = OnCorePage((CommonDamage, 1, 0));
        var drawn = new List<CoreUpgradeDefinition>();
        for (var i = 0; i < Draws; i++)
        {
            // Each draw starts again from a save that owns just the one upgrade. Otherwise the
            // collection would grow and shift the odds from draw to draw.
            var data = new GameData { coreUpgradeProgress = { [CommonDamage] = new() { level = 1 } } };
            Cores.LoadDataAsync(data);
            Cores.GrantRandomUpgradeCard();
            Cores.SaveData(ref data);
            // A new upgrade is added behind the owned one, so the last key is the one drawn. If
            // the owned one came up, it is the only key and thus also the last.
            drawn.Add(Cores.coreUpgradeDefinitions[data.coreUpgradeProgress.Keys.Last()]);
        }

        double Share(Func<CoreUpgradeDefinition, bool> which) => drawn.Count(which) / (double)Draws;
        // With 3000 draws, 0.03 is at least three and a half standard deviations for these shares,
        // so chance alone rarely fails the test.
        Assert.Equal(0.1, Share(upgrade => upgrade.rarity == UpgradeRarity.Legendary), 0.03);
        Assert.Equal(0.2, Share(upgrade => upgrade.rarity == UpgradeRarity.Epic), 0.03);
        Assert.Equal(0.3, Share(upgrade => upgrade.rarity == UpgradeRarity.Rare), 0.03);
        // Commons get the remaining 0.4, and the owned one takes four sixths of that, about 0.267
        // or 800 of the 3000 draws.
        Assert.Equal(0.4 * 4 / 6, Share(upgrade => upgrade.id == CommonDamage), 0.03);
    }

    [Fact]
    public void ALevelIsTakenByHandAndUsesUpEveryCard()
    {
        // German uses a decimal comma, so the expected texts also prove that numbers follow the
        // player's culture.
        using var culture = new CultureScope("de-DE");
        using var game = OnCorePage((CommonDamage, 2, 0), (LegendaryDamage, 2, 5), (LegendaryHealth, 2, 0));

        game.Tap("Core Cards/Core Card");
        // The panel shows the total for the effect and not the card's own share. Legendary levels
        // add 0.10 each and common ones 0.01, so level 2 of both makes 1 + 0.20 + 0.02 = 1.22, and
        // one more legendary level 1.32.
        Assert.Equal(("x1,22", "x1,32"), (game.TextOf("Core Details/Current"), game.TextOf("Core Details/Upgraded")));
        game.Tap("UpgradeButton").Seconds(0.5f);

        // All five cards go into a single level; none is carried over.
        Assert.Equal((3, 0), (Cores.GetUpgradeLevel(LegendaryDamage), Cores.GetCardProgress(LegendaryDamage)));
        // Bonuses add up: multiplying 1.30 by 1.02 would give 1.326.
        Assert.Equal(1.32f, Cores.GetTotalMultiplier(DamageMultiplier));
        // Each total stands over its own caption, and the explanation lists them the same way.
        var page = game.VisibleTexts().ToList();
        // Finds a value by its place, just before its caption in the list of visible texts. In the
        // explanation below, the value comes just after.
        string Over(string caption) => page[page.IndexOf(Localisation.Get(caption)) - 1];
        Assert.Equal(("1,32x", "1,20x", "1,00x"), (Over("DAMAGE"), Over("HEALTH"), Over("OFFLINE BONUS")));
        Assert.True(game.CanTap("SettingsButton"));
        var info = game.Tap("Core Upgrades/InfoButton").Seconds(0.5f).VisibleTexts().ToList();
        string Beside(string effect) => info[info.IndexOf(Localisation.Get(effect)) + 1];
        Assert.Equal(
            ("1,32x", "1,20x", "1,00x"),
            (Beside("Damage of your fleet"), Beside("Health of your fleet"), Beside("Limit of offline earnings")));
        game.Tap("Core Info/CloseButton").Seconds(0.5f);
        Assert.False(game.Tap("Core Cards/Core Card").Seconds(0.5f).CanTap("UpgradeButton"));
    }

    [Fact]
    public void ASecondTapOfADoubleTapOnACardDoesNotSpendItsCardsUnseen()
    {
        using var game = OnCorePage((LegendaryDamage, 2, 5));
        // Six frames in, the details have only just opened, as they would be when the second tap
        // of a double tap lands.
        game.Tap("Core Cards/Core Card").Frames(6);
        var upgrade = game.Find("UpgradeButton").Transform.Position;

        game.Tap(upgrade).Frames(1);
        Assert.Equal((2, 5), (Cores.GetUpgradeLevel(LegendaryDamage), Cores.GetCardProgress(LegendaryDamage)));

        // The same tap on the same spot works once the panel has settled, so it was the timing
        // that held the first one back.
        game.Seconds(CanvasGroup.SettleSeconds).Tap(upgrade).Frames(1);
        Assert.Equal(3, Cores.GetUpgradeLevel(LegendaryDamage));
    }

    [Fact]
    public void OnlyThePlayersFleetFeelsTheBonusesInTheNextRun()
    {
        // The baseline owns an upgrade that affects neither health nor damage. An empty save would
        // be given a starting upgrade, which might.
        var (plainHealth, plainDamage) = FirstShipWith(("CorePurse", 1, 0));
        var (health, damage) = FirstShipWith((LegendaryHealth, 2, 0), (LegendaryDamage, 3, 0));

        // Comparing ships from two runs cancels whatever else shapes their values, leaving 1.2 for
        // health at level 2 and 1.3 for damage at level 3.
        Assert.Equal(1.2, health / plainHealth, 0.001);
        Assert.Equal(1.3, damage / plainDamage, 0.001);
    }

    /// <summary>
    /// Plays a real run with the given upgrades and returns the values of the first active ship on
    /// the player's side. On the way it checks that an enemy fleet gets a multiplier of 1, so it
    /// waits until one exists.
    /// </summary>
    private static (float Health, float Damage) FirstShipWith(params (string, int, int)[] upgrades)
    {
        using var game = OnCorePage(upgrades).Tap("StartTab").Tap("PlayButton").Seconds(1);
        game.Until(() => Scene.Active.FindAll<EnemyFleetManager>().Any());
        var enemy = Scene.Active.FindAll<EnemyFleetManager>().First();
        Assert.Equal(1, CoreUpgradesManager.GetPlayerFleetMultiplier(HealthMultiplier, enemy));

        var ship = Scene.Active.FindAll<DamageableEntity>().First(one => one.Owner.IsActive && one.IsOnPlayersSide);
        return (ship.GetMaxHp(), ship.entityWeaponSystems[0].GetDamageMultiplier());
    }

    /// <summary>
    /// The given upgrades replace the saved ones entirely. An id may appear only once, since
    /// ToDictionary throws on a repeated key.
    /// </summary>
    private static HeadlessGame OnCorePage(params (string Id, int Level, int Cards)[] upgrades) => HeadlessGame
        .InLobby(save => save.coreUpgradeProgress = upgrades.ToDictionary(
            upgrade => upgrade.Id,
            upgrade => new CoreUpgradeProgress { level = upgrade.Level, cardProgress = upgrade.Cards }))
        .Tap("CoreTab").Seconds(1);
}
