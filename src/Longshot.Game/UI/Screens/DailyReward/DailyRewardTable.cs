/*
 * Turns the authored table into exactly seven rewards, so the screen can index them by day; Load
 * reads the JSON rows, warns when their count is off and fills the gaps with coins.
 */
using Longshot.Engine;

namespace Longshot.Game.UI.Screens.DailyReward;

/// <summary>The seven days' rewards as authored in "tables/dailyrewards"; a missing or short table is filled with coins.</summary>
public sealed class DailyRewardTable
{
    public const string AssetPath = "tables/dailyrewards";
    /// <summary>
    /// Must equal DailyCalendar.CycleDays, or the calendar could reach a day that has no cell.
    /// </summary>
    public const int Days = 7;

    public List<DailyRewardRow> days { get; set; } = [];

    public static List<DailyRewardItemData> Load(World world)
    {
        var rows = world.Assets.LoadJson<DailyRewardTable>(AssetPath)?.days ?? [];
        // Too many rows also warn; those past the seventh are ignored.
        if (rows.Count != Days)
            world.Log.Warning($"[DailyRewardTable]: '{AssetPath}' holds {rows.Count} days, not {Days}; the missing days give coins.");
        var rewards = new List<DailyRewardItemData>(Days);
        for (int day = 0; day < Days; day++)
        {
            // With five rows, days 6 and 7 fall back to 600 and 700 coins.
            var row = day < rows.Count ? rows[day] : new DailyRewardRow { coinReward = 100 * (day + 1) };
            rewards.Add(new DailyRewardItemData { rewardedItemId = row.itemId ?? "", coinReward = Math.Max(0, row.coinReward) });
        }

        return rewards;
    }
}
