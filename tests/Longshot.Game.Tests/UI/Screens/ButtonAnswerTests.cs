/*
 * Clicks buttons on real screens and checks the page or notice that answers. Each test builds a
 * ScreenGame, clicks through Hands or starts a purchase, and lets the screens settle before it
 * reads the panels' static instances. The map test covers both outcomes, a notice or the start of
 * the next level.
 */
using Longshot.Engine.UI;
using Longshot.Game.Persistence;
using Longshot.Game.Rewards.Regional;
using Longshot.Game.Services.Purchases;
using Longshot.Game.UI.Framework;
using Longshot.Game.UI.Screens.HowToPlay;
using Longshot.Game.UI.Screens.Notice;

namespace Longshot.Game.Tests.UI.Screens;

/// <summary>Buttons that used to do nothing visible: each now answers the player with a page or a notice.</summary>
public sealed class ButtonAnswerTests
{
    [Fact]
    public void TheRoundHelpButtonOpensHowToPlayAndItsOkLeavesIt()
    {
        using var game = new ScreenGame();
        // The button is found by its Fankuibtn component, yet it must open the how-to-play page
        // and leave FankuiPanel shut.
        var help = game.World.FindObjectOfType<Fankuibtn>()!.GetComponent<Button>()!;

        Hands.Click(game.Test, help);
        game.Settle();
        var page = HowToPlayPanel.instance!;
        Assert.Same(page, UIManager.Instance!.TopPopup);
        Assert.False(FankuiPanel.instance!.IsShown);

        Hands.Click(game.Test, page.OkButton!);
        game.Settle();
        Assert.False(page.IsShown);
        Assert.Null(UIManager.Instance.TopPopup);
    }

    // Level 4 is next: a pin ahead of it names it, its own pin plays it, one behind says it is won.
    [Theory]
    [InlineData(4, "Win level 4 first to unlock level 5.", false)]
    [InlineData(2, "You won level 3 already. Next is level 4.", false)]
    [InlineData(3, null, true)]
    public void APinOnTheMapSaysWhatItNeedsOrPlaysTheNextLevel(int pinIndex, string? message, bool plays)
    {
        using var game = new ScreenGame();
        // Level indexes count from 0 and the texts from 1: a last played index of 3 means level 4
        // is next, and pin 4 stands for level 5.
        PlayerData.LastPlayedLevel = 3;
        bool continued = false;
        UIManager.Instance!.ShowMap(() => continued = true);
        var map = UIManager.Instance._mapView!;
        game.Settle(2f);

        Hands.Click(game.Test, map.trailPoints[pinIndex].pinView);
        game.Settle();

        var notice = NoticePanel.instance!;
        // A pin gives either a notice or the continue callback, never both: a null message means
        // that no notice may show.
        Assert.Equal(message is not null, notice.IsShown);
        if (message is not null)
            Assert.Equal(message, notice.Message);
        Assert.Equal(plays, continued);
    }

    [Fact]
    public void TheStoresConfirmationNamesRemoveAdsWithItsPriceAndBuyingItSaysSo()
    {
        using var game = new ScreenGame();
        game.Online();
        // The store finishes loading only after some frames, so the purchase has to wait for it.
        Assert.True(game.Test.StepUntil(() => IApController.Instance!.IapLoadState(), maxFrames: 600));

        IApController.Instance!.BuyProductID(IApController.NoAdsProductId);
        var dialog = game.World.FindObjectOfType<PurchaseDialog>()!;
        Assert.NotNull(dialog.Asking);
        // Only labels under the dialog's own root count, so the same text elsewhere on the screen
        // cannot satisfy the checks.
        var texts = game.World.FindObjectsOfType<Label>()
            .Where(l => l.SceneObject.Transform.Root == dialog.BuyButton!.SceneObject.Transform.Root)
            .Select(l => l.Text).ToArray();
        Assert.Contains(IApController.NoAdsTitle, texts);
        Assert.Contains("2.99 USD", texts);
        // The raw product id must not reach the player, not even as part of a longer text.
        Assert.DoesNotContain(texts, t => t.Contains(IApController.NoAdsProductId, StringComparison.Ordinal));

        Assert.True(game.Confirm());
        game.Settle();
        Assert.True(PlayerData.NoAdsPurchased);
        var notice = NoticePanel.instance!;
        Assert.True(notice.IsShown);
        Assert.Equal("PURCHASE COMPLETE", notice.Title);
    }
}
