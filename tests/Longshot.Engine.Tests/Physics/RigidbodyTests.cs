/*
 * Checks how rigid bodies answer to forces, explosions, kinematic moves, time scale and layer
 * rules. The tests make bodies through Scenery or Crate, push or move them, and compare the result
 * with figures worked out by hand, mostly after stepping the world. Several run in stages, letting
 * bodies settle or rest before the change under test, so that the movement measured afterwards
 * comes from that change. FrameDrop runs a separate world for each time scale, so the two drops
 * cannot affect each other.
 */
using System.Numerics;
using Longshot.Engine.Physics;

namespace Longshot.Engine.Tests.Physics;

public sealed class RigidbodyTests
{
    [Fact]
    public void AnExplosionPushesBodiesInsideItsRadiusAwayAndLeavesTheRestStill()
    {
        using var world = TestWorld.Create();
        Scenery.Floor(world);
        var centre = new Vector3(0, 0.2f, 0);
        var crates = new[]
        {
            Crate(world, "east", new Vector3(2, 0.5f, 0)),
            Crate(world, "north", new Vector3(0, 0.5f, -3)),
            Crate(world, "far", new Vector3(12, 0.5f, 0)),
        };
        // Lets the crates settle first; otherwise the last bit of falling would be taken for an
        // effect of the blast.
        world.StepSeconds(1f);
        var before = crates.Select(c => c.Position).ToArray();

        foreach (var crate in crates)
            crate.AddExplosionForce(400f, centre, 6f);
        world.StepSeconds(0.5f);

        // Only the first two crates are 2 m and 3 m away, within the radius of 6. The third, at 12
        // m, is checked after the loop, so the order of the array matters.
        for (int i = 0; i < 2; i++)
        {
            var away = Flat(before[i] - centre);
            var moved = Flat(crates[i].Position - before[i]);
            Assert.True(moved.Length() > 0.3f, $"{crates[i].Name} moved only {moved.Length()}");
            // Above 0.9 the two directions are less than about 26 degrees apart. Flat leaves out
            // the height, so a hop does not count against the crate.
            Assert.True(Vector3.Dot(Vector3.Normalize(moved), Vector3.Normalize(away)) > 0.9f, $"{crates[i].Name} went {moved}");
        }

        Assert.True(Vector3.Distance(before[2], crates[2].Position) < 1e-3f);
    }

    [Fact]
    public void HeldPartsFoundAroundABlastAreReleasedAndThrownUpwards()
    {
        using var world = TestWorld.Create();
        Scenery.Floor(world);
        var shed = world.Spawn("shed");
        var planks = new List<Rigidbody>();
        for (int i = 0; i < 4; i++)
        {
            var plank = Scenery.Box(world, "plank" + i, new Vector3(i - 1.5f, 0.5f, 2), new Vector3(0.8f, 1, 0.2f));
            plank.Transform.SetParent(shed.Transform);
            var body = plank.SceneObject.AddComponent<Rigidbody>();
            body.IsKinematic = true;
            planks.Add(body);
        }

        // Held long enough for the held bodies to rest, as props of a level do before anyone shoots.
        world.StepSeconds(3f);
        var blast = new Vector3(0, 0.5f, 0);
        foreach (var collider in world.World.Physics.OverlapSphere(blast, 4f))
        {
            // The floor is a collider within reach as well, but it has no body to throw.
            if (collider.AttachedRigidbody is not { } body)
                continue;
            body.Transform.SetParent(null);
            // Has to come before the force: a push given to a kinematic body is lost, as the
            // gravity test below shows with an impulse.
            body.IsKinematic = false;
            // The last argument, 100, turns the push almost straight up. The planks need it to
            // rise more than 1 m within 0.3 s.
            body.AddExplosionForce(600f, blast, 6f, 100f);
        }

        world.StepSeconds(0.3f);

        Assert.All(planks, p => Assert.Null(p.Transform.Parent));
        Assert.All(planks, p => Assert.True(p.Position.Y > 1.5f, $"{p.Name} at {p.Position}"));
    }

