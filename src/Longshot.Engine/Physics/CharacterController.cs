using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Longshot.Engine.Physics;

/// <summary>
/// An upright capsule for walking characters, moved only by <see cref="Move"/>: it stops at walls and slides
/// along them, stands on ground no steeper than <see cref="SlopeLimit"/>, climbs ledges up to
/// <see cref="StepOffset"/>, and reports ground contact in <see cref="IsGrounded"/>. It is not pushed by
/// rigid bodies but pushes them aside, and it enters triggers like a body does. Colliders on its own object's
/// children (hit zones, limbs) never block it. Gravity is the caller's job, or <see cref="SimpleMove"/>'s.
/// </summary>
public sealed class CharacterController : Collider
{
    private const int MaxPasses = 4;

    private readonly List<IDynamicTreeProxy> _nearby = [];
    private readonly List<RaycastHit> _probeHits = [];
    private float _fallSpeed;
    private float _radius = 0.5f;
    private float _height = 2f;

    public float Radius
    {
        get => _radius;
        set
        {
            _radius = value;
            MarkShapeChanged();
        }
    }

    /// <summary>Full height including both caps.</summary>
    public float Height
    {
        get => _height;
        set
        {
            _height = value;
            MarkShapeChanged();
        }
    }

    /// <summary>Steepest ground, in degrees, the character can stand on and walk up.</summary>
    public float SlopeLimit { get; set; } = 45f;

    /// <summary>Tallest ledge, in metres, the character walks onto without jumping.</summary>
    public float StepOffset { get; set; } = 0.3f;

    /// <summary>Moves shorter than this are ignored.</summary>
    public float MinMoveDistance { get; set; } = 0.001f;

    /// <summary>Touched ground during the last move.</summary>
    public bool IsGrounded { get; private set; }

    public CollisionFlags CollisionFlags { get; private set; }

    /// <summary>How fast the last move actually went, in metres per second of game time.</summary>
    public Vector3 Velocity { get; private set; }

    internal override bool IsCharacter => true;

    internal override RigidBodyShape CreatePrimitive(Vector3 lossyScale) =>
        CapsuleCollider.CreateCapsule(_radius, _height, CapsuleDirection.Y, lossyScale);

    /// <summary>Moves by <paramref name="motion"/> (world metres), stopped and deflected by solid colliders.</summary>
    public CollisionFlags Move(Vector3 motion)
    {
        if (!IsRegistered || motion.Length() < MinMoveDistance)
        {
            CollisionFlags = CollisionFlags.None;
            IsGrounded = IsRegistered && IsTouchingGround();
            Velocity = Vector3.Zero;
            return CollisionFlags;
        }

        var physics = World.Physics;
        physics.SyncTransforms();
        var start = Transform.Position;
        var position = start;
        var flags = CollisionFlags.None;
        bool wasGrounded = IsGrounded;

        // Short slices, so that a fast move cannot pass through a thin wall.
        int slices = Math.Clamp((int)MathF.Ceiling(motion.Length() / (ScaledRadius() * 0.5f)), 1, 64);
        var slice = motion / slices;
        for (int i = 0; i < slices; i++)
        {
            position += slice;
            position = Resolve(position, wasGrounded || (flags & CollisionFlags.Below) != 0, ref flags);
        }

        Transform.Position = position;
        physics.SyncTransforms();
        CollisionFlags = flags;
        IsGrounded = (flags & CollisionFlags.Below) != 0;
        float seconds = Time.InFixedStep ? Time.FixedDeltaTime : Time.DeltaTime;
        Velocity = seconds > 0f ? (position - start) / seconds : Vector3.Zero;
        return flags;
    }

    /// <summary>Walks at <paramref name="speed"/> (metres per second) and falls under gravity; true when grounded.</summary>
    public bool SimpleMove(Vector3 speed)
    {
        float seconds = Time.DeltaTime;
        // A slight downward push keeps the feet on the ground from frame to frame.
        _fallSpeed = IsGrounded ? -1f : _fallSpeed + World.Physics.Gravity.Y * seconds;
        Move(new Vector3(speed.X, _fallSpeed, speed.Z) * seconds);
        return IsGrounded;
    }

