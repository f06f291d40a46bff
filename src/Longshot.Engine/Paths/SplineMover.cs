using System.Numerics;

namespace Longshot.Engine.Paths;

/// <summary>Follows a smooth curve through its points at an even speed.</summary>
public sealed class SplineMover : PathMover
{
    public SplineMover() => LookAhead = 0.5f;

    protected override IPathCurve BuildCurve(IReadOnlyList<Vector3> points, bool closed) => new CatmullRomCurve(points, closed);
}
