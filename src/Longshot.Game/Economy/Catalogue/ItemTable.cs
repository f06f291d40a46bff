namespace Longshot.Game.Economy.Catalogue;

/// <summary>The catalogue as authored in "tables/items": the default item ids, the rifles and the armour skins.</summary>
public sealed class ItemTable
{
    public const string AssetPath = "tables/items";

    public string defaultWeaponId { get; set; } = "0";

    public string defaultArmorId { get; set; } = "100";

    public float rotationSpeed { get; set; } = 30f;

    public List<ItemRow> rifles { get; set; } = [];

    public List<ItemRow> armors { get; set; } = [];
}
