/*
 * Ties a gem card to its store id and shows its gem count at start; PremiumShopDelegator calls
 * back here to add those gems once an order is confirmed.
 */
namespace Saltwake.Game.Meta;

/// <summary>A pack of gems.</summary>
public sealed class GemIAPPanel : ShopIAPPanel
{
    public required GemIAPProduct product;
    public required int gems;
    public required Label gemText;

    public override string productId => IAPProductCatalog.GetProductId(product);

    protected override void OnStart() => gemText.Text = GlobalContext.FormatPrice(gems);

    public override void GrantPurchaseRewards(PremiumShopDelegator shopDelegator)
    {
        shopDelegator.playerState.AddGems(gems);
        Log.Info($"Added {gems} gems to player");
    }
}
