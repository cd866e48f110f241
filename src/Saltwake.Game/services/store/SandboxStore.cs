namespace Saltwake.Game.Services;

/// <summary>The desktop's store. It charges nothing: the player only accepts or cancels on a sheet.</summary>
public sealed class SandboxStore(IReadOnlyList<StoreProduct> catalogue) : IAppStore
{
    private readonly HashSet<Guid> pendingOrders = [];
    private StoreProduct? offered;

    public event Action<IReadOnlyList<StoreProduct>>? ProductsFetched;
    public event Action<StoreOrder>? PurchasePending;
    public event Action<StoreOrder>? PurchaseConfirmed;
    public event Action<PurchaseFailureReason>? PurchaseFailed;

    /// <summary>Asks for the sheet, which answers with <see cref="Accept"/> or <see cref="Cancel"/>.</summary>
    public event Action<StoreProduct>? SheetOpened;

    public event Action? SheetClosed;

    public Task Connect() => Task.CompletedTask;

    public void FetchProducts(IReadOnlyList<ProductDefinition> definitions) =>
        ProductsFetched?.Invoke([.. catalogue.IntersectBy(definitions.Select(wanted => wanted.Id), sold => sold.Id)]);

    public void Purchase(StoreProduct product)
    {
        if (pendingOrders.Count > 0)
        {
            PurchaseFailed?.Invoke(PurchaseFailureReason.ExistingPurchasePending);
            return;
        }

        // An offer binds nobody, so a new one replaces one that was never answered.
        offered = product;
        SheetOpened?.Invoke(product);
    }

    public void Accept()
    {
        if (CloseSheet() is not { } product) return;
        var order = new StoreOrder(Guid.NewGuid(), [product]);
        pendingOrders.Add(order.Id);
        PurchasePending?.Invoke(order);
    }

    public void Cancel()
    {
        if (CloseSheet() is not null) PurchaseFailed?.Invoke(PurchaseFailureReason.UserCancelled);
    }

    public void Confirm(StoreOrder order)
    {
        if (pendingOrders.Remove(order.Id)) PurchaseConfirmed?.Invoke(order);
    }

    // Only the first answer to a sheet counts.
    private StoreProduct? CloseSheet()
    {
        var product = offered;
        offered = null;
        if (product is not null) SheetClosed?.Invoke();
        return product;
    }
}
