/*
 * Joins points with straight lines and maps a distance to a place on them through running totals
 * built in the constructor. PositionAt and TangentAt both ask Locate for the segment; it also
 * wraps the distance on a closed path, and its -1 makes them fall back to an end point or end
 * segment.
 */
using System.Numerics;

namespace Longshot.Engine.Paths;

/// <summary>Straight segments from point to point.</summary>
public sealed class PolylineCurve : IPathCurve
{
    private readonly Vector3[] _points;
    private readonly float[] _distances;

    public PolylineCurve(IReadOnlyList<Vector3> points, bool closed)
    {
        _points = [.. points];
        // Two points already make a loop, there and back.
        IsClosed = closed && _points.Length > 1;
        // The extra slot holds the whole length: a closed square of side 2 gives 0, 2, 4, 6, 8,
        // while an open path repeats its last entry.
        _distances = new float[_points.Length + 1];
        for (int i = 1; i < _points.Length; i++)
            _distances[i] = _distances[i - 1] + Vector3.Distance(_points[i - 1], _points[i]);
        int last = Math.Max(0, _points.Length - 1);
        Length = IsClosed ? _distances[last] + Vector3.Distance(_points[last], _points[0]) : _distances[last];
        _distances[_points.Length] = Length;
    }

    public float Length { get; }

    public bool IsClosed { get; }

    public int PointCount => _points.Length;

    public float DistanceOfPoint(int index) => _distances[Math.Clamp(index, 0, _points.Length)];

    public Vector3 PositionAt(float distance)
    {
        if (_points.Length == 0)
            return Vector3.Zero;
        int segment = Locate(ref distance);
        if (segment < 0)
            return _points[distance <= 0f ? 0 : _points.Length - 1];
        float span = _distances[segment + 1] - _distances[segment];
        float t = span < 1e-9f ? 0f : (distance - _distances[segment]) / span;
        return Vector3.Lerp(_points[segment], _points[(segment + 1) % _points.Length], t);
    }

    public Vector3 TangentAt(float distance)
    {
        if (_points.Length < 2)
            return Vector3.Zero;
        int segment = Locate(ref distance);
        if (segment < 0)
            segment = distance <= 0f ? 0 : _points.Length - 2;
        var delta = _points[(segment + 1) % _points.Length] - _points[segment];
        return delta.LengthSquared() < 1e-12f ? Vector3.Zero : Vector3.Normalize(delta);
    }

    /// <summary>Segment holding the distance, or -1 past an end of an open path.</summary>
    private int Locate(ref float distance)
    {
        if (IsClosed && Length > 0f)
        {
            distance %= Length;
            if (distance < 0f)
                distance += Length;
        }
        else if (distance <= 0f || distance >= Length)
        {
            return -1;
        }

        int segments = IsClosed ? _points.Length : _points.Length - 1;
        // The search covers segment boundaries and leaves out the repeated entry of an open path.
        // With 0, 3, 5 and distance 4 the miss yields ~2, hence segment 1.
        int index = Array.BinarySearch(_distances, 0, segments + 1, distance);
        if (index < 0)
            index = ~index - 1;
        return Math.Clamp(index, 0, segments - 1);
    }
}
