/*
 * Checks the weighted prize draw: how weights become number ranges, how often each prize comes up,
 * and how the reel list is reordered around the winner. The draws run on seeded Random instances,
 * so a failure repeats exactly. Most cases build prizes through the Prizes helper, while the last
 * loads the real gacha table against the item catalogue's shop entries.
 */
using Longshot.Engine;
using Longshot.Game.Economy;
using Longshot.Game.Economy.Catalogue;
using Longshot.Game.Economy.Gacha;
using Longshot.Game.Shop;

namespace Longshot.Game.Tests.Economy;

public sealed class GachaTests
{
    /// <summary>
    /// Each range starts one past the previous oddMax and spans ten times the weight: weight 2
    /// starts at 12 and ends at 32, so weight 3 starts at 33. oddStart ends at 64, one past the
    /// last range.
    /// </summary>
    [Fact]
    public void EachPrizeOwnsARunOfTenNumbersPerWeightWithAGapBetween()
    {
        var draw = new GachaDraw(Prizes((1, 0), (2, 0), (3, 0)), new Random(1));

        Assert.Equal([(1, 11), (12, 32), (33, 63)], draw.gachaDataList.Select(p => (p.oddMin, p.oddMax)));
        Assert.Equal(64, draw.oddStart);
    }

    [Fact]
    public void DrawFrequenciesFollowTheWeightsAndAnExcludedPrizeIsNeverDrawn()
    {
        const int Draws = 64000;
        var prizes = Prizes((1, 0), (2, 0), (3, 0), (2, 1));
        var draw = new GachaDraw(prizes, new Random(20261223));
        var wins = prizes.ToDictionary(p => p, _ => 0);
        int nothing = 0;

        for (int i = 0; i < Draws; i++)
        {
            if (draw.DrawPrize() is { } prize)
                wins[prize]++;
            else
                nothing++;
        }

        // 85 numbers: runs of 10, 20, 30 and 20 (never drawn), and five that win nothing.
        Assert.Equal(85, draw.oddStart);
        Assert.Equal(10f / 85, wins[prizes[0]] / (float)Draws, 0.01f);
        Assert.Equal(20f / 85, wins[prizes[1]] / (float)Draws, 0.01f);
        Assert.Equal(30f / 85, wins[prizes[2]] / (float)Draws, 0.01f);
        Assert.Equal(0, wins[prizes[3]]);
        // The 20 numbers of the excluded prize win nothing and are not shared out among the
        // others, so 20 + 5 = 25 of the 85 come up empty.
        Assert.Equal(25f / 85, nothing / (float)Draws, 0.01f);
    }

    [Fact]
    public void TheReelStopsOnThePrizeThatWasDrawn()
    {
        var prizes = Prizes((1, 0), (1, 0), (1, 0), (1, 0), (1, 0), (1, 0), (1, 0), (1, 0));
        var draw = new GachaDraw(prizes, new Random(5));
        int checkedDraws = 0;

        for (int i = 0; i < 200; i++)
        {
            var before = draw.gachaItemCurrent;
            draw.ReOrderList();
            // An unchanged current prize means that nothing was won or that the same prize came up
            // again, and neither shows whether the reel moved, so the round is skipped.
            if (ReferenceEquals(before, draw.gachaItemCurrent))
                continue;
            Assert.Same(draw.gachaItemCurrent, draw.gachaDataList[0]);
            checkedDraws++;
        }

        // Guards against a loop that skips nearly every round and so proves nothing.
        Assert.True(checkedDraws > 100);
        Assert.Equal(8, draw.gachaDataList.Distinct().Count());
    }

    [Fact]
    public void TheAuthoredPrizesAreShopItems()
    {
        using var game = new GameTestWorld();
        var catalogue = ItemCatalogue.Load(game.World);

        var prizes = GachaTable.Load(game.World, catalogue.ShopEntries);

        Assert.DoesNotContain(game.Test.LogLines, l => l.Level >= LogLevel.Warning);
        Assert.True(prizes.Count >= 5);
        Assert.All(prizes, p => Assert.NotNull(p.thumbnail));
    }

    /// <summary>
    /// Excluded goes into inventoryAmount, where 1 keeps a prize from being drawn and 0 leaves it
    /// in play.
    /// </summary>
    private static List<GachaItemModel> Prizes(params (int Weight, int Excluded)[] rows) =>
        [.. rows.Select((r, i) => new GachaItemModel
        {
            content = new ShopItemModel(new WeaponItem { id = "r" + i, itemName = "Rifle " + i }),
            oddMulti = r.Weight,
            inventoryAmount = r.Excluded,
            coin = 100 * (i + 1),
        })];
}
