using System.Numerics;
using Longshot.Engine;

namespace Longshot.Game.Player;

/// <summary>
/// Draws where the bullet has just been as a streak of the line on the same object: the bullet's path
/// sampled each frame, brightest at the bullet, cut to <see cref="MaxLength"/> units behind it.
/// </summary>
public sealed class BulletTrail : Component
{
    // Closer samples than this add nothing but points.
    private const float MinimumSpacing = 0.01f;

    private readonly List<Vector3> _samples = [];
    private LineRenderer? _line;

    /// <summary>Length of the streak behind the bullet, in units.</summary>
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
        var head = Transform.Position;
        if (_samples.Count == 0 || Vector3.DistanceSquared(_samples[^1], head) > MinimumSpacing * MinimumSpacing)
            _samples.Add(head);
        Trim();

        _line.PositionCount = _samples.Count;
        for (int i = 0; i < _samples.Count; i++)
            _line.SetPosition(i, _samples[_samples.Count - 1 - i]);
    }

    /// <summary>Drops the oldest samples past the length, shortening the last segment to fit.</summary>
    private void Trim()
    {
        float length = 0f;
        for (int i = _samples.Count - 1; i > 0; i--)
        {
            float segment = Vector3.Distance(_samples[i], _samples[i - 1]);
            if (length + segment < MaxLength)
            {
                length += segment;
                continue;
            }

            float keep = MaxLength - length;
            _samples[i - 1] = _samples[i] + Vector3.Normalize(_samples[i - 1] - _samples[i]) * keep;
            _samples.RemoveRange(0, i - 1);
            return;
        }
    }
}
