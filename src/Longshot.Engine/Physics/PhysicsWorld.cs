using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using JitterWorld = Jitter2.World;

namespace Longshot.Engine.Physics;

/// <summary>
/// The world's physics: colliders, rigid bodies, joints and character controllers on scene objects,
/// simulated once per fixed step with the step length the game sets (<see cref="GameTime.FixedDeltaTime"/>),
/// and the ray, sphere and overlap queries. Reach it as <c>world.Physics</c>.
/// </summary>
public sealed partial class PhysicsWorld : IWorldSystem
{
    // Longer solver steps than this lose resting contacts, so longer steps are sliced.
    private const float LongestStep = 1f / 60f;

    private readonly World _world;
    private readonly JitterWorld _space;
    private readonly List<Collider> _colliders = [];
    private readonly List<Rigidbody> _bodies = [];
    private readonly List<Collider> _changedColliders = [];
    private readonly List<Rigidbody> _changedBodies = [];
    private readonly Dictionary<ulong, ColliderShape> _shapesById = [];
    private readonly List<(int Depth, Rigidbody Body)> _writeOrder = [];
    private readonly List<Transform> _moved = [];
    private int _substepCount = 1;

    public PhysicsWorld(World world)
    {
        _world = world;
        _space = new JitterWorld();
        var filter = new ContactFilter(this);
        _space.NarrowPhaseFilter = filter;
        _space.BroadPhaseFilter = filter;
    }

    /// <summary>Runs after the other systems' fixed steps, so their moves of this step are seen.</summary>
    public int Order => 100;

    public Vector3 Gravity
    {
        get => _space.Gravity.ToNumerics();
        set => _space.Gravity = value.ToJitter();
    }

    /// <summary>Whether queries that say <see cref="QueryTriggerInteraction.UseGlobal"/> report triggers (off by default).</summary>
    public bool QueriesHitTriggers { get; set; }

    /// <summary>Lets the solver use worker threads; tests and deterministic runs leave it off.</summary>
    public bool MultiThreaded { get; set; }

    /// <summary>Solver passes per 1/60 s of simulated time; more make joints stiffer at a proportional cost.</summary>
    public int SubstepCount
    {
        get => _substepCount;
        set => _substepCount = Math.Max(1, value);
    }

    /// <summary>Whether resting bodies fall asleep and cost nothing until touched (on by default).</summary>
    public bool AllowSleeping
    {
        get => _space.AllowDeactivation;
        set => _space.AllowDeactivation = value;
    }

    /// <summary>Physics steps taken so far.</summary>
    public int StepCount { get; private set; }

    public int ColliderCount => _colliders.Count;

    public int RigidbodyCount => _bodies.Count;

    internal JitterWorld Space => _space;

    void IWorldSystem.FixedStep(World world) => Simulate(world.Time.FixedDeltaTime);

    void IWorldSystem.Shutdown(World world) => _space.Dispose();

    /// <summary>Advances the simulation by <paramref name="seconds"/> of game time and delivers its events.</summary>
    public void Simulate(float seconds)
    {
        if (seconds <= 0f || _space.IsDisposed)
            return;
        SyncTransforms();
        PrepareBodies(seconds);

        // One collision pass per step; the solver runs in slices no longer than the longest good step.
        int slices = Math.Max(1, (int)MathF.Ceiling(seconds / LongestStep - 1e-3f));
        _space.SubstepCount = slices * _substepCount;
        _space.Step(seconds, MultiThreaded);
        StepCount++;

        WriteBackBodies();
        UpdateTriggers();
        DeliverCollisions();
    }

    /// <summary>Brings every collider and body up to date with its transform; queries call it themselves.</summary>
    public void SyncTransforms()
    {
        if (_moved.Count == 0 && _changedColliders.Count == 0 && _changedBodies.Count == 0)
            return;
        RebuildChanged();

        // Indexed: re-attaching a collider may queue its transform again.
        for (int i = 0; i < _moved.Count; i++)
        {
            var transform = _moved[i];
            transform.IsPhysicsQueued = false;
            int version = transform.Version;
            var components = transform.SceneObject.Components;
            for (int c = 0; c < components.Count; c++)
            {
                var component = components[c];
                if (component is Collider { Shape: not null } collider && collider.SyncedVersion != version)
                {
                    collider.SyncedVersion = version;
                    SyncCollider(collider);
                }
                else if (component is Rigidbody { Body: not null } rigidbody && rigidbody.SyncedVersion != version)
                {
                    rigidbody.SyncedVersion = version;
                    TeleportBody(rigidbody);
                }
            }
        }

        _moved.Clear();
        RebuildChanged();
    }

