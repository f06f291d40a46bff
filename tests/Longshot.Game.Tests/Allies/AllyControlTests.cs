/*
 * Checks how allies and the flat path follower move, by placing objects in a GameTestWorld,
 * stepping simulated time and reading the resulting transforms. AllyControl is driven through its
 * RotateToDirection routine and through scripted keys, FollowThePath only through its waypoints
 * and speed.
 */
using System.Numerics;
using Longshot.Engine;
using Longshot.Engine.Physics;
using Longshot.Game.Allies;
using Longshot.Game.Paths;
using Longshot.Game.Startup;

namespace Longshot.Game.Tests.Allies;

public sealed class AllyControlTests
{
    [Fact]
    public void AnAllyAwayFromTheMiddleOfTheLevelTurnsToFaceHisTargetThenHoldsStill()
    {
        using var game = new GameTestWorld();
        var ally = game.Test.Spawn("Ally", new Vector3(10, 0, 10)).AddComponent<AllyControl>();
        var body = ally.SceneObject.AddComponent<Rigidbody>();
        body.UseGravity = false;
        // Straight down -Z from him; read as a direction from the level's middle it would point well to the right.
        ally.targetPath = game.Test.Spawn("Position", new Vector3(10, 0, -20)).Transform;
        game.Test.Step();

        ally.StartRoutine(ally.RotateToDirection(1f));
        game.Test.StepSeconds(2.2f);

        var forward = ally.Transform.Forward;
        Assert.Equal(0f, forward.X, 0.01f);
        Assert.Equal(-1f, forward.Z, 0.01f);
        // Holding still includes the physics body: once kinematic, it is no longer moved by forces
        // or collisions.
        Assert.True(body.IsKinematic);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void LettingGoOfSpaceSendsAnAllyOnOnlyInADebugRun(bool debug)
    {
        using var game = new GameTestWorld();
        var ally = game.Test.Spawn("Ally").AddComponent<AllyControl>();
        var keys = (ScriptedInput)game.World.Input;
        DeveloperKeys.Enabled = debug;
        try
        {
            keys.SetKey(Key.Space, true);
            game.Test.StepFrames(2);
            // Holding the key must not start him; only the release may. Frames are stepped after
            // each change so that both key states are seen.
            Assert.False(ally.run);
            keys.SetKey(Key.Space, false);
            game.Test.StepFrames(2);
        }
        finally
        {
            // The switch is static, so leaving it on would carry developer keys into the tests
            // that run later.
            DeveloperKeys.Enabled = false;
        }

        Assert.Equal(debug, ally.run);
    }

    [Fact]
    public void TheFlatPathFollowerReachesWaypointsThatStandOffItsPlane()
    {
        using var game = new GameTestWorld();
        var points = new[] { new Vector3(0, 0, 0), new Vector3(3, 4, 5), new Vector3(6, 0, -2) }
            .Select(p => game.Test.Spawn("Point", p).Transform).ToArray();
        var follower = game.Test.Spawn("Drone").AddComponent<FollowThePath>();
        follower.waypoints = points;
        follower.moveSpeed = 5f;

        // In the XY plane the legs from (0, 0) to (3, 4) and on to (6, 0) are 5 units each, so 10
        // units at speed 5 take 2 seconds and half a second is left over. If Z counted towards the
        // distance, the points at Z 5 and -2 would never be reached.
        game.Test.StepSeconds(2.5f);

        // An index equal to the number of waypoints means that the last one was reached too.
        Assert.Equal(3, follower.waypointIndex);
        Assert.Equal(new Vector3(6, 0, 0), follower.Transform.Position);
    }
}
