/*
 * Plays the defeat screen's offer to continue a lost level by watching a rewarded video, from the
 * button press to the level that follows. Each test forces a loss through
 * LevelCompleteState(false), waits until the screen can be closed, presses ContinueAdButton and
 * lets the scripted host complete the video, fail it or stay silent. Completion brings a new level
 * with three extra rounds, failure leaves the retry button, and silence ends in a timeout after
 * which the level is played again.
 */
using Longshot.Engine;
using Longshot.Game.Ads;
using Longshot.Game.GameFlow.Levels;
using Longshot.Game.Tests.GameFlow;
using Longshot.Game.Tests.Player;
using Longshot.Game.UI.Framework;
using Longshot.Game.UI.Screens.Defeat;

namespace Longshot.Game.Tests.Ads;

public sealed class RewardedContinueTests
{
    private static LevelBehaviour Level => LevelManager.Instance!.CurrentLevel!;

    /// <summary>
    /// CurrentLevel goes on returning the lost level until the change has happened, so the instance
    /// has to differ from that one as well as be alive.
    /// </summary>
    private static bool NewLevelIsUp(LevelBehaviour previous) => Level != previous && Level.IsAlive;

    private static DefeatViewModel LoseAndWaitForTheDefeatScreen(PlayerWorld world)
    {
        var defeat = UIModule.Instance!.Get<DefeatViewModel>()!;
        Level.LevelCompleteState(false);
        // CanClose marks the point from which the test may use the screen; the limit of 300 frames
        // turns a screen that never gets there into a failure instead of a hang.
        Assert.True(world.Test.StepUntil(() => defeat.View.CanClose, maxFrames: 300));
        return defeat;
    }

    private static DefeatViewModel LoseAndWaitForTheDefeatScreen(FlowWorld flow)
    {
        var defeat = UIModule.Instance!.Get<DefeatViewModel>()!;
        flow.Level.LevelCompleteState(false);
        Assert.True(flow.Test.StepUntil(() => defeat.View.CanClose, maxFrames: 300));
        return defeat;
    }

    [Fact]
    public void AWatchedVideoBringsThePlayerBackIntoTheLevelWithThreeMoreRounds()
    {
        var host = new ScriptedHost();
        using var world = new PlayerWorld(levelIndex: 3, gunAmmo: 6, gameScene: true, host: host);
        // Opening the scope wakes the rifle, without which there is no loaded clip to read.
        world.OpenScope();
        Assert.Equal(6, world.Rifle.Clip);
        var defeat = LoseAndWaitForTheDefeatScreen(world);
        var level = Level;
        Assert.Contains(host.Calls, c => c.ToString() == "showMessageAd(msg, 0, 0)");

        defeat.View.ContinueAdButton.Press();
        Assert.Equal(["showRwAd(video)"], host.CallsOf("showRwAd").Select(c => c.ToString()));
        Assert.True(defeat.Model.Locked.Value);
        // The offer is held while the video is out: after 15 seconds of silence the same level is
        // still up, and the completion posted next still counts.
        world.Test.StepSeconds(15f);
        Assert.Same(level, Level);
        host.Post(AndroidHelper.ObjectName, "AdCompleteCallback");
        host.Post(AndroidHelper.ObjectName, "AdCloseCallback");

        Assert.True(world.Test.StepUntil(() => NewLevelIsUp(level), maxFrames: 600));
        world.Test.StepFrames(2);
        // 6 rounds at the start plus 3 for the video make 9, and the top bar has to agree with the
        // rifle.
        Assert.Equal(9, world.Rifle.Clip);
        Assert.Equal(9, world.TopBar.Bullet.Value);
        Assert.False(defeat.View.IsActive);
        Assert.Contains(host.Calls, c => c.Method == "hideMessageAd");
    }

    [Fact]
    public void TheContinueRoundsAreKeptWhenTheRifleWasNeverRaisedBeforeTheDefeat()
    {
        // A guarded path can be lost before the scope ever opens; the rifle has not woken then.
        var host = new ScriptedHost().Answer("showRwAd", AndroidHelper.ObjectName, "AdCompleteCallback");
        // The completion is scripted into the host as its answer to showRwAd, so pressing the
        // button is enough and nothing is posted by hand.
        using var world = new PlayerWorld(levelIndex: 3, gunAmmo: 6, gameScene: true, host: host);
        var defeat = LoseAndWaitForTheDefeatScreen(world);
        var level = Level;

        defeat.View.ContinueAdButton.Press();
        Assert.True(world.Test.StepUntil(() => NewLevelIsUp(level), maxFrames: 600));
        // The rifle wakes only now, in the new level, so the three extra rounds must have been
        // kept through the level change without it.
        world.OpenScope();

        Assert.Equal(9, world.Rifle.Clip);
        Assert.Equal(9, world.TopBar.Bullet.Value);
    }

    [Fact]
    public void AFailedVideoLeavesTheOfferOpenAndTheLevelCanBeRetried()
    {
        // The close is delivered before the error, so closing alone must not be taken for a
        // watched video.
        var host = new ScriptedHost().Answer("showRwAd", AndroidHelper.ObjectName, "AdCloseCallback", "VideoErrorCallback");
        using var world = new PlayerWorld(levelIndex: 3, gunAmmo: 6, gameScene: true, host: host);
        world.OpenScope();
        var defeat = LoseAndWaitForTheDefeatScreen(world);
        var level = Level;

        defeat.View.ContinueAdButton.Press();
        world.Test.StepFrames(2);
        Assert.False(defeat.Model.Locked.Value);
        Assert.True(defeat.View.IsActive);
        // The retry button is not counted on straight after the failure; the test waits for it to
        // become active before pressing.
        Assert.True(world.Test.StepUntil(() => defeat.View.RetryButton.SceneObject.ActiveInHierarchy, maxFrames: 300));
        defeat.View.RetryButton.Press();

        Assert.True(world.Test.StepUntil(() => NewLevelIsUp(level), maxFrames: 600));
        world.Test.StepFrames(2);
        // A retry starts with the plain 6 rounds; the extra three come only with a completed
        // video.
        Assert.Equal(6, world.Rifle.Clip);
    }

    [Fact]
    public void AHostThatNeverAnswersLeavesTheGamePlayable()
    {
        var host = new ScriptedHost();
        using var flow = new FlowWorld(host: host);
        var defeat = LoseAndWaitForTheDefeatScreen(flow);
        var level = flow.Level;

        defeat.View.ContinueAdButton.Press();
        // Stops five seconds short of the timeout, where the offer must still be locked and the
        // lost level still current.
        flow.Test.StepSeconds(AndroidControl.DefaultRewardedAnswerTimeout - 5f);
        Assert.True(defeat.Model.Locked.Value);
        Assert.Same(level, flow.Level);

        // The video counts as failed; the offer's own timer runs out and the level is played again.
        Assert.True(flow.Test.StepUntil(() => flow.Level != level && flow.Level.IsAlive, maxFrames: 60 * 30));
        Assert.False(defeat.Model.AdSuccess);
        Assert.False(defeat.Model.Locked.Value);
        Assert.Equal(0, flow.World.ExceptionCount);
    }
}
