/*
 * Drives a walking character through small scenes and checks where it ends up. Each test creates a
 * world, adds scenery, calls Spawn, steps the world and then reads the position and the
 * controller's flags. Walker is the motor: its Update hands Speed to SimpleMove, so the tests step
 * the world and never move the character themselves. The expected numbers follow from the radius
 * of 0.4 and the height of 2 that Spawn sets.
 */
using System.Numerics;
using Longshot.Engine.Physics;

namespace Longshot.Engine.Tests.Physics;

public sealed class CharacterControllerTests
{
    private sealed class Walker : Component
    {
        public Vector3 Speed { get; set; }

        public CharacterController Controller { get; private set; } = null!; // found in Awake

        protected internal override void Awake() => Controller = GetComponent<CharacterController>()!;

        protected internal override void Update() => Controller.SimpleMove(Speed);
    }

    [Fact]
    public void AWalkerFallsToTheGroundStandsOnItAndReportsIt()
    {
        using var world = TestWorld.Create();
        Scenery.Floor(world);
        var walker = Spawn(world, new Vector3(0, 3, 0), Vector3.Zero);

        Assert.False(walker.Controller.IsGrounded);
        world.StepSeconds(2f);

        Assert.True(walker.Controller.IsGrounded);
        // The position is the middle of the body, so with a height of 2 it comes to rest near y =
        // 1.
        Assert.InRange(walker.Transform.Position.Y, 0.95f, 1.02f);
    }

    [Fact]
    public void AWalkerStopsAtAWallAndSlidesAlongIt()
    {
        using var world = TestWorld.Create();
        Scenery.Floor(world);
        Scenery.Box(world, "wall", new Vector3(3, 1, 0), new Vector3(1, 2, 20));
        var walker = Spawn(world, new Vector3(0, 1, 0), new Vector3(2, 0, 2));

        world.StepSeconds(3f);

        var at = walker.Transform.Position;
        // The wall's near face is at 3 - 0.5 = 2.5; less the radius of 0.4 the walker stops at
        // 2.1. Along Z it keeps most of its 2 m/s for 3 s, about 6 m.
        Assert.InRange(at.X, 2.05f, 2.12f);
        Assert.InRange(at.Z, 5f, 6.2f);
        Assert.True((walker.Controller.CollisionFlags & CollisionFlags.Sides) != 0);
    }

    [Fact]
    public void AWalkerClimbsALowStepButNotATallBlock()
    {
        using var world = TestWorld.Create();
        Scenery.Floor(world);
        Scenery.Box(world, "kerb", new Vector3(3, 0.1f, 0), new Vector3(2, 0.2f, 2));
        Scenery.Box(world, "block", new Vector3(3, 0.5f, 6), new Vector3(2, 1f, 2));
        var climber = Spawn(world, new Vector3(0, 1, 0), new Vector3(2, 0, 0));
        var blocked = Spawn(world, new Vector3(0, 1, 6), new Vector3(2, 0, 0));

        world.StepSeconds(1.6f);

        // 2 m/s for 1.6 s gives x = 3.2, on the kerb that spans 2 to 4. Its top at 0.2 lifts the
        // middle of the body from 1 to 1.2. The block's face is at x = 2, so the other walker
        // stops at 2 - 0.4 = 1.6.
        Assert.InRange(climber.Transform.Position.X, 3f, 3.4f);
        Assert.InRange(climber.Transform.Position.Y, 1.15f, 1.25f);
        Assert.InRange(blocked.Transform.Position.X, 1.55f, 1.62f);
    }

    [Theory]
    [InlineData(25f, true)]
    [InlineData(40f, true)]
    [InlineData(60f, false)]
    public void AWalkerGoesUpSlopesWithinItsLimitOnly(float degrees, bool climbs)
    {
        using var world = TestWorld.Create();
        Scenery.Floor(world);
        float angle = MathUtil.DegToRad(degrees);
        // Putting the centre 4 m up the slope, half the box's length, keeps the foot of its centre
        // line at (2, 0) for each angle.
        var ramp = Scenery.Box(world, "ramp", new Vector3(2 + 4 * MathF.Cos(angle), 4 * MathF.Sin(angle), 0), new Vector3(8, 0.1f, 4));
        ramp.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle);
        var walker = Spawn(world, new Vector3(0, 1, 0), new Vector3(2, 0, 0));

        world.StepSeconds(2.5f);

        float height = walker.Transform.Position.Y;
        // Unhindered, 2.5 s cover 5 m. At 25 degrees the 3 m past the foot add about 1.4 m, from 1
        // to 2.4; a walker that is refused stays near 1.
        if (climbs)
            Assert.True(height > 2f, $"stuck at {walker.Transform.Position}");
        else
            Assert.True(height < 1.5f, $"climbed to {walker.Transform.Position}");
    }

    private static Walker Spawn(TestWorld world, Vector3 position, Vector3 speed)
    {
        var body = world.Spawn("walker", position);
        var controller = body.AddComponent<CharacterController>();
        controller.Radius = 0.4f;
        controller.Height = 2f;
        // Added after the controller, which Walker's Awake looks up and takes to be there.
        var walker = body.AddComponent<Walker>();
        walker.Speed = speed;
        return walker;
    }
}
