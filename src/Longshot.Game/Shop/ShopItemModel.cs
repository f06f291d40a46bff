using Longshot.Game;
using Longshot.Game.Economy;

namespace Longshot.Game.Shop;

/// <summary>One entry of the shop: an item on one of its pages, with its coin price and the level that reveals it.</summary>
public sealed class ShopItemModel
{
    public ShopItemModel()
    {
    }

    public ShopItemModel(ItemData item) => this.item = item;

    public ItemData? item { get; set; }

    /// <summary>Price in coins; real-money entries show the store's price instead.</summary>
    public int cost { get; set; }

    /// <summary>Rewarded videos watched for this entry so far; counts up in memory only, so a restart starts it again.</summary>
    public int rewardAdCount { get; set; }

    /// <summary>The entry is revealed once <c>LastPlayedLevel</c> reaches this; 0 shows it from the start.</summary>
    public int showLevelId { get; set; }

    public ShopItemCategory category { get; set; }
}
