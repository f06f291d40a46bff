using Longshot.Engine;
using Longshot.Game.Economy;
using Longshot.Game.Economy.Catalogue;
using Longshot.Game.Economy.Skins;
using Longshot.Game.Shop;

namespace Longshot.Game.Tests.Economy;

/// <summary>
/// A small shop: the starter rifle "0", a coin rifle "g" for 500, a real-money rifle "p", a rifle "ad"
/// unlocked by three videos (or 900 coins), one unlocked by a single video "ad0", and armour "100" and "a1".
/// </summary>
internal static class ShopFixture
{
    public static ItemTable Table() => new()
    {
        rifles =
        [
            Rifle("0", "gameItem", 0, damage: 70, stability: 2f, ammo: 6),
            Rifle("g", "gameItem", 500, damage: 110, stability: 1.2f, ammo: 9),
            Rifle("p", "purchaseItem", 0, damage: 130, stability: 1f, ammo: 10),
            Rifle("ad", "adItem", 900, damage: 90, stability: 1.5f, ammo: 7, videos: 3),
            Rifle("ad0", "adItem", 900, damage: 80, stability: 1.8f, ammo: 7, videos: 0),
        ],
        armors = [Armor("100"), Armor("a1")],
    };

    /// <summary>Installs the fixture and starts the inventory and shop as the game manager does.</summary>
    public static ShopManager Install(Log log)
    {
        EconomyScene.Install(ItemCatalogue.FromTable(Table(), log));
        InventoryManager.Instance!.Initialize();
        var shop = ShopManager.Instance!;
        shop.Initialize();
        return shop;
    }

    public static ItemRow Rifle(string id, string kind, int cost, int damage, float stability, int ammo, int videos = 0) => new()
    {
        id = id,
        itemName = "Rifle " + id,
        itemType = kind,
        cost = cost,
        rewardValue = videos,
        gunDamege = damage,
        gunStability = stability,
        gunAmmo = ammo,
        skin = new SkinStyle { key = "test-rifle-" + id, pattern = "solid", colors = ["#808080"] },
        scope = new ReticleStyle { kind = "duplex" },
    };

    public static ItemRow Armor(string id) => new()
    {
        id = id,
        itemName = "Armour " + id,
        cost = 300,
        skin = new SkinStyle { key = "test-armor-" + id, pattern = "camo", colors = ["#405030", "#203020"] },
    };
}
