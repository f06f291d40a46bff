using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Longshot.Engine.Physics;

/// <summary>
/// The physics shape of one collider, placed in its body's frame. Every proxy in the physics tree is one
/// of these, so a query result leads straight back to the collider. Ray tests against boxes, balls and
/// capsules are solved exactly here; the library's general method is many times slower.
/// </summary>
internal sealed class ColliderShape : TransformedShape
{
    private readonly RigidBodyShape _primitive;
    private readonly Vector3 _localPosition;
    private readonly Quaternion _localRotation;

    public ColliderShape(Collider owner, RigidBodyShape primitive, Vector3 localPosition, Quaternion localRotation)
        : base(primitive, localPosition.ToJitter(), localRotation.ToJitterMatrix())
    {
        Owner = owner;
        _primitive = primitive;
        _localPosition = localPosition;
        _localRotation = localRotation;
    }

    public Collider Owner { get; }

    /// <summary>Where a ray (unit <paramref name="direction"/>) first enters the shape; false when it starts inside.</summary>
    public bool RayTest(Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
    {
        var body = RigidBody;
        var bodyRotation = body.Orientation.ToNumerics();
        var centre = body.Position.ToNumerics() + Vector3.Transform(_localPosition, bodyRotation);
        var rotation = bodyRotation * _localRotation;
        switch (_primitive)
        {
            case SphereShape sphere:
                return RayIntersection.Sphere(origin, direction, centre, sphere.Radius, out distance, out normal);
            case BoxShape box:
                return RayIntersection.Box(origin, direction, centre, rotation, box.Size.ToNumerics() * 0.5f, out distance, out normal);
            case CapsuleShape capsule:
                var half = Vector3.Transform(new Vector3(0, capsule.Length * 0.5f, 0), rotation);
                return RayIntersection.Capsule(origin, direction, centre - half, centre + half, capsule.Radius, out distance, out normal);
            default:
                bool hit = RayCast(origin.ToJitter(), direction.ToJitter(), out var n, out distance);
                normal = n.ToNumerics();
                return hit && (distance > 0f || normal.LengthSquared() > 0f);
        }
    }
}
