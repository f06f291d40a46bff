/*
 * Covers the two things that stop play, the pause flag and adverts, and the debug level selector.
 * Setting Paused mutes the sound at once and changes the time scale a frame later, whereas
 * GameStateWhileAd acts on both immediately and later restores the scale it found. Interstitials
 * are requested through GameManager and reach the fake mediation only when one is ready and enough
 * time on the manual clock has passed since a rewarded video.
 */
using Longshot.Engine;
using Longshot.Engine.UI;
using Longshot.Game.Ads.Mediation;
using Longshot.Game.Tests.Ads;
using Longshot.Game.Ads;
using Longshot.Game.Audio;
using Longshot.Game.GameFlow;
using Longshot.Game.Persistence;

namespace Longshot.Game.Tests.GameFlow;

public sealed class GamePauseAndAdvertTests
{
    [Fact]
    public void TheClockStopsAndRestartsOneFrameAfterThePauseFlagTurns()
    {
        // Starts from half speed so that the restore to 1 can be seen; the normal scale would hide
        // it.
        using var flow = new FlowWorld(beforeScene: w => w.Time.TimeScale = 0.5f);
        var time = flow.World.Time;

        // Listening at start hears "not paused" and restores the clock a frame later.
        Assert.Equal(0.5f, time.TimeScale);
        flow.Test.Step();
        Assert.Equal(1f, time.TimeScale);
        // Past the level-start recovery, which clears the flag at the first physics step.
        flow.Test.StepFrames(3);

        flow.Game.Paused.Value = true;
        Assert.True(AudioManager.Instance!.IsMuted);
        Assert.Equal(1f, time.TimeScale);
        flow.Test.Step();
        Assert.Equal(0f, time.TimeScale);

        flow.Game.Paused.Value = false;
        Assert.False(AudioManager.Instance.IsMuted);
        Assert.Equal(0f, time.TimeScale);
        flow.Test.Step();
        Assert.Equal(1f, time.TimeScale);

        // A pause lifted within the frame never stops the clock.
        flow.Game.Paused.Value = true;
        flow.Game.Paused.Value = false;
        flow.Test.StepFrames(2);
        Assert.Equal(1f, time.TimeScale);
    }

    [Fact]
    public void APauseLeftOverAtLevelStartIsClearedWhenNoPopupIsOpen()
    {
        // The flag is raised after the scene is built but before the first frame, as a pause left
        // from earlier would be.
        using var flow = new FlowWorld(afterScene: _ => GameManager.Instance!.Paused.Value = true);

        Assert.True(flow.Test.StepUntil(() => !flow.Game.Paused.Value, maxFrames: 5));
        flow.Test.Step();
        Assert.Equal(1f, flow.World.Time.TimeScale);
    }

    [Fact]
    public void AnAdvertFreezesTheGameAndGivesBackThePauseState()
    {
        using var flow = new FlowWorld();
        flow.Test.StepFrames(3);
        var ad = flow.World.Spawn("AdWrapper").AddComponent<GameStateWhileAd>();

        ad.PauseGame();
        // No step is needed here, unlike with the pause flag.
        Assert.Equal(0f, flow.World.Time.TimeScale);
        Assert.True(AudioManager.Instance!.IsMuted);
        ad.ResumeGame();
        Assert.Equal(1f, flow.World.Time.TimeScale);
        Assert.False(AudioManager.Instance.IsMuted);

        flow.Game.Paused.Value = true;
        ad.PauseGame();
        ad.ResumeGame();
        // The game was paused before this advert, so the scale given back is 0 and not 1.
        Assert.Equal(0f, flow.World.Time.TimeScale);
        // Sound follows the player's choice again, even under a popup.
        Assert.False(AudioManager.Instance.IsMuted);
    }

