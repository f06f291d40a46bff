/*
 * Checks the physics queries: rays, lines, sphere casts and overlaps. The boxes mostly stand along
 * the X axis, so distances can be worked out by hand: a box of size 1 at x = 5 has its near face
 * at 4.5. No test here steps the world, so a query has to see the objects as they are placed,
 * turned or switched off at the moment of the call. Layer mask, trigger choice and maximum length
 * then decide what is reported.
 */
using System.Numerics;
using Longshot.Engine.Physics;

namespace Longshot.Engine.Tests.Physics;

public sealed class RaycastTests
{
    /// <summary>
    /// Has each bit set except 2, 4, 26, 27 and 29: the lowest byte EB is 1110 1011 and the highest
    /// byte D3 is 1101 0011. The value lies above int.MaxValue, so the constant does not compile
    /// without unchecked.
    /// </summary>
    private const int FiveLayersOut = unchecked((int)0xD3FFFFEB);

    [Fact]
    public void AllHitsComeBackNearestFirstWithTheirCollidersAndBodies()
    {
        using var world = TestWorld.Create();
        // Made far to near, so the order of the answer cannot come from the order of creation.
        var far = Scenery.Box(world, "far", new Vector3(15, 0, 0));
        var middle = Scenery.Box(world, "middle", new Vector3(10, 0, 0));
        var near = Scenery.Box(world, "near", new Vector3(5, 0, 0));
        var body = middle.SceneObject.AddComponent<Rigidbody>();
        body.IsKinematic = true;

        // The direction is 2 long, yet the distances below are in world units; counted in lengths
        // of the direction, the first would be 2.25 instead of 4.5.
        var hits = world.World.Physics.RaycastAll(Vector3.Zero, new Vector3(2, 0, 0));

        Assert.Equal(["near", "middle", "far"], hits.Select(h => h.SceneObject.Name));
        Assert.Equal([4.5f, 9.5f, 14.5f], hits.Select(h => MathF.Round(h.Distance, 3)));
        Assert.All(hits, h => Assert.True(Vector3.Distance(-Vector3.UnitX, h.Normal) < 1e-3f));
        Assert.Equal(new Vector3(4.5f, 0, 0), hits[0].Point);
        Assert.Same(near, hits[0].Collider);
        Assert.Same(body, hits[1].Rigidbody);
        // Only the middle box was given a Rigidbody; a hit on a collider without one reports null.
        Assert.Null(hits[0].Rigidbody);
    }

    [Theory]
    [InlineData(2, false)]
    [InlineData(4, false)]
    [InlineData(26, false)]
    [InlineData(27, false)]
    [InlineData(29, false)]
    [InlineData(0, true)]
    [InlineData(3, true)]
    [InlineData(5, true)]
    [InlineData(28, true)]
    [InlineData(31, true)]
    public void TheFiveLayersOutLeavesOutItsFiveLayers(int layer, bool reported)
    {
        using var world = TestWorld.Create();
        Scenery.Box(world, "near", new Vector3(5, 0, 0));
        // Only this box changes its layer. The other two must come back in each case, so a box
        // that the mask leaves out does not stop the ray either.
        Scenery.Box(world, "middle", new Vector3(10, 0, 0), layer: layer);
        Scenery.Box(world, "far", new Vector3(15, 0, 0));

        var names = world.World.Physics.RaycastAll(Vector3.Zero, Vector3.UnitX, 100f, FiveLayersOut).Select(h => h.SceneObject.Name);

        Assert.Equal(reported ? ["near", "middle", "far"] : ["near", "far"], names);
    }

