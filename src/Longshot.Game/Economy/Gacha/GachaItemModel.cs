using Longshot.Engine;
using Longshot.Game.Shop;

namespace Longshot.Game.Economy.Gacha;

/// <summary>One prize of the gacha reel: the shop entry it shows, its coin value and its weight in the draw.</summary>
public sealed class GachaItemModel
{
    public ShopItemModel? content { get; set; }

    public int coin { get; set; }

    /// <summary>The prize's weight: its share of the draw is <c>oddMulti × 10</c> numbers.</summary>
    public int oddMulti { get; set; }

    /// <summary>The prize's draw numbers end here (exclusive); worked out when the reel is set up.</summary>
    public int oddMax { get; set; }

    /// <summary>The prize's first draw number; worked out when the reel is set up.</summary>
    public int oddMin { get; set; }

    /// <summary>A prize whose value is not 0 is never drawn.</summary>
    public int inventoryAmount { get; set; }

    public Texture? thumbnail { get; set; }

    public int listId { get; set; }
}
