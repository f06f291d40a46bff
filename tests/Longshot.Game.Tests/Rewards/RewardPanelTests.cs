/*
 * Drives the reward popups through their own buttons and checks the advert calls recorded by the
 * scripted host, the player's coins and the popups' state. Each test builds its popup on a fresh
 * canvas in a world that runs at fifty frames a second, so waits can be counted in frames. For a
 * rewarded video, a test first scripts the callbacks that showRwAd will answer with, then presses
 * the button and steps a few frames for the reply to arrive.
 */
using Longshot.Engine;
using Longshot.Engine.UI;
using Longshot.Game.Ads;
using Longshot.Game.Persistence;
using Longshot.Game.Rewards;
using Longshot.Game.UI.Screens.Rewards;

namespace Longshot.Game.Tests.Rewards;

public sealed class RewardPanelTests : IDisposable
{
    private readonly ScriptedHost _host = new();
    private readonly TestWorld _test;
    private readonly Canvas _canvas;

    public RewardPanelTests()
    {
        _test = TestWorld.Create(1f / 50f, new WorldOptions { Host = _host });
        _canvas = UIFactory.Canvas(_test.World, "Canvas");
    }

    public void Dispose() => _test.Dispose();

    /// <summary>
    /// The placement name is the first argument of the call; the count covers everything since the
    /// world was made.
    /// </summary>
    private int Interstitials(string placement) => _host.CallsOf("showIntAd").Count(c => (string?)c.Arguments[0] == placement);

    [Theory]
    [InlineData(0.5f, 0)]
    [InlineData(1.5f, 1)]
    public void ThePrizePopupAsksForItsInterstitialOnlyOnceItHasBeenUpASecond(float openSeconds, int expected)
    {
        var popup = RewardScreens.BuildRewardPopup(_canvas);
        popup.Show(null, 100, null);

        // At fifty frames a second, 0.5 s is 25 frames and 1.5 s is 75, either side of the
        // one-second mark.
        _test.StepSeconds(openSeconds);
        popup.CloseBtn!.Press();
        // Keeps running after the close, so an interstitial still pending from the short showing
        // would be counted.
        _test.StepSeconds(2f);

        Assert.Equal(expected, Interstitials("game_jl"));
        Assert.Single(_host.CallsOf("showMessageAd"));
        Assert.Single(_host.CallsOf("hideMessageAd"));
    }

    [Fact]
    public void ThePrizeIsPaidOncePerShowing()
    {
        var popup = RewardScreens.BuildRewardPopup(_canvas);
        int paid = 0;
        // An amount of zero hides the number label, but the callback must still run on close.
        popup.Show(null, 0, () => paid++);
        Assert.False(popup.RewardNumText!.SceneObject.ActiveSelf);

        popup.CloseBtn!.Press();
        // Shown again without a callback: if the first one were kept, the second close would bring
        // the count to 2.
        popup.Show(null, 250, null);
        popup.CloseBtn.Press();

        Assert.Equal(1, paid);
        Assert.False(popup.IsShown);
    }

    [Fact]
    public void TheCoinOfferPaysForAWatchedVideoAndNothingForAFailedOne()
    {
        var offer = RewardScreens.BuildCoinOffer(_canvas);
        _test.Step();
        // Taken as a baseline, so the checks do not depend on the starting total.
        int coins = PlayerData.Coin;
        Assert.Equal("+1,000", offer.CoinText!.Text);

        // The failed video reports both a close and an error. Neither may pay, and the button must
        // be usable again for another try.
        _host.Answer("showRwAd", AndroidHelper.ObjectName, "AdCloseCallback", "VideoErrorCallback");
        offer.Show();
        offer.VideoBtn!.Press();
        _test.StepFrames(3);
        Assert.Equal(coins, PlayerData.Coin);
        Assert.True(offer.IsShown);
        Assert.True(offer.VideoBtn.IsInteractable());

        _host.Answer("showRwAd", AndroidHelper.ObjectName, "AdCompleteCallback");
        offer.VideoBtn.Press();
        _test.StepFrames(3);
        Assert.Equal(coins + 1000, PlayerData.Coin);
        Assert.False(offer.IsShown);
    }

