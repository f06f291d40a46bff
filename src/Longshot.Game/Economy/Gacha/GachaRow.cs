namespace Longshot.Game.Economy.Gacha;

/// <summary>One prize of "tables/gacha": the shop item it shows, its coin value and its weight.</summary>
public sealed class GachaRow
{
    public string itemId { get; set; } = "";

    public int coin { get; set; }

    public int oddMulti { get; set; } = 1;

    public int inventoryAmount { get; set; }
}
