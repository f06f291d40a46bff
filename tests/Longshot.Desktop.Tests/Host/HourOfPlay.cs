using Longshot.Desktop.Host;
using Longshot.Engine;
using Longshot.Game.Ads;
using Longshot.Game.Ads.House;
using Longshot.Game.Ads.Pacing;
using Longshot.Game.Persistence;
using Longshot.Game.Startup;

namespace Longshot.Desktop.Tests.Host;

/// <summary>
/// An hour of play against the desktop host, scripted as a player meets it: each level is aimed through
/// for 75 s, then won (victory, loot box, map, rank-up, each asking for its interstitial) or, every
/// fourth level, lost (the defeat popup asks for one over its countdown); each level start asks for the
/// extra-rounds interstitial. The player skips interstitials with Escape as soon as allowed, watches
/// one rewarded video and leaves another, and buys remove-ads at minute 50. Everything is recorded.
/// </summary>
public sealed class HourOfPlay : IDisposable
{
    public const float FrameTime = 1f / 20f;
    public const double RemoveAdsAt = 50 * 60;

    private readonly string _data = Path.Combine(Path.GetTempPath(), "longshot-hour-" + Guid.NewGuid().ToString("N"));
    private readonly Queue<(float Wait, Action Act)> _steps = new();
    private float _phaseClock;
    private int _levelsPlayed;
    private AdMoment _moment = new(0);
    private Request? _pendingAnswer;
    private Shown? _current;

    public HourOfPlay()
    {
        Directory.CreateDirectory(_data);
        Host = new DesktopHost { FillRate = 1.0, Moment = () => _moment };
        Test = TestWorld.Create(FrameTime, new WorldOptions { DataDirectory = _data, Host = Host });
        PlayTheHour();
    }

    public DesktopHost Host { get; }

    public TestWorld Test { get; }

    public List<Request> Requests { get; } = [];

    /// <summary>Every advert line the host logged, with the play time and the moment it came in.</summary>
    public List<Line> Lines { get; } = [];

    private int _linesRead;

    public List<Shown> Interstitials { get; } = [];

    /// <summary>Frames on which the banner was up, with the moment it was up in.</summary>
    public List<(double Play, AdMoment Moment, bool AdsRemoved)> BannerFrames { get; } = [];

    /// <summary>Level starts, in play seconds.</summary>
    public List<double> LevelStarts { get; } = [];

    public List<string> RewardedOutcomes { get; } = [];

    /// <summary>Whether "leave without the reward?" was up when the player pressed Escape on the video.</summary>
    public bool LeaveQuestionAsked { get; private set; }

    private HouseAdOverlay? Overlay => Host.Overlay;

    private double Play => Host.Pacer.PlaySeconds;

    public void Dispose()
    {
        Test.Dispose();
        Directory.Delete(_data, recursive: true);
    }

    private void PlayTheHour()
    {
        Assert.True(Test.StepUntil(() => Host.InterstitialLoaded && Host.RewardedLoaded, maxFrames: 200));
        while (Play < 3600)
        {
            if (_steps.Count == 0)
                PlanLevel();
            Test.Step();
            Frame();
        }
    }

    private void Frame()
    {
        ReadLines();
        if (_pendingAnswer is { Answered: false } pending)
            pending.FramesWaited++;
        if (Overlay is { IsBannerShown: true })
            BannerFrames.Add((Play, _moment, PlayerData.NoAdsPurchased));
        if (Overlay is { IsFullScreenShown: true } overlay)
        {
            WatchAdvert(overlay);
            return;
        }

        _current = null;
        _phaseClock += FrameTime;
        while (_steps.Count > 0 && _steps.Peek().Wait <= _phaseClock)
        {
            var (wait, act) = _steps.Dequeue();
            _phaseClock -= wait;
            act();
            ReadLines();
        }

        ReadLines();
    }

    private void ReadLines()
    {
        const string prefix = "[DesktopHost]: advert ";
        for (; _linesRead < Test.LogLines.Count; _linesRead++)
        {
            string text = Test.LogLines[_linesRead].Text;
            if (text.StartsWith(prefix, StringComparison.Ordinal))
                Lines.Add(new Line(Play, _moment, PlayerData.NoAdsPurchased, text[prefix.Length..]));
        }
    }

