/*
 * Plays the victory and defeat screens through and checks the coins paid, the state of the
 * buttons, the restart timer and the change of level. Most tests end a level with
 * LevelCompleteState, and one shows the victory popup directly; all of them wait for CanClose
 * before they act, because a popup opens over several frames. Coins are compared with the balance
 * read at the start, so the tests don't depend on what the player begins with. A new level is
 * recognised by its being a different object from the one that ended.
 */
using System.Globalization;
using Longshot.Engine;
using Longshot.Game.Ads;
using Longshot.Game.GameFlow.Levels;
using Longshot.Game.Persistence;
using Longshot.Game.Progression;
using Longshot.Game.Player;
using Longshot.Game.Tests.GameFlow;
using Longshot.Game.Tests.Player;
using Longshot.Game.UI.Framework;
using Longshot.Game.UI.Screens.Defeat;
using Longshot.Game.UI.Screens.TopBar;
using Longshot.Game.UI.Screens.Victory;

namespace Longshot.Game.Tests.UI;

public sealed class ResultScreenTests
{
    /// <summary>
    /// The expected sum is 1,000 for the level plus the three bonuses: 300 + 500 + 200 brings it to
    /// 2,000.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 1000)]
    [InlineData(0, 0, 600, 1600)]    // three explosions
    [InlineData(300, 500, 200, 2000)]
    public void TheVictoryCreditsTheLevelsPayAndItsBonusesOnce(int head, int oneShot, int explosions, int expected)
    {
        using var flow = new FlowWorld();
        var victory = UIModule.Instance!.Get<VictoryViewModel>()!;
        var topBar = UIModule.Instance.Get<TopBarViewModel>()!;
        // The bonuses must be in the model before the level ends, since the win is added up from
        // them.
        victory.Model.HeadMoney.Value = head;
        victory.Model.OneShotMoney.Value = oneShot;
        victory.Model.ExMoney.Value = explosions;
        int coins = PlayerData.Coin;

        flow.Level.LevelCompleteState(true);
        Assert.True(flow.Test.StepUntil(() => victory.View.CanClose, maxFrames: 300));
        flow.Test.StepSeconds(1.6f);

        // The balance is already credited before Continue is pressed, so leaving the screen must
        // not add to it.
        Assert.Equal(coins + expected, PlayerData.Coin);
        Assert.Equal("+" + expected.ToString("n0", System.Globalization.CultureInfo.InvariantCulture), victory.View.EarnedMoneyIndicator.Text);
        Assert.Equal("+1,000", victory.View.CompleteIndicator.Text);
        Assert.True(topBar.Model.ShowMoney.Value);

        // The second press must neither pay again nor upset the move to the next level.
        victory.View.ContinueButton.Press();
        victory.View.ContinueButton.Press();
        Assert.Equal(coins + expected, topBar.Model.Money.Value);
        Assert.True(flow.StepUntilNewLevel(flow.Level));
        Assert.Equal(coins + expected, PlayerData.Coin);
        // The explosion bonus is cleared by the time the new level is up, so it cannot be paid
        // again with the next win.
        Assert.Equal(0, victory.Model.ExMoney.Value);
    }

    // Regression: after a doubling the doubling button stayed live, so coins could be doubled again
    // and the close action ran twice.
    [Fact]
    public void DoublingPaysOnceDisablesBothButtonsAndClosesOnce()
    {
        using var flow = new FlowWorld();
        var victory = UIModule.Instance!.Get<VictoryViewModel>()!;
        int coins = PlayerData.Coin;
        int closes = 0;
        // The win is worth 1,000, so a single doubling ends 2,000 above the starting balance, and
        // a second one would show as more.
        UIManager.Instance!.ShowVictoryPopup(LevelProgression.Of(World.Current!).CreditWin(1000), () => closes++, immediate: false);
        Assert.True(flow.Test.StepUntil(() => victory.View.CanClose, maxFrames: 300));

        victory.View.MultiplyRewardAdButton.Press();
        victory.View.MultiplyRewardAdButton.Press();
        victory.View.ContinueButton.Press();
        // Calling the model directly goes round the buttons and their Interactable flag, so the
        // model itself has to refuse a second answer.
        victory.Model.RewardedContinue();
        victory.Model.Continue();
        flow.Test.StepSeconds(6f);

        Assert.Equal(coins + 2000, PlayerData.Coin);
        Assert.Equal(1, closes);
        Assert.False(victory.View.MultiplyRewardAdButton.Interactable);
        Assert.False(victory.View.ContinueButton.Interactable);
        Assert.Equal(coins + 2000, UIModule.Instance.Get<TopBarViewModel>()!.Model.Money.Value);
    }

