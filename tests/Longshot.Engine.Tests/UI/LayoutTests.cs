/*
 * Checks where canvas rectangles land in window pixels for several window sizes, with y growing
 * downwards. Each test builds a UIFixture, whose canvas is designed for 1920 x 1080, sets anchors,
 * pivots and sizes in canvas units, and in most cases steps a frame before reading ScreenRect.
 * Expected numbers are canvas units times the canvas scale, which is 2/3 in a 1280 x 720 window.
 */
using System.Numerics;
using Longshot.Engine.UI;

namespace Longshot.Engine.Tests.UI;

public sealed class LayoutTests
{
    [Theory]
    [InlineData(1920, 1080, 0.5f, 1700, 30, 200, 100, 570, 360, 760, 340)]
    [InlineData(1280, 720, 0.5f, 1133.33f, 20, 133.33f, 66.67f, 380, 240, 506.67f, 226.67f)]
    [InlineData(2560, 1080, 1f, 2340, 30, 200, 100, 890, 360, 760, 340)]
    public void AnchorsAndPivotsPlaceRectanglesForTheWindow(
        int width, int height, float match,
        float cornerX, float cornerY, float cornerW, float cornerH,
        float innerX, float innerY, float innerW, float innerH)
    {
        using var ui = new UIFixture(width, height);
        ui.Canvas.MatchWidthOrHeight = match;
        // Pinned to the top-right corner by its own top-right corner.
        var corner = UIFactory.Rect(ui.Canvas, "corner");
        corner.AnchorMin = corner.AnchorMax = corner.Pivot = new Vector2(1, 0);
        corner.SizeDelta = new Vector2(200, 100);
        corner.AnchoredPosition = new Vector2(-20, 30);
        // A centred panel with a child stretched inside it by margins.
        var panel = UIFactory.Rect(ui.Canvas, "panel");
        panel.SizeDelta = new Vector2(800, 400);
        // The panel's left edge is at (1920 - 800) / 2 = 560, so the child starts at 570 and is
        // 800 - 10 - 30 = 760 wide.
        var inner = UIFactory.Rect(panel, "inner").Stretch(left: 10, top: 20, right: 30, bottom: 40);
        ui.Test.Step();

        AssertRect(new Rect(cornerX, cornerY, cornerW, cornerH), corner.ScreenRect);
        AssertRect(new Rect(innerX, innerY, innerW, innerH), inner.ScreenRect);
    }

    // Below its floor the canvas stops shrinking and lays out in more units, so small text stays legible.
    [Theory]
    [InlineData(1280, 720, 0.6667f)]
    [InlineData(1024, 600, 0.62f)]
    [InlineData(640, 480, 0.62f)]
    public void ASmallWindowGetsMoreCanvasUnitsInsteadOfSmallerOnes(int width, int height, float scale)
    {
        using var ui = new UIFixture(width, height);
        ui.Test.Step();

        Assert.Equal(scale, ui.Canvas.ScaleFactor, 3);
        Assert.Equal(width / scale, ui.Canvas.CanvasRect.Width, 0);
        Assert.Equal(height / scale, ui.Canvas.CanvasRect.Height, 0);
    }

    [Fact]
    public void RectanglesFollowTheWindowWhenItIsResized()
    {
        using var ui = new UIFixture(1920, 1080);
        var bar = UIFactory.Rect(ui.Canvas, "bar");
        bar.AnchorMin = new Vector2(0, 1);
        bar.AnchorMax = new Vector2(1, 1);
        bar.Pivot = new Vector2(0.5f, 1);
        // The anchors span the full width, so a width delta of 0 means exactly as wide as the
        // canvas. The height is a plain 120 units, or 80 pixels after the resize, which puts the
        // top at 720 - 80 = 640.
        bar.SizeDelta = new Vector2(0, 120);
        ui.Test.Step();
        AssertRect(new Rect(0, 960, 1920, 120), bar.ScreenRect);

        ui.Test.Input.ScreenSize = new Vector2(1280, 720);
        ui.Test.Step();

        AssertRect(new Rect(0, 640, 1280, 80), bar.ScreenRect);
    }

    [Fact]
    public void ARectangleCanBeMovedOntoAWindowPointUnderAScaledParent()
    {
        using var ui = new UIFixture(1280, 720);
        var popup = UIFactory.Rect(ui.Canvas, "popup").Place(new Vector2(0.5f, 0.5f), new Vector2(600, 400));
        popup.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1);
        var coin = UIFactory.Rect(popup, "coin").Place(new Vector2(0, 0), new Vector2(50, 50));

        // One coin unit is 2/3 x 0.5 = 1/3 of a window pixel here, so the move has to undo both
        // scales. No frame is stepped, so the position must read back at once.
        coin.MoveToScreenPoint(new Vector2(100, 80));

        Assert.Equal(100f, coin.PivotScreenPosition.X, 2);
        Assert.Equal(80f, coin.PivotScreenPosition.Y, 2);
    }

    [Fact]
    public void VerticalLayoutStacksChildrenAndFitsItsHeight()
    {
        using var ui = new UIFixture();
        var column = UIFactory.Rect(ui.Canvas, "column").Place(Vector2.Zero, new Vector2(300, 10));
        var group = column.SceneObject.AddComponent<VerticalLayoutGroup>();
        group.Padding = Padding.All(10);
        group.Spacing = 5;
        group.ControlChildWidth = true;
        group.FitContent = true;
        var a = UIFactory.Rect(column, "a");
        a.SizeDelta = new Vector2(50, 40);
        var b = UIFactory.Rect(column, "b");
        b.SizeDelta = new Vector2(50, 60);
        ui.Test.Step();

        AssertRect(new Rect(10, 10, 280, 40), a.ScreenRect);
        AssertRect(new Rect(10, 55, 280, 60), b.ScreenRect);
        // 10 padding + 40 + 5 spacing + 60 + 10 padding = 125, replacing the height of 10 set
        // above. The children's own width of 50 gives way to 300 - 20 = 280.
        Assert.Equal(125, column.Rect.Height, 2);
    }

    /// <summary>
    /// Compares to one decimal, since scaled sizes such as 133.33 are not exact.
    /// </summary>
    private static void AssertRect(Rect expected, Rect actual)
    {
        Assert.Equal(expected.X, actual.X, 1);
        Assert.Equal(expected.Y, actual.Y, 1);
        Assert.Equal(expected.Width, actual.Width, 1);
        Assert.Equal(expected.Height, actual.Height, 1);
    }
}
