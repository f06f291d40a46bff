namespace Longshot.Game.UI.Screens.DailyReward;

/// <summary>One day of "tables/dailyrewards": a shop item's id, or a number of coins.</summary>
public sealed class DailyRewardRow
{
    public string? itemId { get; set; }

    public int coinReward { get; set; }
}