    [Fact]
    public void TheExtraRoundsVideoGivesThreeRoundsAndTheNextLevelsOfferStartsAfresh()
    {
        var offer = RewardScreens.BuildExtraRounds(_canvas);
        _host.Answer("showRwAd", AndroidHelper.ObjectName, "AdCompleteCallback");
        offer.Show();
        offer.VideoBtn!.Press();
        _test.StepFrames(2);

        Assert.Equal(3, offer.AddBubbles);
        Assert.True(offer.IsNeedAddBubbles.Value);
        Assert.False(offer.IsShown);
        // Taken, not declined: it is offered again.
        Assert.Equal(0, AddBubblePopup.DeclinedThisLaunch);

        // Showing again must clear the three rounds and the flag left by the video, or the next
        // level would inherit them.
        offer.Show();
        Assert.Equal(0, offer.AddBubbles);
        Assert.False(offer.IsNeedAddBubbles.Value);
        Assert.True(offer.IsShown);
    }

    /// <summary>
    /// The level index counts from zero, so 1 is the second level and 2 the third. One decline
    /// keeps the offer coming; the second stops it.
    /// </summary>
    [Theory]
    [InlineData(1, 0, false)]
    [InlineData(2, 0, true)]
    [InlineData(9, 1, true)]
    [InlineData(9, 2, false)]
    public void TheExtraRoundsOfferComesFromTheThirdLevelAndRestsAfterTwoDeclines(int levelIndex, int declines, bool due)
    {
        var offer = RewardScreens.BuildExtraRounds(_canvas);
        for (int i = 0; i < declines; i++)
        {
            // Declines are made through the close button, so the offer does its own counting.
            offer.Show();
            offer.CloseBtn!.Press();
        }

        Assert.Equal(due, offer.IsDue(levelIndex));
    }

    [Fact]
    public void TheRestartQuestionAsksForItsInterstitialOnTheFiftyFirstFrameAndRestartsOnce()
    {
        var replay = RewardScreens.BuildReplay(_canvas);
        int restarts = 0;
        replay.Show(() => restarts++);

        // Nothing may be asked for in frames 1 to 50; frame 51 brings the single request, and 60
        // more frames add none.
        _test.StepFrames(50);
        Assert.Equal(0, Interstitials("game_sx"));
        _test.StepFrames(1);
        Assert.Equal(1, Interstitials("game_sx"));
        _test.StepFrames(60);
        Assert.Equal(1, Interstitials("game_sx"));

        replay.ClickBtn!.Press();
        // The second press finds the question already answered and must not restart again.
        replay.ClickBtn.Press();
        Assert.Equal(1, restarts);
        Assert.False(replay.IsShown);
        Assert.Single(_host.CallsOf("hideMessageAd"));
    }

    [Fact]
    public void AGainOfSevenRaisesTheCoinTotalByTenOverTwoFrames()
    {
        var holder = UIFactory.Rect(_canvas, "Coins");
        var script = holder.SceneObject.AddComponent<WinCoinScript>();
        // The gain is given only as this label's text. From 40 coins, a gain of 7 ends at 50, not
        // 47.
        script.gainedCoin = UIFactory.Label(holder, "7", 30f);
        script.totCoinTx = UIFactory.Label(holder, "", 30f);
        PlayerData.Coin = 40;
        _test.Step();

        script.Gain();
        _test.StepFrames(2);
        Assert.Equal(50, PlayerData.Coin);
        // Further frames show that the count has stopped at 50 and does not keep climbing.
        _test.StepFrames(3);
        Assert.Equal(50, PlayerData.Coin);
        Assert.False(script.control);
    }
}
