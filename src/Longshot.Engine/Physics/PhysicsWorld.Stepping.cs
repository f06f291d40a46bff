using System.Numerics;
using Jitter2.Dynamics;

namespace Longshot.Engine.Physics;

public sealed partial class PhysicsWorld
{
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

            // A body set moving just as it fell asleep would keep its velocity without moving.
            if (!body.IsActive && (body.Velocity.LengthSquared() > 0.1f || body.AngularVelocity.LengthSquared() > 0.1f))
                body.SetActivationState(true);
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
            if (!IsValidPose(rigidbody.SceneObject, position, rotation))
                continue;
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
}
