/*
 * Holds one box's authored values as plain data; LootBoxTable.Build checks them and copies them
 * into a LootBoxData.
 */
namespace Longshot.Game.Economy.LootBoxes;

/// <summary>One box of "tables/lootboxes".</summary>
public sealed class LootBoxRow
{
    /// <summary>"weapon" or "armor".</summary>
    public string kind { get; set; } = "";

    public string rewardId { get; set; } = "";

    public string adRewardId { get; set; } = "";

    public int rewardedAt { get; set; }

    public int quantity { get; set; } = 1;
}