    [Fact]
    public void ExplosionStrengthFallsWithDistanceAndTheUpwardsModifierLifts()
    {
        using var world = TestWorld.Create();
        var near = Scenery.Ball(world, "near", new Vector3(2, 0, 0));
        var farther = Scenery.Ball(world, "farther", new Vector3(0, 0, 4));
        near.UseGravity = false;
        farther.UseGravity = false;

        // No step follows before the velocities are read, so the change has to take effect at
        // once.
        near.AddExplosionForce(10f, Vector3.Zero, 6f, 0f, ForceMode.VelocityChange);
        farther.AddExplosionForce(10f, Vector3.Zero, 6f, 100f, ForceMode.VelocityChange);

        // Measured from the nearest surface: 1.5 m of 6 m left 75 %; 3.5 m left 41.7 %.
        Assert.Equal(7.5f, near.Velocity.X, 2);
        // The upwards modifier turns the push without altering its strength, which still follows
        // from the 3.5 m: 10 * 0.417 = 4.17 m/s.
        Assert.Equal(10f * (1f - 3.5f / 6f), farther.Velocity.Length(), 2);
        Assert.True(farther.Velocity.Y > 0.99f * farther.Velocity.Length());
    }

    [Fact]
    public void AKinematicBodyIgnoresGravityUntilMadeDynamic()
    {
        using var world = TestWorld.Create();
        var body = Scenery.Ball(world, "crate", new Vector3(0, 10, 0), kinematic: true);
        // Given while the body is kinematic, this impulse must be dropped and not saved up: once
        // released below, the body falls as if it had never been pushed.
        body.AddForce(new Vector3(0, 500, 0), ForceMode.Impulse);

        world.StepSeconds(1f);
        Assert.Equal(new Vector3(0, 10, 0), body.Position);

        body.IsKinematic = false;
        world.StepSeconds(1f);
        // Free fall for a second drops it about 4.9 m.
        Assert.InRange(body.Position.Y, 10f - 5.3f, 10f - 4.5f);
    }

    [Fact]
    public void AKinematicBodyMovedByMovePositionArrivesAndPushesADynamicOne()
    {
        using var world = TestWorld.Create(frameTime: 0.02f);
        var pusher = Scenery.Ball(world, "pusher", new Vector3(0, 0, 0), kinematic: true);
        var ball = Scenery.Ball(world, "ball", new Vector3(1.5f, 0, 0));
        ball.UseGravity = false;

        // 0.1 m in each frame of 0.02 s is 5 m/s. With radii of 0.5 the gap between the balls is
        // 0.5 m, closed after five frames; from then on the pusher drives the ball ahead of it.
        for (int frame = 1; frame <= 25; frame++)
        {
            pusher.MovePosition(new Vector3(frame * 0.1f, 0, 0));
            world.Step();
        }

        Assert.Equal(2.5f, pusher.Position.X, 3);
        Assert.True(ball.Position.X > 2.5f, $"ball at {ball.Position}");
    }

    [Fact]
    public void AKinematicPlatformMovedByItsTransformCarriesWhatRidesOnIt()
    {
        using var world = TestWorld.Create();
        // The top is at 0.25, so the crate of size 1 placed at 0.75 starts exactly on it.
        var platform = Scenery.Box(world, "platform", new Vector3(0, 0, 0), new Vector3(6, 0.5f, 6));
        platform.SceneObject.AddComponent<Rigidbody>().IsKinematic = true;
        var crate = Scenery.Box(world, "crate", new Vector3(0, 0.75f, 0)).SceneObject.AddComponent<Rigidbody>();
        world.StepSeconds(0.5f);

        for (int frame = 0; frame < 60; frame++)
        {
            // Only the transform is set here, yet the physics has to treat it as motion, or
            // friction would not take the crate along.
            platform.Transform.Position += new Vector3(1.5f / 60f, 0, 0);
            world.Step();
        }

        Assert.Equal(1.5f, platform.Transform.Position.X, 3);
        // The crate may lag behind the platform's 1.5 m while friction speeds it up, but its
        // height shows that it still rides on top.
        Assert.InRange(crate.Position.X, 0.7f, 1.6f);
        Assert.InRange(crate.Position.Y, 0.7f, 0.8f);

        // Put far away at once: a jump, not a drive; the crate is left behind, not flung.
        platform.Transform.Position = new Vector3(100, 0, 0);
        world.StepFrames(3);
        Assert.True(crate.Velocity.Length() < 6f, $"crate thrown at {crate.Velocity}");
    }