    private Vector3 Resolve(Vector3 position, bool mayStep, ref CollisionFlags flags)
    {
        var shape = Shape!;
        var rotation = Transform.Rotation.ToJitter();
        float cosSlope = MathF.Cos(MathUtil.DegToRad(Math.Clamp(SlopeLimit, 0f, 89f)));
        for (int pass = 0; pass < MaxPasses; pass++)
        {
            bool pushed = false;
            foreach (var (_, outward, depth, contact) in Overlaps(shape, position, rotation))
            {
                if (outward.Y >= cosSlope)
                {
                    // Walkable ground: lift straight up, so standing on a slope does not slide.
                    position.Y += MathF.Min(depth / outward.Y, depth * 4f);
                    flags |= CollisionFlags.Below;
                }
                else if (outward.Y <= -0.7f)
                {
                    position += outward * depth;
                    flags |= CollisionFlags.Above;
                }
                else
                {
                    float rise = LedgeHeight(position, outward, contact, cosSlope);
                    if (mayStep && rise > 0f && rise <= StepOffset)
                    {
                        position.Y += rise + 0.01f;
                        flags |= CollisionFlags.Below;
                    }
                    else
                    {
                        var across = new Vector3(outward.X, 0, outward.Z);
                        across = across.LengthSquared() > 1e-8f ? Vector3.Normalize(across) : outward;
                        position += across * (depth / MathF.Max(Vector3.Dot(across, outward), 0.2f));
                        flags |= CollisionFlags.Sides;
                    }
                }

                pushed = true;
                break;
            }

            if (!pushed)
                break;
        }

        return position;
    }

    /// <summary>
    /// How far above the feet the walkable top of the obstacle lies, when it is a ledge; a steep slope or a
    /// wall gives a negative value. Looks down just past the contact point.
    /// </summary>
    private float LedgeHeight(Vector3 position, Vector3 outward, Vector3 contact, float cosSlope)
    {
        float foot = Foot(position);
        if (contact.Y - foot > StepOffset)
            return -1f;
        var inward = new Vector3(-outward.X, 0, -outward.Z);
        if (inward.LengthSquared() < 1e-8f)
            return -1f;
        var probe = contact + Vector3.Normalize(inward) * 0.05f;
        var from = new Vector3(probe.X, foot + StepOffset + 0.05f, probe.Z);
        World.Physics.RaycastAll(from, -Vector3.UnitY, _probeHits, StepOffset + 0.1f, LayerMask.AllLayers, QueryTriggerInteraction.Ignore);
        foreach (var hit in _probeHits)
        {
            if (hit.Collider == this || hit.Collider.Transform.IsChildOf(Transform))
                continue;
            _probeHits.Clear();
            return hit.Normal.Y >= cosSlope ? hit.Point.Y - foot : -1f;
        }

        _probeHits.Clear();
        return -1f;
    }

    private bool IsTouchingGround()
    {
        var position = Transform.Position - new Vector3(0, 0.02f, 0);
        float cosSlope = MathF.Cos(MathUtil.DegToRad(Math.Clamp(SlopeLimit, 0f, 89f)));
        foreach (var (_, normal, _, _) in Overlaps(Shape!, position, Transform.Rotation.ToJitter()))
        {
            if (normal.Y >= cosSlope)
                return true;
        }

        return false;
    }

    /// <summary>Solid colliders the capsule would overlap at <paramref name="position"/>, deepest first.</summary>
    private List<(Collider Other, Vector3 Outward, float Depth, Vector3 Contact)> Overlaps(ColliderShape shape, Vector3 position, JQuaternion rotation)
    {
        var found = new List<(Collider, Vector3, float, Vector3)>();
        var at = position.ToJitter();
        shape.CalculateBoundingBox(rotation, at, out var box);
        _nearby.Clear();
        World.Physics.Space.DynamicTree.Query(_nearby, box);
        foreach (var proxy in _nearby)
        {
            // A walker is never held up by its own limbs: colliders below it in the hierarchy are skipped.
            if (proxy is not ColliderShape other || other.Owner == this || other.Owner.IsTrigger || other.Owner.Transform.IsChildOf(Transform))
                continue;
            if (!World.Physics.LayersCollide(SceneObject.Layer, other.Owner.SceneObject.Layer))
                continue;
            var body = other.RigidBody;
            NarrowPhase.Collision(shape, other, rotation, body.Orientation, at, body.Position,
                out _, out var onOther, out var normal, out float depth);
            if (depth <= 1e-4f || normal.LengthSquared() < 1e-12f)
                continue;
            var outward = -normal.ToNumerics();
            found.Add((other.Owner, Vector3.Normalize(outward), depth, onOther.ToNumerics()));
        }

        found.Sort(static (a, b) => b.Item3.CompareTo(a.Item3));
        return found;
    }

    private float Foot(Vector3 position) => position.Y + Center.Y * Transform.LossyScale.Y - _height * 0.5f * MathF.Abs(Transform.LossyScale.Y);

    private float ScaledRadius()
    {
        var scale = Vector3.Abs(Transform.LossyScale);
        return Positive(_radius * MathF.Max(scale.X, scale.Z));
    }
}
