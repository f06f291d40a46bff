/*
 * Turns the authored bundle rows into the models the shop lists, keyed by store product. Load
 * reads the table and passes it to Build, which asks Fault about each row and converts those
 * without a fault. The item catalogue must be filled beforehand, since group bundles take their
 * rifle and armour objects from it.
 */
using Longshot.Engine;
using Longshot.Engine.UI;
using Longshot.Game.UI;

namespace Longshot.Game.Economy.Bundles;

/// <summary>
/// The store bundles as authored in "tables/bundles", checked as they load: a known kind, a product
/// of its own, coins not below 0, and for a group a rifle and an armour of the catalogue. An unusable
/// row is left out with a log line.
/// </summary>
public sealed class BundleTable
{
    public const string AssetPath = "tables/bundles";

    private const string Tag = "[BundleTable]: ";

    public List<BundleRow> bundles { get; set; } = [];

    public static Dictionary<string, BundleItemModel> Load(World world, IReadOnlyDictionary<string, ItemData> catalogue) =>
        Build(world.Assets.LoadJson<BundleTable>(AssetPath), catalogue, world.Log);

    /// <summary>
    /// Works on a table already in memory, without a World. The result is never null: a missing
    /// table gives an empty dictionary.
    /// </summary>
    public static Dictionary<string, BundleItemModel> Build(BundleTable? table, IReadOnlyDictionary<string, ItemData> catalogue, Log log)
    {
        var bundles = new Dictionary<string, BundleItemModel>(StringComparer.Ordinal);
        if (table is null)
        {
            log.Error(Tag + "no bundle table at '" + AssetPath + "'; the bundle popup is empty.");
            return bundles;
        }

        foreach (var row in table.bundles)
        {
            // The bundles accepted so far are passed in, so of two rows with the same product the
            // first stays and the second is skipped. A skipped row does not reserve its product.
            string? fault = Fault(row, catalogue, bundles);
            if (fault is not null)
            {
                log.Error(Tag + "skipping the bundle '" + row.purchaseID + "': " + fault + ".");
                continue;
            }

            // The lookups and casts rely on Fault having proved that both ids exist with the right
            // class, so a change there must keep those checks. Any kind other than group is single
            // by now.
            BundleData data = row.kind == "group"
                ? new BundleGroupItem
                {
                    type = 1,
                    weaponData = (WeaponItem)catalogue[row.weaponId],
                    ArmorData = (ArmorItem)catalogue[row.armorId],
                    thumbnail = IconFactory.Get(GameIcons.Chest, 256),
                }
                : new BundleSingleItem { type = 0, thumbnail = IconFactory.Get(GameIcons.Coin, 256) };
            data.purchaseID = row.purchaseID;
            data.inGameMoney = row.inGameMoney;
            data.title = row.titleName;
            bundles[row.purchaseID] = new BundleItemModel { bundle = data, titleName = row.titleName, cost = row.cost, noAdsState = row.noAdsState };
        }

        return bundles;
    }

    /// <summary>
    /// Returns null for a usable row, otherwise the first fault found, worded to finish the log
    /// sentence in Build.
    /// </summary>
    private static string? Fault(BundleRow row, IReadOnlyDictionary<string, ItemData> catalogue, Dictionary<string, BundleItemModel> taken)
    {
        if (row.kind is not ("group" or "single"))
            return "its kind '" + row.kind + "' is neither group nor single";
        if (row.purchaseID.Length == 0 || taken.ContainsKey(row.purchaseID))
            return "its store product is empty or already taken";
        // 0 passes, so a bundle may pay no coins.
        if (row.inGameMoney < 0)
            return "its coins are below 0";
        // A single bundle ends here, so any rifle or armour id in its row is ignored.
        if (row.kind == "single")
            return null;
        // An unknown id yields null, which fails the type test too, so a missing item and an
        // armour named as the rifle get the same message.
        if (catalogue.GetValueOrDefault(row.weaponId) is not WeaponItem)
            return "'" + row.weaponId + "' is not a rifle of the catalogue";
        if (catalogue.GetValueOrDefault(row.armorId) is not ArmorItem)
            return "'" + row.armorId + "' is not an armour of the catalogue";
        return null;
    }
}
