/*
 * Moves a ten-second countdown along with a manual clock, and checks that a block freezes the
 * remaining time and that blocks are counted.
 */
using Longshot.Game.Startup.Utils;

namespace Longshot.Game.Tests.Startup;

public sealed class CountdownTests
{
    [Fact]
    public void BlockedCountdownHoldsItsTimeAndRunsOnFromThereWhenReleased()
    {
        var clock = new ManualClock();
        var countdown = new Countdown(10f, clock);

        clock.Advance(4);
        countdown.SetBlockState(true);
        clock.Advance(30);
        // Four of the ten seconds passed before the block, so six remain; the thirty blocked
        // seconds cost nothing.
        Assert.Equal(6, countdown.RemainingSeconds, 6);

        countdown.SetBlockState(false);
        clock.Advance(2);
        Assert.Equal(4, countdown.RemainingSeconds, 6);
        Assert.False(countdown.Finished);

        clock.Advance(4.5);
        Assert.True(countdown.Finished);
    }

    [Fact]
    public void TwoBlocksNeedTwoReleasesAndExtraReleasesDoNothing()
    {
        var clock = new ManualClock();
        var countdown = new Countdown(10f, clock);
        // This release comes with no block held. If it counted as minus one, two blocks and one
        // release would give zero, and the countdown would run during the next five seconds.
        countdown.SetBlockState(false);

        countdown.SetBlockState(true);
        countdown.SetBlockState(true);
        countdown.SetBlockState(false);
        clock.Advance(5);
        Assert.Equal(10, countdown.RemainingSeconds, 6);

        countdown.SetBlockState(false);
        countdown.SetBlockState(false);
        clock.Advance(3);
        Assert.Equal(7, countdown.RemainingSeconds, 6);
    }
}