    private void WatchAdvert(HouseAdOverlay overlay)
    {
        if (overlay.Format == HouseAdFormat.Rewarded)
        {
            // The second video is left early: Escape asks, Enter leaves.
            if (RewardedOutcomes.Count == 1 && overlay.Remaining < Host.RewardedSeconds - 3f)
            {
                if (!overlay.IsLeaveQuestionShown)
                {
                    Test.Input.TapKey(Key.Escape);
                    Test.Step();
                    LeaveQuestionAsked = overlay.IsLeaveQuestionShown;
                }

                Test.Input.TapKey(Key.Enter);
            }
            else if (overlay.HasEnded)
                Test.Input.TapKey(Key.Escape);
            return;
        }

        if (_current is null)
        {
            string placement = Lines.Last(l => l.Text.StartsWith("interstitial", StringComparison.Ordinal) && l.Text.EndsWith("shown", StringComparison.Ordinal)).Text;
            _current = new Shown(placement, Play) { ShownAt = Test.Time.UnscaledTime };
            Interstitials.Add(_current);
        }

        double upFor = Test.Time.UnscaledTime - _current.ShownAt;
        // Escape too early does nothing; the first Escape once the skip button is up closes it.
        if (upFor >= 2.0 && !_current.EarlyEscapeIgnored)
        {
            Test.Input.TapKey(Key.Escape);
            _current.EarlyEscapeIgnored = true;
        }
        else if (overlay.CanSkip)
        {
            _current.SkipButtonAfter ??= upFor;
            Test.Input.TapKey(Key.Escape);
        }

        Test.Step();
        if (!overlay.IsFullScreenShown)
            _current.ClosedAfter = Test.Time.UnscaledTime - _current.ShownAt;
        else if (_current.EarlyEscapeIgnored && upFor < 3)
            _current.StillUpAfterEarlyEscape = true;
    }

    private void PlanLevel()
    {
        bool lost = _levelsPlayed % 4 == 3;
        _levelsPlayed++;
        Then(0.1f, () =>
        {
            LevelStarts.Add(Play);
            _moment = _moment with { InLevel = true, MapShown = false, MenuOpen = false };
            AdControl.Instance.HideBanner();
        });
        Then(1f, () => Ask("game_sy"));
        Then(4f, () => _moment = _moment with { ScopeRaised = true });
        Then(70f, () => _moment = _moment with { ScopeRaised = false });
        if (Play >= RemoveAdsAt && !PlayerData.NoAdsPurchased)
            Then(0.5f, () => PlayerData.NoAdsPurchased = true);
        if (lost)
        {
            Then(0.5f, () => _moment = _moment with { MenuOpen = true, DefeatCountdown = true });
            Then(0.1f, () => Ask("game_sb"));
            Then(10f, () => _moment = _moment with { MenuOpen = false, DefeatCountdown = false });
            return;
        }

        Then(0.5f, () =>
        {
            _moment = _moment with { LevelsWon = _moment.LevelsWon + 1, MenuOpen = true, InLevel = false };
            GameInfo.Level = _moment.LevelsWon;
            AdControl.Instance.ShowBanner();
            // The victory's paced interstitial, with its fall-back, as the game asks for it.
            AdControl.Instance.Parameter("game_slsp", null, () => AdControl.Instance.ShowIntAd(AdControl.FallbackInterstitial, null, null));
        });
        if (_levelsPlayed is 6 or 10)
            Then(1f, () => AdControl.Instance.ShowRwAd("video", () => RewardedOutcomes.Add("paid"), null, () => RewardedOutcomes.Add("not paid")));
        Then(3f, () => Ask("game_bj"));
        Then(3f, () => _moment = _moment with { MapShown = true, MenuOpen = false });
        Then(1f, () => Ask("game_dj"));
        Then(5f, () => _moment = _moment with { MapShown = false });
    }

    private void Then(float wait, Action act) => _steps.Enqueue((wait, act));

    private void Ask(string placement)
    {
        var request = new Request(placement, Play, _moment, PlayerData.NoAdsPurchased);
        Requests.Add(request);
        _pendingAnswer = request;
        AdControl.Instance.ShowIntAd(placement, () => request.Answered = true, () => request.Answered = true);
        var line = Test.LogLines.Last(l => l.Text.Contains("advert interstitial '" + placement + "'")).Text;
        request.Outcome = line[(line.IndexOf("' ", StringComparison.Ordinal) + 2)..];
    }

    /// <summary>An advert line: "interstitial 'game_sb' declined: why", "banner 'map' shown" and so on.</summary>
    public sealed record Line(double Play, AdMoment Moment, bool AdsRemoved, string Text)
    {
        public bool IsShown => Text.EndsWith(" shown", StringComparison.Ordinal);

        public bool IsInterstitial => Text.StartsWith("interstitial ", StringComparison.Ordinal);
    }

    public sealed class Request(string placement, double play, AdMoment moment, bool adsRemoved)
    {
        public string Placement { get; } = placement;

        public double Play { get; } = play;

        public AdMoment Moment { get; } = moment;

        public bool AdsRemoved { get; } = adsRemoved;

        /// <summary>"shown", or "declined: " and why.</summary>
        public string Outcome { get; set; } = "";

        public bool Answered { get; set; }

        public int FramesWaited { get; set; }

        public override string ToString() => $"{Placement} at {Play:0}s: {Outcome}";
    }

    public sealed class Shown(string placement, double play)
    {
        public string Placement { get; } = placement;

        public double Play { get; } = play;

        public double ShownAt { get; set; }

        public double? SkipButtonAfter { get; set; }

        public double? ClosedAfter { get; set; }

        public bool EarlyEscapeIgnored { get; set; }

        public bool StillUpAfterEarlyEscape { get; set; }
    }
}
