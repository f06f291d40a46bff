/*
 * Checks how colliders, bodies and the transform hierarchy stay in step. Colliders under a parent
 * with a Rigidbody move as parts of that body, a part can be detached and simulated alone, and
 * destroying an object takes its colliders out of the physics world. The tests step the world and
 * then ask twice, through transforms and through raycasts, because the two could disagree. The
 * last tests cover invalid input, which must leave poses intact and log a line, and waking a
 * sleeping body.
 */
using System.Numerics;
using Longshot.Engine.Physics;

namespace Longshot.Engine.Tests.Physics;

public sealed class BodyHierarchyTests
{
    [Fact]
    public void ChildCollidersMoveWithTheirParentsBodyAndReportIt()
    {
        using var world = TestWorld.Create();
        var figure = world.Spawn("figure", new Vector3(0, 10, 0));
        var body = figure.AddComponent<Rigidbody>();
        // Without gravity the height stays at 10, so the ray further down can be aimed at a known
        // level.
        body.UseGravity = false;
        var head = world.Spawn("head", figure.Transform);
        head.Transform.LocalPosition = new Vector3(0, 1.6f, 0);
        head.AddComponent<SphereCollider>().Radius = 0.15f;
        var torso = world.Spawn("torso", figure.Transform);
        torso.Transform.LocalPosition = new Vector3(0, 1.1f, 0);
        torso.AddComponent<BoxCollider>().Size = new Vector3(0.4f, 0.6f, 0.25f);

        body.Velocity = new Vector3(3, 0, 0);
        world.StepSeconds(1f);

        var physics = world.World.Physics;
        float x = figure.Transform.Position.X;
        Assert.InRange(x, 2.8f, 3.2f);
        // The head's centre is at 10 + 1.6 = 11.6, while the torso's top is at 11.4, so a ray at
        // this height can meet just the head.
        Assert.True(physics.Raycast(new Vector3(x, 11.6f, 5), -Vector3.UnitZ, out var hit));
        Assert.Equal("head", hit.SceneObject.Name);
        Assert.Same(body, hit.Rigidbody);
        // The hit names the head as its scene object, but its transform is that of the object
        // carrying the body.
        Assert.Same(figure.Transform, hit.Transform);
        // Pushed through its centre of mass, a body with parts far above its origin still does not spin.
        Assert.True(body.AngularVelocity.Length() < 1e-3f);
    }

    [Fact]
    public void ADetachedPartFallsOnItsOwnAndADestroyedOneLeavesTheWorld()
    {
        using var world = TestWorld.Create();
        Scenery.Floor(world);
        var truck = world.Spawn("truck", new Vector3(0, 3, 0));
        truck.AddComponent<BoxCollider>().Size = new Vector3(2, 1, 4);
        var crate = Scenery.Box(world, "crate", Vector3.Zero);
        crate.Transform.SetParent(truck.Transform, worldPositionStays: false);
        crate.Transform.LocalPosition = new Vector3(0, 1, 3);
        var crateBody = crate.SceneObject.AddComponent<Rigidbody>();
        // While kinematic, the crate is carried by its parent instead of falling.
        crateBody.IsKinematic = true;

        truck.Transform.Position = new Vector3(5, 3, 0);
        world.StepSeconds(0.5f);
        // The truck's new position plus the local offset: (5, 3, 0) + (0, 1, 3).
        Assert.Equal(new Vector3(5, 4, 3), crateBody.Position);

        // Detached first and made dynamic second; the crate keeps its world position and falls
        // from there.
        crate.Transform.SetParent(null);
        crateBody.IsKinematic = false;
        // VelocityChange ignores mass, so the crate leaves at 3 units a second along z and lands
        // clear of the spot probed below.
        crateBody.AddForce(new Vector3(0, 0, 3), ForceMode.VelocityChange);
        world.StepSeconds(3f);
        Assert.InRange(crateBody.Position.Y, 0.45f, 0.55f);
        Assert.True(crateBody.Position.Z > 4f);

        world.World.Destroy(truck);
        world.Step();
        // A ray straight down where the truck stood would meet its collider first if that were
        // still in the simulation.
        Assert.True(world.World.Physics.Raycast(new Vector3(5, 10, 0), -Vector3.UnitY, out var hit));
        Assert.Equal("floor", hit.SceneObject.Name);
        // The floor and the detached crate remain; the crate must not go with its former parent.
        Assert.Equal(2, world.World.Physics.ColliderCount);
    }

