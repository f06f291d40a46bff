using Longshot.Engine;

namespace Longshot.Game.Economy.Gacha;

/// <summary>
/// The gacha's draw: each prize owns a run of <c>oddMulti × 10</c> consecutive numbers, with one
/// number left between neighbours (and 0 before the first) that wins nothing; a draw picks a number
/// uniformly from 0 up to the last run's end. The reel is shuffled for show with the prize put in
/// its first slot.
/// </summary>
public sealed class GachaDraw
{
    private readonly Random _random;

    /// <summary>Sets up the prizes' number runs in list order.</summary>
    public GachaDraw(List<GachaItemModel> gachaDataList, Random random)
    {
        this.gachaDataList = gachaDataList;
        _random = random;
        foreach (var entry in gachaDataList)
        {
            entry.oddMin = oddStart;
            oddStart += entry.oddMulti * 10;
            entry.oddMax = oddStart;
            oddStart += 1;
        }
    }

    /// <summary>The reel's prizes; <see cref="ReOrderList"/> shuffles them.</summary>
    public List<GachaItemModel> gachaDataList { get; }

    /// <summary>Once set up, the exclusive end of the draw numbers.</summary>
    public int oddStart { get; private set; } = 1;

    /// <summary>The last prize drawn; a draw that wins nothing leaves it as it was.</summary>
    public GachaItemModel? gachaItemCurrent { get; private set; }

    public int coinAmount { get; private set; }

    /// <summary>Whether the last draw won a prize; a miss leaves <see cref="gachaItemCurrent"/> as it was.</summary>
    public bool LastDrawWon { get; private set; }

    /// <summary>Draws a number and returns the list index of the prize it wins (its first entry of the same item), or 0 when it wins nothing.</summary>
    public int GetGacha()
    {
        var won = DrawPrize();
        return won is null ? 0 : gachaDataList.FindIndex(e => ReferenceEquals(e.content?.item, won.content?.item));
    }

    /// <summary>Draws, shuffles the reel, and moves the prize to the first slot, where the reel stops.</summary>
    public int ReOrderList()
    {
        var prize = DrawPrize();
        int drawn = prize is null ? 0 : gachaDataList.FindIndex(e => ReferenceEquals(e.content?.item, prize.content?.item));
        World.Current?.Log.Debug("GachaIndex" + drawn);

        int count = gachaDataList.Count;
        var picked = new HashSet<int>();
        for (int i = 0; i < count / 2; i++)
        {
            int a = _random.Next(count), b = _random.Next(count);
            if (picked.Contains(a) || picked.Contains(b))
                continue;
            picked.Add(a);
            picked.Add(b);
            (gachaDataList[a], gachaDataList[b]) = (gachaDataList[b], gachaDataList[a]);
        }

        // Found again after the shuffle: the index drawn before it points at whatever moved there.
        if (prize is not null)
        {
            int now = gachaDataList.IndexOf(prize);
            (gachaDataList[0], gachaDataList[now]) = (gachaDataList[now], gachaDataList[0]);
        }

        World.Current?.Log.Debug(gachaDataList.Count > 0 ? gachaDataList[0].content?.item?.itemName ?? "" : "");
        return drawn;
    }

    /// <summary>Draws a number: the prize it wins, or null when it falls between runs or on a prize that is never drawn.</summary>
    public GachaItemModel? DrawPrize()
    {
        int number = _random.Next(0, oddStart);
        World.Current?.Log.Debug("OddStart: " + oddStart);
        var entry = gachaDataList.Find(e => number >= e.oddMin && number < e.oddMax);
        LastDrawWon = entry is { inventoryAmount: 0 };
        if (entry is null || !LastDrawWon)
            return null;
        gachaItemCurrent = entry;
        coinAmount = entry.coin;
        return entry;
    }
}
