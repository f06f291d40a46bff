using System.Numerics;
using Longshot.Engine.UI;

namespace Longshot.Engine.Tests.UI;

public sealed class ScrollTests
{
    /// <summary>
    /// The caller owns the returned fixture and must dispose it, hence the using declaration that
    /// follows each call.
    /// </summary>
    private static (UIFixture Ui, ScrollView Scroll) List(ScrollMovement movement)
    {
        var ui = new UIFixture();
        var scroll = UIFactory.ScrollView(ui.Canvas, "list");
        scroll.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(408, 308));
        scroll.MovementType = movement;
        // Without inertia the content does not glide on after release, so final positions depend
        // on the drag alone.
        scroll.Inertia = false;
        for (int i = 0; i < 10; i++)
            UIFactory.Rect(scroll.Content!, $"row {i}").SizeDelta = new Vector2(0, 88);
        // 10 rows of 88 with 9 gaps of 12 and 12 padding each end: 1012 tall in a 300 tall viewport.
        return (ui, scroll);
    }

    [Fact]
    public void DraggingFarPastTheEndStopsAtTheEdgeWhenClamped()
    {
        var (ui, scroll) = List(ScrollMovement.Clamped);
        using var _ = ui;
        var positions = new List<Vector2>();
        scroll.ValueChanged += positions.Add;

        // 2000 pixels is far more than the 712 available, so the clamp has to stop it.
        ui.Drag(new Vector2(960, 600), new Vector2(0, -2000), frames: 20);
        ui.Test.StepFrames(5);

        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 3);
        Assert.Equal(-712f, scroll.Content!.AnchoredPosition.Y, 1);
        Assert.All(positions, p => Assert.InRange(p.Y, 0f, 1.0001f));
        Assert.NotEmpty(positions);
    }

    [Fact]
    public void AnElasticListSpringsBackAfterBeingPulledPastTheTop()
    {
        var (ui, scroll) = List(ScrollMovement.Elastic);
        using var _ = ui;

        ui.Test.Input.Press(new Vector2(960, 500));
        ui.Test.Step();
        ui.Test.Input.MoveTo(new Vector2(960, 700));
        ui.Test.StepFrames(3);
        float pulled = scroll.Content!.AnchoredPosition.Y;
        ui.Test.Input.Release();
        ui.Test.StepFrames(60);

        // The pointer moved 200 but the content must move less, since an elastic edge resists the
        // pull.
        Assert.InRange(pulled, 1f, 199f);
        Assert.Equal(0f, scroll.Content.AnchoredPosition.Y, 1);
        Assert.Equal(0f, scroll.VerticalNormalizedPosition, 3);
    }

    [Fact]
    public void NormalizedPositionMovesTheContentAndReadsBack()
    {
        var (ui, scroll) = List(ScrollMovement.Clamped);
        using var _ = ui;

        // Set in the same frame the rows were added, before any layout pass.
        scroll.VerticalNormalizedPosition = 0.25f;

        // A quarter of the 712 range is 178.
        Assert.Equal(-178f, scroll.Content!.AnchoredPosition.Y, 1);
        Assert.Equal(0.25f, scroll.VerticalNormalizedPosition, 3);
        ui.Test.Input.MoveTo(new Vector2(960, 540));
        ui.Test.Input.AddScroll(-1);
        ui.Test.Step();
        // One wheel notch moves the content by 60, from 178 to 238; the pointer was first placed
        // over the list.
        Assert.Equal(-238f, scroll.Content.AnchoredPosition.Y, 1);
    }

    // Rows are 88 tall every 100 from 12; the viewport shows 300 and the content moves 0 to -712. The
    // margin is in window pixels, 1.5 canvas units each in this 1280 x 720 window.
    [Theory]
    [InlineData(0f, 5, 20f, -330f)]    // below: its bottom comes up to 30 units above the edge
    [InlineData(1f, 0, 20f, 0f)]       // above, near the top: no further than the content's edge
    [InlineData(0f, 1, 20f, 0f)]       // in view already: nothing moves
    [InlineData(0f, 9, 500f, -712f)]   // a margin wider than the room shrinks, and the end still holds
    public void ScrollingARowIntoViewMovesTheLeastThatShowsIt(float from, int row, float margin, float expected)
    {
        var (ui, scroll) = List(ScrollMovement.Clamped);
        using var _ = ui;
        scroll.VerticalNormalizedPosition = from;

        scroll.ScrollIntoView(scroll.Content!.Transform.GetChild(row).SceneObject.GetComponent<RectTransform>()!, margin);

        Assert.Equal(expected, scroll.Content.AnchoredPosition.Y, 1);
    }
}
