using System.Numerics;

namespace Longshot.Engine.Paths;

/// <summary>Follows its points in straight lines from one to the next.</summary>
public sealed class WaypointMover : PathMover
{
    protected override IPathCurve BuildCurve(IReadOnlyList<Vector3> points, bool closed) => new PolylineCurve(points, closed);
}
