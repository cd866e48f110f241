/*
 * Assembles the research popup as an inactive sheet with a dimming layer and a panel for the icon,
 * texts, stats and buy button. Build returns the ResearchPopup attached to that sheet, which holds
 * the parts whose contents are set later. The dimming layer and the close button share one handler
 * that asks the ResearchTreeDelegator to hide the popup.
 */
using static Saltwake.Game.Scenes.ResearchStyle;

namespace Saltwake.Game.Scenes;

/// <summary>The hidden popup of a research node.</summary>
internal static class ResearchPopupView
{
    public static ResearchPopup Build()
    {
        var root = Sheet("UpgradePopup").Inactive();
        // The instance is read at the press, not while building.
        static void Hide() => ResearchTreeDelegator.Instance.HideUpgradePopup();

        var dimming = Fill(Theme.Dimming).Named("DimOverlay").CatchesPresses();
        dimming.Add(new Button { Colors = ColorBlock.Plain }).Clicked += Hide;

        // Centred 160 above the panel's bottom edge and 160 high, the button spans 80 to 240,
        // inside the bottom padding of 250. Its first child is taken as the cash icon below, so
        // the order of children in PriceButton matters.
        var buyButton = PriceButton(CurrencyType.Cash, out var price).Height(160);
        var panel = Column(
                Picture(out var icon).Named("PopupIcon").Size(180),
                CreatePreviewText("", TextSize.Heading).Named("TypeName").Outlined().Out(out Label typeName),
                CreatePreviewText("", 34, Owned).Named("Description").Out(out Label description),
                Column().Named("StatPreview").Spaced(Space.S - 4).GrowHeight().Out(out SceneObject stats),
                buyButton.CentredOn(Anchor.Bottom, 0, 160),
                CloseButton(Hide))
            .Named("Panel").Background("Ui/Panel").CatchesPresses().Spaced(Space.XS)
            .Padded(new Margins(Space.XL, Space.XL, Space.XL, 250));

        // The buy button may lie where the node was pressed: a double tap would buy it unread.
        return root.WithChildren(dimming, panel).With(new SettlesBeforePresses()).Add(new ResearchPopup
        {
            popupPanelRT = panel.RectTransform,
            popupIcon = icon,
            popupTypeName = typeName,
            popupDescription = description,
            popupStatsContainer = stats,
            statRowTemplate = CreatePreviewStatRow,
            popupBuyButtonRT = buyButton.RectTransform,
            popupBuyButton = buyButton.Require<Button>(),
            popupAffordability = buyButton.Require<ButtonAffordability>(),
            popupCashIcon = buyButton.Children[0],
            popupPriceText = price,
        });
    }
}
