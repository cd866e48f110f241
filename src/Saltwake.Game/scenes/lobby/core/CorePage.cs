/*
 * Assembles the core page and connects it to its logic. Build creates the two panels, then the
 * page, and collects the labels, buttons and card grid that the helpers hand back through out
 * parameters. These go into a CoreUpgradesPanelView on the page, and a CoreUpgradesManager
 * receives that view together with both panels. No card or multiplier is filled in here.
 */
namespace Saltwake.Game.Scenes;

/// <summary>The lobby's core page: the totals at the top, the owned cards, and the two chip offers.</summary>
internal static class CorePage
{
    private const int CardsPerRow = 4;

    /// <summary>
    /// Four cards and the three gaps between them: 4 * (228 + 24) - 24 = 984. The last subtraction
    /// drops the gap that would follow the fourth card.
    /// </summary>
    private static float GridWidth => CardsPerRow * (CoreCard.Size.X + Space.M) - Space.M;

    /// <summary>Hangs the page and its two panels on the interface, and returns the manager that runs them.</summary>
    public static CoreUpgradesManager Build(MainInterface ui)
    {
        // Made first, since the page's info button reveals the same info panel that the manager is
        // given at the end.
        var (details, info) = (CorePanels.Details(), CorePanels.Info());
        ui.Panels.WithChildren(details.Owner, info.Owner);

        // Stays empty here. The view gets it as its container, along with CoreCard.Build as the
        // method that makes a card.
        var cards = Grid(CardsPerRow, CoreCard.Size).Named("Core Cards").Aligned(Anchor.TopLeft);
        var page = Column(
                Heading("CORE UPGRADES").Height(104).Padded(120, 0).WithChildren(
                    IconButton("Info", () => UIDelegation.Instance.RevealElement(info.Owner))
                        .Size(96).At(Anchor.Right)),
                Row(
                    Total(SpriteKey.Damage, "DAMAGE", out var damage),
                    Total(SpriteKey.Health, "HEALTH", out var health),
                    Total(SpriteKey.OfflineBonus, "OFFLINE BONUS", out var offline)),
                Collection(cards),
                Row(
                    Offer(CoreUpgradesPanelView.LEFT_PURCHASE_AMOUNT, out var left).Named("One Chip"),
                    Offer(CoreUpgradesPanelView.RIGHT_PURCHASE_AMOUNT, out var right).Named("Ten Chips")))
            .Named("Core Upgrades").Padded(new Margins(Space.M, Space.S, Space.M, Space.XL - Space.S)).Stretch();

        var view = ui.Lobby.CorePage.AddChild(page).Add(new CoreUpgradesPanelView
        {
            cardContainer = cards,
            cardTemplate = CoreCard.Build,
            leftPurchaseButton = left,
            rightPurchaseButton = right,
            damageMultiplierLabel = damage,
            healthMultiplierLabel = health,
            offlineMultiplierLabel = offline,
        });
        return new CoreUpgradesManager { panelView = view, detailsPanel = details, infoPanel = info };
    }

    /// <summary>The owned cards lie over one empty slot for each upgrade of the catalogue.</summary>
    private static SceneObject Collection(SceneObject cards)
    {
        // The catalogue serves just for its count: one slot is made per entry, whatever the entry
        // holds.
        var catalogue = Resources.Json<CoreUpgradeCatalog>(CoreUpgradesManager.CATALOG_RESOURCE_PATH).coreUpgrades;
        // The slots share the column count, card size and top left alignment of the card grid. If
        // one grid changes without the other, the cards no longer cover their slots.
        var slots = Grid(CardsPerRow, CoreCard.Size, [.. catalogue.Select(_ => CoreCard.EmptySlot())])
            .Aligned(Anchor.TopLeft);
        return Well(ScrollList("Core List", Column(slots, cards.Stretch()).Width(GridWidth)))
            .Padded(0, Space.XS).GrowHeight();
    }

    private static SceneObject Total(SpriteKey icon, string key, out Label multiplier) =>
        Card(
                Row(Icon(icon, 72), Label(out multiplier, TextSize.Large, Theme.Gold).OneLine()),
                Caption(key).OneLine())
            .Spaced(0).Padded(new Margins(Space.M, Space.M, Space.M, Space.L - Space.XS)).Grow();

    private static SceneObject Offer(int chips, out ChipPurchaseButtonView view)
    {
        // The price button yields its cost label, which goes to the view with the button and its
        // affordability. The view sits on the button, not on the card around it.
        var button = PriceButton(CurrencyType.Gem, out var cost).Grow();
        view = button.Add(new ChipPurchaseButtonView
        {
            button = button.Require<Button>(),
            affordability = button.Require<ButtonAffordability>(),
            costLabel = cost,
        });
        return Card(Row(Icon("Chip", 88), Label(() => $"x{chips}", TextSize.Heading).Outlined()), button)
            .Spaced(Space.XS).Grow();
    }
}
