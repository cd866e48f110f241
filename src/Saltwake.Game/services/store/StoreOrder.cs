namespace Saltwake.Game.Services;

/// <summary>A purchase that the player has agreed to. Its id stays the same however often the store reports it.</summary>
public sealed record StoreOrder(Guid Id, IReadOnlyList<StoreProduct> Products);

/// <summary>Why a purchase came to nothing.</summary>
public enum PurchaseFailureReason
{
    UserCancelled,
    ExistingPurchasePending,
}
