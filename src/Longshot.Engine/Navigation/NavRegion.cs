using System.Numerics;

namespace Longshot.Engine.Navigation;

/// <summary>A rectangle of the world's x and z, from (MinX, MinZ) to (MaxX, MaxZ).</summary>
public readonly record struct NavRegion(float MinX, float MinZ, float MaxX, float MaxZ)
{
    /// <summary>The square of half-side <paramref name="margin"/> around a point.</summary>
    public static NavRegion Around(Vector3 point, float margin) =>
        new(point.X - margin, point.Z - margin, point.X + margin, point.Z + margin);

    /// <summary>The smallest rectangle holding both.</summary>
    public NavRegion Union(NavRegion other) =>
        new(MathF.Min(MinX, other.MinX), MathF.Min(MinZ, other.MinZ), MathF.Max(MaxX, other.MaxX), MathF.Max(MaxZ, other.MaxZ));

    public bool Overlaps(float minX, float minZ, float maxX, float maxZ) =>
        minX <= MaxX && maxX >= MinX && minZ <= MaxZ && maxZ >= MinZ;
}