    [Fact]
    public void TriggersAreReportedOnlyWhenAskedFor()
    {
        using var world = TestWorld.Create();
        var physics = world.World.Physics;
        Scenery.Box(world, "zone", new Vector3(5, 0, 0), trigger: true);
        Scenery.Box(world, "wall", new Vector3(10, 0, 0));

        string[] Names(RaycastHit[] hits) => hits.Select(h => h.SceneObject.Name).ToArray();

        // These checks have to run before QueriesHitTriggers is switched on below: until then a
        // call that names no choice passes through the zone.
        Assert.Equal(["wall"], Names(physics.RaycastAll(Vector3.Zero, Vector3.UnitX)));
        Assert.Equal(["wall"], Names(physics.RaycastAll(Vector3.Zero, Vector3.UnitX, triggers: QueryTriggerInteraction.Ignore)));
        Assert.Equal(["zone", "wall"], Names(physics.RaycastAll(Vector3.Zero, Vector3.UnitX, triggers: QueryTriggerInteraction.Collide)));
        Assert.True(physics.Raycast(Vector3.Zero, Vector3.UnitX, out var nearest));
        Assert.Equal("wall", nearest.SceneObject.Name);
        Assert.True(physics.Raycast(Vector3.Zero, Vector3.UnitX, out nearest, triggers: QueryTriggerInteraction.Collide));
        Assert.Equal("zone", nearest.SceneObject.Name);
        Assert.Empty(physics.OverlapSphere(new Vector3(5, 0, 0), 0.2f));
        Assert.Single(physics.OverlapSphere(new Vector3(5, 0, 0), 0.2f, triggers: QueryTriggerInteraction.Collide));

        // The setting counts only where a call names no choice of its own; an explicit Ignore
        // still leaves the zone out.
        physics.QueriesHitTriggers = true;
        Assert.Equal(["zone", "wall"], Names(physics.RaycastAll(Vector3.Zero, Vector3.UnitX)));
        Assert.Equal(["wall"], Names(physics.RaycastAll(Vector3.Zero, Vector3.UnitX, triggers: QueryTriggerInteraction.Ignore)));
    }

    [Fact]
    public void TheNearestHitRespectsLengthMaskAndStartingInside()
    {
        using var world = TestWorld.Create();
        var physics = world.World.Physics;
        Scenery.Box(world, "start", Vector3.Zero);
        Scenery.Box(world, "near", new Vector3(5, 0, 0), layer: 8);
        Scenery.Box(world, "far", new Vector3(15, 0, 0));

        // The ray begins in the middle of the start box, which must not be reported, so the
        // nearest hit is the face at 4.5.
        Assert.True(physics.Raycast(Vector3.Zero, Vector3.UnitX, out var hit));
        Assert.Equal("near", hit.SceneObject.Name);
        // The face at 4.5 is out of reach of a ray 4 long. In the same way a length of 10 below
        // finds the near box but not the far one, whose face is at 14.5.
        Assert.False(physics.Raycast(Vector3.Zero, Vector3.UnitX, 4f));
        // Allows all layers but 8, the near box's own, so the ray goes on to the far box.
        Assert.True(physics.Raycast(Vector3.Zero, Vector3.UnitX, out hit, 100f, ~(1 << 8)));
        Assert.Equal("far", hit.SceneObject.Name);
        Assert.Equal(2, physics.RaycastAll(Vector3.Zero, Vector3.UnitX).Length);
        Assert.Single(physics.RaycastAll(Vector3.Zero, Vector3.UnitX, 10f));
        // This line ends 0.1 before the face at 4.5, the next one 0.1 behind it.
        Assert.False(physics.Linecast(new Vector3(1, 0, 0), new Vector3(4.4f, 0, 0), out _));
        Assert.True(physics.Linecast(new Vector3(1, 0, 0), new Vector3(4.6f, 0, 0), out hit));
        Assert.Equal("near", hit.SceneObject.Name);
    }

