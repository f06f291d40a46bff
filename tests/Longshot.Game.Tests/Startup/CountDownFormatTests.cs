/*
 * Checks that the countdown runs from 24 hours after the last play and is clamped at both ends.
 */
using Longshot.Game.Startup.Utils;

namespace Longshot.Game.Tests.Startup;

public sealed class CountDownFormatTests
{
    // Regression: a time that had passed read "-01:-30:00".
    [Theory]
    [InlineData(0, "24:00:00")]
    [InlineData(60 * 60 + 30, "22:59:30")]
    [InlineData(24 * 3600 - 1, "00:00:01")]
    [InlineData(25 * 3600 + 1800, "00:00:00")]
    [InlineData(-3 * 3600, "24:00:00")]
    public void TheTimeLeftStopsAtZeroAndNeverExceedsADay(int secondsSinceLastPlay, string shown)
    {
        // For 3630 seconds, 86400 - 3630 = 82770 seconds are left, shown as 22:59:30.
        var lastPlay = new DateTime(2026, 3, 1, 9, 0, 0);

        Assert.Equal(shown, CountDownManager.Format(lastPlay.AddSeconds(secondsSinceLastPlay), lastPlay));
    }
}
