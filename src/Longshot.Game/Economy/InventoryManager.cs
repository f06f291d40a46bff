using Longshot.Game.Startup;

namespace Longshot.Game.Economy;

/// <summary>Which items the player owns, and how many.</summary>
// TODO(issue 12): the catalogue, the stored inventory JSON, adding and removing items.
public sealed class InventoryManager : SingletonBehaviour<InventoryManager>
{
    public Dictionary<string, ItemData> items { get; } = [];

    public bool IsInitialized { get; private set; }

    public void Initialize() => IsInitialized = true;

    public ItemData? GetItemData(string itemId) => items.GetValueOrDefault(itemId);

    /// <summary>Nothing is owned until the inventory is kept.</summary>
    public int GetQuantity(string itemId) => 0;
}
