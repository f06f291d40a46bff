using System.Numerics;
using Longshot.Engine.UI;

namespace Longshot.Engine.Tests.UI;

public sealed class PagerTests
{
    [Theory]
    [InlineData(-360f, 60, 1)] // slow drag past half a page: next page
    [InlineData(-200f, 60, 0)] // slow drag short of half a page: back to the first
    [InlineData(-120f, 3, 1)]  // short quick flick: next page
    [InlineData(+400f, 60, 0)] // dragging before the first page snaps back to it
    public void ReleasingSnapsToTheNearestPageAndReportsItOnce(float dragX, int frames, int expected)
    {
        using var ui = new UIFixture();
        var pager = UIFactory.Pager(ui.Canvas, "pager");
        pager.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(600, 400));
        for (int i = 0; i < 3; i++)
            UIFactory.AddPage(pager, $"page {i}");
        var reports = new List<int>();
        pager.PageChanged += reports.Add;
        ui.Test.Step();

        ui.Drag(new Vector2(960, 540), new Vector2(dragX, 0), frames);
        ui.Test.StepFrames(60);

        Assert.Equal([expected], reports);
        Assert.Equal(expected, pager.CurrentPage);
        Assert.Equal(-expected * 600f, pager.Content!.AnchoredPosition.X, 1);
    }

    [Fact]
    public void GoToPageEasesThereAndReportsOnArrival()
    {
        using var ui = new UIFixture();
        var pager = UIFactory.Pager(ui.Canvas, "pager");
        pager.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(600, 400));
        for (int i = 0; i < 4; i++)
            UIFactory.AddPage(pager, $"page {i}");
        var reports = new List<int>();
        pager.PageChanged += reports.Add;

        pager.GoToPage(9);
        ui.Test.Step();
        Assert.Empty(reports);
        ui.Test.StepFrames(30);

        Assert.Equal([3], reports);
        Assert.Equal(3, pager.CurrentPage);
    }

    // A notch is a whole step; a touchpad sends fractions, and turning back starts the count again.
    [Theory]
    [InlineData(new[] { -1f }, 1, new int[0])]
    [InlineData(new[] { -0.5f, -0.5f }, 1, new int[0])]
    [InlineData(new[] { -0.6f, 0.3f, -0.6f }, 0, new int[0])]
    [InlineData(new[] { -1f, -1f, -1f, -1f }, 2, new[] { 1, 1 })]   // past the last page: the pager stays and says so
    [InlineData(new[] { 1f }, 0, new[] { -1 })]
    public void TheWheelTurnsAPageForEachWholeStep(float[] turns, int page, int[] pastEnd)
    {
        using var ui = new UIFixture();
        var pager = UIFactory.Pager(ui.Canvas, "pager");
        pager.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(600, 400));
        for (int i = 0; i < 3; i++)
            UIFactory.AddPage(pager, $"page {i}");
        var past = new List<int>();
        pager.WheelPastEnd += past.Add;
        ui.Test.Input.MoveTo(new Vector2(960, 540));
        ui.Test.Step();

        foreach (float turn in turns)
        {
            ui.Test.Input.AddScroll(turn);
            ui.Test.StepFrames(30);
        }

        Assert.Equal(page, pager.CurrentPage);
        Assert.Equal(pastEnd, past);
    }
}
