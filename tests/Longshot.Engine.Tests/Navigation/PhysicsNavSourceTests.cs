/*
 * Checks how a walking grid is made from the colliders of a physics world. Box places a collider
 * on a chosen layer, BuildGrid takes one layer mask for the ground and one for obstacles, and
 * IsWalkable is then asked about points picked so that one rule decides each. The first test
 * covers layers, triggers, rotation and rebuilding. The second covers the region limit and the
 * colliders that are left out.
 */
using System.Numerics;
using Longshot.Engine.Navigation;
using Longshot.Engine.Paths;
using Longshot.Engine.Physics;

namespace Longshot.Engine.Tests.Navigation;

public sealed class PhysicsNavSourceTests
{
    private const int Ground = 8;
    private const int Obstacles = 9;

    /// <summary>
    /// The yaw is in degrees about the vertical axis. The collider is returned so that a test can
    /// still change it or add components to its object.
    /// </summary>
    private static BoxCollider Box(TestWorld world, string name, int layer, Vector3 position, Vector3 size, float yaw = 0f)
    {
        var box = world.Spawn(name, position);
        box.Layer = layer;
        box.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathUtil.Deg2Rad);
        var collider = box.AddComponent<BoxCollider>();
        collider.Size = size;
        return collider;
    }

    [Fact]
    public void GridReadsGroundAndSolidObstaclesOfTheMaskedLayersAndRebuildsWhenTheyMove()
    {
        using var world = TestWorld.Create();
        Box(world, "ground", Ground, new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20));
        // A turn of 45 degrees lays the 8-long wall along the line x = z, out to about 2.8 on both
        // axes.
        var wall = Box(world, "wall", Obstacles, new Vector3(0, 1, 0), new Vector3(0.5f, 2, 8), yaw: 45f);
        // The trigger and the decal below differ from a real obstacle in one respect each, so each
        // point tested later checks a single rule.
        Box(world, "zone", Obstacles, new Vector3(6, 1, 6), new Vector3(2, 2, 2)).IsTrigger = true;
        Box(world, "decal", 10, new Vector3(-6, 1, -6), new Vector3(2, 2, 2));
        var settings = new NavGridSettings { CellSize = 0.25f, AgentRadius = 0.3f };

        var grid = PhysicsNavSource.BuildGrid(world.World, 1 << Ground, 1 << Obstacles, settings);

        Assert.False(grid.IsWalkable(new Vector3(2, 0, 2)), "on the turned wall's line");
        // The wall's world-aligned bounds reach about 3 units in x and z, so a grid that used
        // those bounds would block this point.
        Assert.True(grid.IsWalkable(new Vector3(2, 0, -2)), "beside the turned wall, inside its world-aligned box");
        Assert.True(grid.IsWalkable(new Vector3(6, 0, 6)), "a trigger is not an obstacle");
        Assert.True(grid.IsWalkable(new Vector3(-6, 0, -6)), "a layer outside the mask is not an obstacle");
        Assert.False(grid.IsWalkable(new Vector3(0, 0, 11)), "off the ground");
        // Asked from y = 3, the height is still that of the ground's top face.
        Assert.Equal(0f, grid.HeightAt(new Vector3(5, 3, 5)));

        // The wall keeps its yaw, so (-4, 6) lies on its new line, one unit out on both axes. No
        // world step comes between the move and the rebuild, so the rebuild has to pick up the new
        // pose itself.
        wall.Transform.Position = new Vector3(-5, 1, 5);
        grid.Rebuild();
        Assert.True(grid.IsWalkable(new Vector3(2, 0, 2)));
        Assert.False(grid.IsWalkable(new Vector3(-4, 0, 6)));
    }

    [Fact]
    public void ARegionGridsOnlyItsRectangleAndWalkersMoversAndRefusedCollidersAreLeftOut()
    {
        using var world = TestWorld.Create();
        Box(world, "ground", Ground, new Vector3(0, -0.5f, 0), new Vector3(200, 1, 200));
        var walker = Box(world, "walker", Obstacles, new Vector3(2, 1, 0), new Vector3(1, 2, 1));
        // The walker and the truck are on the obstacle layer like the kept box; the component
        // beside the collider is what excludes them.
        walker.SceneObject.AddComponent<NavAgent>();
        var truck = Box(world, "truck", Obstacles, new Vector3(-2, 1, 0), new Vector3(1, 2, 1));
        truck.SceneObject.AddComponent<SplineMover>();
        Box(world, "refused", Obstacles, new Vector3(0, 1, 2), new Vector3(1, 2, 1));
        Box(world, "kept", Obstacles, new Vector3(0, 1, -2), new Vector3(1, 2, 1));
        var settings = new NavGridSettings { CellSize = 0.25f, Region = new NavRegion(-5, -5, 5, 5) };

        // The last argument is a filter: a collider for which it returns false is left out.
        var grid = PhysicsNavSource.BuildGrid(world.World, 1 << Ground, 1 << Obstacles, settings, c => c.Name != "refused");

        // The region is 10 by 10 units, which gives 40 cells of 0.25 each way. The whole ground
        // would give 800.
        Assert.Equal((40, 40), (grid.Width, grid.Depth));
        Assert.False(grid.IsWalkable(new Vector3(20, 0, 20)), "outside the region");
        Assert.False(grid.IsWalkable(new Vector3(0, 0, -2)), "a standing box is walked around");
        foreach (var free in new[] { new Vector3(2, 0, 0), new Vector3(-2, 0, 0), new Vector3(0, 0, 2) })
            Assert.True(grid.IsWalkable(free), $"{free} is blocked");
    }
}
