using System.Numerics;
using Longshot.Engine;
using Longshot.Engine.Physics;

namespace Longshot.Game.Scenery;

/// <summary>
/// A square of ground with gentle, seeded hills, built when the level wakes: a faceted mesh coloured by
/// height and a set of tilted slabs under it that bullets, the ground checks and the walkers meet.
/// Flat zones keep the ground at height 0 where the path, the covers and the enemies stand; the rim
/// can rise into hills that close the view.
/// </summary>
public sealed class TerrainPatch : Component
{
    public const string CollisionName = "Collision";

    /// <summary>Extent along X and Z in metres, centred on the object.</summary>
    public Vector2 Size { get; set; } = new(200f, 200f);

    /// <summary>Mesh cells along each side.</summary>
    public int Cells { get; set; } = 48;

    /// <summary>Collision slabs along each side.</summary>
    public int CollisionCells { get; set; } = 12;

    /// <summary>Greatest height of the rolling hills, in metres.</summary>
    public float Height { get; set; } = 3f;

    /// <summary>Hills across the patch: more makes them smaller and closer together.</summary>
    public int Features { get; set; } = 4;

    public int Seed { get; set; } = 1;

    /// <summary>Extra height towards the rim, rising from <see cref="EdgeStart"/> (0 centre .. 1 the middle of a side).</summary>
    public float EdgeRise { get; set; }

    public float EdgeStart { get; set; } = 0.6f;

    /// <summary>Circles (local x, local z, radius) kept flat at height 0.</summary>
    public List<Vector3> FlatZones { get; } = [];

    /// <summary>Metres over which a flat zone blends into the hills.</summary>
    public float FlatBlend { get; set; } = 12f;

    /// <summary>Ground colour in the hollows.</summary>
    public Color LowColor { get; set; } = new(0.76f, 0.66f, 0.46f);

    /// <summary>Ground colour on the tops.</summary>
    public Color HighColor { get; set; } = new(0.86f, 0.76f, 0.56f);

    /// <summary>How much the colour of neighbouring facets varies (0 none).</summary>
    public float ColorJitter { get; set; } = 0.06f;

    /// <summary>Metres covered by one repeat of the material's texture.</summary>
    public float TextureTile { get; set; } = 8f;

    /// <summary>The mesh built on waking.</summary>
    public Mesh? Mesh { get; private set; }

    /// <summary>Ground height in local units at local (x, z); flat zones give exactly 0.</summary>
    public float HeightAt(float x, float z)
    {
        float mask = 1f;
        foreach (var zone in FlatZones)
        {
            float d = new Vector2(x - zone.X, z - zone.Y).Length() - zone.Z;
            mask = MathF.Min(mask, SmoothStep(d / MathF.Max(0.01f, FlatBlend)));
        }

        if (mask <= 0f)
            return 0f;

        var half = Size * 0.5f;
        float u = (x + half.X) / Size.X, v = (z + half.Y) / Size.Y;
        float hills = TextureGenerator.Fractal(u, v, Math.Max(1, Features), 3, Seed) * Height;
        // Round, not square, so the rising rim has no creases running to the corners.
        float rim = new Vector2(x / half.X, z / half.Y).Length();
        // The rim's hills vary in height along it, so the skyline is not one even ridge.
        float ridge = 0.5f + TextureGenerator.Fractal(u, v, 3, 2, Seed + 17);
        float rise = EdgeRise * ridge * SmoothStep((rim - EdgeStart) / MathF.Max(0.01f, 1f - EdgeStart));
        return (hills + rise) * mask;
    }

    /// <summary>The ground's world height under a world position.</summary>
    public float SampleHeight(Vector3 world)
    {
        var local = Transform.InverseTransformPoint(world);
        return Transform.TransformPoint(new Vector3(local.X, HeightAt(local.X, local.Z), local.Z)).Y;
    }

    protected override void Awake()
    {
        Mesh = BuildMesh();
        var renderer = GetComponent<MeshRenderer>() ?? SceneObject.AddComponent<MeshRenderer>();
        renderer.Mesh = Mesh;
        BuildCollision();
    }

