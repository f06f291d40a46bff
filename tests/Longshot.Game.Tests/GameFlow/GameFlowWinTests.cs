/*
 * Plays wins through a headless FlowWorld, from LevelCompleteState(true) to the building of the
 * next level. Progress and the completion event are checked right after the call, because they
 * must not wait for any screen. The popups, the victory screen and the next level come over later
 * frames, so the tests step the world, and StepUntilNewLevel presses through the result screens.
 * Waiting times are measured in unscaled time.
 */
using Longshot.Game.Economy.LootBoxes;
using Longshot.Game.GameFlow.Levels;
using Longshot.Game.Persistence;
using Longshot.Game.Progression;
using Longshot.Game.Ranks;
using Longshot.Game.Startup.App;
using Longshot.Game.UI.Framework;
using Longshot.Game.UI.Screens.Victory;

namespace Longshot.Game.Tests.GameFlow;

public sealed class GameFlowWinTests
{
    [Fact]
    public void AWinAdvancesTheLevelOnceAndTheNextLevelFollowsTheMap()
    {
        using var flow = new FlowWorld();
        var completions = new List<bool>();
        LevelManager.LevelCompleted.Subscribe(args => completions.Add(args.success));
        var first = flow.Level;
        int coins = PlayerData.Coin;

        first.LevelCompleteState(true);
        // The repeated call must change nothing: one completion event, one level gained and one
        // reward of 1000.
        first.LevelCompleteState(true);

        Assert.Equal([true], completions);
        Assert.Equal(1, PlayerData.LastPlayedLevel);

        var victory = UIModule.Instance!.Get<VictoryViewModel>()!;
        Assert.True(flow.Test.StepUntil(() => victory.View.IsActive, maxFrames: 300));
        Assert.True(flow.StepUntilNewLevel(first));
        Assert.False(victory.View.IsActive);
        Assert.Equal("B", flow.Level.Name);
        Assert.True(first.SceneObject.IsDestroyed);
        Assert.Equal(coins + 1000, PlayerData.Coin);
        // Checked again after the change of level, since the result screens must not advance the
        // progress a second time.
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
        // The subscriber is also told whether a call is the initial one. That call and zero values
        // are ignored, and ??= keeps the first positive amount, so later changes cannot replace
        // it.
        victory.Model.EarnedMoney.Subscribe((init, value) =>
        {
            if (!init && value > 0)
                earned ??= value;
        });

        flow.Level.LevelCompleteState(true);
        flow.Test.StepSeconds(2.1f);

        // 1000 for the level, 200 head money and 500 for one-shot kills; the same total must reach
        // the purse.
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
        // Confirms that the pause really stopped scaled time; a wait counted in it would never
        // end, and the next step would run out of frames.
        Assert.Equal(0f, flow.World.Time.TimeScale);

        Assert.True(flow.StepUntilNewLevel(first));
    }

    /// <summary>
    /// The level index counts from zero, so index 39 is the fortieth level; its neighbours 38 and
    /// 40 show that the event does not fire one level early or again on the next win.
    /// </summary>
    [Theory]
    [InlineData(38, 0)]
    [InlineData(39, 1)]
    [InlineData(40, 0)]
    public void WinningTheFortiethLevelIsReportedOnce(int index, int reports)
    {
        using var flow = new FlowWorld(startLevel: index);
        flow.Level.LevelCompleteState(true);

        Assert.Equal(index + 1, PlayerData.LastPlayedLevel);
        Assert.Equal(reports, flow.Test.LogLines.Count(l => l.Text.Contains("fire log event: level40_complete")));
    }

