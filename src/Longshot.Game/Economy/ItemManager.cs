using Longshot.Game.Startup;

namespace Longshot.Game.Economy;

/// <summary>The default items of each equipment kind.</summary>
public sealed class ItemManager : SingletonBehaviour<ItemManager>
{
    public Dictionary<ItemType, ItemSettings> itemSettings { get; } = [];

    public ItemSettings? GetItemSettings(ItemType itemType) => itemSettings.GetValueOrDefault(itemType);
}