    [Fact]
    public void TheRewardedContinueGrantsThreeRoundsAndResumesTheLevel()
    {
        // The rifle starts with 6 rounds, so the three granted ones make the 9 expected below, in
        // the clip as well as in the top bar.
        using var world = new PlayerWorld(levelIndex: 3, gunAmmo: 6, gameScene: true);
        var defeat = UIModule.Instance!.Get<DefeatViewModel>()!;
        var first = LevelManager.Instance!.CurrentLevel!;
        // The level is lost with the scope open; the last check makes sure the player has control
        // of the gun again afterwards.
        world.OpenScope();

        first.LevelCompleteState(false);
        Assert.True(world.Test.StepUntil(() => defeat.View.CanClose, maxFrames: 300));
        Assert.True(Longshot.Game.GameFlow.GameManager.Instance!.Paused.Value);
        defeat.View.ContinueAdButton.Press();

        // CurrentLevel can be null or not yet alive during the change, so the wait asks for a
        // different level that is alive.
        Assert.True(world.Test.StepUntil(() => LevelManager.Instance.CurrentLevel != first && LevelManager.Instance.CurrentLevel is { IsAlive: true }, maxFrames: 600));
        world.Test.StepFrames(3);
        Assert.Equal(9, world.Rifle.Clip);
        Assert.Equal(9, world.TopBar.Bullet.Value);
        Assert.False(defeat.View.IsActive);
        Assert.False(Longshot.Game.GameFlow.GameManager.Instance.Paused.Value);
        Assert.True(world.Player.isGunControl);
    }

    // Regression: the timer ran on while a video played, so it could retry under the video, and the
    // video's success then retried a second time.
    [Fact]
    public void TheTimerStandsStillWhileAVideoPlaysAndALateSuccessDoesNotRetryAgain()
    {
        using var flow = new FlowWorld();
        var defeat = UIModule.Instance!.Get<DefeatViewModel>()!;
        var level = flow.Level;
        level.LevelCompleteState(false);
        Assert.True(flow.Test.StepUntil(() => defeat.View.CanClose, maxFrames: 300));

        // Setting Locked by hand has the effect of a playing video. The 12 s are longer than the
        // 10 s timer, so a timer that kept running would have retried by now.
        defeat.Model.Locked.Value = true;
        flow.Test.StepSeconds(12f);
        Assert.Same(level, flow.Level);
        Assert.True(defeat.View.IsActive);
        Assert.True(defeat.View.ScreenBlockerShown);

        defeat.Model.Locked.Value = false;
        // Five seconds after unlocking the level is still the same, which shows that the locked
        // time was not counted.
        flow.Test.StepSeconds(5f);
        Assert.Same(level, flow.Level);
        Assert.True(flow.Test.StepUntil(() => flow.Level != level && flow.Level.IsAlive, maxFrames: 600));
        // The timer is back near its full 10 s after the retry, ready for the next defeat.
        Assert.InRange(defeat.RemainingSeconds, 9.9, 10.0);
    }

    // Regression: the heart ran out and the level started again from its beginning with no word of it.
    [Fact]
    public void TheDefeatPopupSaysTheLevelRestartsWhenTheHeartRunsOut()
    {
        using var flow = new FlowWorld();
        var defeat = UIModule.Instance!.Get<DefeatViewModel>()!;
        var level = flow.Level;
        level.LevelCompleteState(false);
        Assert.True(flow.Test.StepUntil(() => defeat.View.CanClose, maxFrames: 300));

        flow.Test.StepSeconds(3.5f);
        Assert.Same(level, flow.Level);
        string seconds = defeat.View.TimerLabel!.Text;
        // After 3.5 s of the 10 no more than 7 whole seconds can be left; the wide range leaves
        // room for the frames spent waiting.
        Assert.InRange(int.Parse(seconds, CultureInfo.InvariantCulture), 1, 7);
        // Both labels must show the same number, so the sentence is built from the timer's own
        // text.
        Assert.Equal("The level restarts in " + seconds + " s", defeat.View.RestartLabel!.Text);
        Assert.True(defeat.View.RestartLabel.SceneObject.ActiveInHierarchy);

        Assert.True(flow.StepUntilNewLevel(level));
    }

    [Fact]
    public void WithNoVideoReadyTheHeartStaysFullAndNothingRetriesUntilOneIs()
    {
        using var flow = new FlowWorld();
        // The video is made unavailable before the defeat, so the popup already opens without one.
        AdControls.Instance!.RewardedVideoReady = false;
        var defeat = UIModule.Instance!.Get<DefeatViewModel>()!;
        var level = flow.Level;
        level.LevelCompleteState(false);
        Assert.True(flow.Test.StepUntil(() => defeat.View.CanClose, maxFrames: 300));
        // The retry button is hidden at first and must have appeared by the check after 12 s, as
        // the way on without a video.
        Assert.False(defeat.View.RetryButton.SceneObject.ActiveSelf);

        flow.Test.StepSeconds(12f);
        Assert.Same(level, flow.Level);
        Assert.Equal(1f, defeat.View.HeartIndicator.FillAmount);
        Assert.False(defeat.View.ContinueAdButton.Interactable);
        Assert.True(defeat.View.RetryButton.SceneObject.ActiveSelf);

        AdControls.Instance.RewardedVideoReady = true;
        flow.Test.StepSeconds(5f);
        // The countdown starts only when a video is ready: 5 s of 10 leave the heart about half
        // full.
        Assert.InRange(defeat.View.HeartIndicator.FillAmount, 0.45f, 0.55f);
        Assert.True(flow.StepUntilNewLevel(level));
    }
}
