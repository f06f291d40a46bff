/*
 * Turns a list of points into a curve addressed by distance. The constructor walks the curve in
 * short chords and stores their running lengths; a query then converts its distance to a parameter
 * u through that table and evaluates position or slope there. The whole part of u picks the
 * segment, the fraction the place inside it. Nothing changes after construction, so moved points
 * need a new curve.
 */
using System.Numerics;

namespace Longshot.Engine.Paths;

/// <summary>
/// A smooth curve through every point (centripetal Catmull-Rom), measured by arc length so that equal distances
/// along it are equal distances in space.
/// </summary>
public sealed class CatmullRomCurve : IPathCurve
{
    private const int SamplesPerSegment = 128;

    private readonly Vector3[] _points;
    private readonly int _segments;

    // Cumulative length at parameter u = segment + k / SamplesPerSegment.
    private readonly float[] _lengths;

    public CatmullRomCurve(IReadOnlyList<Vector3> points, bool closed)
    {
        _points = [.. points];
        // Two points stay an open path with one segment, even when a closed one is asked for.
        IsClosed = closed && _points.Length > 2;
        _segments = _points.Length < 2 ? 0 : IsClosed ? _points.Length : _points.Length - 1;
        // Evaluate reads the fields set above, so they must come before the loop. Four open points
        // give 3 segments and 385 entries; no segments leave a single 0.
        _lengths = new float[_segments * SamplesPerSegment + 1];
        var previous = _points.Length > 0 ? _points[0] : Vector3.Zero;
        for (int i = 1; i < _lengths.Length; i++)
        {
            var here = Evaluate((float)i / SamplesPerSegment);
            _lengths[i] = _lengths[i - 1] + Vector3.Distance(previous, here);
            previous = here;
        }

        Length = _lengths[^1];
    }

    public float Length { get; }

    public bool IsClosed { get; }

    public int PointCount => _points.Length;

    public float DistanceOfPoint(int index)
    {
        if (_segments == 0)
            return 0f;
        // On a closed curve, index PointCount returns the full lap length rather than 0.
        return _lengths[Math.Clamp(index, 0, _segments) * SamplesPerSegment];
    }

    public Vector3 PositionAt(float distance)
    {
        if (_points.Length == 0)
            return Vector3.Zero;
        return Evaluate(ParameterAt(distance));
    }

    public Vector3 TangentAt(float distance)
    {
        if (_segments == 0)
            return Vector3.Zero;
        var derivative = Derivative(ParameterAt(distance));
        return derivative.LengthSquared() < 1e-12f ? Vector3.Zero : Vector3.Normalize(derivative);
    }

    private float ParameterAt(float distance)
    {
        if (_segments == 0 || Length <= 0f)
            return 0f;
        if (IsClosed)
        {
            distance %= Length;
            if (distance < 0f)
                distance += Length;
        }
        else
        {
            distance = Math.Clamp(distance, 0f, Length);
        }

        // A miss returns the complement of the first larger entry; a distance halfway between
        // entries 9 and 10 gives u = 9.5 / 128.
        int index = Array.BinarySearch(_lengths, distance);
        if (index >= 0)
            return (float)index / SamplesPerSegment;
        int upper = Math.Min(~index, _lengths.Length - 1);
        int lower = Math.Max(upper - 1, 0);
        float span = _lengths[upper] - _lengths[lower];
        float t = span < 1e-9f ? 0f : (distance - _lengths[lower]) / span;
        return (lower + t) / SamplesPerSegment;
    }

    private Vector3 Evaluate(float u)
    {
        if (_segments == 0)
            return _points.Length > 0 ? _points[0] : Vector3.Zero;
        var (p0, p1, p2, p3, s) = Span(u);

        // Centripetal knots: no cusps or self-loops where neighbouring points are unevenly spaced.
        float k1 = Knot(p0, p1);
        float k2 = k1 + Knot(p1, p2);
        float k3 = k2 + Knot(p2, p3);
        float t = k1 + (k2 - k1) * s;
        // t runs from k1 to k2, so a1 and a3 extrapolate beyond their pairs; the result is p1 at s
        // = 0 and p2 at s = 1.
        var a1 = Mix(p0, p1, 0f, k1, t);
        var a2 = Mix(p1, p2, k1, k2, t);
        var a3 = Mix(p2, p3, k2, k3, t);
        var b1 = Mix(a1, a2, 0f, k2, t);
        var b2 = Mix(a2, a3, k1, k3, t);
        return Mix(b1, b2, k1, k2, t);
    }

    private Vector3 Derivative(float u)
    {
        const float h = 1e-3f;
        float low = MathF.Max(0f, u - h);
        float high = MathF.Min(_segments, u + h);
        return (Evaluate(high) - Evaluate(low)) / MathF.Max(high - low, 1e-6f);
    }

    /// <summary>
    /// Mix divides by knot differences, so the floor gives coincident points a step above zero.
    /// </summary>
    private static float Knot(Vector3 a, Vector3 b) => MathF.Max(MathF.Sqrt(Vector3.Distance(a, b)), 1e-4f);

    private static Vector3 Mix(Vector3 a, Vector3 b, float ta, float tb, float t) =>
        Vector3.Lerp(a, b, (t - ta) / (tb - ta));

    private (Vector3 P0, Vector3 P1, Vector3 P2, Vector3 P3, float T) Span(float u)
    {
        // At u = _segments the clamp keeps the last segment, with t = 1.
        int segment = Math.Clamp((int)MathF.Floor(u), 0, _segments - 1);
        float t = Math.Clamp(u - segment, 0f, 1f);
        return (Point(segment - 1), Point(segment), Point(segment + 1), Point(segment + 2), t);
    }

    private Vector3 Point(int index)
    {
        int n = _points.Length;
        if (IsClosed)
            return _points[((index % n) + n) % n];
        // An open end lacks a neighbour, so one is mirrored through the end point: x = 0 and 4
        // give -4. This needs two points, which Evaluate ensures.
        if (index < 0)
            return 2f * _points[0] - _points[1];
        if (index >= n)
            return 2f * _points[n - 1] - _points[n - 2];
        return _points[index];
    }
}