    /// <summary>Called by a tracked transform when it or an ancestor moves.</summary>
    internal void QueueSync(Transform transform) => _moved.Add(transform);

    /// <summary>Starts or stops hearing of an object's moves, as its colliders and bodies come and go.</summary>
    private static void Track(SceneObject sceneObject)
    {
        bool tracked = false;
        foreach (var component in sceneObject.Components)
        {
            if (component is Collider { Index: >= 0 } or Rigidbody { Body: not null })
            {
                tracked = true;
                break;
            }
        }

        sceneObject.Transform.IsPhysicsTracked = tracked;
    }

    internal void MarkShapeChanged(Collider collider)
    {
        if (collider.AttachedRigidbody is { } rigidbody)
        {
            MarkShapesChanged(rigidbody);
            return;
        }

        if (collider.ShapeChanged)
            return;
        collider.ShapeChanged = true;
        _changedColliders.Add(collider);
    }

    internal void MarkShapesChanged(Rigidbody rigidbody)
    {
        if (rigidbody.ShapesChanged || rigidbody.Body is null)
            return;
        rigidbody.ShapesChanged = true;
        _changedBodies.Add(rigidbody);
    }

    internal Collider? ColliderOf(ulong shapeId) =>
        _shapesById.TryGetValue(shapeId, out var shape) ? shape.Owner : null;

    private void SyncCollider(Collider collider)
    {
        var rigidbody = collider.AttachedRigidbody;
        if (rigidbody is null && !collider.IsCharacter && collider.Transform.Parent is not null && NearestBody(collider.Transform) is not null)
        {
            // Put under a body since the last sync: it moves with that body now.
            Unregister(collider);
            Register(collider);
            return;
        }

        if (rigidbody is null)
        {
            if (!JitterMath.NearlyEqual(collider.Transform.LossyScale, collider.SyncedScale))
            {
                MarkShapeChanged(collider);
                return;
            }

            var body = collider.OwnBody!;
            body.Position = collider.Transform.Position.ToJitter();
            body.Orientation = collider.Transform.Rotation.ToJitter();
            return;
        }

        if (!JitterMath.NearlyEqual(collider.Transform.LossyScale, collider.SyncedScale))
        {
            MarkShapesChanged(rigidbody);
            return;
        }

        if (collider.SceneObject == rigidbody.SceneObject)
            return;
        if (!collider.Transform.IsChildOf(rigidbody.Transform))
        {
            // Moved out from under its body: it belongs to another body now, or stands alone.
            Unregister(collider);
            Register(collider);
            return;
        }

        var (position, rotation) = RelativePose(collider.Transform, rigidbody.Transform);
        if (!JitterMath.NearlyEqual(position, collider.SyncedRelativePosition) ||
            !JitterMath.NearlyEqual(rotation, collider.SyncedRelativeRotation))
            MarkShapesChanged(rigidbody);
    }

    private void TeleportBody(Rigidbody rigidbody)
    {
        var body = rigidbody.Body!;
        var rotation = rigidbody.Transform.Rotation;
        body.Position = (rigidbody.Transform.Position + Vector3.Transform(rigidbody.CenterOfMassOffset, rotation)).ToJitter();
        body.Orientation = rotation.ToJitter();
        if (!rigidbody.IsKinematic)
            body.SetActivationState(true);
    }

    private void RebuildChanged()
    {
        for (int i = 0; i < _changedColliders.Count; i++)
        {
            var collider = _changedColliders[i];
            collider.ShapeChanged = false;
            if (collider.Shape is null)
                continue;
            if (collider.AttachedRigidbody is { } rigidbody)
                MarkShapesChanged(rigidbody);
            else
                BuildStaticShape(collider);
        }

        _changedColliders.Clear();
        for (int i = 0; i < _changedBodies.Count; i++)
        {
            var rigidbody = _changedBodies[i];
            rigidbody.ShapesChanged = false;
            if (rigidbody.Body is not null)
                BuildBodyShapes(rigidbody);
        }

        _changedBodies.Clear();
    }

    private void PrepareBodies(float seconds)
    {
        foreach (var rigidbody in _bodies)
        {
            var body = rigidbody.Body!;
            if (rigidbody.IsKinematic)
            {
                PrepareKinematic(rigidbody, body, seconds);
                continue;
            }

            float linear = rigidbody.Drag * seconds;
            float angular = rigidbody.AngularDrag * seconds;
            body.Damping = (Math.Clamp(linear / (1f + linear), 0f, 1f), Math.Clamp(angular / (1f + angular), 0f, 1f));
            if (rigidbody.PendingForce != Vector3.Zero)
            {
                body.ApplyImpulse((rigidbody.PendingForce * seconds).ToJitter());
                rigidbody.PendingForce = Vector3.Zero;
            }

            if (rigidbody.PendingTorque != Vector3.Zero)
            {
                ApplyAngularImpulse(rigidbody, rigidbody.PendingTorque * seconds);
                rigidbody.PendingTorque = Vector3.Zero;
            }
        }
    }

