using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Longshot.Engine.Physics;

/// <summary>
/// A solid or trigger volume on a scene object. It follows the object's world position, rotation and
/// scale; it moves with the nearest <see cref="Rigidbody"/> among the object and its ancestors, and is
/// static when there is none. Disabling the component takes the volume out of the world.
/// </summary>
public abstract class Collider : Component
{
    private static int s_nextId;
    private Vector3 _center;

    /// <summary>Centre of the volume in the object's local space.</summary>
    public Vector3 Center
    {
        get => _center;
        set
        {
            _center = value;
            MarkShapeChanged();
        }
    }

    /// <summary>A trigger reports overlaps (enter, stay, exit) and never pushes anything.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>The rigid body this collider moves with, or null for a static collider.</summary>
    public Rigidbody? AttachedRigidbody { get; internal set; }

    /// <summary>World-space box around the volume.</summary>
    public BoundingBox Bounds
    {
        get
        {
            if (Shape is null)
                return new BoundingBox(Transform.Position, Transform.Position);
            World.Physics.SyncTransforms();
            var box = Shape.WorldBoundingBox;
            return new BoundingBox(box.Min.ToNumerics(), box.Max.ToNumerics());
        }
    }

    /// <summary>Whether this collider is in the physics world now.</summary>
    public bool IsRegistered => Shape is not null;

    /// <summary>Unique per collider; orders trigger pairs.</summary>
    internal int Id { get; } = Interlocked.Increment(ref s_nextId);

    internal ColliderShape? Shape { get; set; }

    /// <summary>The body the shape sits on: the attached rigid body's, or the collider's own static body.</summary>
    internal RigidBody? Body { get; set; }

    /// <summary>The static body made for a collider without a rigid body.</summary>
    internal RigidBody? OwnBody { get; set; }

    internal int SyncedVersion { get; set; } = -1;

    internal Vector3 SyncedScale { get; set; }

    internal Vector3 SyncedRelativePosition { get; set; }

    internal Quaternion SyncedRelativeRotation { get; set; } = Quaternion.Identity;

    internal bool ShapeChanged { get; set; }

    internal int Index { get; set; } = -1;

    /// <summary>True on a character controller: queries of its own moves skip it, and it counts as a body for triggers.</summary>
    internal virtual bool IsCharacter => false;

    /// <summary>The physics primitive at the object's origin, in the scaled local frame.</summary>
    internal abstract RigidBodyShape CreatePrimitive(Vector3 lossyScale);

    /// <summary>Turn of the primitive within the object's frame (a capsule lying along X or Z).</summary>
    internal virtual Quaternion PrimitiveRotation => Quaternion.Identity;

    /// <summary>Closest point of the volume to <paramref name="position"/>; the point itself when inside.</summary>
    public Vector3 ClosestPoint(Vector3 position) => World.Physics.ClosestPoint(this, position);

    protected internal override void OnEnable() => World.Physics.Register(this);

    protected internal override void OnDisable() => World.Physics.Unregister(this);

    /// <summary>Call when a size setting changes; the shape is rebuilt before the next step or query.</summary>
    protected void MarkShapeChanged()
    {
        if (SceneObjectOrNull is null || !IsRegistered)
            return;
        World.Physics.MarkShapeChanged(this);
    }

    internal static float Positive(float value) => MathF.Max(MathF.Abs(value), 1e-3f);
}
