namespace Longshot.Game.Services.Purchases;

/// <summary>The running store: its products, buying and restoring.</summary>
public interface IStoreController
{
    IReadOnlyList<Product> Products { get; }

    Product? WithId(string productId);

    /// <summary>Starts buying; the answer comes later through the listener.</summary>
    void InitiatePurchase(Product product);

    /// <summary>Delivers again every product owned for good, for a game that lost its record of them.</summary>
    void RestoreTransactions(Action<bool> answered);
}
