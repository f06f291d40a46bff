/*
 * Turns sizes and subdivision counts into finished meshes, with a normal and a texture coordinate
 * for every vertex. Each shape method fills a Builder of its own and ends with Build, so calls
 * share no state. Round shapes describe a side profile that Lathe spins about Y, and the cylinder
 * and cone close their open ends with Disc. Faces all pass through Triangle, which reads the
 * positions and normals already added, so vertices must go in before the faces that use them.
 */
using System.Numerics;

namespace Longshot.Engine;

/// <summary>Builds the primitive shapes. Winding is fixed from the normals, so every face points outwards.</summary>
internal static class MeshShapes
{
    /// <summary>
    /// Gives each face four vertices of its own, 24 in total, because a corner shared by three
    /// faces would need three different normals.
    /// </summary>
    public static Mesh Box(Vector3 size, string name)
    {
        var b = new Builder();
        var half = size * 0.5f;
        Span<(Vector3 N, Vector3 U, Vector3 V)> faces =
        [
            (Vector3.UnitX, -Vector3.UnitZ, Vector3.UnitY),
            (-Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY),
            (Vector3.UnitY, Vector3.UnitX, -Vector3.UnitZ),
            (-Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ),
            (Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY),
            (-Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitY),
        ];
        foreach (var (n, u, v) in faces)
        {
            int start = b.Count;
            // The product works per component, so each axis keeps only its own half extent. For
            // size (2, 4, 6) the first face has c = (1, 0, 0), hu = (0, 0, -3) and hv = (0, 2, 0),
            // making its first corner (1, -2, 3).
            var c = n * half;
            var hu = u * half;
            var hv = v * half;
            b.Add(c - hu - hv, n, new Vector2(0, 1));
            b.Add(c + hu - hv, n, new Vector2(1, 1));
            b.Add(c + hu + hv, n, new Vector2(1, 0));
            b.Add(c - hu + hv, n, new Vector2(0, 0));
            b.Quad(start, start + 1, start + 2, start + 3);
        }

        return b.Build(name);
    }

    public static Mesh Sphere(float radius, int segments, int rings, string name)
    {
        segments = Math.Max(3, segments);
        // With a single ring both profile points would be poles, leaving no surface at all.
        rings = Math.Max(2, rings);
        var profile = new List<(float R, float Y, Vector2 N)>();
        for (int i = 0; i <= rings; i++)
        {
            // Theta runs from 0 at the top pole to pi at the bottom, so the profile descends; 8
            // rings give 9 profile points.
            float theta = MathF.PI * i / rings;
            var n = new Vector2(MathF.Sin(theta), MathF.Cos(theta));
            profile.Add((radius * n.X, radius * n.Y, n));
        }

        var b = new Builder();
        b.Lathe(profile, segments);
        return b.Build(name);
    }

    public static Mesh Capsule(float radius, float height, int segments, int capRings, string name)
    {
        segments = Math.Max(3, segments);
        capRings = Math.Max(1, capRings);
        // Half the length of the wall between the caps: radius 0.5 and height 2 give 0.5. A height
        // below twice the radius clamps to 0, which yields a full sphere taller than the height
        // asked for.
        float straight = MathF.Max(0f, height * 0.5f - radius);
        var profile = new List<(float R, float Y, Vector2 N)>();
        for (int i = 0; i <= capRings; i++)
        {
            float theta = MathF.PI * 0.5f * i / capRings;
            var n = new Vector2(MathF.Sin(theta), MathF.Cos(theta));
            profile.Add((radius * n.X, straight + radius * n.Y, n));
        }

        // Starts again at the equator, repeating the first cap's last point at -straight. The band
        // between those two points is the wall; when straight is 0 it has no area and Triangle
        // drops it.
        for (int i = 0; i <= capRings; i++)
        {
            float theta = MathF.PI * 0.5f + MathF.PI * 0.5f * i / capRings;
            var n = new Vector2(MathF.Sin(theta), MathF.Cos(theta));
            profile.Add((radius * n.X, -straight + radius * n.Y, n));
        }

        var b = new Builder();
        b.Lathe(profile, segments);
        return b.Build(name);
    }

    public static Mesh Cylinder(float radius, float height, int segments, string name)
    {
        segments = Math.Max(3, segments);
        float h = height * 0.5f;
        var b = new Builder();
        // The side's rim vertices stay separate from the discs' so that the edge shades sharply
        // instead of being rounded off.
        b.Lathe([(radius, h, Vector2.UnitX), (radius, -h, Vector2.UnitX)], segments);
        b.Disc(radius, h, true, segments);
        b.Disc(radius, -h, false, segments);
        return b.Build(name);
    }

    public static Mesh Cone(float radius, float height, int segments, string name)
    {
        segments = Math.Max(3, segments);
        float h = height * 0.5f;
        // Perpendicular to the side, which runs along (radius, -height) from the tip. Radius 0.5
        // and height 1 give about (0.894, 0.447).
        var slant = Vector2.Normalize(new Vector2(height, radius));
        var b = new Builder();
        b.Lathe([(0f, h, slant), (radius, -h, slant)], segments);
        b.Disc(radius, -h, false, segments);
        return b.Build(name);
    }

