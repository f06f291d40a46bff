using Longshot.Game;
using Longshot.Game.Economy;
using Longshot.Game.Rewards;
using Longshot.Game.Shop;

namespace Longshot.Game.LuckyWheel;

/// <summary>The wheel's three special prizes, whether the player owns them, and unlocking them.</summary>
public sealed class ZhuanpanData : Engine.Component
{
    public ItemData? QianData1 { get; set; }

    public ItemData? QianData2 { get; set; }

    public ItemData? Skip { get; set; }

    public bool QianData1IsUnlock => IsUnlocked(QianData1);

    public bool QianData2IsUnlock => IsUnlocked(QianData2);

    public bool SkipIsUnlock => IsUnlocked(Skip);

    public void UnlockQian1() => Unlock(QianData1);

    public void UnlockQian2() => Unlock(QianData2);

    public void UnlockSkip() => Unlock(Skip);

    /// <summary>The item a wedge's prize names, or null for coins.</summary>
    public ItemData? ItemOf(WheelPrize prize) => prize switch
    {
        WheelPrize.QianData1 => QianData1,
        WheelPrize.QianData2 => QianData2,
        WheelPrize.Skip => Skip,
        _ => null,
    };

    /// <summary>Takes the three items from the item catalogue by the table's ids; an unknown id leaves its prize empty.</summary>
    public void Fill(WheelTable table, IReadOnlyDictionary<string, ItemData> items)
    {
        QianData1 = Find(table.qianData1, items);
        QianData2 = Find(table.qianData2, items);
        Skip = Find(table.skip, items);
    }

    // An item the shop does not know counts as owned, so the draw never lands on an empty prize.
    private static bool IsUnlocked(ItemData? item) => item is null || (ShopManager.Instance?.IsUnlocked(item.id) ?? false);

    private static void Unlock(ItemData? item)
    {
        if (item is not null)
            ShopManager.Instance?.UnlockItem(item.id);
    }

    private ItemData? Find(string id, IReadOnlyDictionary<string, ItemData> items)
    {
        if (items.TryGetValue(id, out var item))
            return item;
        World.Log.Warning("[ZhuanpanData]: the wheel's item '" + id + "' is not in the shop; the draw passes over its wedge.");
        return null;
    }
}
