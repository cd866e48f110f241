/*
 * Lets PremiumShopDelegator treat all store cards alike: a subclass supplies the id and the
 * reward, and the delegator requests the product, sets its price and triggers the grant.
 */
namespace Saltwake.Game.Meta;

/// <summary>The shop's card for one product of the store.</summary>
public abstract class ShopIAPPanel : Component
{
    public required Label? priceText;

    public abstract string productId { get; }

    public virtual ProductDefinition GetProductDefinition() => new(productId, IsConsumable: true);

    public abstract void GrantPurchaseRewards(PremiumShopDelegator shopDelegator);

    public void SetLocalizedPrice(string localizedPrice)
    {
        if (priceText is null) Log.Warning("No price text assigned for IAP product: " + productId);
        else priceText.Text = localizedPrice;
    }
}
