/*
 * Drives the AdControl singleton against a scripted host and checks both directions of the
 * traffic: the calls it makes, read back as text from HostWorld.CallsMade, and the effect of the
 * messages that come back. A test makes its HostWorld first, then issues requests with recording
 * callbacks, then calls Answer, which posts messages to the helper object and steps one frame to
 * deliver them. Further tests cover a world without a host, malformed messages, the rewarded
 * timeout and an interstitial whose pacing comes from a host answer.
 */
using Longshot.Engine;
using Longshot.Game.Ads;
using Longshot.Game.Startup;

namespace Longshot.Game.Tests.Ads;

public sealed class AdBridgeTests
{
    [Theory]
    [InlineData("AdCompleteCallback", 1, 0)]
    [InlineData("VideoErrorCallback", 0, 1)]
    public void ARewardedVideoReachesItsOutcomeOnceHoweverOftenTheHostRepeatsIt(string answer, int completions, int failures)
    {
        using var w = new HostWorld();
        int completed = 0, failed = 0, closed = 0;

        AdControl.Instance.ShowRwAd("video", () => completed++, () => closed++, () => failed++);
        Assert.Equal(["showRwAd(video)"], w.CallsMade);
        // Making the request settles nothing; the outcome has to wait for a host message, which is
        // delivered only when a frame is stepped.
        Assert.Equal(0, completed + failed);
        // Both copies of the outcome and both closes arrive in one frame, so the outcome callback
        // must be dropped after its first use. With AdCompleteCallback sent twice, completed ends
        // at 1, failed at 0 and closed at 2.
        w.Answer(answer, answer, "AdCloseCallback", "AdCloseCallback");

        Assert.Equal((completions, failures), (completed, failed));
        // The close slot stays set until a new request overwrites it.
        Assert.Equal(2, closed);
    }

    [Fact]
    public void ANewRequestOfTheSameKindOverwritesThePendingCallbacks()
    {
        using var w = new HostWorld();
        var ran = new List<string>();

        AdControl.Instance.ShowRwAd("video", () => ran.Add("first video"), null, () => ran.Add("first failure"));
        AdControl.Instance.ShowRwAd("video_zp", () => ran.Add("second video"), null, () => ran.Add("second failure"));
        AdControl.Instance.ShowIntAd("game_sb", () => ran.Add("first interstitial"), null);
        AdControl.Instance.ShowIntAd("game_dj", () => ran.Add("second interstitial"), null);
        // Messages for both outcomes of the video arrive, yet only the later request of each kind
        // may run. The completion also disarms the rewarded failure callback, so
        // VideoErrorCallback adds nothing, and the second AdIntCompleteCallback finds its slot
        // already used.
        w.Answer("AdCompleteCallback", "VideoErrorCallback", "AdIntCompleteCallback", "AdIntCompleteCallback");

        Assert.Equal(["second video", "second interstitial"], ran);
    }

    [Fact]
    public void AStrayErrorAfterAnInterstitialRunsItsFailureCallbackAgain()
    {
        using var w = new HostWorld();
        int succeeded = 0, failed = 0;

        AdControl.Instance.ShowIntAd("game_sd", () => succeeded++, () => failed++);
        // The success slot empties after one use while the failure slot does not: two completions
        // give 1 success, and two errors in separate frames give 2 failures.
        w.Answer("AdIntCompleteCallback", "AdIntCompleteCallback", "AdErrorCallback");
        w.Answer("AdErrorCallback");

        Assert.Equal(1, succeeded);
        Assert.Equal(2, failed);
    }

    /// <summary>
    /// Each row holds a label for the failure text, the request to run and the exact host calls
    /// expected, in order. A null label drops out of the call, so UMStatistics("kill", null) gives
    /// UMOnEvent(kill). In the identity row the second GetEdition() comes from GoSuper, which asks
    /// the host the same question as GetEdition.
    /// </summary>
    public static TheoryData<string, Action<AdControl>, string[]> HostCalls => new()
    {
        { "interstitial", a => a.ShowIntAd("game_sd", null, null), ["showIntAd(game_sd)"] },
        { "interstitial without a placement", a => a.ShowIntAd("", null, null), ["showIntAd()"] },
        { "rewarded without a placement", a => a.ShowRwAd("", null, null, null), ["showRwAd()"] },
        { "banner", a => { a.ShowBanner(); a.HideBanner(); }, ["showBanner()", "hideBanner()"] },
        { "message ad", a => { a.ShowMessageAd("msg", 0, 0, null, null, null); a.HideMessageAd(); }, ["showMessageAd(msg, 0, 0)", "hideMessageAd()"] },
        { "message ad size", a => a.SetMessageAdWithDP(300, 250), ["setMessageAdSizeDP(300, 250)"] },
        { "splash", a => a.ShowSplash(), ["showSplashAd()"] },
        { "pages", a => { a.ShowProtocol(); a.ShowUser(); a.ShowOpenOrInstallAppDialog(); }, ["showProtocol()", "showUser()", "showOpenOrInstallAppDialog()"] },
        { "events", a => { a.SendEvent("new01"); a.SendEvent("all03", "3"); }, ["umengOnEvent(new01)", "umengOnEvent(all03, 3)"] },
        { "statistics", a => { a.UMStatistics("kill", null); a.UMStatistics("kill", "2"); }, ["UMOnEvent(kill)", "UMOnEvent(kill, 2)"] },
        { "reports", a => { a.MySendEvent("3", "win", "41"); a.RYGameTime(120L); a.MyOnLogin(); }, ["myOnEvent(3, win, 41)", "ryGameTime(120)", "myLogin()"] },
        { "device", a => { a.CallShake(); a.Quit(); }, ["vibrate()", "quit()"] },
        { "queries", a => { a.GetAdIntExtraParams("", null); a.GetConfigParams(null); a.GetAdIntDynamicParams(null); a.GetAdIntDynamicParams2(null); },
            ["GetExtraParams()", "GetDynamicConfig()", "GetDynamicInfo()", "GetDynamicInfo2()"] },
        { "identity", a => { a.GetConfigUrlParams(null, null); a.GetAndroidID(null, null, null); a.GetEdition(null, null, null); a.GoSuper(); },
            ["GetDynamicUrl()", "GetAndroidId()", "GetEdition()", "GetEdition()"] },
    };

