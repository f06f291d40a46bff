using System.Numerics;
using Longshot.Engine.Paths;
using Longshot.Engine.Physics;

namespace Longshot.Engine.Navigation;

/// <summary>
/// Reads a level's colliders into what a navigation grid is built from: box colliders on the ground
/// layers are walked on (their uppermost face, which may slope), other solid colliders on the obstacle
/// layers are walked around.
/// The grid is for static scenery, so triggers, colliders of moving (non-kinematic) rigid bodies and
/// colliders of anything that walks or follows a path (under a <see cref="NavAgent"/> or a
/// <see cref="PathMover"/>) are left out.
/// </summary>
public static class PhysicsNavSource
{
    /// <param name="include">When given, only colliders it accepts are read (a level's own scenery, say).</param>
    public static NavGridSource Collect(World world, int groundMask, int obstacleMask, Func<Collider, bool>? include = null)
    {
        var ground = new List<NavBox>();
        var obstacles = new List<NavBox>();
        foreach (var collider in world.FindObjectsOfType<Collider>())
        {
            if (!collider.IsActiveAndEnabled || collider.IsTrigger)
                continue;
            if (collider.AttachedRigidbody is { IsKinematic: false })
                continue;
            int layer = collider.SceneObject.Layer;
            bool isGround = LayerMask.Includes(groundMask, layer) && collider is BoxCollider;
            bool isObstacle = LayerMask.Includes(obstacleMask, layer);
            if (!isGround && !isObstacle)
                continue;
            if (include is not null && !include(collider))
                continue;
            // A walker's own body would stand on the grid as a block under his feet.
            if (collider.GetComponentInParent<NavAgent>(includeInactive: true) is not null || collider.GetComponentInParent<PathMover>(includeInactive: true) is not null)
                continue;
            // A box that is walked on is not also walked around: a raised block's sides are kept off by
            // the height step at its edge.
            if (isGround)
                ground.Add(ToBox(collider));
            else
                obstacles.Add(ToBox(collider));
        }

        return NavGridSource.FromBoxes(ground, obstacles);
    }

    /// <summary>A grid over the colliders as they stand; <see cref="NavGrid.Rebuild"/> reads them again.</summary>
    public static NavGrid BuildGrid(World world, int groundMask, int obstacleMask, NavGridSettings? settings = null, Func<Collider, bool>? include = null) =>
        new(() => Collect(world, groundMask, obstacleMask, include), settings);

    /// <summary>A box collider as its oriented box; any other shape as the world-aligned box around it.</summary>
    private static NavBox ToBox(Collider collider)
    {
        if (collider is BoxCollider box)
        {
            var transform = box.Transform;
            return new NavBox(transform.TransformPoint(box.Center), Vector3.Abs(box.Size * transform.LossyScale) / 2f, transform.Rotation);
        }

        var bounds = collider.Bounds;
        return NavBox.Axis(bounds.Center, bounds.Size);
    }
}
