using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Longshot.Engine.Physics;

/// <summary>
/// The physics shape of one collider, placed in its body's frame. Every proxy in the physics tree is one
/// of these, so a query result leads straight back to the collider.
/// </summary>
internal sealed class ColliderShape : TransformedShape
{
    public ColliderShape(Collider owner, RigidBodyShape shape, JVector translation, JMatrix orientation)
        : base(shape, translation, orientation) => Owner = owner;

    public Collider Owner { get; }
}
