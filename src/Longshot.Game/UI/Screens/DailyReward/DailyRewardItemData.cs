using Longshot.Game.Economy;

namespace Longshot.Game.UI.Screens.DailyReward;

/// <summary>One day's reward: an item when one is set, otherwise coins.</summary>
public sealed class DailyRewardItemData
{
    /// <summary>The shop item given, found by <see cref="rewardedItemId"/> once the inventory knows its items.</summary>
    public ItemData? rewardedItem { get; set; }

    /// <summary>Coins given when no item is set.</summary>
    public int coinReward { get; set; }

    /// <summary>The id of the item as the table names it; empty for a coin day.</summary>
    public string rewardedItemId { get; set; } = "";
}
