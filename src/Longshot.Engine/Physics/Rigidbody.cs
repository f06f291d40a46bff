using System.Numerics;
using Jitter2.Dynamics;

namespace Longshot.Engine.Physics;

/// <summary>
/// Puts its object under the physics simulation: the colliders of the object and of its children (down to
/// the next rigid body) move as one body. A dynamic body drives the object's transform after every
/// physics step; a kinematic body follows the transform (or <see cref="MovePosition"/>) and pushes
/// dynamic bodies without being pushed back.
/// </summary>
public sealed partial class Rigidbody : Component
{
    private float _mass = 1f;
    private bool _isKinematic;
    private bool _useGravity = true;
    private RigidbodyConstraints _constraints;
    private Vector3 _velocity;
    private Vector3 _angularVelocity;

    /// <summary>Mass in kilograms.</summary>
    public float Mass
    {
        get => _mass;
        set
        {
            _mass = MathF.Max(value, 1e-4f);
            Body?.SetMassInertia(_mass);
        }
    }

    /// <summary>Air resistance: the share of velocity lost per second.</summary>
    public float Drag { get; set; }

    /// <summary>The share of angular velocity lost per second.</summary>
    public float AngularDrag { get; set; } = 0.05f;

    /// <summary>Spin above this many radians per second is cut back.</summary>
    public float MaxAngularVelocity { get; set; } = 50f;

    public bool UseGravity
    {
        get => _useGravity;
        set
        {
            _useGravity = value;
            if (Body is not null)
                Body.AffectedByGravity = value;
        }
    }

    /// <summary>A kinematic body ignores forces and gravity and follows its transform; switch it off to let it fall.</summary>
    public bool IsKinematic
    {
        get => _isKinematic;
        set
        {
            if (_isKinematic == value)
                return;
            _isKinematic = value;
            if (Body is null)
                return;
            World.Physics.SyncTransforms();
            ApplyMotionType();
        }
    }

    public RigidbodyConstraints Constraints
    {
        get => _constraints;
        set
        {
            _constraints = value;
            if (Body is null)
                return;
            Body.AllowedMotion = PhysicsWorld.AllowedMotion(value);
            if ((value & RigidbodyConstraints.FreezeRotation) != 0)
                Body.AngularVelocity = default;
        }
    }

    /// <summary>No turning about any axis; the body still moves.</summary>
    public bool FreezeRotation
    {
        get => (_constraints & RigidbodyConstraints.FreezeRotation) == RigidbodyConstraints.FreezeRotation;
        set => Constraints = value
            ? _constraints | RigidbodyConstraints.FreezeRotation
            : _constraints & ~RigidbodyConstraints.FreezeRotation;
    }

    /// <summary>Velocity of the centre of mass in metres per second, world space.</summary>
    public Vector3 Velocity
    {
        get => Body is null ? _velocity : Body.Velocity.ToNumerics();
        set
        {
            if (SceneObjectOrNull is not null && !World.Physics.IsValidPush(this, value, "velocity"))
                return;
            _velocity = value;
            if (Body is null || _isKinematic)
                return;
            Body.Velocity = value.ToJitter();
            Body.SetActivationState(true);
        }
    }

    /// <summary>Spin in radians per second about world axes.</summary>
    public Vector3 AngularVelocity
    {
        get => Body is null ? _angularVelocity : Body.AngularVelocity.ToNumerics();
        set
        {
            if (SceneObjectOrNull is not null && !World.Physics.IsValidPush(this, value, "spin"))
                return;
            _angularVelocity = value;
            if (Body is null || _isKinematic)
                return;
            Body.AngularVelocity = value.ToJitter();
            Body.SetActivationState(true);
        }
    }

    /// <summary>The object's world position; setting it moves the body there at once, without sweeping.</summary>
    public Vector3 Position
    {
        get => Transform.Position;
        set => Transform.Position = value;
    }

    public Quaternion Rotation
    {
        get => Transform.Rotation;
        set => Transform.Rotation = value;
    }

    /// <summary>Where gravity and central forces act: the mass-weighted centre of the colliders.</summary>
    public Vector3 WorldCenterOfMass
    {
        get
        {
            if (Body is null)
                return Transform.Position;
            World.Physics.SyncTransforms();
            return Body.Position.ToNumerics();
        }
    }

    /// <summary>True while the body rests and the simulation skips it.</summary>
    public bool IsSleeping => Body is { IsActive: false } && !_isKinematic;

    internal RigidBody? Body { get; set; }

    /// <summary>Centre of mass in the object's frame (rotated, not scaled back).</summary>
    internal Vector3 CenterOfMassOffset { get; set; }

    internal List<Collider> Colliders { get; } = [];

    internal bool ShapesChanged { get; set; }

    internal int SyncedVersion { get; set; } = -1;

    internal int Index { get; set; } = -1;

    internal Vector3 PendingForce { get; set; }

    internal Vector3 PendingTorque { get; set; }

    internal Vector3? MoveTarget { get; set; }

    internal Quaternion? MoveRotationTarget { get; set; }

    /// <summary>Where a kinematic body moved by its transform must end the current step.</summary>
    internal (Vector3 Position, Quaternion Rotation)? CarryTarget { get; set; }

    /// <summary>The body's pose at the end of the last step, while kinematic.</summary>
    internal Vector3 LastStepPosition { get; private set; }

    internal Quaternion LastStepRotation { get; private set; } = Quaternion.Identity;

    internal bool HasLastStep { get; private set; }

    /// <summary>Moves a kinematic body to <paramref name="position"/> during the next physics step, pushing what is in the way.</summary>
    public void MovePosition(Vector3 position)
    {
        if (!_isKinematic)
        {
            Transform.Position = position;
            return;
        }

        MoveTarget = position;
    }

    /// <summary>Turns a kinematic body to <paramref name="rotation"/> during the next physics step.</summary>
    public void MoveRotation(Quaternion rotation)
    {
        if (!_isKinematic)
        {
            Transform.Rotation = rotation;
            return;
        }

        MoveRotationTarget = Quaternion.Normalize(rotation);
    }

    /// <summary>Puts the body to rest until something touches or pushes it.</summary>
    public void Sleep()
    {
        if (Body is null || _isKinematic)
            return;
        Body.Velocity = default;
        Body.AngularVelocity = default;
        Body.SetActivationState(false);
    }

    public void WakeUp()
    {
        if (Body is null || _isKinematic)
            return;
        Body.SetActivationState(true);
    }

    protected internal override void OnEnable() => World.Physics.Register(this);

    protected internal override void OnDisable() => World.Physics.Unregister(this);

    internal void ApplyMotionType()
    {
        var body = Body!;
        if (_isKinematic)
        {
            body.MotionType = MotionType.Kinematic;
            body.Velocity = default;
            body.AngularVelocity = default;
            RememberStepPose();
        }
        else
        {
            body.MotionType = MotionType.Dynamic;
            body.AffectedByGravity = _useGravity;
            body.SetActivationState(true);
        }

        MoveTarget = null;
        MoveRotationTarget = null;
        CarryTarget = null;
    }

    internal void RememberStepPose()
    {
        LastStepPosition = Body!.Position.ToNumerics();
        LastStepRotation = Body.Orientation.ToNumerics();
        HasLastStep = true;
    }

    /// <summary>Hands the velocities kept before the body existed to the new body.</summary>
    internal void ApplyStoredVelocities()
    {
        if (_isKinematic)
            return;
        Body!.Velocity = _velocity.ToJitter();
        Body.AngularVelocity = _angularVelocity.ToJitter();
    }
}