    [Fact]
    public void AnInterstitialWaitsOutTheDelayAfterARewardedVideoWatchedOrFailed()
    {
        var host = new ScriptedHost();
        using var flow = new FlowWorld(host: host);
        var clock = new ManualClock();
        // Lets the test move the interstitial delay by hand, without stepping frames for it.
        flow.Game.Clock = clock;
        var ads = AdControls.Instance!;
        Assert.False(ads.InterstitialReady);
        // With no mediation attached the request must simply come to nothing.
        flow.Game.ShowInterstitial("NoBackEnd");

        var mediation = new FakeMediation();
        AdKov.Instance.Attach(mediation);
        // Only the access to Instance matters, as it brings the manager into being; the string is
        // dropped.
        AdManager.Instance.ToString();
        ads.Initialize();
        // Order matters: the mediation is attached and the controls initialized before it reports
        // itself, and then an interstitial, as ready.
        mediation.RaiseInitialized();
        mediation.RaiseInterstitialReady();
        int rewarded = 0, failed = 0;

        flow.Game.ShowInterstitial("First");
        flow.Game.ShowRewardedVideo(() => rewarded++, () => failed++, "GetMoreBulletRewardShow");
        // The video's outcome arrives as a host message, and the step after it lets that message
        // be handled before the next request.
        host.Post(AndroidHelper.ObjectName, "AdCompleteCallback");
        flow.Test.Step();
        flow.Game.ShowInterstitial("TooSoon");
        clock.Advance(ads.InterstitialAfterRewardedDelay);
        // Exactly the delay is still too soon. Half a second more is enough, so the refused
        // requests in between did not restart the wait.
        flow.Game.ShowInterstitial("AtTheLimit");
        clock.Advance(0.5);
        flow.Game.ShowInterstitial("Later");

        // A failed video holds the next one back as well.
        flow.Game.ShowRewardedVideo(() => rewarded++, () => failed++, "GetMoreBulletRewardShow");
        host.Post(AndroidHelper.ObjectName, "VideoErrorCallback");
        flow.Test.Step();
        clock.Advance(ads.InterstitialAfterRewardedDelay - 1);
        flow.Game.ShowInterstitial("SoonAfterAFailure");
        // One second short was refused above; this brings the total to the delay plus half a
        // second.
        clock.Advance(1.5);
        flow.Game.ShowInterstitial("LongAfterAFailure");
        mediation.InterstitialReady = false;
        // Far beyond the delay, so only the missing advert can hold this request back.
        clock.Advance(60);
        flow.Game.ShowInterstitial("NoneLoaded");

        Assert.Equal((1, 1), (rewarded, failed));
        // Names absent from this list were refused; the order is that of the requests.
        Assert.Equal(["First", "Later", "LongAfterAFailure"], mediation.Shown);
    }

    [Theory]
    [InlineData("3", 2, "C")]
    [InlineData("0", 0, "A")]
    [InlineData("level", 1, "B")]
    public void TheDebugSelectorJumpsToATypedLevel(string typed, int expectedIndex, string expectedLevel)
    {
        using var flow = new FlowWorld(startLevel: 1);
        PlayerData.Coin = 5;
        var canvas = UIFactory.Canvas(flow.World, "Debug");
        flow.Game.levelGoToInput = UIFactory.InputField(canvas, "LevelGoTo", "level", new(200, 60));
        flow.Game.levelNumber = UIFactory.Label(canvas, "", 20);
        flow.Game.levelGoToInput.Text = typed;
        var before = flow.Level;

        // The typed number counts from 1, so "3" becomes index 2 and level C. "0" leads to the
        // first level, and text that is no number leaves level B running.
        flow.Game.DebugSetLevel();
        // The result is not asserted, because the row with invalid text never gets a new level and
        // runs out its 300 frames.
        flow.Test.StepUntil(() => flow.Level != before, maxFrames: 300);

        Assert.Equal(expectedIndex, PlayerData.LastPlayedLevel);
        Assert.Equal(expectedLevel, flow.Level.Name);
        bool applied = expectedLevel != "B";
        // The label repeats the text as typed, "3", not the index 2 it was turned into.
        Assert.Equal(applied ? typed : "", flow.Game.levelNumber.Text);
        // Going back to the first level forgets all progress.
        Assert.Equal(typed == "0" ? 1000 : 5, PlayerData.Coin);
    }
}
