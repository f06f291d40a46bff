/*
 * Turns the authored prize rows into the reel's models. Load reads the table and passes it to
 * Build, which looks up each row's item among the shop entries. The draw ranges stay unset here;
 * GachaDraw assigns them from the list's order.
 */
using Longshot.Engine;
using Longshot.Game.Shop;

namespace Longshot.Game.Economy.Gacha;

/// <summary>The gacha's prizes as authored in "tables/gacha"; a prize naming no shop item, or weighing less than 1, is left out with a log line.</summary>
public sealed class GachaTable
{
    public const string AssetPath = "tables/gacha";

    public List<GachaRow> prizes { get; set; } = [];

    public static List<GachaItemModel> Load(World world, IReadOnlyDictionary<string, ShopItemModel> shopEntries) =>
        Build(world.Assets.LoadJson<GachaTable>(AssetPath), shopEntries, world.Log);

    public static List<GachaItemModel> Build(GachaTable? table, IReadOnlyDictionary<string, ShopItemModel> shopEntries, Log log)
    {
        if (table is null)
        {
            log.Error("[GachaTable]: no prize table at '" + AssetPath + "'; the reel is empty.");
            return [];
        }

        var prizes = new List<GachaItemModel>();
        foreach (var row in table.prizes)
        {
            // A weight of 0 would give GachaDraw a run with oddMin equal to oddMax, which no
            // number can hit.
            if (!shopEntries.TryGetValue(row.itemId, out var entry) || row.oddMulti < 1)
            {
                log.Error("[GachaTable]: skipping prize '" + row.itemId + "': it needs a shop item and a weight of at least 1.");
                continue;
            }

            // listId counts kept prizes, not rows: if the second of three rows is skipped, the
            // others get 0 and 1.
            prizes.Add(new GachaItemModel
            {
                content = entry,
                coin = row.coin,
                oddMulti = row.oddMulti,
                inventoryAmount = row.inventoryAmount,
                thumbnail = entry.item?.thumbnail,
                listId = prizes.Count,
            });
        }

        return prizes;
    }
}
