/*
 * Spawns named objects in a TestWorld, adds the physics components and hands back the collider or
 * body, so a test can go on adjusting it.
 */
using System.Numerics;
using Longshot.Engine.Physics;

namespace Longshot.Engine.Tests.Physics;

/// <summary>Small builders for physics fixtures: boxes, balls and a floor.</summary>
internal static class Scenery
{
    public static BoxCollider Box(TestWorld world, string name, Vector3 position, Vector3? size = null, int layer = 0, bool trigger = false)
    {
        var box = world.Spawn(name, position);
        box.Layer = layer;
        var collider = box.AddComponent<BoxCollider>();
        collider.Size = size ?? Vector3.One;
        collider.IsTrigger = trigger;
        return collider;
    }

    public static Rigidbody Ball(TestWorld world, string name, Vector3 position, float radius = 0.5f, bool kinematic = false)
    {
        var ball = world.Spawn(name, position);
        ball.AddComponent<SphereCollider>().Radius = radius;
        var body = ball.AddComponent<Rigidbody>();
        body.IsKinematic = kinematic;
        return body;
    }

    /// <summary>
    /// The box is 1 unit thick and centred at y = -0.5, so its top face lies at y = 0 and heights
    /// in a test read as heights above the floor.
    /// </summary>
    public static BoxCollider Floor(TestWorld world, float size = 60f) =>
        Box(world, "floor", new Vector3(0, -0.5f, 0), new Vector3(size, 1, size));
}
