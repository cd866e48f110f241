namespace Saltwake.Game.Services;

/// <summary>A purchase that the player has agreed to. Its id is the same in every report of it.</summary>
public sealed record StoreOrder(Guid Id, IReadOnlyList<StoreProduct> Products);

/// <summary>Why a purchase came to nothing.</summary>
public enum PurchaseFailureReason
{
    UserCancelled,
    ExistingPurchasePending,
}
