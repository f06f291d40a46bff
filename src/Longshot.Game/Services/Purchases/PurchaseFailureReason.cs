namespace Longshot.Game.Services.Purchases;

/// <summary>Why a purchase did not go through.</summary>
public enum PurchaseFailureReason
{
    UserCancelled,
    PaymentDeclined,
    ProductUnavailable,
    PurchasingUnavailable,
    ExistingPurchasePending,
    Unknown,
}
