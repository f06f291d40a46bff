/*
 * Builds the catalogue in one pass: Load fetches the table, FromTable copies its settings and
 * feeds each row to Add, rifles before armours. Add checks a row completely before storing it, so
 * Items and ShopEntries hold the same ids. The default ids are checked last, once all the rows are
 * in.
 */
using Longshot.Engine;
using Longshot.Game.Economy.Skins;
using Longshot.Game.Shop;

namespace Longshot.Game.Economy.Catalogue;

/// <summary>
/// The item catalogue read from "tables/items": item records, their shop entries and the default
/// items. A row that cannot be used is left out with a log line naming it; the rest still loads.
/// </summary>
public sealed class ItemCatalogue
{
    private const string Tag = "[ItemCatalogue]: ";

    public Dictionary<string, ItemData> Items { get; } = new(StringComparer.Ordinal);

    /// <summary>Shop entries by item id, rifles first, each list in authored order.</summary>
    public Dictionary<string, ShopItemModel> ShopEntries { get; } = new(StringComparer.Ordinal);

    /// <summary>
    /// Keeps the values of a new ItemSettings when there is no table.
    /// </summary>
    public ItemSettings Settings { get; private set; } = new();

    public static ItemCatalogue Load(World world) => FromTable(world.Assets.LoadJson<ItemTable>(ItemTable.AssetPath), world.Log);

    /// <summary>
    /// Never returns null: without a table the catalogue is empty, so callers need no null check.
    /// </summary>
    public static ItemCatalogue FromTable(ItemTable? table, Log log)
    {
        var catalogue = new ItemCatalogue();
        if (table is null)
        {
            log.Error(Tag + "no item table at '" + ItemTable.AssetPath + "'; the shop has nothing to sell.");
            return catalogue;
        }

        // Copied before any row is checked. A default id that turns out to be unusable is only
        // logged below, so the settings may name an item that Items does not hold.
        catalogue.Settings = new ItemSettings
        {
            defaultWeaponId = table.defaultWeaponId,
            defaultArmorId = table.defaultArmorId,
            rotationSpeed = table.rotationSpeed,
        };
        // One set serves both lists, so a rifle and an armour cannot share a skin key.
        var skinKeys = new HashSet<string>(StringComparer.Ordinal);
        foreach (var row in table.rifles)
            catalogue.Add(row, ShopItemCategory.SniperGun, skinKeys, log);
        foreach (var row in table.armors)
            catalogue.Add(row, ShopItemCategory.Armor, skinKeys, log);

        if (catalogue.Items.GetValueOrDefault(table.defaultWeaponId) is not WeaponItem)
            log.Error(Tag + "the default rifle '" + table.defaultWeaponId + "' is not a rifle of the table.");
        if (catalogue.Items.GetValueOrDefault(table.defaultArmorId) is not ArmorItem)
            log.Error(Tag + "the default armour '" + table.defaultArmorId + "' is not an armour of the table.");
        return catalogue;
    }

    /// <summary>
    /// Stores the row, or logs the first failed check and leaves both dictionaries as they were.
    /// Ids are shared too: an armour with the id of an accepted rifle is skipped.
    /// </summary>
    private void Add(ItemRow row, ShopItemCategory category, HashSet<string> skinKeys, Log log)
    {
        string what = (category == ShopItemCategory.SniperGun ? "rifle" : "armour") + " '" + row.id + "'";
        if (string.IsNullOrWhiteSpace(row.id) || Items.ContainsKey(row.id))
        {
            log.Error(Tag + "skipping " + what + ": its id is empty or already taken.");
            return;
        }

        // TryParse also accepts numbers, so "99" would parse to a value with no name; IsDefined
        // rejects it. Case counts: "GameItem" is not gameItem.
        if (!Enum.TryParse<ItemData.Type>(row.itemType, ignoreCase: false, out var kind) || !Enum.IsDefined(kind))
        {
            log.Error(Tag + "skipping " + what + ": unknown item type '" + row.itemType + "' (gameItem, purchaseItem or adItem).");
            return;
        }

        // The tests run from left to right, and skinKeys.Add both checks and claims the key,
        // returning false for a duplicate. A row with an unknown pattern fails earlier and claims
        // nothing.
        if (row.skin is not { } skin || !SkinPainter.Patterns.Contains(skin.pattern) || string.IsNullOrEmpty(skin.key) || !skinKeys.Add(skin.key) || !ColoursRead(skin))
        {
            log.Error(Tag + "skipping " + what + ": its skin needs a unique key, a known pattern (" + string.Join(", ", SkinPainter.Patterns) + ") and #RRGGBB colours.");
            return;
        }

        ItemData item;
        if (category == ShopItemCategory.SniperGun)
        {
            // A null illumination means an unlit scope and passes; only a glow that is given has
            // to be a readable colour.
            if (row.scope is not { } scope || !ReticlePainter.IsKnown(scope.kind) || (scope.illumination is { } glow && !IsColour(glow)))
            {
                log.Error(Tag + "skipping " + what + ": its scope needs a known kind (" + string.Join(", ", ReticlePainter.Kinds) + ") and a #RRGGBB glow if lit.");
                return;
            }

            // A stability of 0 is allowed, while damage and magazine must be at least 1.
            if (row.gunDamege <= 0 || row.gunAmmo <= 0 || row.gunStability < 0f)
            {
                log.Error(Tag + "skipping " + what + ": damage and magazine must be above 0 and stability not below 0.");
                return;
            }

            item = new WeaponItem
            {
                gunDamege = row.gunDamege,
                gunStability = row.gunStability,
                gunAmmo = row.gunAmmo,
                levelVision = row.levelVision,
                scope = scope,
                thumbnail = ThumbnailPainter.Rifle(skin),
            };
        }
        else
        {
            // The scope and gun values of an armour row are neither checked nor used.
            item = new ArmorItem { thumbnail = ThumbnailPainter.Armor(skin) };
        }

        item.id = row.id;
        item.itemName = row.itemName;
        item.itemType = kind;
        // A negative reward is raised to 0 instead of costing the row its place: -50 becomes 0.
        item.rewardValue = Math.Max(0, row.rewardValue);
        item.iapPurchaseMoney = row.iapPurchaseMoney;
        item.texture = SkinPainter.Get(skin);
        // The only place that writes to the two dictionaries, reached after every check; the shop
        // entry wraps the same item object.
        Items[row.id] = item;
        ShopEntries[row.id] = new ShopItemModel(item) { cost = row.cost, showLevelId = row.showLevelId, category = category };
    }

    /// <summary>
    /// The length test is needed because All is true for an empty array.
    /// </summary>
    private static bool ColoursRead(SkinStyle skin) => skin.colors.Length > 0 && skin.colors.All(IsColour);

    /// <summary>
    /// Tests the text by parsing it and dropping the result. Only a FormatException counts as a no;
    /// any other exception passes to the caller.
    /// </summary>
    private static bool IsColour(string hex)
    {
        try
        {
            Color.FromHex(hex);
            return true;
        }
        catch (FormatException)
        {
            return false;
        }
    }
}
