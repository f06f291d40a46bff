using Longshot.Game.Economy.Skins;

namespace Longshot.Game.Economy.Catalogue;

/// <summary>One rifle or armour of "tables/items": the item, how its shop entry sells it, and how it looks.</summary>
public sealed class ItemRow
{
    public string id { get; set; } = "";

    public string itemName { get; set; } = "";

    /// <summary>"gameItem", "purchaseItem" or "adItem".</summary>
    public string itemType { get; set; } = "gameItem";

    public int cost { get; set; }

    public int showLevelId { get; set; }

    public int rewardValue { get; set; }

    public string iapPurchaseMoney { get; set; } = "";

    public SkinStyle? skin { get; set; }

    public ReticleStyle? scope { get; set; }

    public int gunDamege { get; set; }

    public float gunStability { get; set; }

    public int gunAmmo { get; set; }

    public int levelVision { get; set; }
}
