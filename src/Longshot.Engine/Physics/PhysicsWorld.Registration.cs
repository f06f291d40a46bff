/*
 * Ties colliders and rigidbodies to simulation bodies and keeps both in step as they come and go.
 * A collider joins the nearest registered rigidbody on its object or above it, or else gets a body
 * of its own. When the set of colliders on a rigidbody changes, BuildBodyShapes rebuilds all its
 * shapes, because their offsets are measured from a shared centre of mass. Registering or
 * unregistering a rigidbody moves the affected colliders between owners. Each collider and
 * rigidbody stores its slot in the world's lists, and RemoveAt keeps those slots right.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Longshot.Engine.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>
    /// A collider that has a shape is already registered, so a second call changes nothing.
    /// </summary>
    internal void Register(Collider collider)
    {
        if (collider.Shape is not null || collider.IsDestroyed)
            return;
        collider.Index = _colliders.Count;
        _colliders.Add(collider);
        Track(collider.SceneObject);

        // A character collider is kept out of any rigidbody above it and gets its own body below.
        var rigidbody = collider.IsCharacter ? null : NearestBody(collider.Transform);
        if (rigidbody is not null)
        {
            collider.AttachedRigidbody = rigidbody;
            collider.Body = rigidbody.Body;
            rigidbody.Colliders.Add(collider);
            // All shapes are rebuilt, not just the new one, since one more collider can shift the
            // centre of mass that the others are placed around.
            BuildBodyShapes(rigidbody);
            return;
        }

        var body = _space.CreateRigidBody();
        // The tag is the collider here, but the Rigidbody for bodies made in the other Register;
        // code reading tags must expect both.
        body.Tag = collider;
        collider.OwnBody = body;
        collider.Body = body;
        BuildStaticShape(collider);
        OnStandaloneBodyCreated(collider, body);
    }

    /// <summary>
    /// Undoes registration for either kind of owner. An index below zero marks a collider that is
    /// not registered, which makes repeated calls harmless.
    /// </summary>
    internal void Unregister(Collider collider)
    {
        if (collider.Index < 0)
            return;
        RemoveAt(_colliders, collider.Index, static (c, i) => c.Index = i);
        collider.Index = -1;
        ForgetTriggerPairs(collider);

        if (collider.AttachedRigidbody is { } rigidbody)
        {
            rigidbody.Colliders.Remove(collider);
            collider.AttachedRigidbody = null;
            // Without a body there is nothing to rebuild; otherwise the remaining colliders get a
            // new centre of mass and new shapes.
            if (rigidbody.Body is not null)
                BuildBodyShapes(rigidbody);
        }
        else if (collider.OwnBody is { } body)
        {
            // The ids are read from the body's shape list, so they go before the body is removed.
            RemoveShapeIds(body.Shapes);
            _space.Remove(body);
        }

        collider.OwnBody = null;
        collider.Body = null;
        collider.Shape = null;
        collider.SyncedVersion = -1;
        if (collider.SceneObjectOrNull is { } owner)
            Track(owner);
    }

    /// <summary>
    /// Creates the body, takes over the colliders that now belong to it, then builds shapes once
    /// for all of them. The Body field must be set before the collider loop, because NearestBody
    /// passes over rigidbodies without one.
    /// </summary>
    internal void Register(Rigidbody rigidbody)
    {
        if (rigidbody.Body is not null || rigidbody.IsDestroyed)
            return;
        var body = _space.CreateRigidBody();
        body.Tag = rigidbody;
        body.BeginCollide += OnBeginCollide;
        body.EndCollide += OnEndCollide;
        rigidbody.Body = body;
        rigidbody.Index = _bodies.Count;
        _bodies.Add(rigidbody);
        Track(rigidbody.SceneObject);

        // Colliders below that stood alone, or belonged to a body further up, now move with this one.
        foreach (var collider in rigidbody.SceneObject.GetComponentsInChildren<Collider>())
        {
            // A collider without a shape is not registered yet; it finds this body by itself when
            // it registers.
            if (collider.Shape is null || collider.IsCharacter || collider.AttachedRigidbody == rigidbody)
                continue;
            // A collider under another registered body further down stays with that nearer one.
            if (NearestBody(collider.Transform) != rigidbody)
                continue;
            // Frees the collider from its former owner, which also resets its index. It is then
            // added by hand, because calling Register would rebuild this body's shapes once per
            // collider.
            Unregister(collider);
            collider.Index = _colliders.Count;
            _colliders.Add(collider);
            Track(collider.SceneObject);
            collider.AttachedRigidbody = rigidbody;
            collider.Body = body;
            rigidbody.Colliders.Add(collider);
        }

        BuildBodyShapes(rigidbody);
        rigidbody.ApplyMotionType();
        rigidbody.ApplyStoredVelocities();
        // Comes last, so that joints waiting for this body connect when its shapes and pose are in
        // place.
        OnBodyRegistered(rigidbody);
    }

    /// <summary>
    /// Removes the body and finds new homes for its colliders. Clearing Body before they register
    /// again matters: NearestBody would otherwise return this same rigidbody.
    /// </summary>
    internal void Unregister(Rigidbody rigidbody)
    {
        if (rigidbody.Body is not { } body)
            return;
        RemoveAt(_bodies, rigidbody.Index, static (b, i) => b.Index = i);
        rigidbody.Index = -1;
        // Kept for a body that comes back: a disabled object keeps its motion in the game.
        rigidbody.Velocity = body.Velocity.ToNumerics();
        rigidbody.AngularVelocity = body.AngularVelocity.ToNumerics();
        RemoveShapeIds(body.Shapes);
        body.BeginCollide -= OnBeginCollide;
        body.EndCollide -= OnEndCollide;
        _space.Remove(body);
        rigidbody.Body = null;
        rigidbody.ShapesChanged = false;
        Track(rigidbody.SceneObject);
        OnBodyUnregistered(rigidbody);

        // Copied because the list is cleared on the next line while its members are still needed.
        var orphans = rigidbody.Colliders.ToArray();
        rigidbody.Colliders.Clear();
        foreach (var collider in orphans)
        {
            collider.AttachedRigidbody = null;
            collider.Body = null;
            // Register returns early for a collider that still has a shape, so this must be
            // cleared before the call below.
            collider.Shape = null;
            RemoveAt(_colliders, collider.Index, static (c, i) => c.Index = i);
            collider.Index = -1;
            ForgetTriggerPairs(collider);
            // Enabled colliders attach to a body further up or stand alone; the others stay
            // unregistered and are only tracked.
            if (collider.IsActiveAndEnabled)
                Register(collider);
            else
                Track(collider.SceneObject);
        }
    }

    /// <summary>The registered rigid body on this object or the nearest ancestor that has one.</summary>
    private static Rigidbody? NearestBody(Transform transform)
    {
        // The walk starts at the object itself, so a body there wins over one on a parent.
        for (var t = transform; t is not null; t = t.Parent)
        {
            var rigidbody = t.SceneObject.GetComponent<Rigidbody>();
            if (rigidbody is { Body: not null })
                return rigidbody;
        }

        return null;
    }

    /// <summary>
    /// Shapes a standalone collider around its own transform. No centre of mass is involved, so the
    /// body's position equals the transform's.
    /// </summary>
    private void BuildStaticShape(Collider collider)
    {
        var body = collider.OwnBody!;
        RemoveShapeIds(body.Shapes);
        body.ClearShapes(MassInertiaUpdateMode.Preserve);

        var transform = collider.Transform;
        var scale = transform.LossyScale;
        // The centre is given in local units and the shape carries the scale itself: centre (0, 1,
        // 0) at scale 2 gives an offset of (0, 2, 0).
        var shape = new ColliderShape(collider, collider.CreatePrimitive(scale), collider.Center * scale, collider.PrimitiveRotation);
        collider.Shape = shape;
        collider.SyncedScale = scale;
        collider.SyncedVersion = transform.Version;
        body.AddShape(shape, MassInertiaUpdateMode.Preserve);
        if (IsValidPose(collider.SceneObject, transform.Position, transform.Rotation))
        {
            body.Position = transform.Position.ToJitter();
            body.Orientation = transform.Rotation.ToJitter();
        }
        _shapesById[shape.ShapeId] = shape;
    }

    /// <summary>
    /// Works in two passes. The first places each collider in the rigidbody's frame; the second
    /// shifts them all by the centre of mass, which is known only after every collider is placed.
    /// </summary>
    private void BuildBodyShapes(Rigidbody rigidbody)
    {
        var body = rigidbody.Body!;
        RemoveShapeIds(body.Shapes);
        body.ClearShapes(MassInertiaUpdateMode.Preserve);

        var frame = rigidbody.Transform;
        var placements = new List<(Collider Collider, RigidBodyShape Primitive, Vector3 Position, Quaternion Rotation)>();
        foreach (var collider in rigidbody.Colliders)
        {
            var scale = collider.Transform.LossyScale;
            collider.SyncedScale = scale;
            collider.SyncedVersion = collider.Transform.Version;
            var offset = collider.Center * scale;
            Vector3 position;
            Quaternion rotation;
            if (collider.SceneObject == rigidbody.SceneObject)
            {
                position = offset;
                rotation = collider.PrimitiveRotation;
            }
            else
            {
                var (relativePosition, relativeRotation) = RelativePose(collider.Transform, frame);
                collider.SyncedRelativePosition = relativePosition;
                collider.SyncedRelativeRotation = relativeRotation;
                // The offset is turned into the body's frame before it is added, because it is
                // measured along the collider's own axes.
                position = relativePosition + Vector3.Transform(offset, relativeRotation);
                rotation = relativeRotation * collider.PrimitiveRotation;
            }

            placements.Add((collider, collider.CreatePrimitive(scale), position, rotation));
        }

        // The simulation turns a body about its origin, so that origin must be the centre of mass.
        // Two equal boxes at x = 0 and x = 2 give a centre of 1 and shape offsets of -1 and 1.
        var centre = CentreOfMass(placements);
        rigidbody.CenterOfMassOffset = centre;
        var shapes = new List<RigidBodyShape>(placements.Count);
        foreach (var (collider, primitive, position, rotation) in placements)
        {
            var shape = new ColliderShape(collider, primitive, position - centre, rotation);
            collider.Shape = shape;
            collider.Body = body;
            shapes.Add(shape);
        }

        if (shapes.Count == 0)
            shapes.Add(new SphereShape(0.05f)); // A body needs a shape to be simulated; filters ignore this one.
        body.AddShapes(shapes, MassInertiaUpdateMode.Update);
        // Follows AddShapes because that call computes mass from the shapes; this replaces it with
        // the stated mass.
        body.SetMassInertia(rigidbody.Mass);
        body.AllowedMotion = AllowedMotion(rigidbody.Constraints);
        AddShapeIds(shapes);

        var rotationNow = frame.Rotation;
        if (IsValidPose(rigidbody.SceneObject, frame.Position, rotationNow))
        {
            // The body sits at the centre of mass, not at the transform's origin. WriteBackBodies
            // subtracts the same turned offset.
            body.Position = (frame.Position + Vector3.Transform(centre, rotationNow)).ToJitter();
            body.Orientation = rotationNow.ToJitter();
        }

        rigidbody.SyncedVersion = frame.Version;
        // A moved centre shifts the body without any real motion; taking the new pose as the
        // baseline keeps PrepareKinematic from replaying that shift.
        if (rigidbody.IsKinematic)
            rigidbody.RememberStepPose();
    }

    /// <summary>
    /// Averages positions weighted by volume: volume 1 at x = 0 and volume 3 at x = 4 give 12 / 4 =
    /// 3. Triggers count only when there is no solid collider, and zero volume gives the origin.
    /// </summary>
    private static Vector3 CentreOfMass(List<(Collider Collider, RigidBodyShape Primitive, Vector3 Position, Quaternion Rotation)> placements)
    {
        bool anySolid = placements.Exists(p => !p.Collider.IsTrigger);
        var sum = Vector3.Zero;
        float total = 0f;
        foreach (var (collider, primitive, position, _) in placements)
        {
            if (anySolid && collider.IsTrigger)
                continue;
            primitive.CalculateMassInertia(out _, out _, out float volume);
            sum += position * volume;
            total += volume;
        }

        return total > 0f ? sum / total : Vector3.Zero;
    }

    /// <summary>
    /// Starts with all six axes free and clears one per flag. FreezePositionY with FreezeRotationX
    /// leaves LinearX, LinearZ, AngularY and AngularZ.
    /// </summary>
    internal static MotionAxes AllowedMotion(RigidbodyConstraints constraints)
    {
        var axes = MotionAxes.All;
        if ((constraints & RigidbodyConstraints.FreezePositionX) != 0)
            axes &= ~MotionAxes.LinearX;
        if ((constraints & RigidbodyConstraints.FreezePositionY) != 0)
            axes &= ~MotionAxes.LinearY;
        if ((constraints & RigidbodyConstraints.FreezePositionZ) != 0)
            axes &= ~MotionAxes.LinearZ;
        if ((constraints & RigidbodyConstraints.FreezeRotationX) != 0)
            axes &= ~MotionAxes.AngularX;
        if ((constraints & RigidbodyConstraints.FreezeRotationY) != 0)
            axes &= ~MotionAxes.AngularY;
        if ((constraints & RigidbodyConstraints.FreezeRotationZ) != 0)
            axes &= ~MotionAxes.AngularZ;
        return axes;
    }

    /// <summary>
    /// Multiplies by the inverse inertia in world space to get the change in spin, then wakes the
    /// body so that a sleeping one responds. The rigidbody must be registered.
    /// </summary>
    internal void ApplyAngularImpulse(Rigidbody rigidbody, Vector3 angularImpulse)
    {
        var body = rigidbody.Body!;
        var change = JVector.Transform(angularImpulse.ToJitter(), body.Data.InverseInertiaWorld.ToMatrix());
        body.AngularVelocity += change;
        body.SetActivationState(true);
    }

    /// <summary>The torque that gives this angular acceleration, for acceleration-mode torques.</summary>
    internal Vector3 ScaleByInertia(Rigidbody rigidbody, Vector3 angularAcceleration)
    {
        var body = rigidbody.Body!;
        // An inertia that cannot be inverted, such as all zeros, yields no torque.
        if (!JSymmetricMatrix.Inverse(body.Data.InverseInertiaWorld, out var inertia))
            return Vector3.Zero;
        return JVector.Transform(angularAcceleration.ToJitter(), inertia.ToMatrix()).ToNumerics();
    }

    /// <summary>Distance from a point to the nearest solid surface of a body; 0 inside it.</summary>
    internal float DistanceToBody(Rigidbody rigidbody, Vector3 point)
    {
        SyncTransforms();
        float best = float.PositiveInfinity;
        foreach (var collider in rigidbody.Colliders)
        {
            if (collider.Shape is null)
                continue;
            best = MathF.Min(best, Vector3.Distance(point, ClosestPoint(collider, point)));
        }

        // With no shaped collider to measure, the distance to the centre of mass stands in.
        return float.IsPositiveInfinity(best) ? Vector3.Distance(point, rigidbody.WorldCenterOfMass) : best;
    }

    /// <summary>
    /// Returns the given point itself when there is no shape or when the point lies inside it,
    /// which is how DistanceToBody arrives at 0.
    /// </summary>
    internal Vector3 ClosestPoint(Collider collider, Vector3 point)
    {
        SyncTransforms();
        if (collider.Shape is not { } shape)
            return point;
        var probe = SupportPrimitives.CreatePoint();
        var body = shape.RigidBody;
        bool apart = NarrowPhase.Distance(probe, shape, JQuaternion.Identity, body.Orientation, point.ToJitter(), body.Position,
            out _, out var onShape, out _, out float _);
        return apart ? onShape.ToNumerics() : point;
    }

    /// <summary>
    /// Fills the gap with the last element, so removal needs no shifting but does not keep order.
    /// Removing slot 1 from [A, B, C, D] gives [A, D, C] and tells D its slot is 1. The removed
    /// item's own index is left for the caller to reset.
    /// </summary>
    private static void RemoveAt<T>(List<T> list, int index, Action<T, int> setIndex)
    {
        int last = list.Count - 1;
        if (index < 0 || index > last)
            return;
        if (index != last)
        {
            list[index] = list[last];
            setIndex(list[index], index);
        }

        list.RemoveAt(last);
    }
}
