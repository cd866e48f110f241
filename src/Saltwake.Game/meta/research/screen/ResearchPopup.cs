/*
 * Fills one reusable panel with the details of a research node and wires its buy button. Show does
 * the whole job: it sizes the panel to the page, writes the texts, rebuilds the stat rows, sets up
 * the offer and only then activates the owner. Prices, stats and the purchase itself come from the
 * research delegator.
 */
namespace Saltwake.Game.Meta;

/// <summary>One research node up close: what it would change, and the button that buys it.</summary>
public sealed class ResearchPopup : Component
{
    public const float POPUP_MAX_WIDTH = 1050;
    public const float POPUP_HEIGHT = 1320;
    public const float POPUP_HORIZONTAL_MARGIN = 96;
    public const float POPUP_BUY_BUTTON_MAX_WIDTH = 785;

    private const float BuyButtonMargin = 120;

    public required RectTransform popupPanelRT;
    public required Image popupIcon;
    public required Label popupTypeName;
    public required Label popupDescription;
    public required SceneObject popupStatsContainer;
    public required Func<PreviewStatRow, SceneObject> statRowTemplate;
    public required RectTransform popupBuyButtonRT;
    public required Button popupBuyButton;
    public required ButtonAffordability popupAffordability;
    public required SceneObject popupCashIcon;
    public required Label popupPriceText;

    /// <summary>The node in view, while the popup is open.</summary>
    public ResearchNode? ShownNode { get => Owner.ActiveSelf ? field : null; private set; }

    private static ResearchTreeDelegator Research => ResearchTreeDelegator.Instance;

    /// <summary>
    /// ShownNode reads as null until the last line activates the owner, and again once the owner is
    /// inactive.
    /// </summary>
    public void Show(ResearchNode node)
    {
        ShownNode = node;
        FitUpgradePopupPanel();
        popupIcon.Sprite = node.Icon;
        popupTypeName.Text = GlobalContext.GetLocalizedValue(node.Stat).ToUpperInvariant();
        popupDescription.Text = GlobalContext.GetLocalizedValue(node.Description).ToUpperInvariant();
        PopulatePopupStats(node);
        Offer(node);
        Owner.SetActive(true);
    }

    public void FitUpgradePopupPanel()
    {
        // A page not yet laid out has no width, so the panel takes its maximum. Otherwise a page
        // of 1000 gives a panel of 904 and a button of 784, while a page of 1200 meets both caps,
        // 1050 and 785.
        var pageWidth = Owner.RectTransform.Size.X;
        var width = pageWidth > 0
            ? Math.Clamp(pageWidth - POPUP_HORIZONTAL_MARGIN, 0, POPUP_MAX_WIDTH)
            : POPUP_MAX_WIDTH;
        popupPanelRT.SizeDelta = new Vector2(width, POPUP_HEIGHT);
        popupBuyButtonRT.SetLength(Axis.Horizontal, Math.Clamp(width - BuyButtonMargin, 0, POPUP_BUY_BUTTON_MAX_WIDTH));
    }

    private void PopulatePopupStats(ResearchNode node)
    {
        // A bought node already counts in the current multipliers, so it is shown without a
        // preview.
        var rows = Research.BuildPreviewStats(
            node.Type, node.Stat, node.Branch, node.Depth, applyPreview: node.State != ResearchNodeState.Bought);
        popupStatsContainer.DestroyChildren();
        foreach (var row in rows) popupStatsContainer.AddChild(statRowTemplate(row));
    }

    private void Offer(ResearchNode node)
    {
        var forSale = node.State == ResearchNodeState.Next;
        // The popup is reused for node after node. Without this, one click would also run the
        // purchases added for nodes shown earlier.
        popupBuyButton.RemoveAllListeners();
        popupBuyButton.Interactable = forSale;
        popupAffordability.Enabled = forSale;
        popupCashIcon.SetActive(forSale);
        if (!forSale)
        {
            popupPriceText.Text =
                GlobalContext.GetLocalizedValue(node.State == ResearchNodeState.Bought ? "PURCHASED" : "LOCKED");
            return;
        }

        var price = Research.GetUpgradePrice(node.Type, node.Branch);
        popupPriceText.Text = GlobalContext.FormatPrice(price);
        popupAffordability.price = price;
        // Purchase and price name only the branch, not the depth. That is enough because a node in
        // the Next state is the one at its branch's current level.
        popupBuyButton.Clicked += () => Research.PurchaseUpgrade(node.Type, node.Branch);
    }
}
