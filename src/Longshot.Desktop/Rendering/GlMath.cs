using System.Numerics;
using Longshot.Engine;

namespace Longshot.Desktop.Rendering;

/// <summary>OpenGL-style projections (depth -1..1) and view-frustum tests, in System.Numerics' row-vector layout.</summary>
internal static class GlMath
{
    public static Matrix4x4 Projection(Camera camera, float aspect)
    {
        float n = camera.NearClipPlane, f = camera.FarClipPlane;
        if (camera.Orthographic)
        {
            // OrthographicSize is half the view's height: size 5 at aspect 1.6 spans 8 units to
            // each side.
            float h = camera.OrthographicSize, w = h * aspect;
            return new Matrix4x4(
                1f / w, 0, 0, 0,
                0, 1f / h, 0, 0,
                0, 0, -2f / (f - n), 0,
                0, 0, -(f + n) / (f - n), 1);
        }

        // The field of view is vertical and in degrees; 90 gives cot = 1. The camera looks along
        // -z, so z = -n maps to depth -1 and z = -f to 1.
        float cot = 1f / MathF.Tan(camera.FieldOfView * 0.5f * MathUtil.Deg2Rad);
        return new Matrix4x4(
            cot / aspect, 0, 0, 0,
            0, cot, 0, 0,
            0, 0, (f + n) / (n - f), -1,
            0, 0, 2f * f * n / (n - f), 0);
    }

    /// <summary>The six inward planes (normal, distance) of a view-projection matrix.</summary>
    public static void ExtractFrustum(in Matrix4x4 m, Span<Vector4> planes)
    {
        // With row vectors each clip coordinate is the point's dot product with a column. Inside
        // means -w <= x <= w, which gives the planes c4 + c1 and c4 - c1, and likewise for y and
        // z.
        var c1 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var c2 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var c3 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var c4 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        planes[0] = c4 + c1;
        planes[1] = c4 - c1;
        planes[2] = c4 + c2;
        planes[3] = c4 - c2;
        planes[4] = c4 + c3;
        planes[5] = c4 - c3;
        for (int i = 0; i < 6; i++)
        {
            // Unit normals make the plane sums true distances, which SphereVisible compares with a
            // radius.
            float length = new Vector3(planes[i].X, planes[i].Y, planes[i].Z).Length();
            planes[i] /= MathF.Max(length, 1e-12f);
        }
    }

    /// <summary>
    /// The pixels a camera's visible disc (viewport units from the top-left, radius in image heights)
    /// reaches on a width × height image, or null when that is the whole image.
    /// </summary>
    public static PixelBox? DiscBox(Vector3 disc, int width, int height)
    {
        float radius = disc.Z * height;
        float centreX = disc.X * width, centreY = (1f - disc.Y) * height;
        int left = Math.Clamp((int)MathF.Floor(centreX - radius), 0, width);
        int right = Math.Clamp((int)MathF.Ceiling(centreX + radius), 0, width);
        int bottom = Math.Clamp((int)MathF.Floor(centreY - radius), 0, height);
        int top = Math.Clamp((int)MathF.Ceiling(centreY + radius), 0, height);
        if (left == 0 && bottom == 0 && right == width && top == height)
            return null;
        return new PixelBox(left, bottom, right - left, top - bottom);
    }

    /// <summary>
    /// Stretches the part of clip space that falls in <paramref name="box"/> over the whole of it: planes
    /// taken from a view-projection times this bound only what lands in the box.
    /// </summary>
    public static Matrix4x4 Crop(PixelBox box, int width, int height)
    {
        float x0 = 2f * box.X / width - 1f, x1 = 2f * (box.X + box.Width) / width - 1f;
        float y0 = 2f * box.Y / height - 1f, y1 = 2f * (box.Y + box.Height) / height - 1f;
        float sx = 2f / MathF.Max(x1 - x0, 1e-6f), sy = 2f / MathF.Max(y1 - y0, 1e-6f);
        var crop = Matrix4x4.CreateScale(sx, sy, 1f);
        crop.M41 = -(x0 + x1) / MathF.Max(x1 - x0, 1e-6f);
        crop.M42 = -(y0 + y1) / MathF.Max(y1 - y0, 1e-6f);
        return crop;
    }

    public static bool SphereVisible(ReadOnlySpan<Vector4> planes, Vector3 centre, float radius)
    {
        for (int i = 0; i < 6; i++)
        {
            // A centre 3 behind a plane with radius 2 is culled; 1 behind is kept. Near a corner a
            // sphere outside the view may still pass.
            var p = planes[i];
            if (p.X * centre.X + p.Y * centre.Y + p.Z * centre.Z + p.W < -radius)
                return false;
        }

        return true;
    }

    /// <summary>The largest axis scale of a transform, for growing bounding spheres.</summary>
    public static float MaxScale(in Matrix4x4 m)
    {
        // Rows hold the transformed axes; comparing squares leaves one square root.
        float x = new Vector3(m.M11, m.M12, m.M13).LengthSquared();
        float y = new Vector3(m.M21, m.M22, m.M23).LengthSquared();
        float z = new Vector3(m.M31, m.M32, m.M33).LengthSquared();
        return MathF.Sqrt(MathF.Max(x, MathF.Max(y, z)));
    }

    /// <summary>
    /// Adding 0.5 rounds to nearest, so 0.5 becomes 128; values outside 0..1 are clamped.
    /// </summary>
    public static Raylib_cs.Color ToRaylib(Engine.Color c) => new(
        (byte)Math.Clamp((int)(c.R * 255f + 0.5f), 0, 255),
        (byte)Math.Clamp((int)(c.G * 255f + 0.5f), 0, 255),
        (byte)Math.Clamp((int)(c.B * 255f + 0.5f), 0, 255),
        (byte)Math.Clamp((int)(c.A * 255f + 0.5f), 0, 255));

    public static Vector3 Rgb(Engine.Color c) => new(c.R, c.G, c.B);
}
