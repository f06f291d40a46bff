namespace Longshot.Game.Services.Purchases;

/// <summary>Why the store could not be started.</summary>
public enum InitializationFailureReason
{
    PurchasingUnavailable,
    NoProductsAvailable,
    AppNotKnown,
}
