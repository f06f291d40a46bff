/*
 * Checks a generated hill patch in two ways: by its height function and mesh size, and by casting
 * rays at its collision shape. Both tests use the same ground from Hills, placed away from the
 * origin so that local and world coordinates differ.
 */
using System.Numerics;
using Longshot.Engine;
using Longshot.Game.Scenery;

namespace Longshot.Game.Tests.Scenery;

public sealed class TerrainPatchTests
{
    private static TerrainPatch Hills(TestWorld test)
    {
        var ground = test.Spawn("Ground", new Vector3(10f, -2f, 5f));
        // Kept inactive until the sizes and flat zone are set, so the patch is built from them on
        // activation.
        ground.SetActive(false);
        var patch = ground.AddComponent<TerrainPatch>();
        patch.Size = new Vector2(120f, 80f);
        patch.Height = 4f;
        patch.EdgeRise = 10f;
        patch.Cells = 40;
        patch.CollisionCells = 24;
        patch.FlatZones.Add(new Vector3(0f, 0f, 15f));
        ground.SetActive(true);
        return patch;
    }

    [Fact]
    public void FlatZonesStayAtZeroAndTheHillsRiseAroundThem()
    {
        using var test = TestWorld.Create();
        var patch = Hills(test);

        Assert.Equal(0f, patch.HeightAt(0f, 0f));
        // This point is about 14.1 from the zone's centre, just inside its radius of 15.
        Assert.Equal(0f, patch.HeightAt(10f, -10f));
        Assert.True(patch.HeightAt(58f, 0f) > 5f, "the rim rises");
        // Forty cells a side need 41 vertices a side, 1,681 in all.
        Assert.Equal(41 * 41, patch.Mesh!.VertexCount);
        // SampleHeight takes a world position: (10, 5) is the patch's own centre, where the height
        // is 0, and the ground stands at -2.
        Assert.Equal(-2f, patch.SampleHeight(new Vector3(10f, 50f, 5f)), 3);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(30f, 20f)]
    [InlineData(-45f, -25f)]
    [InlineData(52f, 33f)]
    public void ARayFromAboveMeetsTheGroundWhereTheMeshIs(float x, float z)
    {
        using var test = TestWorld.Create();
        var patch = Hills(test);
        var above = new Vector3(10f + x, 100f, 5f + z);

        Assert.True(test.World.Physics.Raycast(above, -Vector3.UnitY, out var hit));

        // Slabs are planes through each cell, so they follow the mesh within a fraction of the hills' height.
        Assert.InRange(hit.Point.Y, patch.SampleHeight(above) - 0.6f, patch.SampleHeight(above) + 0.6f);
    }
}
