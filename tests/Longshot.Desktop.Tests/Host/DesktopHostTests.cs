/*
 * Runs DesktopHost inside a test world and checks how it answers the game's advert calls. Requests
 * go through the static AdControl.Instance, the host shows them on its overlay, and the callbacks
 * write words into one list, so a test can compare which answers came and in what order. xUnit
 * makes a new instance for each test, so the folder, host, world and list are fresh each time.
 * Tests that expect an advert to show must first wait for stock, and then step the world for time
 * to pass.
 */
using Longshot.Desktop.Host;
using Longshot.Engine;
using Longshot.Game.Ads;
using Longshot.Game.Ads.House;
using Longshot.Game.Ads.Pacing;
using Longshot.Game.Persistence;

namespace Longshot.Desktop.Tests.Host;

public sealed class DesktopHostTests : IDisposable
{
    /// <summary>
    /// The unique name keeps data saved by one test out of the next.
    /// </summary>
    private readonly string _data = Path.Combine(Path.GetTempPath(), "longshot-host-" + Guid.NewGuid().ToString("N"));
    private readonly DesktopHost _host;
    private readonly TestWorld _test;
    /// <summary>
    /// Holds the callbacks in the order they arrived; the tests compare the whole list, so an extra
    /// or repeated answer fails too.
    /// </summary>
    private readonly List<string> _heard = [];

    public DesktopHostTests()
    {
        Directory.CreateDirectory(_data);
        // No free start and the player on the map: each advert shows when its own rules let it.
        _host = new DesktopHost
        {
            FillRate = 1.0,
            Table = new AdPacingTable { freeStartMinutes = 0, freeStartLevelsWon = 0 },
            Moment = () => new AdMoment(LevelsWon: 5, MapShown: true),
        };
        _test = TestWorld.Create(1f / 60f, new WorldOptions { DataDirectory = _data, Host = _host });
    }

    /// <summary>
    /// Null until the host has made its overlay, so a test where nothing may have been shown reads
    /// _host.Overlay directly.
    /// </summary>
    private HouseAdOverlay Overlay => _host.Overlay!;

    public void Dispose()
    {
        // The world goes first because the folder is its data directory.
        _test.Dispose();
        Directory.Delete(_data, recursive: true);
    }

    private void ShowRewarded() =>
        AdControl.Instance.ShowRwAd("video", () => _heard.Add("reward"), () => _heard.Add("close"), () => _heard.Add("failed"));

    private void ShowInterstitial(string placement = "game_sb") =>
        AdControl.Instance.ShowIntAd(placement, () => _heard.Add("interstitial done"), () => _heard.Add("interstitial failed"));

    /// <summary>Lets the first adverts load.</summary>
    private void WaitForStock() => Assert.True(_test.StepUntil(() => _host.RewardedLoaded && _host.InterstitialLoaded, maxFrames: 600));

    /// <summary>
    /// The press falls either after the video's end, which pays and then closes, or before it,
    /// which closes and then reports failure. The 16 and 2 seconds must stay on either side of
    /// RewardedSeconds.
    /// </summary>
    [Theory]
    [InlineData(16f, new[] { "reward", "close" })]
    [InlineData(2f, new[] { "close", "failed" })]
    public void ARewardedVideoPaysOnlyWhenWatchedToItsEnd(float pressAfter, string[] expected)
    {
        WaitForStock();
        ShowRewarded();
        Assert.True(Overlay.IsFullScreenShown);
        Assert.Equal(HouseAdFormat.Rewarded, Overlay.Format);

        // Paused or not, the countdown runs on real time.
        _test.World.Time.TimeScale = 0f;
        _test.StepSeconds(pressAfter);
        bool early = pressAfter < _host.RewardedSeconds;
        Assert.Equal(early, Overlay.Remaining > 0f);
        Overlay.ActionButton.Press();
        if (early)
        {
            // Asked first; the video stands still meanwhile, then the player leaves.
            Assert.True(Overlay.IsLeaveQuestionShown);
            // Remaining must be exactly equal after two more seconds, which shows that the
            // countdown stops while the question is up.
            float remaining = Overlay.Remaining;
            _test.StepSeconds(2f);
            Assert.Equal(remaining, Overlay.Remaining);
            Overlay.LeaveButton.Press();
        }

        // Pressing the button answers nothing by itself; the callbacks arrive during the steps
        // that follow.
        Assert.Empty(_heard);
        _test.StepSeconds(1f);

        Assert.Equal(expected, _heard);
        Assert.False(Overlay.IsFullScreenShown);
    }

    [Fact]
    public void AnInterstitialClosesOnlyAfterItsCountdownAndOneAtATimeShows()
    {
        WaitForStock();
        ShowInterstitial();
        ShowRewarded();
        _test.StepSeconds(1f);
        // The rewarded request fails at once because the interstitial holds the screen, while the
        // interstitial itself is still unanswered.
        Assert.Equal(["failed"], _heard);

        // No skip in its first seconds, by button or by Escape.
        Overlay.ActionButton.Press();
        // A tapped key is seen by the world only in the next step.
        _test.Input.TapKey(Key.Escape);
        _test.Step();
        Assert.True(Overlay.IsFullScreenShown);
        // The game underneath stands still while the advert covers it.
        Assert.Equal(0f, _test.World.Time.TimeScale);
        // More than a second has already passed, so stepping the full length again takes the
        // countdown safely beyond its end.
        _test.StepSeconds(_host.InterstitialSeconds);
        Overlay.ActionButton.Press();
        _test.StepSeconds(1f);

        Assert.Equal(["failed", "interstitial done"], _heard);
        Assert.Equal(1f, _test.World.Time.TimeScale);
    }

