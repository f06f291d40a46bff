namespace Longshot.Game.Services.Purchases;

/// <summary>Starts a store with the game's products; it answers through the listener.</summary>
public interface IPurchasingService
{
    void Initialize(IStoreListener listener, IReadOnlyList<ProductDefinition> products);
}
