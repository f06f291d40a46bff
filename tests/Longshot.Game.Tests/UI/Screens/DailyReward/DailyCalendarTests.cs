using Longshot.Game.Persistence;
using Longshot.Game.UI.Screens.DailyReward;

namespace Longshot.Game.Tests.UI.Screens.DailyReward;

public sealed class DailyCalendarTests
{
    private static readonly DateTime Start = new(2026, 3, 1, 9, 0, 0, DateTimeKind.Local);

    /// <summary>Starts the game at each offset in hours, taking the day's reward whenever it is offered.</summary>
    private static List<(int Day, bool Offered)> PlayAt(GameTestWorld game, params double[] hours)
    {
        var seen = new List<(int, bool)>();
        foreach (double h in hours)
        {
            int day = DailyCalendar.Evaluate(Start.AddHours(h), game.World.Log);
            seen.Add((day, !PlayerData.IsTodayRewardTaken));
            PlayerData.IsTodayRewardTaken = true;
        }

        return seen;
    }

    private static GameTestWorld FreshPlayer()
    {
        var game = new GameTestWorld();
        game.World.Preferences.DeleteKey(GameTestWorld.TodaysRewardKey);
        return game;
    }

    [Theory]
    [InlineData(new[] { 0.0 }, new[] { 1 }, new[] { true })]                    // first play
    [InlineData(new[] { 0.0, 23.0 }, new[] { 1, 1 }, new[] { true, false })]    // same day, already taken
    [InlineData(new[] { 0.0, 25.0 }, new[] { 1, 2 }, new[] { true, true })]     // next day
    [InlineData(new[] { 0.0, 25.0, 75.0 }, new[] { 1, 2, 1 }, new[] { true, true, true })] // two days missed: over again
    public void ADayComesTwentyFourHoursAfterTheLastAndAGapStartsOver(double[] hours, int[] days, bool[] offered)
    {
        using var game = FreshPlayer();

        var seen = PlayAt(game, hours);

        Assert.Equal(days, seen.Select(s => s.Day));
        Assert.Equal(offered, seen.Select(s => s.Offered));
    }

    [Fact]
    public void TheSeventhDayClosesTheCycleAndTheNextDayIsDayOneWithItsRewardOffered()
    {
        using var game = FreshPlayer();

        var seen = PlayAt(game, 0, 24, 48, 72, 96, 120, 144, 168);

        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 1], seen.Select(s => s.Day));
        Assert.All(seen, s => Assert.True(s.Offered));
        Assert.True(game.Test.Logged("Daily reward reset"));
    }

    // Regression: a stored date that was not a number made the parse throw at scene start.
    [Theory]
    [InlineData("yesterday", null)]
    [InlineData(null, "12:00")]
    [InlineData("", "")]
    public void ADateCodeThatIsNotANumberStartsTheCalendarAgainWithALogLine(string? first, string? last)
    {
        using var game = FreshPlayer();
        PlayAt(game, 0, 30);
        if (first is not null)
            PlayerData.FirstPlayDate = first;
        if (last is not null)
            PlayerData.LastPlayDate = last;

        int day = DailyCalendar.Evaluate(Start.AddHours(40), game.World.Log);

        Assert.Equal(1, day);
        Assert.False(PlayerData.IsTodayRewardTaken);
        Assert.True(DateCode.TryDecode(PlayerData.FirstPlayDate, out var stored));
        Assert.Equal(Start.AddHours(40), stored);
        Assert.True(game.Test.Logged("is not a date code"));
    }

    // Regression: with the clock set back before the first play the day number fell below 1 and the
    // calendar looked for a cell that does not exist. An hour back is no reason to lose the week.
    [Theory]
    [InlineData(-1.0, 3, true)]
    [InlineData(-80.0, 1, false)]
    public void AClockSetBackADayOrMoreRestartsTheCycleAtDayOne(double hoursBeforeTheLastPlay, int expectedDay, bool taken)
    {
        using var game = FreshPlayer();
        PlayAt(game, 0, 30, 55);

        int day = DailyCalendar.Evaluate(Start.AddHours(55 + hoursBeforeTheLastPlay), game.World.Log);

        Assert.Equal(expectedDay, day);
        Assert.Equal(taken, PlayerData.IsTodayRewardTaken);
    }
}
