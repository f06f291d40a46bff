/*
 * Evaluates a float over time from keys sorted once at construction. Evaluate holds the end values
 * outside the key range, otherwise finds the two keys around the time and steps, blends linearly
 * or runs a Hermite spline between them. Slope supplies the spline's tangents from neighbouring
 * keys.
 */
namespace Longshot.Engine.Animation;

/// <summary>A float over time, given by keys sorted by time; before the first and after the last key it holds.</summary>
public sealed class AnimationCurve
{
    private readonly Keyframe[] _keys;

    public AnimationCurve(Interpolation interpolation, params IEnumerable<Keyframe> keys)
    {
        Interpolation = interpolation;
        // OrderBy is stable, so keys sharing a time keep the order given: at that time the first
        // one's value is returned, just after it the curve continues from the last one.
        _keys = [.. keys.OrderBy(static k => k.Time)];
    }

    public Interpolation Interpolation { get; }

    public IReadOnlyList<Keyframe> Keys => _keys;

    /// <summary>Time of the last key; 0 for an empty curve.</summary>
    public float Duration => _keys.Length == 0 ? 0f : _keys[^1].Time;

    public static AnimationCurve Constant(float value) => new(Interpolation.Linear, new Keyframe(0f, value));

    public static AnimationCurve Linear(float startTime, float startValue, float endTime, float endValue) =>
        new(Interpolation.Linear, new Keyframe(startTime, startValue), new Keyframe(endTime, endValue));

    public static AnimationCurve Smooth(params (float Time, float Value)[] keys) =>
        new(Interpolation.Smooth, keys.Select(static k => new Keyframe(k.Time, k.Value)));

    public float Evaluate(float time)
    {
        if (_keys.Length == 0)
            return 0f;
        if (time <= _keys[0].Time)
            return _keys[0].Value;
        if (time >= _keys[^1].Time)
            return _keys[^1].Value;

        // Times at or beyond either end have returned, so for a numeric time the scan stops at the
        // last key at the latest.
        int upper = 1;
        while (_keys[upper].Time < time)
            upper++;
        int lower = upper - 1;
        var a = _keys[lower];
        var b = _keys[upper];
        float span = b.Time - a.Time;
        if (span <= 0f)
            return b.Value;
        float t = (time - a.Time) / span;
        // Slopes are per unit of time while t runs from 0 to 1 across the segment, hence the
        // multiplication by span.
        return Interpolation switch
        {
            Interpolation.Constant => a.Value,
            Interpolation.Smooth => Hermite(a.Value, b.Value, Slope(lower) * span, Slope(upper) * span, t),
            _ => a.Value + (b.Value - a.Value) * t,
        };
    }

    private float Slope(int index)
    {
        // End keys get a flat tangent, so a smooth curve eases out of its first key and into its
        // last. For keys (0, 0), (1, 2), (4, 8) the middle slope is 8 / 4 = 2.
        if (index == 0 || index == _keys.Length - 1)
            return 0f;
        var before = _keys[index - 1];
        var after = _keys[index + 1];
        float span = after.Time - before.Time;
        return span <= 0f ? 0f : (after.Value - before.Value) / span;
    }

    private static float Hermite(float p0, float p1, float m0, float m1, float t)
    {
        float t2 = t * t;
        float t3 = t2 * t;
        return (2f * t3 - 3f * t2 + 1f) * p0 + (t3 - 2f * t2 + t) * m0 + (-2f * t3 + 3f * t2) * p1 + (t3 - t2) * m1;
    }
}
