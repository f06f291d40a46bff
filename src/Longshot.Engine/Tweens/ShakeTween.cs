using System.Numerics;

namespace Longshot.Engine.Tweens;

/// <summary>
/// Jolts a transform's local position through a seeded zig-zag of offsets and back to where it began.
/// Each jolt turns round from the last one, bent by up to the randomness in degrees; with fading
/// the jolts shrink towards the end.
/// </summary>
internal sealed class ShakeTween : Tween
{
    private readonly Transform _transform;
    private readonly Vector3[] _points;
    private Vector3 _origin;

    public ShakeTween(TweenSystem system, Transform transform, float duration, Vector3 strength, int vibrato, float randomness, bool fadeOut, int seed)
        : base(system, duration)
    {
        _transform = transform;
        Ease = Ease.Linear;
        int jolts = Math.Max(2, (int)MathF.Round(Math.Max(1, vibrato) * MathF.Max(duration, 0.01f)));
        _points = new Vector3[jolts + 1];
        var random = new Random(seed);
        var direction = RandomDirection(random);
        float bend = Math.Clamp(randomness, 0f, 180f) * MathUtil.Deg2Rad;
        for (int i = 1; i < jolts; i++)
        {
            float size = fadeOut ? 1f - (float)(i - 1) / jolts : 1f;
            _points[i] = direction * strength * size;
            direction = Bend(-direction, RandomDirection(random), (float)random.NextDouble() * bend);
        }
    }

    private protected override void Begin() => _origin = _transform.LocalPosition;

    private protected override void Apply(float eased, int cycles, int loop)
    {
        if (eased >= 1f || eased <= 0f)
        {
            _transform.LocalPosition = _origin;
            return;
        }

        float along = eased * (_points.Length - 1);
        int segment = Math.Min((int)along, _points.Length - 2);
        var offset = Vector3.Lerp(_points[segment], _points[segment + 1], along - segment);
        _transform.LocalPosition = _origin + offset;
    }

    private static Vector3 RandomDirection(Random random)
    {
        var v = new Vector3((float)random.NextDouble() * 2f - 1f, (float)random.NextDouble() * 2f - 1f, (float)random.NextDouble() * 2f - 1f);
        return v.LengthSquared() < 1e-4f ? Vector3.UnitX : Vector3.Normalize(v);
    }

    /// <summary>Turns <paramref name="from"/> towards <paramref name="towards"/> by up to <paramref name="radians"/>.</summary>
    private static Vector3 Bend(Vector3 from, Vector3 towards, float radians)
    {
        var axis = Vector3.Cross(from, towards);
        if (axis.LengthSquared() < 1e-6f || radians <= 0f)
            return from;
        return Vector3.Normalize(Vector3.Transform(from, Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), radians)));
    }
}