    [Theory]
    [MemberData(nameof(HostCalls))]
    public void EachRequestCallsTheHostByNameWithItsArguments(string what, Action<AdControl> request, string[] expected)
    {
        using var w = new HostWorld();

        request(AdControl.Instance);

        // Compares order and number as well as content, and joins the real calls into the message
        // so that a failing row shows what was sent.
        Assert.True(expected.SequenceEqual(w.CallsMade), what + ": " + string.Join(" ", w.CallsMade));
    }

    [Fact]
    public void QueryAnswersReachTheirCallbacksAndStaySetUntilOverwritten()
    {
        using var w = new HostWorld();
        var heard = new List<string>();
        AdControl.Instance.GetEdition(info => heard.Add("edition " + info), null, null);
        AdControl.Instance.GetAndroidID(info => heard.Add("id " + info), null, null);
        AdControl.Instance.GetConfigUrlParams(info => heard.Add("config " + info), () => heard.Add("no config"));
        AdControl.Instance.GetAdIntDynamicParams(info => heard.Add("dynamic " + info));

        w.Answer("GetEdition", "2.1");
        w.Answer("GetAndroidId", "abc");
        w.Answer("ConfigInfoCallback", "{}");
        w.Answer("NoConfigCallback");
        w.Answer("DynamicInfoCallback", "5:5:5");
        // The first answer did not clear the slot, so the same callback hears a second one:
        // edition 2.2 follows 2.1.
        w.Answer("GetEdition", "2.2");
        // GoSuper sends its own GetEdition request and takes over that slot, so the 2.3 answered
        // next must not reach the callback set at the start.
        AdControl.Instance.GoSuper();
        w.Answer("GetEdition", "2.3");

        Assert.Equal(["edition 2.1", "id abc", "config {}", "no config", "dynamic 5:5:5", "edition 2.2"], heard);
    }

    [Fact]
    public void WithoutAHostAdvertsCompleteAtOnceAndNothingIsCalled()
    {
        // The ScriptedHost is still built but not handed to the world, so its empty call list can
        // prove that nothing went out.
        using var w = new HostWorld(withHost: false);
        var heard = new List<string>();

        AdControl.Instance.ShowRwAd("video", () => heard.Add("reward"), null, () => heard.Add("failed"));
        AdControl.Instance.ShowIntAd("game_sb", () => heard.Add("interstitial"), () => heard.Add("failed"));
        // With nobody to ask, this query answers itself with 10:10:10, while the configuration
        // query below takes its failure callback.
        AdControl.Instance.GetAdIntDynamicParams(info => heard.Add(info));
        AdControl.Instance.GetConfigUrlParams(info => heard.Add(info), () => heard.Add("no config"));
        AdControl.Instance.ShowBanner();
        // Neither callback of the paced request runs here, which is why "paced" and "fallback" are
        // missing from the expected list.
        AdControl.Instance.Parameter("game_slsp", () => heard.Add("paced"), () => heard.Add("fallback"));
        w.Test.Step();

        Assert.Equal(["reward", "interstitial", "10:10:10", "no config"], heard);
        Assert.Empty(w.Host.Calls);
        // The helper object that receives host messages is absent too when the world has no host.
        Assert.Null(w.World.Find(HostWorld.Helper));
    }

