using System.Numerics;
using Jitter2.Dynamics.Constraints;

namespace Longshot.Engine.Physics;

public sealed partial class PhysicsWorld
{
    // Joint limits give a little under load; aiming this much inside keeps the pose within the stated limits.
    private const float LimitMargin = 0.8f;

    private const int JointSubstepCount = 4;
    private const float LimitSoftness = 0.0001f;
    private const float LimitBias = 0.3f;

    private readonly List<CharacterJoint> _joints = [];

    internal void Register(CharacterJoint joint)
    {
        // Joint limits hold only with several solver passes; a world with joints keeps at least these.
        SubstepCount = Math.Max(SubstepCount, JointSubstepCount);
        if (!_joints.Contains(joint))
            _joints.Add(joint);
        TryConnect(joint);
    }

    internal void Unregister(CharacterJoint joint)
    {
        _joints.Remove(joint);
        Disconnect(joint);
    }

    private void OnBodyRegistered(Rigidbody rigidbody)
    {
        foreach (var joint in _joints)
        {
            if (!joint.IsConnected)
                TryConnect(joint);
        }
    }

    private void OnBodyUnregistered(Rigidbody rigidbody)
    {
        // Removing a body removed its constraints too; the joints wait for both bodies again.
        foreach (var joint in _joints)
        {
            if (joint.Socket is { IsValid: false })
                Disconnect(joint);
        }
    }

    private void TryConnect(CharacterJoint joint)
    {
        if (joint.IsConnected)
            return;
        var own = joint.SceneObject.GetComponent<Rigidbody>();
        var other = joint.ConnectedBody;
        if (own?.Body is not { } body2 || other is not { Body: { } body1, IsAlive: true } || own == other)
            return;
        SyncTransforms();

        var transform = joint.Transform;
        var anchor = transform.TransformPoint(joint.Anchor);
        var axis = transform.TransformDirection(joint.Axis.LengthSquared() > 1e-8f ? Vector3.Normalize(joint.Axis) : Vector3.UnitY);
        float swing = Math.Clamp(joint.SwingLimit, 0f, 179f) * LimitMargin;
        float low = Inside(MathF.Min(joint.LowTwistLimit, 0f));
        float high = Inside(MathF.Max(joint.HighTwistLimit, 0f));

        var socket = _space.CreateConstraint<BallSocket>(body1, body2);
        socket.Initialize(anchor.ToJitter());
        var cone = _space.CreateConstraint<ConeLimit>(body1, body2);
        cone.Initialize(axis.ToJitter(), AngularLimit.FromDegree(0f, swing));
        var twist = _space.CreateConstraint<TwistAngle>(body1, body2);
        twist.Initialize(axis.ToJitter(), axis.ToJitter(), AngularLimit.FromDegree(low, high));
        // Stiffer limits than the library's defaults: a hard push on one limb must not bend a knee backwards.
        cone.Softness = LimitSoftness;
        cone.Bias = LimitBias;
        twist.Softness = LimitSoftness;
        twist.Bias = LimitBias;
        socket.Tag = joint;
        cone.Tag = joint;
        twist.Tag = joint;
        joint.Socket = socket;
        joint.Cone = cone;
        joint.Twist = twist;
    }

    /// <summary>A twist limit pulled towards zero; narrow limits get a fixed degree of room as well.</summary>
    private static float Inside(float limit) => MathF.Sign(limit) * MathF.Max(0f, MathF.Abs(limit) * LimitMargin - 1f);

    private void Disconnect(CharacterJoint joint)
    {
        foreach (Constraint? constraint in new Constraint?[] { joint.Socket, joint.Cone, joint.Twist })
        {
            if (constraint is { IsValid: true })
                _space.Remove(constraint);
        }

        joint.Socket = null;
        joint.Cone = null;
        joint.Twist = null;
    }
}
