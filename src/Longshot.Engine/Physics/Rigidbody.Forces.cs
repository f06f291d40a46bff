using System.Numerics;

namespace Longshot.Engine.Physics;

public sealed partial class Rigidbody
{
    /// <summary>Pushes the centre of mass; continuous modes act over the next physics step, instant ones now.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (!CanBePushed(force))
            return;
        switch (mode)
        {
            case ForceMode.Force:
                PendingForce += force;
                break;
            case ForceMode.Acceleration:
                PendingForce += force * _mass;
                break;
            case ForceMode.Impulse:
                Body!.ApplyImpulse(force.ToJitter());
                break;
            case ForceMode.VelocityChange:
                Body!.ApplyImpulse((force * _mass).ToJitter());
                break;
        }
    }

    /// <summary>Pushes at a world point, which also turns the body when the point is off its centre of mass.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force)
    {
        if (!CanBePushed(force) || !CanBePushed(position))
            return;
        var arm = position - WorldCenterOfMass;
        switch (mode)
        {
            case ForceMode.Force:
                PendingForce += force;
                PendingTorque += Vector3.Cross(arm, force);
                break;
            case ForceMode.Acceleration:
                PendingForce += force * _mass;
                PendingTorque += Vector3.Cross(arm, force * _mass);
                break;
            case ForceMode.Impulse:
                Body!.ApplyImpulse(force.ToJitter(), position.ToJitter());
                break;
            case ForceMode.VelocityChange:
                Body!.ApplyImpulse((force * _mass).ToJitter(), position.ToJitter());
                break;
        }
    }

    /// <summary>Turns the body about a world axis (the vector's direction) with the vector's length as strength.</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (!CanBePushed(torque))
            return;
        switch (mode)
        {
            case ForceMode.Force:
                PendingTorque += torque;
                break;
            case ForceMode.Acceleration:
                PendingTorque += World.Physics.ScaleByInertia(this, torque);
                break;
            case ForceMode.Impulse:
                World.Physics.ApplyAngularImpulse(this, torque);
                break;
            case ForceMode.VelocityChange:
                Body!.AngularVelocity += torque.ToJitter();
                break;
        }
    }

    /// <summary>
    /// A blast at <paramref name="explosionPosition"/>: bodies within <paramref name="explosionRadius"/> (0 means
    /// any distance) are pushed away from the centre with a strength that falls linearly to nothing at the
    /// radius, measured from the body's nearest surface. <paramref name="upwardsModifier"/> lowers the centre
    /// for the direction only, so larger values throw bodies upwards.
    /// </summary>
    public void AddExplosionForce(float explosionForce, Vector3 explosionPosition, float explosionRadius,
        float upwardsModifier = 0f, ForceMode mode = ForceMode.Force)
    {
        if (!CanBePushed(explosionPosition) || !float.IsFinite(explosionForce) || !float.IsFinite(explosionRadius))
            return;
        float distance = World.Physics.DistanceToBody(this, explosionPosition);
        if (explosionRadius > 0f && distance >= explosionRadius)
            return;
        float falloff = explosionRadius > 0f ? 1f - distance / explosionRadius : 1f;

        var centre = WorldCenterOfMass;
        var from = explosionPosition - new Vector3(0f, upwardsModifier, 0f);
        var direction = centre - from;
        direction = direction.LengthSquared() > 1e-12f ? Vector3.Normalize(direction) : Vector3.UnitY;
        AddForce(direction * (explosionForce * falloff), mode);
    }

    private bool CanBePushed(Vector3 push)
    {
        if (_isKinematic || SceneObjectOrNull is null || !IsActiveAndEnabled)
            return false;
        if (!World.Physics.IsValidPush(this, push, "push"))
            return false;
        if (Body is null)
            World.Physics.Register(this);
        return Body is not null;
    }
}
