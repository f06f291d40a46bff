using System.Numerics;
using Longshot.Engine;
using Longshot.Engine.UI;
using Longshot.Game.Marking;

namespace Longshot.Game.Tests.Marking;

public sealed class TargetIndicatorViewTests
{
    [Fact]
    public void AnEnemyBehindThePlayerOnHisLeftIsMarkedAtTheLeftEdgeWithTheArrowPointingLeft()
    {
        using var game = new GameTestWorld();
        var (view, screen) = Indicator(game, new Vector3(-12, 0, 30));

        game.Test.Step();

        Assert.True(view.ArrowShown);
        var at = view.GetComponent<RectTransform>()!.PivotScreenPosition;
        Assert.Equal(view._ScreenMin.X, at.X, 1f);
        Assert.InRange(at.Y, 0f, screen.Y);
        Assert.True(view.ArrowDirection.X < -0.9f, $"the arrow points {view.ArrowDirection}");
        // Regression: the badge sat against the edge and its arrow, which reaches 1.1 marker sizes from
        // the badge's middle, was drawn off the screen.
        float tip = 44f * 1.1f * view.GetComponent<RectTransform>()!.ScaleFactor;
        // Positions are in screen pixels, so the reach of 44 * 1.1 = 48.4 canvas units is
        // multiplied by the scale factor first. At a factor of 1 the marker must sit at X 47.9 or
        // more, the half pixel being tolerance.
        Assert.True(at.X >= tip - 0.5f, $"the arrow's tip is off screen with the marker at {at.X}");
    }

    // Regression: a marker made during a frame showed in the middle of the screen until the next frame.
    [Fact]
    public void AMarkerIsAtItsEdgeTheMomentItIsMade()
    {
        using var game = new GameTestWorld();
        game.Test.Step();

        var (view, _) = Indicator(game, new Vector3(-12, 0, 30));

        // No Step follows Indicator here, so the placement has to be finished by the time Create
        // returns.
        Assert.True(view.ArrowShown);
        Assert.Equal(view._ScreenMin.X, view.GetComponent<RectTransform>()!.PivotScreenPosition.X, 1f);
    }

    [Fact]
    public void AnEnemyDeadBehindIsPushedToTheBottomEdgeNotLeftInTheMiddle()
    {
        using var game = new GameTestWorld();
        // Straight behind, the enemy has no sideways offset to choose an edge by, so the downward
        // one is expected.
        var (view, screen) = Indicator(game, new Vector3(0, 0, 30));

        game.Test.Step();

        Assert.True(view.ArrowShown);
        Assert.Equal(screen.Y - view._ScreenMin.Y, view.GetComponent<RectTransform>()!.PivotScreenPosition.Y, 1f);
        Assert.True(view.ArrowDirection.Y > 0.9f, $"the arrow points {view.ArrowDirection}");
    }

    // Regression: the marker's middle sat 0.9 m over the head, so far off or zoomed in the badge covered it.
    [Theory]
    [InlineData(60f, 60f, 13f)]
    [InlineData(330f, 60f, 73f)]
    [InlineData(330f, 5f, 5.8f)]
    public void AnEnemyInSightIsMarkedWithTheMarkerWhollyAboveHisHead(float distance, float fieldOfView, float aside)
    {
        using var game = new GameTestWorld();
        // About 150 px beside the crosshair, where the marker shows at full strength.
        var headTop = new Vector3(aside, 0f, -distance);
        var (view, _) = Indicator(game, headTop);
        var camera = Camera.MainOf(game.World)!;
        camera.FieldOfView = fieldOfView;

        game.Test.Step();

        Assert.False(view.ArrowShown);
        var top = camera.WorldToScreenPoint(headTop);
        var badge = view.GetComponent<RectTransform>()!.ScreenRect;
        Assert.Equal(top.X, badge.Center.X, 1f);
        Assert.InRange(top.Y - badge.Max.Y, TargetIndicatorView.GapPixels - 1f, TargetIndicatorView.GapPixels + 1f);
        Assert.Equal(1f, view.indicatorImage!.Color.A / Color.Red.A, 0.01f);
    }

    // Regression: with the head near the top of the screen the frame's clamp pushed the marker down onto it.
    [Fact]
    public void AHeadNearTheTopOfTheFrameIsMarkedBesideItNotOnIt()
    {
        using var game = new GameTestWorld();
        var (view, screen) = Indicator(game, new Vector3(-10f, 0f, -80f), frameTop: 200f);
        var camera = Camera.MainOf(game.World)!;
        // Just under the frame's top edge on screen.
        var ray = camera.ScreenPointToRay(new Vector2(screen.X * 0.3f, 208f * view.GetComponent<RectTransform>()!.ScaleFactor));
        var headTop = ray.Origin + ray.Direction * 80f;
        view.target!.Position = headTop;

        game.Test.Step();

        var top = camera.WorldToScreenPoint(headTop);
        var badge = view.GetComponent<RectTransform>()!.ScreenRect;
        Assert.False(badge.Contains(new Vector2(top.X, top.Y + 4f)), $"the marker {badge} covers the head at {top}");
        Assert.True(badge.X > top.X, "the marker is not beside the head");
    }

    [Fact]
    public void TheMarkerFadesWhileTheCrosshairIsOnItsTarget()
    {
        using var game = new GameTestWorld();
        var (view, _) = Indicator(game, new Vector3(0.3f, 0f, -80f));

        game.Test.Step();

        Assert.Equal(TargetIndicatorView.FadedAlpha, view.indicatorImage!.Color.A, 0.01f);
        Assert.Equal(TargetIndicatorView.FadedAlpha, view._indicatorText!.Color.A, 0.01f);
    }

    /// <summary>
    /// The larger distances fit distance / 35 with a limit of 1: 20 gives about 0.571 and 60 stays
    /// at 1. Close in the ratio no longer holds, as 10 gives 0 and not 0.286.
    /// </summary>
    [Theory]
    [InlineData(20f, 20f / 35f)]
    [InlineData(10f, 0f)]
    [InlineData(60f, 1f)]
    public void TheMarkerShrinksAwayAsThePlayerComesNear(float distance, float scale)
    {
        using var game = new GameTestWorld();
        var (view, _) = Indicator(game, new Vector3(0, 0, -distance));

        game.Test.Step();

        Assert.Equal(distance, view._distance, 0.01f);
        Assert.Equal(scale, view.Transform.LocalScale.X, 0.001f);
    }

    [Fact]
    public void WithoutATargetTheMarkerIsInvisible()
    {
        using var game = new GameTestWorld();
        var (view, _) = Indicator(game, new Vector3(0, 0, -50));
        view.target = null;

        game.Test.Step();

        Assert.Equal(0f, view.indicatorImage!.Color.A);
        Assert.Equal(0f, view._indicatorText!.Color.A);
    }

    /// <summary>The player's camera at the origin looking along -Z, and a marker for an enemy at <paramref name="enemyAt"/>.</summary>
    private static (TargetIndicatorView View, Vector2 Screen) Indicator(GameTestWorld game, Vector3 enemyAt, float frameTop = 0f)
    {
        var eye = game.Test.Spawn("Camera");
        eye.Tag = "MainCamera";
        var camera = eye.AddComponent<Camera>();
        var canvas = UIFactory.Canvas(game.World, "Hud");
        var frame = UIFactory.Rect(canvas, "Frame").Stretch(0f, frameTop, 0f, 0f);
        var enemy = game.Test.Spawn("Enemy", enemyAt);
        var view = TargetIndicatorView.Create(frame, enemy.Transform, eye.Transform, Color.Red);
        return (view, camera.PixelSize);
    }
}