    [Fact]
    public void AStepAtOneTwentiethTimeScaleMovesAFallingBodyTwentyTimesLessPerFrame()
    {
        float normal = FrameDrop(timeScale: 1f);
        float slow = FrameDrop(timeScale: 0.05f);

        // At full speed the measured step drops the ball about 0.2 m, at one twentieth about 0.01
        // m. Gravity adds more speed during the longer steps, so the ratio comes out a little
        // above 20.
        Assert.InRange(normal / slow, 19.5f, 21f);
    }

    [Fact]
    public void ForcesAtAPointTurnAndFrozenRotationDoesNot()
    {
        using var world = TestWorld.Create();
        var free = Crate(world, "free", new Vector3(0, 10, 0));
        var frozen = Crate(world, "frozen", new Vector3(5, 10, 0));
        frozen.FreezeRotation = true;
        foreach (var body in new[] { free, frozen })
        {
            body.UseGravity = false;
            // Applied 0.5 m beside the centre, the impulse of 2 brings an angular impulse of 0.5 *
            // 2 = 1 about Y. The frozen crate must lose that turn and still keep the push along Z.
            body.AddForceAtPosition(new Vector3(0, 0, -2), body.Position + new Vector3(0.5f, 0, 0), ForceMode.Impulse);
        }

        world.StepSeconds(0.5f);

        Assert.True(free.AngularVelocity.Length() > 1f);
        Assert.True(frozen.AngularVelocity.Length() < 1e-4f);
        Assert.True(Quaternion.Dot(frozen.Rotation, Quaternion.Identity) > 0.9999f);
        Assert.True(frozen.Velocity.Z < -1.9f);
    }

    [Fact]
    public void LayersToldApartPassThroughEachOther()
    {
        using var world = TestWorld.Create();
        Scenery.Floor(world);
        var ghost = Scenery.Ball(world, "ghost", new Vector3(0, 2, 0));
        // The floor and the other ball stay on layer 0, so once the pair 0 and 9 is ignored the
        // ghost falls through the floor while the ball rests on it.
        ghost.SceneObject.Layer = 9;
        var ball = Scenery.Ball(world, "ball", new Vector3(3, 2, 0));
        world.World.Physics.IgnoreLayerCollision(0, 9);

        world.StepSeconds(1.5f);

        Assert.True(ghost.Position.Y < -2f);
        Assert.InRange(ball.Position.Y, 0.45f, 0.55f);
        // Asked in the opposite order from the call that set it: the pair has no direction.
        Assert.True(world.World.Physics.GetIgnoreLayerCollision(9, 0));
    }

    private static float FrameDrop(float timeScale)
    {
        using var world = TestWorld.Create(frameTime: 0.02f);
        world.Time.TimeScale = timeScale;
        // The fixed step shrinks with the time scale, so a frame still spans one step. Left at
        // 0.02, it would take twenty slow frames to fill a single step, and the measured drop
        // could be zero.
        world.Time.FixedDeltaTime = 0.02f * timeScale;
        var body = Scenery.Ball(world, "ball", new Vector3(0, 100, 0));
        body.Velocity = new Vector3(0, -10, 0);
        world.Step();
        // Measured from here, so the first step, in which the body only gets going, does not
        // count.
        float before = body.Position.Y;
        world.Step();
        return before - body.Position.Y;
    }

    private static Rigidbody Crate(TestWorld world, string name, Vector3 position)
    {
        var crate = Scenery.Box(world, name, position);
        return crate.SceneObject.AddComponent<Rigidbody>();
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0, v.Z);
}
