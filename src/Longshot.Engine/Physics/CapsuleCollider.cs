/*
 * Describes a capsule by radius, full height and axis, and builds the physics shape from these and
 * a scale. CreateCapsule sizes the shape along its own Y whichever axis is chosen, and
 * PrimitiveRotation supplies the turn onto that axis, so the two must agree on direction.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Longshot.Engine.Physics;

/// <summary>
/// A capsule around <see cref="Collider.Center"/>: <see cref="Height"/> is the full length including both
/// caps, and it lies along <see cref="Direction"/>.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    private float _radius = 0.5f;
    private float _height = 2f;
    private CapsuleDirection _direction = CapsuleDirection.Y;

    public float Radius
    {
        get => _radius;
        set
        {
            _radius = value;
            MarkShapeChanged();
        }
    }

    public float Height
    {
        get => _height;
        set
        {
            _height = value;
            MarkShapeChanged();
        }
    }

    public CapsuleDirection Direction
    {
        get => _direction;
        set
        {
            _direction = value;
            MarkShapeChanged();
        }
    }

    internal override Quaternion PrimitiveRotation => CapsuleRotation(_direction);

    internal override RigidBodyShape CreatePrimitive(Vector3 lossyScale) =>
        CreateCapsule(_radius, _height, _direction, lossyScale);

    internal static Quaternion CapsuleRotation(CapsuleDirection direction) => direction switch
    {
        // The physics capsule lies along its own Y; turn Y onto X or Z.
        CapsuleDirection.X => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2),
        CapsuleDirection.Z => Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2),
        _ => Quaternion.Identity,
    };

    internal static CapsuleShape CreateCapsule(float radius, float height, CapsuleDirection direction, Vector3 lossyScale)
    {
        // Abs makes a mirrored scale size the capsule like a plain one. A capsule's cross-section
        // is round, so the larger cross scale wins: (1, 2, 3) along Y gives 2 along and 3 across.
        var scale = Vector3.Abs(lossyScale);
        (float along, float across) = direction switch
        {
            CapsuleDirection.X => (scale.X, MathF.Max(scale.Y, scale.Z)),
            CapsuleDirection.Z => (scale.Z, MathF.Max(scale.X, scale.Y)),
            _ => (scale.Y, MathF.Max(scale.X, scale.Z)),
        };
        float r = Positive(radius * across);
        // The shape takes its length without the caps: height 2 and radius 0.5 leave 1. A height
        // no greater than the caps leaves 0.001, nearly a sphere.
        float length = MathF.Max(height * along - 2f * r, 1e-3f);
        return new CapsuleShape(r, length);
    }
}
