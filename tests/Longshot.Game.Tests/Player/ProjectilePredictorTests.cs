/*
 * Throws a ball with ProjectilePredictor and checks that its simulated flight agrees with the row
 * of markers predicted for it.
 */
using System.Numerics;
using Longshot.Engine;
using Longshot.Game.Player;

namespace Longshot.Game.Tests.Player;

public sealed class ProjectilePredictorTests
{
    [Fact]
    public void TheThrownBallFollowsTheMarkedPath()
    {
        using var world = TestWorld.Create(frameTime: 0.02f);
        var predictor = world.Spawn("Thrower", new Vector3(0f, 1f, 0f)).AddComponent<ProjectilePredictor>();
        world.Step();

        predictor.Throw();
        var ball = world.World.Find("Ball")!;
        world.StepFrames(30);

        var markers = predictor.Markers!.Transform.Children;
        Assert.Equal(ProjectilePredictor.PredictionSteps, markers.Count);
        Assert.True(markers[^1].Position.Y < 0f, "the path never comes down");
        // After 30 frames of 0.02 s the ball may lie between two markers, so the nearest one need
        // only be within 0.5 m.
        float nearest = markers.Min(m => Vector3.Distance(m.Position, ball.Transform.Position));
        Assert.True(nearest < 0.5f, $"the ball is {nearest} m off the path");
    }
}
