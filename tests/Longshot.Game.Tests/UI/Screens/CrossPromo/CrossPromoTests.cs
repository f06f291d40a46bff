/*
 * Checks how cross-promotion banners are drawn, at which levels they show and how a click retires
 * them. One test calls CrossPromoModel.Draw directly on four made-up items. The others start a
 * ScreenGame at a chosen LastPlayedLevel and call InitializeCrossPromo, which picks the banners
 * and shows or hides their containers. A click is kept in PlayerData under the promo name, and
 * that stored mark is what later draws go by.
 */
using Longshot.Engine;
using Longshot.Game.Economy.CrossPromo;
using Longshot.Game.Persistence;
using Longshot.Game.UI.Screens.CrossPromo;

namespace Longshot.Game.Tests.UI.Screens.CrossPromo;

/// <summary>The cross-promotion banners over the authored table (two banners in each place).</summary>
public sealed class CrossPromoTests
{
    [Fact]
    public void RangesGrowByWeightAndClickedBannersAreLeftOut()
    {
        using var game = new ScreenGame();
        var items = Enumerable.Range(0, 4).Select(i => new CrossPromoItem { promoName = "test_promo_" + i, oddRatio = 1 }).ToList();
        PlayerData.SetCrossPromoData("test_promo_3", 1);

        var drawn = Enumerable.Range(0, 200).Select(_ => CrossPromoModel.Draw(items, new Random(5))).ToList();
        // Each range starts one above the end of the one before: 0 to 0, then 1 to 2, then 3 to 6.
        // The clicked fourth item is left out of this check.
        Assert.Equal([(0, 0), (1, 2), (3, 6)], items.Take(3).Select(i => (i.promoOddMin, i.promoOddMax)));
        Assert.DoesNotContain(items[3], drawn);
        // The test stored this click by name only and never set it on the item, so the 1 has to
        // come from PlayerData.
        Assert.Equal(1, items[3].clickValue);

        foreach (var item in items)
            PlayerData.SetCrossPromoData(item.promoName, 1);
        Assert.Null(CrossPromoModel.Draw(items, new Random(5)));
    }

    /// <summary>
    /// In these rows the map banner shows from level 2, the small victory banner at the odd levels
    /// 3 and 21, and the large one at 0, 10 and 20.
    /// </summary>
    [Theory]
    [InlineData(0, false, false, true)]    // 0 counts as a multiple of 20
    [InlineData(1, false, false, false)]
    [InlineData(2, true, false, false)]    // the small victory banner skips even levels
    [InlineData(3, true, true, false)]
    [InlineData(10, true, false, true)]
    [InlineData(20, true, false, true)]
    [InlineData(21, true, true, false)]
    public void EachPlaceShowsFromItsLevel(int level, bool map, bool smallWin, bool largeWin)
    {
        using var game = new ScreenGame(() => PlayerData.LastPlayedLevel = level);
        var promo = game.Module.Get<CrossPromoViewModel>()!;

        promo.InitializeCrossPromo();

        Assert.Equal((map, smallWin, largeWin), (promo.View.contentSmallMap.ActiveSelf, promo.View.contentSmallWin.ActiveSelf, promo.View.contentLargeWin.ActiveSelf));
    }

    [Fact]
    public void AClickedBannerOpensItsAddressAndIsNeverDrawnAgain()
    {
        using var game = new ScreenGame(() => PlayerData.LastPlayedLevel = 3);
        var opened = new List<Uri>();
        // Records the address in place of starting a browser; returning true reports it as opened.
        SystemBrowser.For(game.World).Opener = uri =>
        {
            opened.Add(uri);
            return true;
        };
        var promo = game.Module.Get<CrossPromoViewModel>()!;
        promo.InitializeCrossPromo();
        var clicked = promo.Model.currentSmallWinPromo!;

        // The banner hangs beside the victory popup, which is closed here: its action, as a click runs it.
        promo.SmallWinButtonAction();

        Assert.Equal([new Uri(clicked.promoAndroidUrl)], opened);
        Assert.Equal(1, PlayerData.GetCrossPromoData(clicked.promoName));
        Assert.False(promo.View.contentSmallWin.ActiveSelf);
        // The pick is random, so it is repeated. With two banners in the place and one clicked,
        // the other is the only one left to draw.
        for (int i = 0; i < 20; i++)
        {
            promo.InitializeCrossPromo();
            Assert.NotSame(clicked, promo.Model.currentSmallWinPromo);
        }

        // The second banner clicked too: the place has nothing left and stays hidden.
        promo.SmallWinButtonAction();
        promo.InitializeCrossPromo();
        Assert.Null(promo.Model.currentSmallWinPromo);
        Assert.False(promo.View.contentSmallWin.ActiveSelf);
    }
}
