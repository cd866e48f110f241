/*
 * Builds the two panels that CorePage hangs on the interface. Each method lays out its panel,
 * catches the changing parts in out variables, and adds a view component that holds them. The
 * returned view is also the caller's way to the panel, through its Owner. Texts that depend on the
 * player's progress are left for the views.
 */
namespace Saltwake.Game.Scenes;

/// <summary>The two panels of the core page: one upgrade's details, and the explanation.</summary>
internal static class CorePanels
{
    public static CoreDetailsPanelView Details()
    {
        // The glow is centred behind the card: 40 of padding plus half the card's width, 228 / 2 =
        // 114, gives 154. Being 420 wide, it reaches 56 units past the left edge (154 - 210),
        // where the RectMask cuts it off. A change to the padding or to CoreCard.Size needs a new
        // 154.
        var panel = Panel("Core Details",
            Heading(out var title),
            Row(
                    Picture("Ui/Glow", Color.White.WithAlpha(0.45f)).Size(420).CentredOn(Anchor.Left, 154),
                    Row().Named("Card Holder").Out(out SceneObject cardHolder),
                    Column(RarityBadge(out var notch), Label(out var description).Height(200)).Grow())
                .Background("Ui/WhitePanel").Spaced(Space.L).Padded(Space.L).With(new RectMask())
                .Out(out Image background),
            Well(
                Row(Picture(out var benefitIcon).Size(IconSize), Label(out var benefit, color: Theme.Muted).OneLine()),
                Row(
                    Label(out var current, TextSize.Heading).Named("Current"),
                    Arrow(Pointing.Right, 48),
                    Label(out var upgraded, TextSize.Heading, Theme.Green).Named("Upgraded")).Spaced(Space.L)),
            PrimaryButton("UPGRADE").Named("UpgradeButton").Out(out Button upgrade),
            CloseButton());

        // It opens over the card that was pressed, and its upgrade button uses up every spare card.
        panel.Add(new SettlesBeforePresses());

        // The card holder is still an empty row, and the upgrade button has been given no action
        // in this method. Both are handed to the view.
        return panel.Add(new CoreDetailsPanelView
        {
            rarityBackground = background,
            rarityNotch = notch,
            cardContainer = cardHolder,
            titleLabel = title,
            descriptionLabel = description,
            benefitIcon = benefitIcon,
            benefitLabel = benefit,
            currentValueLabel = current,
            upgradedValueLabel = upgraded,
            upgradeButton = upgrade,
        });
    }

    public static CoreUpgradesInfoPanelView Info()
    {
        var panel = Panel("Core Info",
            Heading("CORE UPGRADES"),
            Label("Every chip holds one random card. Collect cards to level up. Bonuses last through every chapter."),
            Effect(SpriteKey.Damage, "Damage of your fleet", out var damage),
            Effect(SpriteKey.Health, "Health of your fleet", out var health),
            Effect(SpriteKey.OfflineBonus, "Limit of offline earnings", out var offline),
            CloseButton());

        return panel.Add(new CoreUpgradesInfoPanelView
        {
            damageMultiplierLabel = damage,
            healthMultiplierLabel = health,
            offlineMultiplierLabel = offline,
        });
    }

    /// <summary>
    /// Gives the multiplier label back to Info, which passes it to the view; the row itself sets no
    /// number.
    /// </summary>
    private static SceneObject Effect(SpriteKey icon, string key, out Label multiplier) =>
        ListRow($"{icon}", key, Label(out multiplier, TextSize.Large, Theme.Gold).OneLine());
}