    [Fact]
    public void UnknownAndMalformedAnswersAreLoggedAndIgnored()
    {
        using var w = new HostWorld();
        int completed = 0;
        AdControl.Instance.ShowRwAd("video", () => completed++, null, null);

        // Names of the helper's own lifecycle methods are not messages the host may send.
        w.Answer("NoSuchCallback", "OnDestroy", "Update");
        // A known message carrying an argument it does not take must be dropped whole; running the
        // callback anyway would use up the pending reward.
        w.Answer("AdCompleteCallback", "unexpected");
        // The extremes tried are 5000 characters and an embedded null character. Neither may raise
        // an exception or destroy the helper.
        w.Answer("GetEdition", new string('x', 5000));
        w.Answer("GetEdition", "a\0b");

        Assert.Equal(0, completed);
        Assert.Equal(0, w.World.ExceptionCount);
        Assert.False(w.World.Find(HostWorld.Helper)!.IsDestroyed);
        Assert.True(w.Test.Logged("Unknown host message 'NoSuchCallback'"));
        Assert.True(w.Test.Logged("Unknown host message 'OnDestroy'"));
        Assert.True(w.Test.Logged("AdCompleteCallback takes no argument"));
        Assert.True(w.Test.Logged("GetEdition came with an unreadable argument"));

        // The pending request outlived all the bad messages, so a well-formed completion still
        // pays the reward.
        w.Answer("AdCompleteCallback");
        Assert.Equal(1, completed);
    }

    [Fact]
    public void ARewardedVideoTheHostNeverAnswersFailsOnceAfterTheTimeout()
    {
        using var w = new HostWorld();
        int completed = 0, failed = 0;
        AdControl.Instance.ShowRwAd("video", () => completed++, null, () => failed++);

        // Time stops one second short of the limit and then runs to one second past it, which ties
        // the failure to the timeout constant itself and not to some earlier event.
        w.Test.StepSeconds(AndroidControl.DefaultRewardedAnswerTimeout - 1f);
        Assert.Equal(0, failed);
        Assert.True(AndroidControl.instance.IsRewardedPending);
        w.Test.StepSeconds(2f);
        // The timeout has already settled the request, so a late completion gives no reward and a
        // late error no second failure.
        w.Answer("AdCompleteCallback", "VideoErrorCallback");

        Assert.Equal((0, 1), (completed, failed));
        Assert.True(w.Test.Logged("gave no answer to a rewarded video"));
    }

    /// <summary>
    /// Traced for "3#2": level 5 is 3 + 2, so game_slsp goes out and success waits for the host to
    /// report completion, leaving both counts at 0. Level 4 falls between two due levels, so
    /// game_sltp goes out and success runs at once. Level 1 shows nothing and still succeeds at
    /// once.
    /// </summary>
    [Theory]
    // From level A on, every B levels; B = 0 means level A alone, B = -1 every level from A.
    [InlineData("3#2", 5, "game_slsp", 0, 0)]
    [InlineData("3#2", 4, "game_sltp", 1, 0)]
    [InlineData("5#0", 5, "game_slsp", 0, 0)]
    [InlineData("5#0", 6, "game_sltp", 1, 0)]
    [InlineData("0#0", 2, "game_sltp", 1, 0)]
    [InlineData("2#-1", 9, "game_slsp", 0, 0)]
    [InlineData("3#2", 1, "", 1, 0)]
    // No configuration, or one that cannot be read: the failure path alone, which shows the fall-back once.
    [InlineData("", 4, "game_sltp", 0, 1)]
    [InlineData("A#0", 4, "game_sltp", 0, 1)]
    [InlineData("every level", 4, "game_sltp", 0, 1)]
    [InlineData("1#2#3", 4, "game_sltp", 0, 1)]
    public void TheServerPacedInterstitialFollowsTheHostsAnswer(string answer, int level, string shown, int successes, int failures)
    {
        using var w = new HostWorld();
        GameInfo.Level = level;
        int succeeded = 0, failed = 0;

        AdControl.Instance.Parameter("game_slsp", () => succeeded++, () =>
        {
            failed++;
            // The callback shows the fallback itself, so the one-entry list expected below also
            // proves that Parameter does not show it a second time for an unreadable answer.
            AdControl.Instance.ShowIntAd(AdControl.FallbackInterstitial, null, null);
        });
        Assert.Equal(["GetExtraParams(game_slsp)"], w.CallsMade);
        w.Answer("IntAdExtraParamsCallback", answer);

        string[] interstitials = [.. w.Host.CallsOf("showIntAd").Select(c => (string)c.Arguments[0]!)];
        // An empty expected name stands for no showIntAd call at all, not for a call with an empty
        // placement.
        Assert.Equal(shown.Length == 0 ? [] : [shown], interstitials);
        Assert.Equal((successes, failures), (succeeded, failed));
        Assert.Equal(0, w.World.ExceptionCount);
    }

    [Fact]
    public void APacedInterstitialThatIsDueCompletesThroughTheHost()
    {
        using var w = new HostWorld();
        GameInfo.Level = 3;
        int succeeded = 0;
        AdControl.Instance.Parameter("game_slsp", () => succeeded++, null);

        // This message carries the same pacing text as IntAdExtraParamsCallback. "1#1" means from
        // level 1 on, every level, so level 3 is due; the interstitial goes out and success is
        // held back until AdIntCompleteCallback.
        w.Answer("CallBackAdMessage", "1#1");
        Assert.Equal(0, succeeded);
        w.Answer("AdIntCompleteCallback");
        Assert.Equal(1, succeeded);
    }
}
