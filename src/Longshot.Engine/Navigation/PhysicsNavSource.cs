using System.Numerics;
using Longshot.Engine.Physics;

namespace Longshot.Engine.Navigation;

/// <summary>
/// Reads a level's colliders into what a navigation grid is built from: box colliders on the ground
/// layers are walked on (their uppermost face, which may slope), other solid colliders on the obstacle
/// layers are walked around.
/// Triggers and colliders of moving (non-kinematic) rigid bodies are left out: the grid is for static scenery.
/// </summary>
public static class PhysicsNavSource
{
    public static NavGridSource Collect(World world, int groundMask, int obstacleMask)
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
    public static NavGrid BuildGrid(World world, int groundMask, int obstacleMask, NavGridSettings? settings = null) =>
        new(() => Collect(world, groundMask, obstacleMask), settings);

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
