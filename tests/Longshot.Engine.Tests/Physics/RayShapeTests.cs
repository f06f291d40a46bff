/*
 * Fires 300 random rays at one turned, unevenly scaled and off-centre collider, and puts each to
 * both physics.Raycast and the collider's own shape. The rays start 6 m from the object and aim at
 * points within 1.5 m of it, so they can hit as well as miss. Both answers must agree on whether
 * there is a hit and, if so, on its distance and normal.
 */
using System.Numerics;
using Longshot.Engine.Physics;

namespace Longshot.Engine.Tests.Physics;

/// <summary>The exact ray tests of the three primitives agree with the physics library's general method.</summary>
public sealed class RayShapeTests
{
    [Theory]
    [InlineData("box")]
    [InlineData("sphere")]
    [InlineData("capsule X")]
    [InlineData("capsule Y")]
    [InlineData("capsule Z")]
    public void ExactRayTestsMatchTheLibrary(string kind)
    {
        using var world = TestWorld.Create();
        // Seeded from the characters, because a string's GetHashCode differs between runs in .NET
        // and a failing ray could not be repeated. "box" gives 3 * 31 + 120 = 213; the three
        // capsules differ by their last letter.
        var random = new Random(kind.Length * 31 + kind[^1]);
        var item = world.Spawn(kind, new Vector3(3, 1, -2));
        item.Transform.Rotation = Quaternion.Normalize(new Quaternion(0.3f, -0.5f, 0.2f, 0.8f));
        item.Transform.LocalScale = new Vector3(1.5f, 0.8f, 1.2f);
        Collider collider = kind switch
        {
            "box" => item.AddComponent<BoxCollider>(),
            "sphere" => item.AddComponent<SphereCollider>(),
            _ => item.AddComponent<CapsuleCollider>(),
        };
        collider.Center = new Vector3(0.2f, -0.1f, 0.3f);
        if (collider is CapsuleCollider capsule)
        {
            capsule.Direction = Enum.Parse<CapsuleDirection>(kind[^1..]);
            capsule.Height = 2.5f;
            capsule.Radius = 0.4f;
        }

        var physics = world.World.Physics;
        // The shape is also asked directly below, so the object's transform has to reach the
        // physics first.
        physics.SyncTransforms();
        var shape = collider.Shape!;
        int hits = 0;
        for (int i = 0; i < 300; i++)
        {
            var origin = new Vector3(3, 1, -2) + RandomUnit(random) * 6f;
            var target = new Vector3(3, 1, -2) + RandomUnit(random) * (random.NextSingle() * 1.5f);
            var direction = Vector3.Normalize(target - origin);

            bool ours = physics.Raycast(origin, direction, out var hit);
            // The direction has length 1, so lambda is a distance and can be compared with
            // hit.Distance.
            bool theirs = shape.RayCast(origin.ToJitter(), direction.ToJitter(), out var normal, out float lambda);
            if (theirs && lambda < 1e-3f)
                continue;
            // The general method now and then reports a far-off hit on a grazing ray; there is nothing out there.
            theirs &= lambda < 100f;
            Assert.True(theirs == ours, $"ray {i} from {origin} along {direction}: library {theirs} at {lambda}, ours {ours} at {hit.Distance}");
            if (!ours)
                continue;
            hits++;
            Assert.True(MathF.Abs(lambda - hit.Distance) < 2e-3f, $"ray {i}: library at {lambda}, ours at {hit.Distance}");
            Assert.True(Vector3.Dot(Vector3.Normalize(normal.ToNumerics()), hit.Normal) > 0.99f, $"normal {hit.Normal} against {normal}");
        }

        // Agreement on misses alone would get through the loop, so at least 50 rays have to hit.
        Assert.InRange(hits, 50, 300);
    }

    private static Vector3 RandomUnit(Random random)
    {
        var v = new Vector3(random.NextSingle() * 2 - 1, random.NextSingle() * 2 - 1, random.NextSingle() * 2 - 1);
        // A nearly zero vector gives way to UnitX, since normalising a zero length yields NaN.
        return v.LengthSquared() > 1e-6f ? Vector3.Normalize(v) : Vector3.UnitX;
    }
}
