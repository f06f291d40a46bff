using Longshot.Engine;
using Longshot.Game.Economy.Catalogue;
using Longshot.Game.Economy.LootBoxes;

namespace Longshot.Game.Economy;

/// <summary>What the game scene's economy holds: the item catalogue, the shop's entries and defaults, and the loot boxes.</summary>
public static class EconomyScene
{
    public static void Build(World world, Scene scene)
    {
        var catalogue = ItemCatalogue.Load(world);
        Install(catalogue);
        LootBoxManager.Instance?.lootBoxes.AddRange(LootBoxTable.Load(world, catalogue.Items));
    }

    /// <summary>Hands a catalogue to the item, inventory and shop managers.</summary>
    public static void Install(ItemCatalogue catalogue)
    {
        if (InventoryManager.Instance is { } inventory)
        {
            foreach (var (id, item) in catalogue.Items)
                inventory.items[id] = item;
        }

        if (ItemManager.Instance is { } items)
        {
            items.itemSettings[ItemType.SniperGun] = catalogue.Settings;
            items.itemSettings[ItemType.Armor] = catalogue.Settings;
        }

        if (ShopManager.Instance is { } shop)
        {
            shop.defaultWeaponId = catalogue.Settings.defaultWeaponId;
            shop.defaultArmorId = catalogue.Settings.defaultArmorId;
            foreach (var (id, entry) in catalogue.ShopEntries)
                shop.shopEntries[id] = entry;
        }
    }
}
