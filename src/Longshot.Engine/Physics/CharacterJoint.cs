using System.Numerics;
using Jitter2.Dynamics.Constraints;

namespace Longshot.Engine.Physics;

/// <summary>
/// A ball-and-socket joint between this object's rigid body and <see cref="ConnectedBody"/>, with a cone that
/// limits the swing of <see cref="Axis"/> away from its rest direction and a limit on the twist about it. The
/// pose in which the joint is made counts as the rest pose. Jointed bodies do not collide with each other.
/// The first joint raises the world's solver passes (<see cref="PhysicsWorld.SubstepCount"/>) to four.
/// </summary>
public sealed class CharacterJoint : Component
{
    private Rigidbody? _connectedBody;

    /// <summary>The body this one hangs from (the parent limb).</summary>
    public Rigidbody? ConnectedBody
    {
        get => _connectedBody;
        set
        {
            _connectedBody = value;
            Rebuild();
        }
    }

    /// <summary>The pivot in this object's local space.</summary>
    public Vector3 Anchor { get; set; }

    /// <summary>The limb's direction in this object's local space: the twist axis and the centre of the swing cone.</summary>
    public Vector3 Axis { get; set; } = Vector3.UnitY;

    /// <summary>Largest swing of the axis from rest, in degrees.</summary>
    public float SwingLimit { get; set; } = 45f;

    /// <summary>Twist range about the axis, in degrees.</summary>
    public float LowTwistLimit { get; set; } = -20f;

    public float HighTwistLimit { get; set; } = 20f;

    /// <summary>Whether the joint holds now.</summary>
    public bool IsConnected => Socket is { IsValid: true };

    /// <summary>Current swing from rest in degrees.</summary>
    public float SwingAngle => Cone is { IsValid: true } cone ? (float)cone.Angle.Degree : 0f;

    /// <summary>Current twist from rest in degrees.</summary>
    public float TwistAngle => Twist is { IsValid: true } twist ? (float)twist.Angle.Degree : 0f;

    internal BallSocket? Socket { get; set; }

    internal ConeLimit? Cone { get; set; }

    internal TwistAngle? Twist { get; set; }

    protected internal override void OnEnable() => World.Physics.Register(this);

    protected internal override void OnDisable() => World.Physics.Unregister(this);

    private void Rebuild()
    {
        if (SceneObjectOrNull is null || !IsActiveAndEnabled)
            return;
        World.Physics.Unregister(this);
        World.Physics.Register(this);
    }
}
