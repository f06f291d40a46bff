using System.Numerics;

namespace Longshot.Engine;

/// <summary>
/// A camera-facing ribbon through a list of points (a trail, a beam), its width and colour
/// blending from the first point to the last. Lines are unlit and additive when <see cref="Additive"/>.
/// </summary>
public sealed class LineRenderer : Component
{
    private readonly List<Vector3> _positions = [];

    /// <summary>Points in world space, or in the object's space when <see cref="UseWorldSpace"/> is false.</summary>
    public IReadOnlyList<Vector3> Positions
    {
        get => _positions;
        set
        {
            _positions.Clear();
            _positions.AddRange(value);
        }
    }

    public int PositionCount
    {
        get => _positions.Count;
        set
        {
            value = Math.Max(0, value);
            if (value < _positions.Count)
                _positions.RemoveRange(value, _positions.Count - value);
            while (_positions.Count < value)
                _positions.Add(_positions.Count > 0 ? _positions[^1] : Vector3.Zero);
        }
    }

    public bool UseWorldSpace { get; set; } = true;

    public float StartWidth { get; set; } = 0.05f;

    public float EndWidth { get; set; } = 0.05f;

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White;

    /// <summary>Adds light instead of covering by alpha.</summary>
    public bool Additive { get; set; }

    /// <summary>Shows as heat through a thermal view (a tracer's glow).</summary>
    public bool IsHot { get; set; }

    public void SetPosition(int index, Vector3 position) => _positions[index] = position;

    public Vector3 GetPosition(int index) => _positions[index];

    public void SetPositions(ReadOnlySpan<Vector3> positions)
    {
        _positions.Clear();
        foreach (var position in positions)
            _positions.Add(position);
    }

    /// <summary>A point in world space, whatever <see cref="UseWorldSpace"/> says.</summary>
    public Vector3 GetWorldPosition(int index) =>
        UseWorldSpace ? _positions[index] : Transform.TransformPoint(_positions[index]);

    protected internal override void OnEnable() => RenderScene.Of(World).Add(this);

    protected internal override void OnDisable() => RenderScene.Of(World).Remove(this);
}