    private Mesh BuildMesh()
    {
        int cells = Math.Clamp(Cells, 1, 250);
        int side = cells + 1;
        var vertices = new Vector3[side * side];
        var uvs = new Vector2[vertices.Length];
        var colors = new Color[vertices.Length];
        float top = MathF.Max(0.01f, Height + EdgeRise);
        var random = new Random(Seed);
        for (int j = 0; j < side; j++)
        {
            for (int i = 0; i < side; i++)
            {
                float x = (i / (float)cells - 0.5f) * Size.X, z = (j / (float)cells - 0.5f) * Size.Y;
                float y = HeightAt(x, z);
                int k = j * side + i;
                vertices[k] = new Vector3(x, y, z);
                uvs[k] = new Vector2(x, z) / MathF.Max(0.1f, TextureTile);
                float shade = 1f + ((float)random.NextDouble() - 0.5f) * 2f * ColorJitter;
                colors[k] = Color.Lerp(LowColor, HighColor, Math.Clamp(y / top, 0f, 1f)) * shade;
            }
        }

        var indices = new int[cells * cells * 6];
        int t = 0;
        for (int j = 0; j < cells; j++)
        {
            for (int i = 0; i < cells; i++)
            {
                int a = j * side + i, b = a + 1, c = a + side, d = c + 1;
                // Counter-clockwise seen from above, so the ground faces up.
                indices[t++] = a;
                indices[t++] = c;
                indices[t++] = b;
                indices[t++] = b;
                indices[t++] = c;
                indices[t++] = d;
            }
        }

        var mesh = new Mesh(Name + " ground") { Vertices = vertices, Uvs = uvs, Colors = colors, Indices = indices };
        mesh.MarkChanged();
        return mesh;
    }

    private void BuildCollision()
    {
        if (Transform.Find(CollisionName) is { } old)
            World.DestroyImmediate(old.SceneObject);

        var holder = World.Spawn(CollisionName, Transform);
        holder.Layer = SceneObject.Layer;
        int cells = Math.Clamp(CollisionCells, 1, 64);
        float w = Size.X / cells, d = Size.Y / cells;
        const float thickness = 2f;
        for (int j = 0; j < cells; j++)
        {
            for (int i = 0; i < cells; i++)
            {
                float x0 = -Size.X * 0.5f + i * w, z0 = -Size.Y * 0.5f + j * d;
                var p00 = Corner(x0, z0);
                var p10 = Corner(x0 + w, z0);
                var p01 = Corner(x0, z0 + d);
                var p11 = Corner(x0 + w, z0 + d);
                var normal = Vector3.Normalize(Vector3.Cross(p01 - p10, p11 - p00));
                if (normal.Y < 0f)
                    normal = -normal;
                var centre = (p00 + p10 + p01 + p11) * 0.25f;

                var slab = World.Spawn("Slab", holder.Transform);
                slab.Layer = SceneObject.Layer;
                slab.Transform.LocalRotation = FromUp(normal);
                slab.Transform.LocalPosition = centre - normal * (thickness * 0.5f);
                // A little wider than the cell, so tilted neighbours leave no seam to fall through.
                float stretch = 1.08f / MathF.Max(0.5f, normal.Y);
                slab.AddComponent<BoxCollider>().Size = new Vector3(w * stretch, thickness, d * stretch);
            }
        }
    }

    private Vector3 Corner(float x, float z) => new(x, HeightAt(x, z), z);

    private static Quaternion FromUp(Vector3 up)
    {
        var axis = Vector3.Cross(Vector3.UnitY, up);
        float sin = axis.Length();
        if (sin < 1e-5f)
            return Quaternion.Identity;
        return Quaternion.CreateFromAxisAngle(axis / sin, MathF.Atan2(sin, Vector3.Dot(Vector3.UnitY, up)));
    }

    private static float SmoothStep(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return t * t * (3f - 2f * t);
    }
}
