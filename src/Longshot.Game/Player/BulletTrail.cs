using System.Numerics;
using Longshot.Engine;

namespace Longshot.Game.Player;

/// <summary>
/// Draws where the bullet has just been as a streak of the line on the same object: the path of the last
/// <see cref="MaxAge"/> real seconds, brightest at the bullet, never longer than <see cref="MaxLength"/>.
/// Measured in real time, the streak is long at full speed and shrinks to a glow behind the slug in slow
/// motion, so it never reaches back past the bullet camera that rides just behind.
/// </summary>
public sealed class BulletTrail : Component
{
    // Closer samples than this add nothing but points.
    private const float MinimumSpacing = 0.01f;

    private readonly List<(Vector3 Position, float Time)> _samples = [];
    private LineRenderer? _line;

    /// <summary>Real seconds of flight the streak shows.</summary>
    public float MaxAge { get; set; } = 0.02f;

    /// <summary>Longest streak behind the bullet, in units.</summary>
    public float MaxLength { get; set; } = 12f;

    protected override void Awake()
    {
        _line = GetComponent<LineRenderer>();
        if (_line is not null)
            _line.UseWorldSpace = true;
    }

    protected override void Start() => Sample();

    protected override void LateUpdate() => Sample();

    private void Sample()
    {
        if (_line is null)
            return;
        float now = Time.UnscaledTime;
        var head = Transform.Position;
        if (_samples.Count == 0 || Vector3.DistanceSquared(_samples[^1].Position, head) > MinimumSpacing * MinimumSpacing)
            _samples.Add((head, now));

        _line.PositionCount = 0;
        float length = 0f;
        var previous = head;
        AddPoint(head);
        // Newest first; the point where the streak's age or length runs out closes it.
        for (int i = _samples.Count - 2; i >= 0; i--)
        {
            var (position, time) = _samples[i];
            float segment = Vector3.Distance(previous, position);
            float ageShare = AgeShare(now, _samples[i + 1].Time, time);
            float lengthShare = segment > 0f ? Math.Clamp((MaxLength - length) / segment, 0f, 1f) : 1f;
            float share = MathF.Min(ageShare, lengthShare);
            if (share < 1f)
            {
                AddPoint(Vector3.Lerp(previous, position, share));
                _samples.RemoveRange(0, i);
                return;
            }

            AddPoint(position);
            length += segment;
            previous = position;
        }
    }

    /// <summary>How much of the segment from a newer to an older sample is still young enough to show.</summary>
    private float AgeShare(float now, float newer, float older)
    {
        float oldest = now - MaxAge;
        if (older >= oldest)
            return 1f;
        if (newer <= oldest || newer <= older)
            return 0f;
        return (newer - oldest) / (newer - older);
    }

    private void AddPoint(Vector3 point)
    {
        int index = _line!.PositionCount;
        _line.PositionCount = index + 1;
        _line.SetPosition(index, point);
    }
}
