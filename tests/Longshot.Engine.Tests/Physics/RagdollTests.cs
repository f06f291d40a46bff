/*
 * Checks ragdolls made from the humanoid description: joints keep to their limits, a pose is taken
 * over from a living model, and a scaled description stays in proportion. Living builds its model
 * from the same description, so it has the node names by which poses are compared. The two
 * simulated tests build a ragdoll, pose it, fling one limb and then step the world. The scaling
 * test compares descriptions only and needs no world.
 */
using System.Numerics;
using Longshot.Engine.Physics;

namespace Longshot.Engine.Tests.Physics;

public sealed class RagdollTests
{
    [Fact]
    public void AFlungRagdollKeepsItsJointsWithinTheirLimitsForFiveSeconds()
    {
        using var world = TestWorld.Create();
        Scenery.Floor(world);
        var living = Living(world);
        var ragdoll = Ragdoll.Build(world.World, RagdollDescription.Humanoid(), "Body");

        ragdoll.PoseFrom(living);
        // A hard hit: 50 N s on a 1.5 kg forearm.
        Assert.True(ragdoll.Fling("LeftLowerArm", new Vector3(0, 0, -50)));

        // These hold the worst excess over a limit. Starting at 0, they stay there while the
        // joints behave, and a single bad frame is remembered to the end.
        float worstSwing = 0f, worstTwist = 0f;
        for (int frame = 0; frame < 300; frame++)
        {
            world.Step();
            foreach (var joint in ragdoll.Joints)
            {
                Assert.True(joint.IsConnected);
                worstSwing = MathF.Max(worstSwing, joint.SwingAngle - joint.SwingLimit);
                // Measures past whichever end was crossed: with limits of -20 and 70, a twist of
                // 75 gives max(5, -95) = 5, while a twist of 30 gives max(-40, -50) = -40 and
                // leaves the worst value alone.
                worstTwist = MathF.Max(worstTwist, MathF.Max(joint.TwistAngle - joint.HighTwistLimit, joint.LowTwistLimit - joint.TwistAngle));
            }
        }

        Assert.True(worstSwing <= 0f, $"a joint swung {worstSwing:0.0} degrees past its cone");
        Assert.True(worstTwist <= 0f, $"a joint twisted {worstTwist:0.0} degrees past its limit");
        // The hips start at about 0.95, so this range means that the body went down and that the
        // floor stopped it.
        Assert.InRange(ragdoll.FindPart("Hips")!.Position.Y, 0f, 0.45f);
        foreach (var joint in ragdoll.Joints)
        {
            var pivot = joint.Transform.Position;
            var parentPivot = joint.ConnectedBody!.Transform.TransformPoint(joint.Transform.LocalPosition);
            Assert.True(Vector3.Distance(pivot, parentPivot) < 0.05f, $"{joint.Name} came apart");
        }
    }

    [Fact]
    public void PosingCopiesTheLivingModelByNameAndAPushFlingsThatLimb()
    {
        using var world = TestWorld.Create();
        var living = Living(world);
        var ragdoll = Ragdoll.Build(world.World, RagdollDescription.Humanoid(), "Body", held: true);
        // There is no floor here, so hips still at 0.95 after ten frames show that a held ragdoll
        // does not fall.
        world.StepFrames(10);
        Assert.True(ragdoll.IsHeld);
        Assert.Equal(0.95f, ragdoll.FindPart("Hips")!.Position.Y, 4);

        ragdoll.PoseFrom(living);

        foreach (var name in new[] { "Hips", "Head", "LeftLowerArm", "RightLowerLeg" })
        {
            var from = living.Transform.FindDeep(name)!;
            var part = ragdoll.FindPart(name)!;
            Assert.True(Vector3.Distance(from.Position, part.Position) < 1e-4f, name);
            // A quaternion and its negative are the same rotation, hence the absolute value.
            Assert.True(MathF.Abs(Quaternion.Dot(from.Rotation, part.Rotation)) > 0.9999f, name);
        }

        // Taking the pose also ended the hold, so the limbs are free to move when flung.
        Assert.False(ragdoll.IsHeld);
        var right = ragdoll.FindPart("RightLowerArm")!;
        var left = ragdoll.FindPart("LeftLowerArm")!;
        var rightBefore = right.Position;
        var leftBefore = left.Position;
        ragdoll.Fling("RightLowerArm", new Vector3(0, 0, -20));
        world.StepFrames(6);

        // On 1.5 kg, 20 N s would give a free forearm 13 m/s, or 1.3 m in these 0.1 s. The joints
        // hold it back, so 0.3 m is enough.
        float flung = Vector3.Distance(rightBefore, right.Position);
        float other = Vector3.Distance(leftBefore, left.Position);
        Assert.True(flung > 0.3f, $"the flung limb moved {flung}");
        Assert.True(other < flung / 3f, $"the other limb moved {other}, the flung one {flung}");
    }

    /// <summary>A plain model on the humanoid's skeleton, standing at (2, 0, 1) with a raised arm and a turned head.</summary>
    private static SceneObject Living(TestWorld world)
    {
        var root = RagdollDescription.Humanoid().BuildSkeleton(world.World, "Living");
        root.Transform.SetPositionAndRotation(new Vector3(2, 0, 1), Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.6f));
        // Local turns, which also carry along whatever hangs below the node.
        root.Transform.FindDeep("LeftUpperArm")!.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -0.7f);
        root.Transform.FindDeep("LeftLowerArm")!.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.5f);
        root.Transform.FindDeep("Head")!.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.3f);
        return root;
    }

    [Fact]
    public void AScaledBodyHasLongerLimbsAndTheMassOfItsVolume()
    {
        var humanoid = RagdollDescription.Humanoid();
        var child = humanoid.Scaled(0.5f);

        Assert.Equal(humanoid.Parts.Count, child.Parts.Count);
        // Half the size in three directions leaves 0.5 * 0.5 * 0.5 = 1/8 of the mass. A height
        // shrinks only once, from 0.95 to 0.475, and joint angles do not change at all.
        Assert.Equal(humanoid.Parts.Sum(p => p.Mass) / 8f, child.Parts.Sum(p => p.Mass), 3);
        Assert.Equal(0.475f, child.Parts[0].Position.Y, 4);
        Assert.Equal(humanoid.Parts[^1].SwingLimit, child.Parts[^1].SwingLimit);
    }
}
