namespace Saltwake.Game.Meta;

/// <summary>The lobby's core page: the totals, the owned cards and the two chip offers.</summary>
public sealed class CoreUpgradesPanelView : CoreMultipliersView
{
    public const int LEFT_PURCHASE_AMOUNT = 1;
    public const int RIGHT_PURCHASE_AMOUNT = 10;
    public const long LEFT_PURCHASE_COST = 80;
    public const long RIGHT_PURCHASE_COST = 720;

    public required SceneObject cardContainer;

    /// <summary>Builds an object with a <see cref="CoreCardView"/>.</summary>
    public required Template cardTemplate;

    public required ChipPurchaseButtonView leftPurchaseButton;
    public required ChipPurchaseButtonView rightPurchaseButton;

    public void Initialize(CoreUpgradesManager upgradesManager)
    {
        leftPurchaseButton.Initialize(
            LEFT_PURCHASE_COST, () => upgradesManager.PurchaseCoreChips(LEFT_PURCHASE_AMOUNT, LEFT_PURCHASE_COST));
        rightPurchaseButton.Initialize(
            RIGHT_PURCHASE_COST, () => upgradesManager.PurchaseCoreChips(RIGHT_PURCHASE_AMOUNT, RIGHT_PURCHASE_COST));
    }
}
