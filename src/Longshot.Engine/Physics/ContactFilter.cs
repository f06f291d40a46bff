using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Longshot.Engine.Physics;

/// <summary>
/// Decides which shape pairs push each other: never triggers (their overlaps are found separately), never
/// two parts joined by a joint, never the placeholder of a body without colliders, and never layers the
/// game told apart.
/// </summary>
internal sealed class ContactFilter(PhysicsWorld physics) : INarrowPhaseFilter, IBroadPhaseFilter
{
    public bool Filter(RigidBodyShape shapeA, RigidBodyShape shapeB, ref JVector pointA, ref JVector pointB,
        ref JVector normal, ref float penetration) =>
        shapeA is ColliderShape a && shapeB is ColliderShape b && !a.Owner.IsTrigger && !b.Owner.IsTrigger;

    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not ColliderShape a || proxyB is not ColliderShape b)
            return false;
        var bodyA = a.RigidBody;
        var bodyB = b.RigidBody;
        if (bodyA == bodyB)
            return false;
        foreach (var connected in bodyA.Connections)
        {
            if (connected == bodyB)
                return false;
        }

        return physics.LayersCollide(a.Owner.SceneObject.Layer, b.Owner.SceneObject.Layer);
    }
}
