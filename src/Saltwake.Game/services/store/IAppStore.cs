namespace Saltwake.Game.Services;

/// <summary>The platform's store. A purchase becomes a pending order, which the game confirms and grants.</summary>
public interface IAppStore
{
    event Action<IReadOnlyList<StoreProduct>>? ProductsFetched;
    event Action<StoreOrder>? PurchasePending;
    event Action<StoreOrder>? PurchaseConfirmed;
    event Action<PurchaseFailureReason>? PurchaseFailed;

    Task Connect();

    void FetchProducts(IReadOnlyList<ProductDefinition> definitions);

    void Purchase(StoreProduct product);

    void Confirm(StoreOrder order);
}
