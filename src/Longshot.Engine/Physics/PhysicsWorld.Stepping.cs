/*
 * Carries state between the game's rigidbodies and the simulation around a step. PrepareBodies
 * turns drag, pending forces and kinematic moves into damping, impulses and velocities.
 * WriteBackBodies then copies the resulting poses to the transforms. For kinematic bodies the
 * halves depend on each other: PrepareKinematic may set a CarryTarget, which FinishKinematic lands
 * on and clears.
 */
using System.Numerics;
using Jitter2.Dynamics;

namespace Longshot.Engine.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>
    /// Pending force and torque act over one step and are then zeroed, so a lasting push must be
    /// added again for each step.
    /// </summary>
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
            // The form d / (1 + d) keeps strong drag below a full stop: drag 2 over 0.5 seconds
            // gives d = 1 and damping 0.5.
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

            // A body set moving just as it fell asleep would keep its velocity without moving.
            if (!body.IsActive && (body.Velocity.LengthSquared() > 0.1f || body.AngularVelocity.LengthSquared() > 0.1f))
                body.SetActivationState(true);
        }
    }

    /// <summary>
    /// Gives a kinematic body the velocity that takes it from its present pose to its target in
    /// exactly one step. With no target and no replayed move, both poses are equal and the velocity
    /// is zero.
    /// </summary>
    private static void PrepareKinematic(Rigidbody rigidbody, RigidBody body, float seconds)
    {
        var fromPosition = body.Position.ToNumerics();
        var fromRotation = body.Orientation.ToNumerics();
        var toRotation = rigidbody.MoveRotationTarget ?? fromRotation;
        // MoveTarget is a transform position, while the body sits at its centre of mass, so the
        // offset is added using the rotation the body will end with.
        var toPosition = rigidbody.MoveTarget is { } target
            ? target + Vector3.Transform(rigidbody.CenterOfMassOffset, toRotation)
            : fromPosition;
        rigidbody.CarryTarget = null;

        if (rigidbody.MoveTarget is null && rigidbody.MoveRotationTarget is null && rigidbody.HasLastStep)
        {
            // Moved by its transform since the last step: replay the move as motion, so that what rides
            // on the body is carried and what stands in its way is pushed, not just pressed aside.
            var moved = fromPosition - rigidbody.LastStepPosition;
            bool turned = !JitterMath.NearlyEqual(fromRotation, rigidbody.LastStepRotation, 1e-7f);
            // Tiny differences count as standing still. A move faster than MaxCarriedSpeed is
            // taken as a jump: the body stays at its new pose with no velocity.
            if ((moved.LengthSquared() > 1e-10f || turned) && moved.Length() <= MaxCarriedSpeed * seconds)
            {
                toPosition = fromPosition;
                toRotation = fromRotation;
                fromPosition = rigidbody.LastStepPosition;
                fromRotation = rigidbody.LastStepRotation;
                // Put back to where the last step left it, so that the velocity set below covers
                // the move during the step.
                body.Position = fromPosition.ToJitter();
                body.Orientation = fromRotation.ToJitter();
                rigidbody.CarryTarget = (toPosition, toRotation);
            }
        }

        body.Velocity = ((toPosition - fromPosition) / seconds).ToJitter();
        body.AngularVelocity = Spin(fromRotation, toRotation, seconds).ToJitter();
    }

    /// <summary>The angular velocity that turns <paramref name="from"/> into <paramref name="to"/> in the time given.</summary>
    private static Vector3 Spin(Quaternion from, Quaternion to, float seconds)
    {
        var delta = to * Quaternion.Inverse(from);
        // A quaternion and its negative are the same rotation; a positive W picks the shorter way
        // round.
        if (delta.W < 0f)
            delta = Quaternion.Negate(delta);
        float sin = MathF.Sqrt(delta.X * delta.X + delta.Y * delta.Y + delta.Z * delta.Z);
        if (sin < 1e-7f)
            return Vector3.Zero;
        // A quarter turn about Y has sin and W both near 0.707, so the angle is pi / 2; over 0.5
        // seconds that is a spin of pi per second about Y.
        float angle = 2f * MathF.Atan2(sin, delta.W);
        return new Vector3(delta.X, delta.Y, delta.Z) / sin * (angle / seconds);
    }

    private void WriteBackBodies()
    {
        _writeOrder.Clear();
        foreach (var rigidbody in _bodies)
        {
            var body = rigidbody.Body!;
            if (rigidbody.IsKinematic)
            {
                FinishKinematic(rigidbody, body);
                // Such a body follows its transform, so there is nothing to write back.
                if (rigidbody.MoveTarget is null && rigidbody.MoveRotationTarget is null)
                    continue;
            }
            else
            {
                ClampSpin(rigidbody, body);
                // A sleeping body has not moved, but if one above it is written, its transform is
                // dragged along and must be restored.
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
            // Reverses the centre of mass shift made when the body was placed.
            var position = body.Position.ToNumerics() - Vector3.Transform(rigidbody.CenterOfMassOffset, rotation);
            if (!IsValidPose(rigidbody.SceneObject, position, rotation))
                continue;
            rigidbody.Transform.SetPositionAndRotation(position, rotation);
            if (rigidbody.IsKinematic)
            {
                body.Velocity = default;
                body.AngularVelocity = default;
                // A move target lasts for one step; clearing it and the velocity lets the body
                // rest afterwards.
                rigidbody.MoveTarget = null;
                rigidbody.MoveRotationTarget = null;
            }

            // Records the version made by this write, so that it is not mistaken for a move from
            // outside.
            rigidbody.SyncedVersion = rigidbody.Transform.Version;
            foreach (var collider in rigidbody.Colliders)
            {
                if (collider.SceneObject == rigidbody.SceneObject)
                    collider.SyncedVersion = collider.Transform.Version;
            }
        }
    }

    /// <summary>Lands a carried body exactly on its transform's pose and remembers where this step left it.</summary>
    private static void FinishKinematic(Rigidbody rigidbody, RigidBody body)
    {
        // Setting the pose directly removes any rounding error left from moving by velocity.
        if (rigidbody.CarryTarget is { } carried)
        {
            body.Position = carried.Position.ToJitter();
            body.Orientation = carried.Rotation.ToJitter();
            body.Velocity = default;
            body.AngularVelocity = default;
            rigidbody.CarryTarget = null;
        }

        rigidbody.RememberStepPose();
    }

    private static void ClampSpin(Rigidbody rigidbody, RigidBody body)
    {
        var spin = body.AngularVelocity.ToNumerics();
        float limit = rigidbody.MaxAngularVelocity;
        // Squared lengths avoid a root in the usual case, and Normalize is reached only with a
        // spin above zero.
        if (spin.LengthSquared() > limit * limit)
            body.AngularVelocity = (Vector3.Normalize(spin) * limit).ToJitter();
    }

    /// <summary>
    /// Counts ancestors: 0 for a root, 1 for its child.
    /// </summary>
    private static int Depth(Transform transform)
    {
        int depth = 0;
        for (var t = transform.Parent; t is not null; t = t.Parent)
            depth++;
        return depth;
    }

    /// <summary>
    /// The walk starts at the parent, so the body's own registration does not count.
    /// </summary>
    private static bool HasBodyAbove(Rigidbody rigidbody)
    {
        for (var t = rigidbody.Transform.Parent; t is not null; t = t.Parent)
        {
            if (t.SceneObject.GetComponent<Rigidbody>() is { Body: not null })
                return true;
        }

        return false;
    }
}
