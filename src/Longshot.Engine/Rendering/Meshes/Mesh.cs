using System.Numerics;

namespace Longshot.Engine;

/// <summary>
/// Triangles to draw: positions with optional normals, texture coordinates and vertex colours, and
/// counter-clockwise index triples (seen from the front). Built by code or taken from the shared
/// primitives. After editing the arrays call <see cref="MarkChanged"/> so the backend uploads again.
/// </summary>
public sealed class Mesh
{
    /// <summary>The GPU path indexes with 16 bits, so a mesh holds at most this many vertices.</summary>
    public const int MaxVertices = 65535;

    private static readonly Lazy<Mesh>[] s_primitives =
    [
        new(() => MeshShapes.Box(Vector3.One, "Cube")),
        new(() => MeshShapes.Sphere(0.5f, 12, 8, "Sphere")),
        new(() => MeshShapes.Capsule(0.5f, 2f, 12, 4, "Capsule")),
        new(() => MeshShapes.Cylinder(0.5f, 2f, 12, "Cylinder")),
        new(() => MeshShapes.Plane(10f, 10f, 1, 1, "Plane")),
        new(() => MeshShapes.Cone(0.5f, 1f, 12, "Cone")),
    ];

    private static int s_nextId;

    public Mesh(string name = "mesh")
    {
        Name = name;
        Id = Interlocked.Increment(ref s_nextId);
    }

    /// <summary>Unique per mesh in this process, so backends can key their GPU copies.</summary>
    public int Id { get; }

    public string Name { get; set; }

    public Vector3[] Vertices { get; set; } = [];

    /// <summary>One per vertex, or empty to have them worked out from the triangles.</summary>
    public Vector3[] Normals { get; set; } = [];

    /// <summary>One per vertex, or empty.</summary>
    public Vector2[] Uvs { get; set; } = [];

    /// <summary>One per vertex, multiplied into the surface colour, or empty for white.</summary>
    public Color[] Colors { get; set; } = [];

    /// <summary>Three per triangle.</summary>
    public int[] Indices { get; set; } = [];

    public int VertexCount => Vertices.Length;

    public int TriangleCount => Indices.Length / 3;

    public Bounds Bounds { get; private set; }

    /// <summary>Bumped by <see cref="MarkChanged"/>; the backend uploads again when it differs.</summary>
    public int Version { get; private set; }

    /// <summary>A shared, read-only primitive; make your own with the shape methods to edit one.</summary>
    public static Mesh Primitive(PrimitiveType type) => s_primitives[(int)type].Value;

    public static Mesh CreateBox(Vector3 size) => MeshShapes.Box(size, "Box");

    public static Mesh CreateSphere(float radius, int segments = 12, int rings = 8) => MeshShapes.Sphere(radius, segments, rings, "Sphere");

    /// <summary>A capsule along Y; <paramref name="height"/> includes both caps.</summary>
    public static Mesh CreateCapsule(float radius, float height, int segments = 12, int capRings = 4) =>
        MeshShapes.Capsule(radius, height, segments, capRings, "Capsule");

    /// <summary>A capped cylinder along Y, centred on the origin.</summary>
    public static Mesh CreateCylinder(float radius, float height, int segments = 12) => MeshShapes.Cylinder(radius, height, segments, "Cylinder");

    /// <summary>A flat grid in XZ facing +Y, centred on the origin.</summary>
    public static Mesh CreatePlane(float width, float length, int divisionsX = 1, int divisionsZ = 1) =>
        MeshShapes.Plane(width, length, divisionsX, divisionsZ, "Plane");

    /// <summary>A cone along Y from its base at -height/2 to its tip at +height/2.</summary>
    public static Mesh CreateCone(float radius, float height, int segments = 12) => MeshShapes.Cone(radius, height, segments, "Cone");

    /// <summary>Checks the arrays agree, fills in missing normals and bounds, and asks for a new upload.</summary>
    public void MarkChanged()
    {
        if (Vertices.Length > MaxVertices)
            throw new InvalidOperationException($"Mesh '{Name}' has {Vertices.Length} vertices; at most {MaxVertices} can be drawn.");
        if (Indices.Length % 3 != 0)
            throw new InvalidOperationException($"Mesh '{Name}' has {Indices.Length} indices, not a multiple of three.");
        foreach (int index in Indices)
        {
            if ((uint)index >= (uint)Vertices.Length)
                throw new InvalidOperationException($"Mesh '{Name}' indexes vertex {index} of {Vertices.Length}.");
        }

        CheckLength(Normals.Length, nameof(Normals));
        CheckLength(Uvs.Length, nameof(Uvs));
        CheckLength(Colors.Length, nameof(Colors));
        if (Normals.Length == 0)
            RecalculateNormals();
        Bounds = Bounds.FromPoints(Vertices);
        Version++;
    }

