namespace Longshot.Game.Services.Purchases;

/// <summary>What the store tells the game: ready or not, purchases to grant, purchases that failed.</summary>
public interface IStoreListener
{
    void OnInitializeFailed(InitializationFailureReason error);

    /// <summary>Grants a paid purchase; <see cref="PurchaseProcessingResult.Pending"/> keeps it with the store to be delivered again.</summary>
    PurchaseProcessingResult ProcessPurchase(Product product);

    void OnPurchaseFailed(Product product, PurchaseFailureReason failureReason);

    void OnInitialized(IStoreController controller);
}
