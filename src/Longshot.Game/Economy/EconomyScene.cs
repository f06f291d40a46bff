/*
 * Loads the economy tables and hands their contents to the singleton managers. Build loads the
 * item catalogue first, since the loot box, bundle and offer loaders take its items, and Install
 * spreads it over the inventory, item and shop managers. A manager without an instance is passed
 * over with no log line, so the managers must exist before Build runs.
 */
using Longshot.Engine;
using Longshot.Game.Economy.Bundles;
using Longshot.Game.Economy.Catalogue;
using Longshot.Game.Economy.LootBoxes;
using Longshot.Game.Economy.Offers;
using Longshot.Game.Shop;

namespace Longshot.Game.Economy;

/// <summary>What the game scene's economy holds: the item catalogue, the shop's entries and defaults, the loot boxes, the bundles and the offers.</summary>
public static class EconomyScene
{
    public static void Build(World world, Scene scene)
    {
        var catalogue = ItemCatalogue.Load(world);
        Install(catalogue);
        // Without a manager the argument is not evaluated either, so the table is not loaded.
        // AddRange appends: a second Build on the same manager adds the boxes again, while keyed
        // entries are overwritten.
        LootBoxManager.Instance?.lootBoxes.AddRange(LootBoxTable.Load(world, catalogue.Items));
        if (ShopManager.Instance is { } shop)
        {
            foreach (var (id, bundle) in BundleTable.Load(world, catalogue.Items))
                shop.bundleEntries[id] = bundle;
        }

        if (OfferWallManager.Instance is { } offers)
        {
            foreach (var (level, offer) in OfferTable.Load(world, catalogue.Items))
                offers.offersByLevel[level] = offer;
        }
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
            // Both kinds share one settings object, so a change through either key shows under
            // both.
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
