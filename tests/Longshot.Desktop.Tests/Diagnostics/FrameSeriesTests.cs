/*
 * Checks the frame statistics: FrameSeries, which collects frame times and drawing counts and
 * summarises them, and WindowFrames, which sorts presented frames into a total and a series per
 * level. The expected figures follow from the frames each test adds by hand.
 */
using Longshot.Desktop.Diagnostics;
using Xunit;

namespace Longshot.Desktop.Tests.Diagnostics;

public sealed class FrameSeriesTests
{
    [Fact]
    public void SummaryCountsSlowSpikeAndFrozenFramesAndTakesTheMedianDraw()
    {
        var series = new FrameSeries();
        // Eighty steady frames, eighteen that miss a refresh, one hitch and one freeze.
        for (int i = 0; i < 80; i++)
            series.Add(16.6, drawCalls: 60, triangles: 40_000);
        for (int i = 0; i < 18; i++)
            series.Add(20.0, drawCalls: 90, triangles: 80_000);
        series.Add(120.0, drawCalls: 90, triangles: 80_000);
        series.Add(900.0, drawCalls: 10, triangles: 1_000);

        var summary = series.Summarize();

        Assert.Equal(100, summary.Frames);
        // In sorted order frames 1 to 80 take 16.6 ms, 81 to 98 take 20, the 99th 120 and the
        // 100th 900, so the 90th is 20 and the 99th is 120.
        Assert.Equal(16.6, summary.FrameMs.Median);
        Assert.Equal(20.0, summary.FrameMs.P90);
        Assert.Equal(120.0, summary.FrameMs.P99);
        Assert.Equal(900.0, summary.FrameMs.Max);
        // The rate comes from the median, 1000 / 16.6 = 60.2; the mean of 27.08 ms would give
        // about 37.
        Assert.Equal(60.2, summary.Fps);
        // The classes overlap: the freeze also counts as a spike and as slow, so slow is 18 + 1 +
        // 1.
        Assert.Equal(20, summary.SlowFrames);
        Assert.Equal(2, summary.SpikeFrames);
        Assert.Equal(1, summary.FrozenFrames);
        Assert.Equal(60, summary.DrawCalls);
        Assert.Equal(40_000, summary.Triangles);
    }

    [Fact]
    public void AnEmptySeriesSummarisesAsNothingRatherThanFailing()
    {
        var summary = new FrameSeries().Summarize();

        Assert.Equal(0, summary.Frames);
        Assert.Equal(0, summary.Fps);
    }

    [Fact]
    public void FramesBeforeTheFirstLevelAndBetweenLevelsGoWhereTheyBelong()
    {
        var frames = new WindowFrames(new Engine.Log());
        frames.Presented(counting: false, 0, 0, level: null);
        frames.Presented(counting: false, 0, 0, level: null);
        frames.Presented(counting: true, 5, 50, level: 0);
        frames.Presented(counting: true, 5, 50, level: 0);
        frames.Presented(counting: true, 7, 70, level: 1);

        // Five frames are presented, but the two before level 0 are not counted.
        Assert.Equal(3, frames.Summary.Frames);
        Assert.Equal([(0, 2), (1, 1)], frames.Levels.Select(l => (l.Level, l.Summary.Frames)));
    }
}
