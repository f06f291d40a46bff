/*
 * Places one enemy around a camera at the origin that looks along -Z, then checks where
 * TargetIndicatorView puts its marker, how large it is and whether the arrow shows. Indicator
 * builds the camera, canvas, enemy and view for each test, so a positive Z is behind the player
 * and a negative one in front. Screen Y grows downwards, which is why the bottom edge has the
 * larger Y and a downward arrow a positive one. Placement is read after a Step, except where the
 * first placement itself is under test.
 */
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

    [Fact]
    public void AnEnemyInSightIsMarkedOnHimWithoutAnArrow()
    {
        using var game = new GameTestWorld();
        var enemyAt = new Vector3(5, 2, -60);
        var (view, _) = Indicator(game, enemyAt);

        game.Test.Step();

        Assert.False(view.ArrowShown);
        var expected = Camera.MainOf(game.World)!.WorldToScreenPoint(enemyAt);
        var at = view.GetComponent<RectTransform>()!.PivotScreenPosition;
        Assert.Equal(expected.X, at.X, 1f);
        Assert.Equal(expected.Y, at.Y, 1f);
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
    private static (TargetIndicatorView View, Vector2 Screen) Indicator(GameTestWorld game, Vector3 enemyAt)
    {
        var eye = game.Test.Spawn("Camera");
        eye.Tag = "MainCamera";
        var camera = eye.AddComponent<Camera>();
        var canvas = UIFactory.Canvas(game.World, "Hud");
        var frame = UIFactory.Rect(canvas, "Frame").Stretch();
        var enemy = game.Test.Spawn("Enemy", enemyAt);
        var view = TargetIndicatorView.Create(frame, enemy.Transform, eye.Transform, Color.Red);
        return (view, camera.PixelSize);
    }
}
