/*
 * Tests the league ladder from its bare rule to the board on screen. LeagueRules.Apply turns a
 * league and its experience into the next pair; the board's model and LevelProgression reach the
 * same outcome through wins and defeats, with the result kept in PlayerData. Most tests build a
 * FlowWorld, then call BoardWith to swap in a small table and a seeded random, set PlayerData and
 * only then credit a result. They read back both PlayerData and the view, since the two have to
 * agree.
 */
using Longshot.Engine;
using Longshot.Engine.UI;
using Longshot.Game.Leagues;
using Longshot.Game.Persistence;
using Longshot.Game.Progression;
using Longshot.Game.Tests.GameFlow;
using Longshot.Game.UI.Framework;

namespace Longshot.Game.Tests.UI.LeaderBoard;

public sealed class LeaderBoardTests
{
    /// <summary>Three leagues of thresholds 100, 150 and 200.</summary>
    private static SortedDictionary<int, LeagueItem> Leagues() => new()
    {
        [0] = new LeagueItem { leagueOrder = 0, leagueName = "Bronze", leagueTresholdXp = 100 },
        [1] = new LeagueItem { leagueOrder = 1, leagueName = "Silver", leagueTresholdXp = 150 },
        [2] = new LeagueItem { leagueOrder = 2, leagueName = "Gold", leagueTresholdXp = 200 },
    };

    /// <summary>
    /// Needs a live FlowWorld, as the view model comes from UIModule.Instance. The table and the
    /// seeded random go in before Attach, so the model meets the three test leagues and a
    /// repeatable draw of rivals.
    /// </summary>
    private static LeaderBoardViewModel BoardWith(FlowWorld flow, int seed = 3)
    {
        var leaderBoard = UIModule.Instance!.Get<LeaderBoardViewModel>()!;
        leaderBoard.allLeagues = Leagues();
        leaderBoard.random = new Random(seed);
        leaderBoard.Model.Attach(leaderBoard);
        return leaderBoard;
    }

    [Theory]
    [InlineData(0, 99, 0, 99)]
    [InlineData(0, 100, 1, 0)]     // exactly at the threshold promotes
    [InlineData(0, 130, 1, 30)]    // and the excess carries over
    [InlineData(1, 400, 2, 250)]   // one league per change, however much is earned
    [InlineData(1, -5, 0, 95)]     // a defeat at 10 lands 5 under the lower threshold
    [InlineData(0, -15, 0, 0)]     // no league below the first
    [InlineData(2, 260, 2, 200)]   // the top league holds the player at its threshold
    [InlineData(9, 10, 2, 10)]     // a stored league past the table is read as the top one
    public void ExperienceMovesThePlayerAtMostOneLeague(int league, int xp, int expectedLeague, int expectedXp)
    {
        // Going up subtracts the threshold of the league left: 400 - 150 = 250, which stays above
        // Gold's 200 because one call moves one league. Going down adds the threshold of the
        // league entered: 100 - 5 = 95.
        Assert.Equal((expectedLeague, expectedXp), LeagueRules.Apply(league, xp, Leagues()));
    }

    [Theory]
    [InlineData(0, 41)]
    [InlineData(20, 41)]     // a fifth exactly is still the lowest bracket
    [InlineData(21, 31)]
    [InlineData(40, 31)]
    [InlineData(60, 21)]
    [InlineData(80, 11)]
    [InlineData(81, 1)]
    [InlineData(99, 1)]
    public void ThePlayersRowSitsInTheBracketOfHisLeagueBar(int xp, int bracket)
    {
        using var flow = new FlowWorld();
        // Seeding with the experience gives each case its own draw of rivals, the same on every
        // run.
        var leaderBoard = BoardWith(flow, seed: xp);
        // The first league's threshold is 100, so the experience is also the percentage of the
        // bar. Each fifth of the bar is worth ten places: 0 to 20 gives places 41 to 50, and 21
        // moves up to 31 to 40.
        PlayerData.CurrentXp = xp;

        leaderBoard.Model.SaveLeagueData(xp);
        flow.Test.Step();

        var rows = leaderBoard.elements;
        var player = Assert.Single(rows, r => r.isPlayer);
        Assert.InRange(player.LeaderBoardPosId, bracket, bracket + 9);
        // The count stays at Rivals because the player's row replaces a rival and is not added to
        // them.
        Assert.Equal(LeaderBoardScreen.Rivals, rows.Count);
        Assert.Equal(Enumerable.Range(1, rows.Count), rows.Select(r => r.LeaderBoardPosId));
        // On screen the rows run best first, and the player's row took the place and score of the rival it replaced.
        var shown = leaderBoard.View.ElementsRoot.Transform.Children.Where(c => c.SceneObject.ActiveSelf).ToList();
        // Inactive children are filtered out, so the comparison covers the rows on show, in their
        // order under the root.
        Assert.Equal(rows.Select(r => r.Transform), shown);
        var scores = rows.Select(r => int.Parse(r.XpPoint.Text.Replace("XP", ""), System.Globalization.CultureInfo.InvariantCulture)).ToList();
        Assert.Equal(scores.OrderByDescending(s => s), scores);
        // No two rows may tie, which the descending check alone would let through.
        Assert.Equal(scores.Count, scores.Distinct().Count());
        Assert.Equal(player.LeaderBoardPosId + ".", player.LeaderBoardOrder.Text);
    }

