using Longshot.Engine;
using Longshot.Game;
using Longshot.Game.Economy;
using Longshot.Game.Economy.Bundles;
using Longshot.Game.Persistence;
using Longshot.Game.Services.Analytics;
using Longshot.Game.Startup;
using Longshot.Game.UI.Framework;
using Longshot.Game.UI.Screens.TopBar;

namespace Longshot.Game.Shop;

/// <summary>
/// The shop's entries and the equipped selection: buying with coins or through the store, unlocking,
/// and equipping, which for a rifle also sets the player's damage, stability and magazine.
/// </summary>
public sealed class ShopManager : SingletonBehaviour<ShopManager>
{
    public const string DefaultItemInvalidMessage = "[Shop Manager] Default item is invalid! Initialization failed...";

    private static readonly WorldLocal<Signal<ShopItemCategory, string>> s_itemSelected = new();
    private static readonly WorldLocal<Signal<string>> s_itemUnlocked = new();

    /// <summary>Raised after an item is added to the inventory by <see cref="UnlockItem"/>.</summary>
    public static Signal<string> ItemUnlocked => s_itemUnlocked.GetOrCreate(static () => new());

    /// <summary>Raised after <see cref="SetSelected"/> stored a selection.</summary>
    public static Signal<ShopItemCategory, string> ItemSelected => s_itemSelected.GetOrCreate(static () => new());

    public string defaultWeaponId { get; set; } = "0";

    public string defaultArmorId { get; set; } = "100";

    /// <summary>Item id to entry, in catalogue order.</summary>
    public Dictionary<string, ShopItemModel> shopEntries { get; } = new(StringComparer.Ordinal);

    /// <summary>Bundle id to bundle entry.</summary>
    public Dictionary<string, BundleItemModel> bundleEntries { get; } = new(StringComparer.Ordinal);

    public List<ShopItemModel> weaponItemList { get; private set; } = [];

    public List<ShopItemModel> armorItemList { get; private set; } = [];

    public List<BundleItemModel> bundleList { get; private set; } = [];

    public bool IsInitialized { get; private set; }

    /// <summary>Sorts the entries into rifles and armour, hides every item until the shop reveals it, and on a fresh install grants and equips the defaults.</summary>
    public void Initialize()
    {
        weaponItemList = [];
        armorItemList = [];
        bundleList = [];
        foreach (var entry in shopEntries.Values)
        {
            if (entry.item is WeaponItem)
                weaponItemList.Add(entry);
            else if (entry.item is ArmorItem)
                armorItemList.Add(entry);
            if (entry.item is not null)
                entry.item.consumable = false;
        }

        bundleList.AddRange(bundleEntries.Values);

        var defaultWeapon = Find(defaultWeaponId);
        if (defaultWeapon?.item is null)
        {
            World.Log.Error(DefaultItemInvalidMessage);
            return;
        }

        IsInitialized = true;
        var inventory = InventoryManager.Instance;
        if (inventory is null || inventory.GetQuantity(defaultWeaponId) > 0)
            return;
        inventory.AddItem(defaultWeaponId, 1);
        inventory.AddItem(defaultArmorId, 1);
        SetSelected(defaultWeapon.category, defaultWeaponId);
    }

    public ShopItemModel? Find(string itemId) => shopEntries.GetValueOrDefault(itemId);

    public BundleItemModel? FindBundle(string bundleID) => bundleEntries.GetValueOrDefault(bundleID);

    /// <summary>Rifles then armour that pass the test, in order of the level that reveals them (ties keep catalogue order).</summary>
    public List<ShopItemModel> Search(Predicate<ShopItemModel>? predicate) =>
        [.. weaponItemList.Concat(armorItemList).Where(e => predicate is null || predicate(e)).OrderBy(e => e.showLevelId)];

    /// <summary>Bundles that pass the test, cheapest first.</summary>
    public List<BundleItemModel> BundleSearch(Predicate<BundleItemModel>? predicate) =>
        [.. bundleList.Where(b => predicate is null || predicate(b)).OrderBy(b => b.cost)];

