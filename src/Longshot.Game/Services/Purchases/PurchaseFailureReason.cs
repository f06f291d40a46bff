namespace Longshot.Game.Services.Purchases;

/// <summary>Why a purchase did not go through.</summary>
public enum PurchaseFailureReason
{
    UserCancelled,
    PaymentDeclined,
    ProductUnavailable,
    PurchasingUnavailable,
    ExistingPurchasePending,

    /// <summary>The product is owned for good already; it is not sold twice.</summary>
    DuplicateTransaction,
    Unknown,
}
