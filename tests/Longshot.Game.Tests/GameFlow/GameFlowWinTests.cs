using Longshot.Game.GameFlow.Levels;
using Longshot.Game.Persistence;
using Longshot.Game.Screens.Victory;
using Longshot.Game.UI.Framework;

namespace Longshot.Game.Tests.GameFlow;

public sealed class GameFlowWinTests
{
    [Fact]
    public void AWinAdvancesTheLevelOnceAndTheNextLevelFollowsTheMap()
    {
        using var flow = new FlowWorld();
        var completions = new List<bool>();
        LevelManager.LevelCompleted += args => completions.Add(args.success);
        var first = flow.Level;
        int coins = PlayerData.Coin;

        first.LevelCompleteState(true);
        first.LevelCompleteState(true);

        Assert.Equal([true], completions);
        Assert.Equal(1, PlayerData.LastPlayedLevel);

        Assert.True(flow.StepUntilNewLevel(first));
        Assert.Equal("B", flow.Level.Name);
        Assert.True(first.SceneObject.IsDestroyed);
        Assert.Equal(coins + 1000, PlayerData.Coin);
        Assert.Equal(1, PlayerData.LastPlayedLevel);
        // The level is built as the last fade starts; the fade takes two frames.
        flow.Test.StepFrames(3);
        Assert.Equal(0f, UIManager.Instance!._fade!.Alpha);
        Assert.False(UIManager.Instance._fade.SceneObject.ActiveSelf);
    }

    [Fact]
    public void TheVictoryPaysTheLevelAndTheBonusesEarnedDuringPlay()
    {
        using var flow = new FlowWorld();
        var victory = UIModule.Instance!.Get<VictoryViewModel>()!;
        victory.Model.HeadMoney.Value = 200;
        victory.Model.OneShotMoney.Value = 500;
        int coins = PlayerData.Coin;
        int? earned = null;
        victory.Model.EarnedMoney.Subscribe((init, value) =>
        {
            if (!init && value > 0)
                earned ??= value;
        });

        flow.Level.LevelCompleteState(true);
        flow.Test.StepSeconds(2.1f);

        Assert.Equal(1700, earned);
        Assert.Equal(1000, victory.Model.LevelComplete.Value);
        Assert.Equal(coins + 1700, PlayerData.Coin);
    }

    [Fact]
    public void TheVictoryWaitsOnRealTimeSoAPausedGameStillMovesOn()
    {
        using var flow = new FlowWorld();
        var first = flow.Level;
        flow.Test.StepFrames(5);
        first.LevelCompleteState(true);
        flow.Game.Paused.Value = true;
        flow.Test.StepFrames(2);
        Assert.Equal(0f, flow.World.Time.TimeScale);

        Assert.True(flow.StepUntilNewLevel(first));
    }

    [Fact]
    public void WinningTheFortiethLevelIsReportedOnce()
    {
        using var flow = new FlowWorld(startLevel: 39);
        flow.Level.LevelCompleteState(true);

        Assert.Equal(40, PlayerData.LastPlayedLevel);
        Assert.Single(flow.Test.LogLines, l => l.Text.Contains("fire log event: level40_complete"));
    }
}