    public bool IsUnlocked(string id) => (InventoryManager.Instance?.GetQuantity(id) ?? 0) > 0;

    public bool IsSelected(ShopItemCategory category, string id) => category switch
    {
        ShopItemCategory.Armor => id == PlayerData.SelectedArmor,
        ShopItemCategory.SniperGun => id == PlayerData.SelectedGun,
        _ => false,
    };

    /// <summary>The player has the coins and the item has been revealed.</summary>
    public bool CanCoverCost(string itemId) =>
        Find(itemId) is { item: { } item } entry && PlayerData.Coin >= entry.cost && item.consumable;

    /// <summary>
    /// Buys an entry: a real-money item (the store has taken the money) is unlocked; any other is paid
    /// with coins when there are enough. Ownership is not checked; the screen hides the buy button for owned items.
    /// </summary>
    public (bool success, ShopItemModel? entry) BuyItem(string id)
    {
        if (Find(id) is not { item: { } item } entry)
            return (false, null);

        if (item.itemType == ItemData.Type.purchaseItem)
        {
            UnlockItem(item.id);
            return (true, entry);
        }

        int coins = PlayerData.Coin;
        if (coins < entry.cost)
            return (false, null);
        PlayerData.Coin = coins - entry.cost;
        UnlockItem(item.id);
        return (true, entry);
    }

    /// <summary>Grants a group bundle's rifle, armour and the bundle's own marker, and reveals both items.</summary>
    public (bool found, BundleItemModel? entry) BuyBundleItem(string id)
    {
        if (FindBundle(id) is not { } entry)
            return (false, null);
        if (entry.bundle is BundleGroupItem group)
        {
            if (group.weaponData is { } weapon)
                UnlockItem(weapon.id);
            if (group.ArmorData is { } armor)
                UnlockItem(armor.id);
            UnlockItem(group.purchaseID);
            if (group.weaponData is { } revealedWeapon)
                revealedWeapon.consumable = true;
            if (group.ArmorData is { } revealedArmor)
                revealedArmor.consumable = true;
        }

        return (true, entry);
    }

    /// <summary>Adds one of the item to the inventory, owned or not.</summary>
    public void UnlockItem(string itemId)
    {
        InventoryManager.Instance?.AddItem(itemId, 1);
        ItemUnlocked.Raise(itemId);
    }

    public ShopItemModel? GetSelectedItem(ShopItemCategory category) => category switch
    {
        ShopItemCategory.Armor => Find(PlayerData.SelectedArmor),
        ShopItemCategory.SniperGun => Find(PlayerData.SelectedGun),
        _ => Find("0"),
    };

    public ItemData? GetSelectedPreview(string selectedId) => Find(selectedId)?.item;

    /// <summary>Equips the item; a rifle also brings its stability, damage and magazine to the player's data.</summary>
    public void SetSelected(ShopItemCategory category, string itemId)
    {
        switch (category)
        {
            case ShopItemCategory.Armor:
                CrashlyticsUtility.SetPreviouslySelectedWeapon(PlayerData.SelectedArmor);
                CrashlyticsUtility.SetCurrentlySelectedWeapon(itemId);
                PlayerData.SelectedArmor = itemId;
                break;
            case ShopItemCategory.SniperGun:
                CrashlyticsUtility.SetPreviouslySelectedWeapon(PlayerData.SelectedGun);
                CrashlyticsUtility.SetCurrentlySelectedWeapon(itemId);
                PlayerData.SelectedGun = itemId;
                if (Find(itemId)?.item is WeaponItem rifle)
                {
                    PlayerData.GunStability = rifle.gunStability;
                    PlayerData.GunDamage = rifle.gunDamege;
                    PlayerData.GunAmmo = rifle.gunAmmo;
                }

                break;
            default:
                return;
        }

        ItemSelected.Raise(category, itemId);
    }
}
