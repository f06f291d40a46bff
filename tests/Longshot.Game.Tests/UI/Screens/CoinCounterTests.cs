/*
 * Follows the top bar's coin counter through one session: coins from a video, a shop visit from
 * the settings, then a spend. The test never passes an amount to the bar; it changes the balance
 * and reads the counter's text back. The spend comes last to prove that the counter still follows
 * after those popups have closed.
 */
using Longshot.Game.Persistence;
using Longshot.Game.Rewards;
using Longshot.Game.Shop;
using Longshot.Game.UI.Screens.Settings;
using Longshot.Game.UI.Screens.TopBar;

namespace Longshot.Game.Tests.UI.Screens;

public sealed class CoinCounterTests
{
    [Fact]
    public void TheCounterCountsToEveryNewBalanceAndStaysShownAfterAShopVisitedFromSettings()
    {
        using var game = new ScreenGame();
        var bar = game.Module.Get<TopBarViewModel>()!;
        int start = PlayerData.Coin;

        // The free-coins video pays straight into the balance; the bar hears it without being told.
        AddCoinPanel.instance!.Show();
        game.Settle();
        Hands.Click(game.Test, AddCoinPanel.instance.VideoBtn!);
        // The balance jumps at once when the video pays, while the counter needs the following 2 s
        // to reach it.
        Assert.True(game.Test.StepUntil(() => PlayerData.Coin == start + AddCoinPanel.instance.VideoCoins, maxFrames: 1200));
        game.Settle(2f);
        Assert.Equal(PlayerData.Coin, Shown(bar));

        var settings = game.Module.Get<SettingsViewModel>()!;
        var shop = game.Module.Get<ShopViewModel>()!;
        AddCoinPanel.instance.Hide();
        Hands.Click(game.Test, bar.View.SettingsButton);
        game.Settle();
        Hands.Click(game.Test, settings.View.ShopButton);
        game.Settle();
        Hands.Click(game.Test, shop.View.TopCloseButton);
        game.Settle();
        // Closing the shop uncovers the settings, which need a close of their own before no popup
        // is left.
        Assert.Same(settings, Longshot.Game.UI.Framework.UIManager.Instance!.TopPopup);
        Hands.Click(game.Test, settings.View.BottomCloseButton);
        game.Settle();

        PlayerData.Coin -= 250;
        game.Settle(2f);
        Assert.Equal(PlayerData.Coin, Shown(bar));
        Assert.True(bar.View.MoneyIndicatorAnimator.GetBool(TopBarViewModel.MoneyIndicatorOpen));
        Assert.Null(Longshot.Game.UI.Framework.UIManager.Instance.TopPopup);
    }

    /// <summary>
    /// The text has thousands separators, so "1,250" is read as 1250; a sign or a letter in it
    /// would make the parse throw.
    /// </summary>
    private static int Shown(TopBarViewModel bar) =>
        int.Parse(bar.View.MoneyIndicator.Text, System.Globalization.NumberStyles.AllowThousands, System.Globalization.CultureInfo.InvariantCulture);
}