    [Fact]
    public void CollidersFollowTheirObjectsMovesTurnsScalesAndSwitches()
    {
        using var world = TestWorld.Create();
        var physics = world.World.Physics;
        var parent = world.Spawn("rig", new Vector3(0, 0, -10));
        var box = Scenery.Box(world, "box", Vector3.Zero, new Vector3(1, 1, 4));
        // With worldPositionStays false the box keeps its local position of zero and so lands on
        // the parent at z = -10. Its face is then at x = -0.5, 4.5 from the ray's start.
        box.Transform.SetParent(parent.Transform, worldPositionStays: false);

        Assert.True(physics.Raycast(new Vector3(-5, 0, -10), Vector3.UnitX, out var hit));
        Assert.Equal(4.5f, hit.Distance, 3);

        parent.Transform.Position = new Vector3(0, 3, -10);
        // Nothing may be left behind at the old height.
        Assert.False(physics.Raycast(new Vector3(-5, 0, -10), Vector3.UnitX));
        Assert.True(physics.Raycast(new Vector3(-5, 3, -10), Vector3.UnitX, out hit));

        // A quarter turn lays the 4 m side along X, so its end is at -2, 3 m from the ray's start
        // at -5. Doubling the local Z scale below moves the end to -4 and the distance to 1.
        parent.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        Assert.True(physics.Raycast(new Vector3(-5, 3, -10), Vector3.UnitX, out hit));
        Assert.Equal(3f, hit.Distance, 3);

        box.Transform.LocalScale = new Vector3(1, 1, 2);
        Assert.True(physics.Raycast(new Vector3(-5, 3, -10), Vector3.UnitX, out hit));
        Assert.Equal(1f, hit.Distance, 3);

        // Two different switches have to work: the collider's own, and that of the parent object,
        // which takes the box out with it.
        box.Enabled = false;
        Assert.False(physics.Raycast(new Vector3(-5, 3, -10), Vector3.UnitX));
        box.Enabled = true;
        parent.SetActive(false);
        Assert.False(physics.Raycast(new Vector3(-5, 3, -10), Vector3.UnitX));
        parent.SetActive(true);
        Assert.True(physics.Raycast(new Vector3(-5, 3, -10), Vector3.UnitX));
    }

    [Fact]
    public void OverlapSphereFindsWhatTouchesTheBallNotItsBox()
    {
        using var world = TestWorld.Create();
        // Its centre lies outside the ball of 1.2, but its near face at x = 1 lies inside.
        var inside = Scenery.Box(world, "inside", new Vector3(1.5f, 0, 0));
        // Within the query's bounding cube, but its nearest corner is ~1.7 m from the centre.
        Scenery.Box(world, "corner", new Vector3(1.5f, 1.5f, 1.5f), new Vector3(0.4f, 0.4f, 0.4f));
        Scenery.Box(world, "away", new Vector3(9, 0, 0));

        var found = world.World.Physics.OverlapSphere(Vector3.Zero, 1.2f);

        Assert.Equal([inside], found);
    }

    [Fact]
    public void SphereCastTouchesWhatAThinRayPassesBy()
    {
        using var world = TestWorld.Create();
        var physics = world.World.Physics;
        // The post covers z from 0.3 to 1.3, so a ray along z = 0 misses it by 0.3 while a ball of
        // radius 0.5 touches it.
        Scenery.Box(world, "post", new Vector3(10, 0, 0.8f));
        Scenery.Box(world, "wall", new Vector3(20, 0, 0), new Vector3(1, 10, 10));

        Assert.True(physics.Raycast(Vector3.Zero, Vector3.UnitX, out var ray));
        Assert.Equal("wall", ray.SceneObject.Name);

        Assert.True(physics.SphereCast(Vector3.Zero, 0.5f, Vector3.UnitX, out var cast));
        Assert.Equal("post", cast.SceneObject.Name);
        // The distance is how far the ball's centre travels. The post's edge is 0.3 to the side,
        // so they touch when the centre is sqrt(0.25 - 0.09) = 0.4 short of x = 9.5, at about 9.1.
        // The wall is met face on, at 19.5 - 0.5 = 19.
        Assert.InRange(cast.Distance, 9.5f - 0.5f, 9.5f);
        var all = physics.SphereCastAll(Vector3.Zero, 0.5f, Vector3.UnitX, 30f);
        Assert.Equal(["post", "wall"], all.Select(h => h.SceneObject.Name));
        Assert.Equal(19f, all[1].Distance, 2);
    }
}