    [Fact]
    public void AStandingColliderPutUnderABodyRidesWithIt()
    {
        using var world = TestWorld.Create();
        var cart = world.Spawn("cart", new Vector3(0, 5, 0));
        cart.AddComponent<BoxCollider>();
        var body = cart.AddComponent<Rigidbody>();
        body.UseGravity = false;
        // The flag starts as a standing collider with no body of its own, away from the cart, and
        // is attached afterwards.
        var flag = Scenery.Box(world, "flag", new Vector3(10, 0, 0), new Vector3(0.2f, 1, 0.2f));

        flag.Transform.SetParent(cart.Transform, worldPositionStays: false);
        flag.Transform.LocalPosition = new Vector3(0, 2, 0);
        body.Velocity = new Vector3(2, 0, 0);
        world.StepSeconds(1f);

        Assert.Same(body, flag.AttachedRigidbody);
        Assert.InRange(flag.Transform.Position.X, 1.8f, 2.2f);
        // The ray is aimed at where the transform says the flag is, so a hit shows that the
        // simulated shape has moved there too.
        Assert.True(world.World.Physics.Raycast(flag.Transform.Position + new Vector3(0, 0, 5), -Vector3.UnitZ, out var hit));
        Assert.Same(flag, hit.Collider);
    }

    [Fact]
    public void InvalidPosesAndPushesAreRefusedWithALogLine()
    {
        using var world = TestWorld.Create();
        var post = Scenery.Box(world, "post", new Vector3(0, 0, 5));
        var ball = Scenery.Ball(world, "ball", new Vector3(3, 0, 0));
        ball.UseGravity = false;

        // Moved before its first sync, the post once took the invalid pose straight into the simulation.
        post.Transform.Position = new Vector3(float.NaN, 0, 5);
        // An infinite push and a NaN velocity must both be dropped: with gravity off, the ball
        // should not move at all.
        ball.AddForce(new Vector3(float.PositiveInfinity, 0, 0), ForceMode.Impulse);
        ball.Velocity = new Vector3(0, float.NaN, 0);
        world.StepFrames(10);
        // A second invalid pose with a different y. Together with the first it may leave one log
        // line in all, so the message is not repeated per move or per frame.
        post.Transform.Position = new Vector3(float.NaN, 1, 5);
        world.StepFrames(10);

        // The ray along z finds the post at its old place, so the refused poses never reached the
        // simulation.
        Assert.True(world.World.Physics.Raycast(new Vector3(0, 0, 0), Vector3.UnitZ, out var hit));
        Assert.Same(post, hit.Collider);
        Assert.Equal(new Vector3(3, 0, 0), ball.Position);
        Assert.Single(world.LogLines, l => l.Text.Contains("'post' was moved to an invalid pose", StringComparison.Ordinal));
        Assert.True(world.Logged("invalid push"));
        Assert.True(world.Logged("invalid velocity"));
    }

    [Fact]
    public void ASleepingBodyWakesWhenPushed()
    {
        using var world = TestWorld.Create();
        Scenery.Floor(world);
        var crate = Scenery.Box(world, "crate", new Vector3(0, 0.5f, 0)).SceneObject.AddComponent<Rigidbody>();
        // Gives the crate time to settle on the floor before it is put to sleep by hand.
        world.StepSeconds(0.5f);

        crate.Sleep();
        world.StepFrames(3);
        Assert.True(crate.IsSleeping);

        // Pushed once, before the steps. The crate has to wake and also keep that push, since
        // waking without it would leave x near 0.
        crate.AddForce(new Vector3(500, 0, 0));
        world.StepSeconds(0.5f);
        Assert.False(crate.IsSleeping);
        Assert.True(crate.Position.X > 0.1f);
    }
}