    /// <summary>Smooth normals: each vertex gets the area-weighted sum of its triangles' normals.</summary>
    public void RecalculateNormals()
    {
        var normals = new Vector3[Vertices.Length];
        for (int t = 0; t + 2 < Indices.Length; t += 3)
        {
            int a = Indices[t], b = Indices[t + 1], c = Indices[t + 2];
            var face = Vector3.Cross(Vertices[b] - Vertices[a], Vertices[c] - Vertices[a]);
            normals[a] += face;
            normals[b] += face;
            normals[c] += face;
        }

        for (int i = 0; i < normals.Length; i++)
            normals[i] = normals[i].LengthSquared() > 0f ? Vector3.Normalize(normals[i]) : Vector3.UnitY;
        Normals = normals;
    }

    /// <summary>Paints every vertex one colour (a cheap way to colour parts of a merged model).</summary>
    public void SetColor(Color color)
    {
        var colors = new Color[Vertices.Length];
        Array.Fill(colors, color);
        Colors = colors;
        MarkChanged();
    }

    /// <summary>A copy whose arrays can be edited without touching this mesh.</summary>
    public Mesh Clone(string? name = null)
    {
        var copy = new Mesh(name ?? Name)
        {
            Vertices = (Vector3[])Vertices.Clone(),
            Normals = (Vector3[])Normals.Clone(),
            Uvs = (Vector2[])Uvs.Clone(),
            Colors = (Color[])Colors.Clone(),
            Indices = (int[])Indices.Clone(),
        };
        copy.MarkChanged();
        return copy;
    }

    /// <summary>Adds another mesh moved by <paramref name="transform"/>, painted <paramref name="color"/>.</summary>
    public void Append(Mesh other, in Matrix4x4 transform, Color color)
    {
        int start = Vertices.Length;
        int count = other.Vertices.Length;
        var vertices = new Vector3[start + count];
        var normals = new Vector3[start + count];
        var uvs = new Vector2[start + count];
        var colors = new Color[start + count];
        Vertices.CopyTo(vertices, 0);
        FillOrCopy(Normals, normals, start, Vector3.UnitY);
        FillOrCopy(Uvs, uvs, start, Vector2.Zero);
        FillOrCopy(Colors, colors, start, Color.White);
        var normalMatrix = Matrix4x4.Invert(transform, out var inverse) ? Matrix4x4.Transpose(inverse) : transform;
        for (int i = 0; i < count; i++)
        {
            vertices[start + i] = Vector3.Transform(other.Vertices[i], transform);
            var n = other.Normals.Length == count ? Vector3.TransformNormal(other.Normals[i], normalMatrix) : Vector3.UnitY;
            normals[start + i] = n.LengthSquared() > 0f ? Vector3.Normalize(n) : Vector3.UnitY;
            uvs[start + i] = other.Uvs.Length == count ? other.Uvs[i] : Vector2.Zero;
            colors[start + i] = (other.Colors.Length == count ? other.Colors[i] : Color.White) * color;
        }

        var indices = new int[Indices.Length + other.Indices.Length];
        Indices.CopyTo(indices, 0);
        for (int i = 0; i < other.Indices.Length; i++)
            indices[Indices.Length + i] = other.Indices[i] + start;

        Vertices = vertices;
        Normals = normals;
        Uvs = uvs;
        Colors = colors;
        Indices = indices;
        MarkChanged();
    }

    public override string ToString() => $"{Name} ({VertexCount} vertices, {TriangleCount} triangles)";

    private static void FillOrCopy<T>(T[] source, T[] target, int count, T fallback)
    {
        if (source.Length == count)
            source.CopyTo(target, 0);
        else
            Array.Fill(target, fallback, 0, count);
    }

    private void CheckLength(int length, string what)
    {
        if (length != 0 && length != Vertices.Length)
            throw new InvalidOperationException($"Mesh '{Name}' has {length} {what} for {Vertices.Length} vertices.");
    }
}
