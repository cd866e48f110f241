/*
 * Runs the premium shop on two paths. A store purchase goes through events: the cards' products
 * are fetched and priced, a tap starts the purchase, a pending order is confirmed, and only the
 * confirmed event pays the reward, saves and shows thanks. Cash for gems needs no store and is
 * settled in one call against the wallet. Both dictionary and set live in memory, for this
 * component only.
 */
namespace Saltwake.Game.Meta;

/// <summary>Sells gems and bundles through the store, and cash for gems.</summary>
public sealed class PremiumShopDelegator : Component
{
    private const string EmptyOrder = "The order is empty";

    public required PlayerState playerState;
    public required SupplyCrateDelegator supplyCrateDelegator;
    public required ShopIAPPanel?[] iapPanels;
    public required SceneObject thankYouScreen;
    public required IAppStore store;

    /// <summary>
    /// Stays empty until a fetch returns, so a tap before that ends in the not-found error and no
    /// purchase starts.
    /// </summary>
    private readonly Dictionary<string, StoreProduct> availableProducts = [];
    private readonly HashSet<Guid> grantedOrders = [];

    protected override void OnStart()
    {
        // The handlers are attached before the connection starts, so that no result of the
        // connection or fetch can arrive unheard.
        store.ProductsFetched += ShowPrices;
        store.PurchasePending += ConfirmOrder;
        store.PurchaseConfirmed += GrantOrder;
        store.PurchaseFailed += ReportFailure;
        MainThread.Forget(ConnectAndFetch());
    }

    protected override void OnDisabled()
    {
        store.ProductsFetched -= ShowPrices;
        store.PurchasePending -= ConfirmOrder;
        store.PurchaseConfirmed -= GrantOrder;
        store.PurchaseFailed -= ReportFailure;
    }

    public void PurchaseShopIAP(SceneObject iapParent)
    {
        // Looks the card up by its base type, so one handler serves every kind of card.
        if (iapParent.Get<ShopIAPPanel>() is not { productId: var id })
        {
            Log.Error("No IAP panel found on purchase object: " + iapParent.Name);
            return;
        }

        Log.Info("Attempting to purchase: " + id);
        if (!availableProducts.TryGetValue(id, out var product))
        {
            Log.Error("Product not found in store: " + id);
        }
        else if (!product.IsAvailable)
        {
            Log.Error("Product not available for purchase: " + id);
        }
        else
        {
            Log.Info("Initiating purchase for: " + id);
            store.Purchase(product);
        }
    }

    public void PurchaseCashWithGems(SceneObject gemPanel)
    {
        var offer = gemPanel.Require<GemCashPurchasePanel>();
        // PlayerState accepts any spend, so the balance must be checked here. An equal balance
        // passes: 50 gems buy a 50-gem offer and leave 0.
        if (offer.gemPrice > playerState.GetUserGems())
        {
            UIDelegation.Instance.ShowError("NOT ENOUGH GEMS!");
            return;
        }

        playerState.AddCash((double)offer.cashAmount);
        playerState.AddGems(-offer.gemPrice);
        AnalyticsDelegator.Instance.PurchaseCashWithGems((float)offer.cashAmount);
        AudioDelegator.Instance.PlayExpenditurePurchased();
    }

    private async Task ConnectAndFetch()
    {
        await store.Connect();
        var definitions = new List<ProductDefinition>();
        // An empty slot is logged with its index and skipped, so the other cards are still
        // offered.
        foreach (var (index, panel) in iapPanels.Index())
        {
            if (panel is null) Log.Warning($"IAP panel at index {index} is not assigned");
            else definitions.Add(panel.GetProductDefinition());
        }

        store.FetchProducts(definitions);
    }

    private void ShowPrices(IReadOnlyList<StoreProduct> products)
    {
        Log.Info($"[IAP] Fetched {products.Count} products");
        foreach (var product in products) availableProducts[product.Id] = product;
        // OfType drops the null slots, which ConnectAndFetch has already reported.
        foreach (var panel in iapPanels.OfType<ShopIAPPanel>())
        {
            if (availableProducts.TryGetValue(panel.productId, out var sold))
                panel.SetLocalizedPrice(sold.LocalizedPrice);
            else
                Log.Warning("Fetched products did not include IAP product: " + panel.productId);
        }
    }

    /// <summary>
    /// Pays nothing yet: the reward waits for PurchaseConfirmed, which leads to GrantOrder.
    /// </summary>
    private void ConfirmOrder(StoreOrder order)
    {
        Log.Info("Purchases pending: " + order.Products.Count);
        store.Confirm(order);
    }

    private void GrantOrder(StoreOrder order)
    {
        // A store may report one order more than once.
        if (!grantedOrders.Add(order.Id)) return;
        // Takes the id of the first product and ignores any after it. The order's id is already
        // recorded by now, so a repeat of an empty or unrecognized order is dropped silently.
        if (order.Products is not [{ Id: var id }, ..])
        {
            ShowFailure("Couldn't complete purchase! reason=" + EmptyOrder);
            return;
        }

        Log.Info("Confirmed purchase for product: " + id);
        if (Array.Find(iapPanels, panel => panel?.productId == id) is not { } bought)
        {
            Log.Error("Purchase completed but product ID not recognized: " + id);
            return;
        }

        // The reward comes before the save, because SaveGame collects the wallet's state as it
        // stands. Passing false writes before returning, not in the background.
        bought.GrantPurchaseRewards(this);
        // The store will not deliver a confirmed order again, so a crash must not lose it.
        DataPersistenceManager.Instance.SaveGame(false);
        AnalyticsDelegator.Instance.IAPPurchase(id);
        AudioDelegator.Instance.PlayExpenditurePurchased();
        UIDelegation.Instance.RevealElement(thankYouScreen);
    }

    private static void ReportFailure(PurchaseFailureReason reason)
    {
        // Cancelling is the player's own choice, so it is neither logged nor shown as an error.
        if (reason == PurchaseFailureReason.UserCancelled) return;
        ShowFailure(string.Format("Purchase FAILED! reason={0}", reason));
    }

    private static void ShowFailure(string message)
    {
        Log.Error(message);
        UIDelegation.Instance.ShowError(message);
    }
}
