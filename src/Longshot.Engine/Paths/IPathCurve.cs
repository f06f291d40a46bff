using System.Numerics;

namespace Longshot.Engine.Paths;

/// <summary>A path through an ordered set of points, addressed by the distance travelled along it.</summary>
public interface IPathCurve
{
    /// <summary>Length of the whole path; a closed path includes the way back to the first point.</summary>
    float Length { get; }

    bool IsClosed { get; }

    int PointCount { get; }

    /// <summary>Distance along the path at which point <paramref name="index"/> lies.</summary>
    float DistanceOfPoint(int index);

    /// <summary>Position at a distance; clamped to the ends of an open path, wrapped on a closed one.</summary>
    Vector3 PositionAt(float distance);

    /// <summary>Unit direction of travel at a distance (zero where the path has no extent).</summary>
    Vector3 TangentAt(float distance);
}
