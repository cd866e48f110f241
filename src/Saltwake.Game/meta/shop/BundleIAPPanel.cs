/*
 * Shows a bundle's gem and crate amounts, and adds them to the player's state and the crate count
 * when GrantPurchaseRewards is called.
 */
namespace Saltwake.Game.Meta;

/// <summary>A bundle of gems and supply crates.</summary>
public sealed class BundleIAPPanel : ShopIAPPanel
{
    private const int ShownDecimals = 3;

    public required BundleIAPProduct product;
    public required int gems;
    public required int crates;
    public required Label gemText;
    public required Label crateText;

    public override string productId => IAPProductCatalog.GetProductId(product);

    protected override void OnStart()
    {
        gemText.Text = GlobalContext.FormatPrice(gems, ShownDecimals);
        crateText.Text = GlobalContext.FormatPrice(crates, ShownDecimals);
    }

    /// <summary>
    /// Each part is granted on its own, so a bundle with gems but zero crates leaves the crate
    /// count untouched and logs only the gems.
    /// </summary>
    public override void GrantPurchaseRewards(PremiumShopDelegator shopDelegator)
    {
        if (gems > 0)
        {
            shopDelegator.playerState.AddGems(gems);
            Log.Info($"Added {gems} gems from bundle");
        }

        if (crates > 0)
        {
            shopDelegator.supplyCrateDelegator.ChangeCrateCount(crates, updateDisplays: true);
            Log.Info($"Added {crates} crates from bundle");
        }
    }
}