    [Fact]
    public void AnInterstitialRightAfterAnotherAdvertIsHeldBackButCompletes()
    {
        WaitForStock();
        ShowRewarded();
        // The extra half second puts the press after the end, so the video closes without the
        // leave question.
        _test.StepSeconds(_host.RewardedSeconds + 0.5f);
        Overlay.ActionButton.Press();
        _test.StepSeconds(1f);
        ShowInterstitial("game_sy");
        _test.StepSeconds(1f);
        // An interstitial held back by the gap reports done rather than failed, so a game waiting
        // on it carries on as if it had been shown.
        Assert.Equal(["reward", "close", "interstitial done"], _heard);
        Assert.False(Overlay.IsFullScreenShown);

        _test.StepSeconds(_host.InterstitialGap);
        ShowInterstitial("game_sy");
        Assert.True(Overlay.IsFullScreenShown);
    }

    /// <summary>
    /// Error and NotReady give the same answers here, while Silent calls nothing back at all.
    /// </summary>
    [Theory]
    [InlineData(AdAnswerMode.Error, new[] { "failed", "interstitial failed" })]
    [InlineData(AdAnswerMode.NotReady, new[] { "failed", "interstitial failed" })]
    [InlineData(AdAnswerMode.Silent, new string[0])]
    public void TheFailureSettingsAnswerAsTheySay(AdAnswerMode mode, string[] expected)
    {
        _host.Mode = mode;
        // A fixed time is stepped instead of waiting for stock, so the test does not depend on
        // anything loading in these modes.
        _test.StepSeconds(3f);
        ShowRewarded();
        ShowInterstitial();
        AdControl.Instance.ShowBanner();
        AdControl.Instance.ShowMessageAd("msg", 0, 0, null, null, null);
        _test.StepSeconds(1f);

        Assert.Equal(expected, _heard);
        // The overlay may never have been made, which counts as nothing shown.
        Assert.True(_host.Overlay is null || !(_host.Overlay.IsFullScreenShown || _host.Overlay.IsBannerShown || _host.Overlay.IsCardShown));
    }

    [Fact]
    public void OnceRemoveAdsIsOwnedOnlyRewardedVideosShow()
    {
        WaitForStock();
        AdControl.Instance.ShowBanner();
        AdControl.Instance.ShowMessageAd("msg", 0, 0, null, null, null);
        // Both must be up first, or their absence after the purchase would prove nothing.
        Assert.True(Overlay.IsBannerShown && Overlay.IsCardShown);

        PlayerData.NoAdsPurchased = true;
        // One step is enough for the host to notice the purchase and take both down.
        _test.Step();
        Assert.False(Overlay.IsBannerShown || Overlay.IsCardShown);
        AdControl.Instance.ShowBanner();
        ShowInterstitial();
        _test.StepSeconds(1f);
        // With remove-ads owned, an interstitial is answered as done, not failed, though nothing
        // appears.
        Assert.Equal(["interstitial done"], _heard);
        Assert.False(Overlay.IsFullScreenShown || Overlay.IsBannerShown);

        ShowRewarded();
        Assert.True(Overlay.IsFullScreenShown);
    }

    [Fact]
    public void EveryHostMethodIsAnsweredByNameAndAnUnknownOneIsLogged()
    {
        var answers = new List<string>();
        // The paced request below depends on the level, so it is set before any call is made.
        GameInfoLevel(2);
        AdControl.Instance.GetEdition(info => answers.Add("edition " + info), null, null);
        AdControl.Instance.GetAndroidID(info => answers.Add("id " + info.Length), null, null);
        AdControl.Instance.GetAdIntDynamicParams(info => answers.Add("dynamic " + info));
        AdControl.Instance.GetConfigUrlParams(null, () => answers.Add("no config"));
        AdControl.Instance.Parameter("game_slsp", () => answers.Add("paced"), () => answers.Add("no pacing"));
        // Quit is kept for the end, as it asks the world to stop.
        foreach (string method in DesktopHost.Methods.Where(m => m != "quit"))
            _host.Call(method, "game_sx", 0, 0);
        _host.Call("flyToTheMoon");
        _test.StepSeconds(2f);

        // The answers are joined so that the start of the edition can be matched without fixing
        // what follows it.
        Assert.Contains("edition desktop-", string.Join(";", answers));
        Assert.Contains("id 8", answers);
        Assert.Contains("dynamic 10:10:10", answers);
        Assert.Contains("no config", answers);
        // "2#2" at level 2: the paced interstitial is due and asked for (not ready yet, so declined).
        Assert.True(_test.Logged("[DesktopHost]: advert interstitial 'game_slsp'"));
        // Exactly one such line means that each name in Methods was recognised and only the
        // made-up one was not.
        Assert.Single(_test.LogLines, l => l.Text.Contains("unknown host method"));
        Assert.True(_test.Logged("unknown host method 'flyToTheMoon'"));
        Assert.Equal(0, _test.World.ExceptionCount);

        _host.Call("quit");
        Assert.True(_test.World.QuitRequested);
    }

    private static void GameInfoLevel(int level) => Longshot.Game.Startup.GameInfo.Level = level;
}
