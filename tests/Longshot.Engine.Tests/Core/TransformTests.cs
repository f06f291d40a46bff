/*
 * Checks the geometry of transforms: parent and child poses, aiming with LookAt, and the
 * conversion between Euler angles and quaternions. Forward is the local -Z axis, which the
 * expected vectors depend on. Results pass through trigonometry, so they are compared by distance
 * or angle and not for equality.
 */
using System.Numerics;
using Longshot.Engine;

namespace Longshot.Engine.Tests.Core;

public sealed class TransformTests
{
    [Fact]
    public void ChildFollowsParentAndKeepsWorldPoseWhenReparented()
    {
        using var world = TestWorld.Create();
        var parent = world.Spawn("parent", new Vector3(10, 0, 0));
        parent.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        var child = world.Spawn("child", parent.Transform);
        child.Transform.LocalPosition = new Vector3(0, 0, -2);

        // Turned a quarter left, the parent's forward (-Z) now points along -X.
        AssertNear(new Vector3(8, 0, 0), child.Transform.Position);
        AssertNear(new Vector3(-1, 0, 0), parent.Transform.Forward);

        // Detaching must rewrite the local pose so that the world position stays at (8, 0, 0).
        child.Transform.SetParent(null);
        AssertNear(new Vector3(8, 0, 0), child.Transform.Position);
        Assert.Null(parent.Transform.Find("child"));
    }

    [Fact]
    public void LookAtPointsForwardAtTheTarget()
    {
        using var world = TestWorld.Create();
        var eye = world.Spawn("eye", new Vector3(1, 2, 3));
        eye.Transform.LookAt(new Vector3(4, 6, 3));
        // The target lies (3, 4, 0) away, a length of 5, so forward should be (0.6, 0.8, 0).
        AssertNear(Vector3.Normalize(new Vector3(3, 4, 0)), eye.Transform.Forward);
    }

    [Theory]
    [InlineData(10, 20, 30)]
    [InlineData(0, 270, 0)]
    [InlineData(350, 45, 5)]
    public void EulerAnglesRoundTrip(float x, float y, float z)
    {
        var q = MathUtil.FromEulerDegrees(new Vector3(x, y, z));
        var back = MathUtil.FromEulerDegrees(MathUtil.ToEulerDegrees(q));
        // Rotations are compared, not angles, since different triples can describe one rotation:
        // 350 and -10 degrees are the same turn.
        Assert.True(MathUtil.Angle(q, back) < 0.05f);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
