/*
 * Checks which contact callbacks the physics sends, to which object and how often. Listener sits
 * on a scene object and records what it is told: enters, exits, hits and leaves go into Calls as
 * text in the order they arrive, while trigger stays are only counted. The tests attach listeners
 * before stepping the world and then compare Calls with a complete expected list, so a repeated or
 * unexpected event fails just as a missing one does.
 */
using System.Numerics;
using Longshot.Engine.Physics;

namespace Longshot.Engine.Tests.Physics;

public sealed class ContactEventTests
{
    private sealed class Listener : Component, ITriggerListener, ICollisionListener
    {
        public List<string> Calls { get; } = [];

        public List<Collision> Collisions { get; } = [];

        public int Stays { get; private set; }

        public void OnTriggerEnter(Collider other) => Calls.Add("enter " + other.Name);

        /// <summary>
        /// Kept out of Calls, because the number of stays depends on the step length and would
        /// spoil the exact lists.
        /// </summary>
        public void OnTriggerStay(Collider other) => Stays++;

        public void OnTriggerExit(Collider other) => Calls.Add("exit " + other.Name);

        public void OnCollisionEnter(Collision collision)
        {
            Calls.Add("hit " + collision.SceneObject.Name);
            Collisions.Add(collision);
        }

        public void OnCollisionExit(Collision collision) => Calls.Add("leave " + collision.SceneObject.Name);
    }

    [Fact]
    public void TriggerEnterAndExitFireOnceEachOnBothObjects()
    {
        using var world = TestWorld.Create();
        var zone = Scenery.Box(world, "zone", new Vector3(0, 5, 0), new Vector3(4, 1, 4), trigger: true);
        var zoneListener = zone.SceneObject.AddComponent<Listener>();
        var ball = Scenery.Ball(world, "ball", new Vector3(0, 8, 0), radius: 0.25f);
        var ballListener = ball.SceneObject.AddComponent<Listener>();
        // A static collider resting in the zone never counts: neither side moves.
        Scenery.Box(world, "post", new Vector3(1, 5, 1), new Vector3(0.2f, 3, 0.2f));

        world.StepSeconds(2f);

        Assert.Equal(["enter ball", "exit ball"], zoneListener.Calls);
        Assert.Equal(["enter zone", "exit zone"], ballListener.Calls);
        // The ball touches the zone while its centre falls from 5.75 to 4.25, about 0.68 s to 0.87
        // s after release. The wide range leaves room for different step lengths within those 0.2
        // s.
        Assert.InRange(zoneListener.Stays, 3, 30);
        Assert.True(ball.Position.Y < 4f, "the trigger held the ball up");
    }

    [Fact]
    public void AKinematicBodyMovedIntoATriggerEntersItAndAStaticOneDoesNot()
    {
        using var world = TestWorld.Create();
        var zone = Scenery.Box(world, "zone", Vector3.Zero, new Vector3(2, 2, 2), trigger: true);
        var listener = zone.SceneObject.AddComponent<Listener>();
        var cart = Scenery.Ball(world, "cart", new Vector3(5, 0, 0), kinematic: true);
        var rock = Scenery.Box(world, "rock", new Vector3(-5, 0, 0));

        // One step with both objects outside, so that the placement below is a move into the zone.
        world.Step();
        cart.Transform.Position = Vector3.Zero;
        // Well inside the zone, which spans -1 to 1, and left there to the end. No Rigidbody is
        // added to it, so it must not appear in Calls.
        rock.Transform.Position = new Vector3(0.5f, 0, 0);
        world.StepFrames(5);
        cart.Transform.Position = new Vector3(5, 0, 0);
        world.StepFrames(5);

        Assert.Equal(["enter cart", "exit cart"], listener.Calls);
    }

    [Fact]
    public void AWalkerPassingThroughATriggerEntersAndLeavesIt()
    {
        using var world = TestWorld.Create();
        var zone = Scenery.Box(world, "end of line", new Vector3(5, 1, 0), new Vector3(1, 2, 6), trigger: true);
        var listener = zone.SceneObject.AddComponent<Listener>();
        var walker = world.Spawn("walker", new Vector3(0, 1, 0)).AddComponent<CharacterController>();

        // 60 moves of 0.2 m make 12 m, straight through the zone between x = 4.5 and 5.5. Ending
        // near 12 shows that the trigger did not hold the walker back.
        for (int frame = 0; frame < 60; frame++)
        {
            walker.Move(new Vector3(0.2f, 0, 0));
            world.Step();
        }

        Assert.Equal(["enter walker", "exit walker"], listener.Calls);
        Assert.InRange(walker.Transform.Position.X, 11.9f, 12.1f);
    }

    [Fact]
    public void CollisionEnterReportsTheOtherColliderWhereAndHowFast()
    {
        using var world = TestWorld.Create();
        var floor = Scenery.Floor(world);
        var floorListener = floor.SceneObject.AddComponent<Listener>();
        var ball = Scenery.Ball(world, "ball", new Vector3(0, 5, 0));
        var ballListener = ball.SceneObject.AddComponent<Listener>();

        world.StepSeconds(2f);

        // The fall takes just under 1 s and the ball then lies on the floor for the rest of the 2
        // s, so a lasting contact must not count as a new hit.
        Assert.Equal(["hit floor"], ballListener.Calls);
        Assert.Equal(["hit ball"], floorListener.Calls);
        var hit = ballListener.Collisions[0];
        Assert.Same(floor, hit.Collider);
        Assert.InRange(hit.Point.Y, -0.1f, 0.1f);
        // Dropped 4.5 m: about 9.4 m/s at impact; the floor comes up at the ball.
        Assert.InRange(hit.RelativeVelocity.Y, 8.5f, 10f);
        // Told from the ball's side: the normal points up, away from the floor.
        Assert.True(hit.Normal.Y > 0.9f);

        // Set moving just as it was about to fall asleep, the ball once kept the velocity and stayed put.
        ball.Velocity = new Vector3(0, 8, 0);
        // Thrown up at 8 m/s, the ball is still about 2.8 m above its resting place after 0.5 s,
        // so it has left the floor and cannot have hit it again.
        world.StepSeconds(0.5f);
        Assert.Equal(["hit floor", "leave floor"], ballListener.Calls);
    }
}
