/*
 * Checks the geometry of generated meshes: size, winding, merging and the refusal of bad indices.
 * Winding is tested by the cross product of two triangle edges, which must point to the visible
 * side.
 */
using System.Numerics;
using Longshot.Engine;

namespace Longshot.Engine.Tests.Rendering;

public sealed class MeshTests
{
    [Theory]
    [InlineData(PrimitiveType.Cube, 0.5f, 0.5f)]
    [InlineData(PrimitiveType.Sphere, 0.5f, 0.5f)]
    [InlineData(PrimitiveType.Capsule, 0.5f, 1f)]
    [InlineData(PrimitiveType.Cylinder, 0.5f, 1f)]
    [InlineData(PrimitiveType.Cone, 0.5f, 0.5f)]
    public void ClosedPrimitivesFaceOutwardsAndHaveTheirSize(PrimitiveType type, float radius, float halfHeight)
    {
        var mesh = Mesh.Primitive(type);

        // Sizes are measured from the centre, so a half height of 1 means a capsule or cylinder 2
        // units tall.
        Assert.Equal(halfHeight, mesh.Bounds.Max.Y, 3);
        Assert.Equal(-halfHeight, mesh.Bounds.Min.Y, 3);
        Assert.Equal(radius, mesh.Bounds.Max.X, 3);
        for (int t = 0; t < mesh.Indices.Length; t += 3)
        {
            var a = mesh.Vertices[mesh.Indices[t]];
            var b = mesh.Vertices[mesh.Indices[t + 1]];
            var c = mesh.Vertices[mesh.Indices[t + 2]];
            // The strict comparison below also rejects a triangle with no area, whose cross
            // product is zero.
            var face = Vector3.Cross(b - a, c - a);
            // The centre of every closed shape is inside, so each face turns away from it.
            Assert.True(Vector3.Dot(face, (a + b + c) / 3f) > 0f, $"{type} triangle {t / 3} faces inwards");
        }
    }

    [Fact]
    public void PlaneFacesUpAndAppendMovesAndPaints()
    {
        var plane = Mesh.CreatePlane(2, 4, 2, 2);
        var merged = new Mesh("merged");
        merged.Append(plane, Matrix4x4.CreateTranslation(0, 3, 0), Color.Red);
        merged.Append(Mesh.Primitive(PrimitiveType.Cube), Matrix4x4.Identity, Color.White);

        // A plane of 2 by 2 cells has 3 × 3 = 9 vertices and 2 × 2 × 2 = 8 triangles; the cube has
        // 4 vertices and 2 triangles on each of 6 faces.
        Assert.Equal(9 + 24, merged.VertexCount);
        Assert.Equal(8 + 12, merged.TriangleCount);
        // The top at 3 comes from the moved plane and the bottom at -0.5 from the cube.
        Assert.Equal(new Bounds(new Vector3(-1, -0.5f, -2), new Vector3(1, 3, 2)), merged.Bounds);
        Assert.Equal(Color.Red, merged.Colors[0]);
        // The plane was appended first, so its 8 triangles take up the first 24 indices.
        for (int t = 0; t < 24; t += 3)
        {
            var a = merged.Vertices[merged.Indices[t]];
            var face = Vector3.Cross(merged.Vertices[merged.Indices[t + 1]] - a, merged.Vertices[merged.Indices[t + 2]] - a);
            Assert.True(face.Y > 0f);
        }
    }

    [Fact]
    public void BadMeshDataIsRefusedWithItsName()
    {
        // Index 2 points past the two vertices. Assigning the arrays must not throw, since only
        // MarkChanged is expected to refuse them.
        var mesh = new Mesh("broken") { Vertices = [Vector3.Zero, Vector3.UnitX], Indices = [0, 1, 2] };

        var error = Assert.Throws<InvalidOperationException>(mesh.MarkChanged);
        Assert.Contains("broken", error.Message);
    }
}