    public static Mesh Plane(float width, float length, int divisionsX, int divisionsZ, string name)
    {
        divisionsX = Math.Max(1, divisionsX);
        divisionsZ = Math.Max(1, divisionsZ);
        var b = new Builder();
        for (int z = 0; z <= divisionsZ; z++)
        {
            for (int x = 0; x <= divisionsX; x++)
            {
                float u = (float)x / divisionsX, v = (float)z / divisionsZ;
                b.Add(new Vector3((u - 0.5f) * width, 0f, (v - 0.5f) * length), Vector3.UnitY, new Vector2(u, v));
            }
        }

        // One more vertex than cells per row, so i + row is the vertex one step further along Z.
        int row = divisionsX + 1;
        for (int z = 0; z < divisionsZ; z++)
        {
            for (int x = 0; x < divisionsX; x++)
            {
                int i = z * row + x;
                b.Quad(i, i + 1, i + row + 1, i + row);
            }
        }

        return b.Build(name);
    }

    private sealed class Builder
    {
        private readonly List<Vector3> _positions = [];
        private readonly List<Vector3> _normals = [];
        private readonly List<Vector2> _uvs = [];
        private readonly List<int> _indices = [];

        public int Count => _positions.Count;

        public void Add(Vector3 position, Vector3 normal, Vector2 uv)
        {
            _positions.Add(position);
            _normals.Add(normal);
            _uvs.Add(uv);
        }

        /// <summary>
        /// Corners must follow the outline in order, since the split runs along the diagonal from a
        /// to c.
        /// </summary>
        public void Quad(int a, int b, int c, int d)
        {
            Triangle(a, b, c);
            Triangle(a, c, d);
        }

        // Degenerate triangles (at a pole or a cone's tip) are dropped; the rest are wound so that
        // their face agrees with the vertex normals.
        public void Triangle(int a, int b, int c)
        {
            var face = Vector3.Cross(_positions[b] - _positions[a], _positions[c] - _positions[a]);
            // The face vector's length is twice the triangle's area, so this limit is absolute:
            // right-angled sides of 0.0003 give 9e-8, below the 1e-7 cutoff, and the triangle is
            // dropped. Its vertices stay in the lists.
            if (face.LengthSquared() < 1e-14f)
                return;
            // Callers may therefore pass corners in either direction; Plane's quads, for one,
            // arrive facing -Y and are turned here.
            if (Vector3.Dot(face, _normals[a] + _normals[b] + _normals[c]) < 0f)
                (b, c) = (c, b);
            _indices.Add(a);
            _indices.Add(b);
            _indices.Add(c);
        }

        /// <summary>Turns a profile (radius, height, normal in the radius-height plane) about Y.</summary>
        public void Lathe(IReadOnlyList<(float R, float Y, Vector2 N)> profile, int segments)
        {
            int start = Count;
            for (int p = 0; p < profile.Count; p++)
            {
                var (r, y, n) = profile[p];
                // The first column is repeated at the full turn so that u can reach 1 there;
                // sharing it would squeeze the whole texture backwards into the last segment.
                for (int s = 0; s <= segments; s++)
                {
                    float phi = MathF.Tau * s / segments;
                    float cos = MathF.Cos(phi), sin = MathF.Sin(phi);
                    Add(new Vector3(r * cos, y, -r * sin), Vector3.Normalize(new Vector3(n.X * cos, n.Y, -n.X * sin)),
                        new Vector2((float)s / segments, (float)p / (profile.Count - 1)));
                }
            }

            int row = segments + 1;
            for (int p = 0; p + 1 < profile.Count; p++)
            {
                for (int s = 0; s < segments; s++)
                {
                    int i = start + p * row + s;
                    Quad(i, i + 1, i + row + 1, i + row);
                }
            }
        }

        public void Disc(float radius, float y, bool facingUp, int segments)
        {
            var n = facingUp ? Vector3.UnitY : -Vector3.UnitY;
            int centre = Count;
            Add(new Vector3(0f, y, 0f), n, new Vector2(0.5f, 0.5f));
            for (int s = 0; s <= segments; s++)
            {
                float phi = MathF.Tau * s / segments;
                float cos = MathF.Cos(phi), sin = MathF.Sin(phi);
                Add(new Vector3(radius * cos, y, -radius * sin), n, new Vector2(0.5f + cos * 0.5f, 0.5f - sin * 0.5f));
            }

            // The last triangle uses the repeated rim vertex, so the index needs no wrap-around.
            for (int s = 0; s < segments; s++)
                Triangle(centre, centre + 1 + s, centre + 2 + s);
        }

        public Mesh Build(string name)
        {
            var mesh = new Mesh(name)
            {
                Vertices = [.. _positions],
                Normals = [.. _normals],
                Uvs = [.. _uvs],
                Indices = [.. _indices],
            };
            // Computes the bounds and throws if the subdivisions produced more than
            // Mesh.MaxVertices vertices.
            mesh.MarkChanged();
            return mesh;
        }
    }
}
