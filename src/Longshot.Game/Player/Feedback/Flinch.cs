using System.Numerics;
using Longshot.Engine;

namespace Longshot.Game.Player.Feedback;

/// <summary>
/// A soldier's body reacting on top of his animated pose: a flinch back from a round that struck without
/// killing, and a quick duck from one that passed close by. The offset is taken off again before the next
/// pose, so it never accumulates, with or without an animator.
/// </summary>
public sealed class Flinch : Component
{
    /// <summary>Game seconds a flinch lasts.</summary>
    public const float FlinchSeconds = 0.4f;

    /// <summary>Degrees the upper body snaps back at the start of a flinch.</summary>
    public const float FlinchDegrees = 18f;

    /// <summary>Game seconds a duck lasts, down and up again.</summary>
    public const float DuckSeconds = 1.1f;

    /// <summary>Metres the hips drop at the bottom of a duck.</summary>
    public const float DuckDepth = 0.35f;

    private Transform? _spine;
    private Transform? _hips;
    private Vector3 _axis = Vector3.UnitX;
    private float _flinchAt = float.NegativeInfinity;
    private float _duckAt = float.NegativeInfinity;
    private Quaternion _appliedTurn = Quaternion.Identity;
    private float _appliedDrop;

    /// <summary>The angle the upper body is turned by now, in degrees.</summary>
    public float FlinchAngle { get; private set; }

    /// <summary>How far the hips are lowered now, in metres.</summary>
    public float DuckDrop { get; private set; }

    /// <summary>Flinches away from a round that struck flying along <paramref name="direction"/>.</summary>
    public void Kick(Vector3 direction)
    {
        Find();
        var flat = direction with { Y = 0f };
        var side = Vector3.Cross(Vector3.UnitY, flat.LengthSquared() > 1e-6f ? Vector3.Normalize(flat) : Vector3.UnitZ);
        // Turned about the body's own axes, so the top of him goes the way the round went.
        _axis = _spine?.Parent is { } parent ? Vector3.Normalize(parent.InverseTransformDirection(side)) : side;
        _flinchAt = Time.Time;
    }

    /// <summary>Ducks from a round that passed close.</summary>
    public void Duck()
    {
        Find();
        if (Time.Time - _duckAt > DuckSeconds)
            _duckAt = Time.Time;
    }

    protected override void Update()
    {
        // Back to the pose as animated: the animator (if any) poses him after this.
        if (_spine is not null && _appliedTurn != Quaternion.Identity)
            _spine.LocalRotation = Quaternion.Inverse(_appliedTurn) * _spine.LocalRotation;
        if (_hips is not null && _appliedDrop != 0f)
            _hips.LocalPosition += Vector3.UnitY * _appliedDrop;
        _appliedTurn = Quaternion.Identity;
        _appliedDrop = 0f;
    }

    protected override void LateUpdate()
    {
        float flinch = Time.Time - _flinchAt;
        FlinchAngle = flinch is >= 0f and < FlinchSeconds ? FlinchDegrees * MathF.Sin(MathF.PI * MathF.Sqrt(flinch / FlinchSeconds)) * (1f - flinch / FlinchSeconds) : 0f;
        float duck = Time.Time - _duckAt;
        DuckDrop = duck is >= 0f and < DuckSeconds ? DuckDepth * MathF.Sin(MathF.PI * duck / DuckSeconds) : 0f;

        if (_spine is not null && FlinchAngle > 0f)
        {
            _appliedTurn = Quaternion.CreateFromAxisAngle(_axis, FlinchAngle * MathUtil.Deg2Rad);
            _spine.LocalRotation = _appliedTurn * _spine.LocalRotation;
        }

        if (_hips is not null && DuckDrop > 0f)
        {
            _appliedDrop = DuckDrop;
            _hips.LocalPosition -= Vector3.UnitY * _appliedDrop;
        }
    }

    private void Find()
    {
        _hips ??= FindPart(Transform, "Hips");
        _spine ??= FindPart(Transform, "Spine");
    }

    private static Transform? FindPart(Transform root, string name)
    {
        foreach (var child in root.Children)
        {
            if (child.SceneObject.Name == name)
                return child;
            if (FindPart(child, name) is { } found)
                return found;
        }

        return null;
    }
}
