namespace Longshot.Game.Economy;

/// <summary>One entry of the shop: an item on one of its pages.</summary>
// TODO(issue 12): unlock level, price and the rest of the entry.
public sealed class ShopItemModel
{
    public ShopItemCategory category { get; set; }

    public ItemData? item { get; set; }
}