    [Fact]
    public void OpeningScrollsThePlayersRowIntoTheMiddleOfTheBoard()
    {
        using var flow = new FlowWorld();
        var leaderBoard = BoardWith(flow);
        PlayerData.CurrentXp = 0;
        leaderBoard.Model.SaveLeagueData(10);

        UIManager.Instance!.ShowLeaderBoard(null);
        // A second is enough for the scroll and the row's fade to end; the checks below want the
        // row wholly inside the viewport and fully opaque.
        flow.Test.StepSeconds(1f);

        var viewport = leaderBoard.View.BoardScroll.Viewport!.ScreenRect;
        var row = leaderBoard.PlayerRow!.SceneObject.GetComponent<RectTransform>()!.ScreenRect;
        Assert.True(row.Y >= viewport.Y && row.Y + row.Height <= viewport.Y + viewport.Height, $"row {row} outside {viewport}");
        Assert.Equal(1f, leaderBoard.PlayerRow.CanvasGroup.Alpha);
        Assert.False(flow.Game.Paused.Value);
    }

    [Fact]
    public void AWinOfAThousandCoinsAddsTwentyAndADefeatRemovesFifteen()
    {
        using var flow = new FlowWorld();
        BoardWith(flow);
        var ui = UIManager.Instance!;
        PlayerData.CurrentXp = 30;

        // CreditWin runs first, as an argument, so the popup opens on experience already raised
        // from 30 to 50. Both results stay between 0 and 100, so the league does not change.
        ui.ShowVictoryPopup(LevelProgression.Of(World.Current!).CreditWin(1000), null, immediate: false);
        Assert.Equal(50, PlayerData.CurrentXp);

        LevelProgression.Of(World.Current!).CreditLoss();
        Assert.Equal(35, PlayerData.CurrentXp);
        Assert.Equal(0, PlayerData.LeagueData);
    }

    [Fact]
    public void WinsAndDefeatsPromoteAndDemoteAtTheTablesThresholds()
    {
        using var flow = new FlowWorld();
        var leaderBoard = BoardWith(flow);
        var ui = UIManager.Instance!;
        PlayerData.CurrentXp = 90;

        // 90 + 20 = 110 passes Bronze's 100, leaving 10 in Silver.
        ui.ShowVictoryPopup(LevelProgression.Of(World.Current!).CreditWin(1000), null, immediate: false);
        Assert.Equal((1, 10), (PlayerData.LeagueData, PlayerData.CurrentXp));
        Assert.Equal("Silver", leaderBoard.View.LeagueText.Text);
        Assert.True(leaderBoard.playerXpUpDown);

        // 10 - 15 = -5 falls below Silver, giving 100 - 5 = 95 in Bronze. The popup is shown
        // before the labels are read.
        LevelProgression.Of(World.Current!).CreditLoss();
        ui.ShowDefeatPopup(null);
        Assert.Equal((0, 95), (PlayerData.LeagueData, PlayerData.CurrentXp));
        Assert.Equal("Bronze", leaderBoard.View.LeagueText.Text);
        Assert.False(leaderBoard.PlayerRow!.XpUpIndicator.SceneObject.ActiveSelf);
    }

    // Regression: a promotion out of the top league looked up a league that does not exist.
    [Fact]
    public void AWinInTheTopLeagueKeepsThePlayerAtItsTop()
    {
        using var flow = new FlowWorld();
        var leaderBoard = BoardWith(flow);
        PlayerData.LeagueData = 2;
        // 195 + 20 = 215 would pass Gold's 200, but with no league above, the experience is held
        // at 200. A full bar puts the row in the best bracket, places 1 to 10.
        PlayerData.CurrentXp = 195;

        UIManager.Instance!.ShowVictoryPopup(LevelProgression.Of(World.Current!).CreditWin(1000), null, immediate: false);

        Assert.Equal((2, 200), (PlayerData.LeagueData, PlayerData.CurrentXp));
        Assert.Equal("TOP LEAGUE", leaderBoard.View.XpText.Text);
        Assert.InRange(leaderBoard.PlayerRow!.LeaderBoardPosId, 1, 10);
    }

    // Regression: closing the board stopped every tween of the game, so a fade waiting to finish never did.
    [Fact]
    public void ClosingTheBoardLeavesOtherTweensRunning()
    {
        using var flow = new FlowWorld();
        var leaderBoard = BoardWith(flow);
        leaderBoard.Model.SaveLeagueData(40);
        var ui = UIManager.Instance!;
        int closed = 0;
        ui.ShowLeaderBoard(() => closed++);
        flow.Test.StepSeconds(0.5f);
        bool faded = false;
        // This fade lasts a second and has barely begun when the board is closed. The 1.2 seconds
        // after that let it finish, so its callback is missing if closing the board stopped it.
        ui.FadeIn(null, () => faded = true, 1f, 0f);

        leaderBoard.View.CloseButton.Press();
        flow.Test.StepSeconds(1.2f);

        Assert.True(faded);
        Assert.Equal(1, closed);
        Assert.False(leaderBoard.View.IsActive);
        Assert.All(leaderBoard.elements, r => Assert.Equal(0f, r.CanvasGroup.Alpha));
    }

    [Fact]
    public void TheAuthoredLadderHasSixLeaguesOrMoreWithEmblems()
    {
        using var game = new GameTestWorld();
        var leagues = LeagueTable.Load(game.World);

        Assert.InRange(leagues.Count, 6, 20);
        // The keys must run from 0 without a gap, because promotion and demotion move to the
        // neighbouring number.
        Assert.Equal(Enumerable.Range(0, leagues.Count), leagues.Keys);
        Assert.All(leagues.Values, l => Assert.NotNull(l.leagueImage));
        // An empty log means the table and its emblems loaded without any complaint.
        Assert.Empty(game.Test.LogLines);
    }
}
