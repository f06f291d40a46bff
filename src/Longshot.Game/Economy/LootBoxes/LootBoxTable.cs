using Longshot.Engine;

namespace Longshot.Game.Economy.LootBoxes;

/// <summary>
/// The loot boxes as authored in "tables/lootboxes", checked as they load: each box needs a level
/// above 0 of its own, a known kind, and items of the catalogue. Two boxes on one level would leave
/// no levels to fill the second over, so such a table is refused whole.
/// </summary>
public sealed class LootBoxTable
{
    public const string AssetPath = "tables/lootboxes";

    private const string Tag = "[LootBoxTable]: ";

    public List<LootBoxRow> lootBoxes { get; set; } = [];

    /// <summary>The boxes in ascending level order; none (and a log line) when the table is missing or refused.</summary>
    public static List<LootBoxData> Load(World world, IReadOnlyDictionary<string, ItemData> catalogue) =>
        Build(world.Assets.LoadJson<LootBoxTable>(AssetPath), catalogue, world.Log);

    public static List<LootBoxData> Build(LootBoxTable? table, IReadOnlyDictionary<string, ItemData> catalogue, Log log)
    {
        if (table is null)
        {
            log.Error(Tag + "no loot-box table at '" + AssetPath + "'; no boxes fill over the levels.");
            return [];
        }

        var boxes = new List<LootBoxData>();
        var levels = new HashSet<int>();
        foreach (var row in table.lootBoxes)
        {
            string? fault = Fault(row, catalogue);
            if (fault is null && !levels.Add(row.rewardedAt))
                fault = "another box is already earned at level " + row.rewardedAt;
            if (fault is not null)
            {
                log.Error(Tag + "refusing the loot-box table: the box at level " + row.rewardedAt + " is unusable (" + fault + "); no boxes this run.");
                return [];
            }

            LootBoxData box = row.kind == "weapon" ? new WeaponLootBox() : new ArmorLootBox();
            box.rewardId = row.rewardId;
            box.adRewardId = row.adRewardId;
            box.rewardedAt = row.rewardedAt;
            box.quantity = row.quantity;
            boxes.Add(box);
        }

        return [.. boxes.OrderBy(b => b.rewardedAt)];
    }

    private static string? Fault(LootBoxRow row, IReadOnlyDictionary<string, ItemData> catalogue)
    {
        if (row.rewardedAt <= 0)
            return "its level must be above 0";
        if (row.quantity <= 0)
            return "its quantity must be above 0";
        bool weapon = row.kind == "weapon";
        if (!weapon && row.kind != "armor")
            return "its kind '" + row.kind + "' is neither weapon nor armor";
        foreach (string id in new[] { row.rewardId, row.adRewardId })
        {
            if (!catalogue.TryGetValue(id, out var item))
                return "item '" + id + "' is not in the catalogue";
            if (weapon ? item is not WeaponItem : item is not ArmorItem)
                return "item '" + id + "' is not " + (weapon ? "a rifle" : "an armour");
        }

        return null;
    }
}