    [Fact]
    public void ABoxFilledByTheWinIsCollectedAtOnceAndItsPopupFollowsTheVictory()
    {
        // Winning index 1 brings the player to level 2, which fills this box: its progress goes
        // from 1/2 to 2/2, the "0.5 to 1" in the log. The other box, due at 5, is not yet full.
        var box = new CountingBox { rewardedAt = 2 };
        using var flow = new FlowWorld(startLevel: 1, afterScene: _ =>
        {
            LootBoxManager.Instance!.lootBoxes.Add(box);
            LootBoxManager.Instance.lootBoxes.Add(new CountingBox { rewardedAt = 5 });
        });
        var level = flow.Level;

        level.LevelCompleteState(true);
        Assert.Equal(1, box.Collected);
        Assert.False(flow.Test.Logged("Loot box popup"));

        Assert.True(flow.StepUntilNewLevel(level));
        Assert.True(flow.Test.Logged("Loot box popup: 0.5 to 1 towards level 2"));
        // Showing the popup must not collect the box a second time.
        Assert.Equal(1, box.Collected);
        Assert.Equal("C", flow.Level.Name);
    }

    [Theory]
    [InlineData(true, true, 3.5f)]   // the rank-up popup waits as a bonus level's victory would
    [InlineData(true, false, 1.5f)]
    [InlineData(false, true, 0f)]    // switched off: the victory is prepared at once
    public void ANewRankShowsItsPopupBeforeTheVictory(bool rankPopups, bool bonus, float rankDelay)
    {
        // Puts a second rank at level 1, so that winning level 0 is a rank-up.
        using var flow = new FlowWorld(afterScene: _ => RankManager.Instance!._rankItems[1] = new RankItem { id = "second", itemName = "Second" });
        AppSettings.RankPopupState = rankPopups;
        // The scene has already built A as an ordinary level, so the template is rewritten and
        // loaded again to get a BonusLevel. isBonus is then set by hand for each case.
        flow.WriteLevel("A", "Default", type: "BonusLevel");
        PlayerData.LastPlayedLevel = 0;
        flow.Levels.LoadLevel();
        flow.Level.isBonus = bonus;
        int coins = PlayerData.Coin;
        var level = flow.Level;
        var rankUp = UIModule.Instance!.Get<RankUpViewModel>()!;

        var victory = UIModule.Instance.Get<VictoryViewModel>()!;

        level.LevelCompleteState(true);
        // Regression: on a rank-up the coins waited for the rank popup to close, and a quit before lost them.
        Assert.Equal(coins + LevelProgression.LevelReward, PlayerData.Coin);
        // Stops at whichever comes first, the rank-up popup or the prepared victory; the checks
        // below tell which one it was.
        float shown = StepUntilSeconds(flow, () => victory.Model.EarnedMoney.Value > 0 || rankUp.View.IsActive);

        Assert.Equal(rankDelay, shown, 0.05f);
        // The victory is prepared only once the rank-up popup has closed.
        Assert.Equal(rankPopups, rankUp.View.IsActive);
        Assert.Equal(!rankPopups, victory.Model.EarnedMoney.Value > 0);
        Assert.True(flow.StepUntilNewLevel(level));
        // The way through the rank-up popup clears the level's bonus flag, while without the popup
        // the flag stays as it was set.
        Assert.Equal(bonus && !rankPopups, level.isBonus);
    }

    /// <summary>
    /// Returns 0 when the condition already holds, which is the switched-off case. If it never
    /// holds, the loop gives up after ten seconds and the returned time fails the caller's
    /// comparison.
    /// </summary>
    private static float StepUntilSeconds(FlowWorld flow, Func<bool> condition)
    {
        float start = flow.World.Time.UnscaledTime;
        while (!condition() && flow.World.Time.UnscaledTime - start < 10f)
            flow.Test.Step();
        return flow.World.Time.UnscaledTime - start;
    }

    /// <summary>
    /// Replaces the collecting of a box with a counter, so a test can tell one collection from two.
    /// </summary>
    private sealed class CountingBox : LootBoxData
    {
        public int Collected { get; private set; }

        public override void Collect() => Collected++;
    }
}
