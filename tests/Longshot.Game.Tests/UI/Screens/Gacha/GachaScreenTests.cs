/*
 * Spins the gacha reel twice under each of three fixed seeds and checks where it comes to rest. A
 * spin ends either with a prize in GetItemBig or with NoPrizeText as the hint, so the spacing is
 * checked after both and the win line only after a prize. GetButton then puts the prize away and
 * the slots back at their first positions.
 */
using Longshot.Game.UI.Screens.Gacha;

namespace Longshot.Game.Tests.UI.Screens.Gacha;

/// <summary>The gacha reel over the authored prize table.</summary>
public sealed class GachaScreenTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(2026)]
    public void TheReelStopsWithThePrizeOnTheWinLineAndItsSlotsEvenlySpaced(int seed)
    {
        using var game = new ScreenGame();
        var gacha = game.Module.Get<GachaViewModel>()!;
        gacha.Random = new Random(seed);
        gacha.Open();
        game.Settle();

        // Regression: slots placed back above the reel before the others had moved opened gaps that grew with every turn.
        for (int spin = 0; spin < 2; spin++)
        {
            gacha.View.SpinButton.Press();
            // Stopped counts only once the hint has changed from SpinText, while a prize on show
            // ends the wait by itself. A spin that reaches neither within 600 frames fails here.
            Assert.True(game.Test.StepUntil(() => gacha.spinState == GachaViewModel.Stopped && gacha.View.SpinHint.Text != GachaViewModel.SpinText
                || gacha.View.GetItemBig.SceneObject.ActiveSelf, maxFrames: 600));
            game.Settle(1f);

            // Slots pass one another as they wrap round the reel, so they are sorted by height
            // before neighbours are compared.
            var heights = gacha.View.ScrollList.Select(s => s.RectTransform.AnchoredPosition.Y).Order().ToArray();
            Assert.All(heights.Zip(heights.Skip(1)), pair => Assert.Equal(GachaViewModel.SlotPitch, pair.Second - pair.First, 1));
            if (gacha.View.GetItemBig.SceneObject.ActiveSelf)
            {
                Assert.Equal(GachaViewModel.WinLine, gacha.View.ScrollList[0].RectTransform.AnchoredPosition.Y, 1);
                Assert.Same(gacha.gachaItemCurrent, gacha.View.ScrollList[0].itemData);
                Assert.Same(gacha.gachaItemCurrent!.thumbnail, gacha.View.GetItemBig.Texture);
                Assert.Equal(0, gacha.gachaItemCurrent.inventoryAmount);
            }
            else
            {
                Assert.Equal(GachaViewModel.NoPrizeText, gacha.View.SpinHint.Text);
            }
        }

        gacha.View.GetButton.Press();
        Assert.False(gacha.View.GetItemBig.SceneObject.ActiveSelf);
        Assert.Equal(gacha.viewGachaItemsPosIni, gacha.View.ScrollList.Select(s => s.RectTransform.AnchoredPosition));
    }
}