    private static void PrepareKinematic(Rigidbody rigidbody, RigidBody body, float seconds)
    {
        var velocity = Vector3.Zero;
        var spin = Vector3.Zero;
        var rotation = rigidbody.MoveRotationTarget ?? rigidbody.Transform.Rotation;
        if (rigidbody.MoveTarget is { } target)
        {
            var centre = target + Vector3.Transform(rigidbody.CenterOfMassOffset, rotation);
            velocity = (centre - body.Position.ToNumerics()) / seconds;
        }

        if (rigidbody.MoveRotationTarget is { } turn)
        {
            var delta = turn * Quaternion.Inverse(body.Orientation.ToNumerics());
            if (delta.W < 0f)
                delta = Quaternion.Negate(delta);
            float sin = MathF.Sqrt(delta.X * delta.X + delta.Y * delta.Y + delta.Z * delta.Z);
            if (sin > 1e-6f)
            {
                float angle = 2f * MathF.Atan2(sin, delta.W);
                spin = new Vector3(delta.X, delta.Y, delta.Z) / sin * (angle / seconds);
            }
        }

        body.Velocity = velocity.ToJitter();
        body.AngularVelocity = spin.ToJitter();
    }

    private void WriteBackBodies()
    {
        _writeOrder.Clear();
        foreach (var rigidbody in _bodies)
        {
            var body = rigidbody.Body!;
            if (rigidbody.IsKinematic)
            {
                if (rigidbody.MoveTarget is null && rigidbody.MoveRotationTarget is null)
                    continue;
            }
            else
            {
                ClampSpin(rigidbody, body);
                if (!body.IsActive && !HasBodyAbove(rigidbody))
                    continue;
            }

            _writeOrder.Add((Depth(rigidbody.Transform), rigidbody));
        }

        // Parents first: writing a parent moves its children, whose own bodies then put them right.
        _writeOrder.Sort(static (a, b) => a.Depth.CompareTo(b.Depth));
        foreach (var (_, rigidbody) in _writeOrder)
        {
            var body = rigidbody.Body!;
            var rotation = body.Orientation.ToNumerics();
            var position = body.Position.ToNumerics() - Vector3.Transform(rigidbody.CenterOfMassOffset, rotation);
            rigidbody.Transform.SetPositionAndRotation(position, rotation);
            if (rigidbody.IsKinematic)
            {
                body.Velocity = default;
                body.AngularVelocity = default;
                rigidbody.MoveTarget = null;
                rigidbody.MoveRotationTarget = null;
            }

            rigidbody.SyncedVersion = rigidbody.Transform.Version;
            foreach (var collider in rigidbody.Colliders)
            {
                if (collider.SceneObject == rigidbody.SceneObject)
                    collider.SyncedVersion = collider.Transform.Version;
            }
        }
    }

    private static void ClampSpin(Rigidbody rigidbody, RigidBody body)
    {
        var spin = body.AngularVelocity.ToNumerics();
        float limit = rigidbody.MaxAngularVelocity;
        if (spin.LengthSquared() > limit * limit)
            body.AngularVelocity = (Vector3.Normalize(spin) * limit).ToJitter();
    }

    private static int Depth(Transform transform)
    {
        int depth = 0;
        for (var t = transform.Parent; t is not null; t = t.Parent)
            depth++;
        return depth;
    }

    private static bool HasBodyAbove(Rigidbody rigidbody)
    {
        for (var t = rigidbody.Transform.Parent; t is not null; t = t.Parent)
        {
            if (t.SceneObject.GetComponent<Rigidbody>() is { Body: not null })
                return true;
        }

        return false;
    }

    private static (Vector3 Position, Quaternion Rotation) RelativePose(Transform child, Transform body)
    {
        var inverse = Quaternion.Inverse(body.Rotation);
        return (Vector3.Transform(child.Position - body.Position, inverse), Quaternion.Normalize(inverse * child.Rotation));
    }

    private void AddShapeIds(IEnumerable<RigidBodyShape> shapes)
    {
        foreach (var shape in shapes)
        {
            if (shape is ColliderShape owned)
                _shapesById[owned.ShapeId] = owned;
        }
    }

    private void RemoveShapeIds(IEnumerable<RigidBodyShape> shapes)
    {
        foreach (var shape in shapes)
            _shapesById.Remove(shape.ShapeId);
    }
}
