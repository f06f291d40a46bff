using System.Numerics;

namespace Longshot.Engine.Navigation;

/// <summary>A box in the world: centre, half of its size along each of its own axes, and its rotation.</summary>
public readonly record struct NavBox(Vector3 Center, Vector3 HalfExtents, Quaternion Rotation)
{
    public static NavBox Axis(Vector3 center, Vector3 size) => new(center, size / 2f, Quaternion.Identity);

    /// <summary>The smallest world-aligned box holding this one.</summary>
    public (Vector3 Min, Vector3 Max) Bounds()
    {
        var rotation = Matrix4x4.CreateFromQuaternion(Rotation);
        var extent = new Vector3(
            MathF.Abs(rotation.M11) * HalfExtents.X + MathF.Abs(rotation.M21) * HalfExtents.Y + MathF.Abs(rotation.M31) * HalfExtents.Z,
            MathF.Abs(rotation.M12) * HalfExtents.X + MathF.Abs(rotation.M22) * HalfExtents.Y + MathF.Abs(rotation.M32) * HalfExtents.Z,
            MathF.Abs(rotation.M13) * HalfExtents.X + MathF.Abs(rotation.M23) * HalfExtents.Y + MathF.Abs(rotation.M33) * HalfExtents.Z);
        return (Center - extent, Center + extent);
    }

    /// <summary>A world point in the box's own frame, relative to its centre.</summary>
    public Vector3 ToLocal(Vector3 point) => Vector3.Transform(point - Center, Quaternion.Inverse(Rotation));
}
