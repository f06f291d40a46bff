using System.Numerics;

namespace Longshot.Engine.Physics;

/// <summary>The parts of a rag-doll, parents before children, and the ready-made humanoid.</summary>
public sealed class RagdollDescription
{
    public List<RagdollPart> Parts { get; init; } = [];

    /// <summary>
    /// Makes the bare skeleton of the description: one plain object per part, named and placed like the
    /// rag-doll's. A living model built on it (meshes under the parts, animation posing them) can later pose
    /// the rag-doll by name.
    /// </summary>
    public SceneObject BuildSkeleton(World world, string name, Transform? parent = null)
    {
        var root = world.Spawn(name, parent);
        var made = new Dictionary<string, SceneObject>(StringComparer.Ordinal);
        foreach (var part in Parts)
        {
            var holder = part.Parent is { } up && made.TryGetValue(up, out var above) ? above.Transform : root.Transform;
            var limb = world.Spawn(part.Name, holder);
            limb.Transform.LocalPosition = part.Position;
            made[part.Name] = limb;
        }

        return root;
    }

    /// <summary>The same body made <paramref name="factor"/> times larger; masses grow with the volume.</summary>
    public RagdollDescription Scaled(float factor)
    {
        float volume = factor * factor * factor;
        return new RagdollDescription
        {
            Parts = Parts.ConvertAll(p => p with
            {
                Position = p.Position * factor,
                Center = p.Center * factor,
                Size = p.Size * factor,
                Radius = p.Radius * factor,
                Height = p.Height * factor,
                Mass = p.Mass * volume,
            }),
        };
    }

    /// <summary>
    /// A standing humanoid about 1.8 m tall, facing -Z, with the part names "Hips", "Spine", "Head",
    /// "LeftUpperArm", "LeftLowerArm", "RightUpperArm", "RightLowerArm", "LeftUpperLeg", "LeftLowerLeg",
    /// "RightUpperLeg" and "RightLowerLeg". Hips stand 0.95 m above the object's origin.
    /// </summary>
    public static RagdollDescription Humanoid()
    {
        var parts = new List<RagdollPart>
        {
            new() { Name = "Hips", Shape = RagdollShape.Box, Position = new Vector3(0, 0.95f, 0), Size = new Vector3(0.32f, 0.2f, 0.2f), Mass = 12f },
            new()
            {
                Name = "Spine", Parent = "Hips", Shape = RagdollShape.Box, Position = new Vector3(0, 0.1f, 0),
                Center = new Vector3(0, 0.225f, 0), Size = new Vector3(0.34f, 0.45f, 0.2f), Mass = 20f,
                Axis = Vector3.UnitY, SwingLimit = 25f, LowTwistLimit = -20f, HighTwistLimit = 20f,
            },
            new()
            {
                Name = "Head", Parent = "Spine", Shape = RagdollShape.Sphere, Position = new Vector3(0, 0.5f, 0),
                Center = new Vector3(0, 0.12f, 0), Radius = 0.11f, Mass = 5f,
                Axis = Vector3.UnitY, SwingLimit = 35f, LowTwistLimit = -40f, HighTwistLimit = 40f,
            },
        };
        foreach (float side in new[] { -1f, 1f })
        {
            string prefix = side < 0 ? "Left" : "Right";
            var outward = new Vector3(side, 0, 0);
            parts.Add(new()
            {
                Name = prefix + "UpperArm", Parent = "Spine", Position = new Vector3(0.2f * side, 0.42f, 0),
                Center = outward * 0.15f, Radius = 0.05f, Height = 0.3f, Direction = CapsuleDirection.X, Mass = 2.5f,
                Axis = outward, SwingLimit = 70f, LowTwistLimit = -30f, HighTwistLimit = 30f,
            });
            parts.Add(new()
            {
                Name = prefix + "LowerArm", Parent = prefix + "UpperArm", Position = outward * 0.3f,
                Center = outward * 0.15f, Radius = 0.045f, Height = 0.3f, Direction = CapsuleDirection.X, Mass = 1.5f,
                Axis = outward, SwingLimit = 60f, LowTwistLimit = -10f, HighTwistLimit = 10f,
            });
            parts.Add(new()
            {
                Name = prefix + "UpperLeg", Parent = "Hips", Position = new Vector3(0.1f * side, -0.08f, 0),
                Center = new Vector3(0, -0.225f, 0), Radius = 0.07f, Height = 0.45f, Mass = 8f,
                Axis = -Vector3.UnitY, SwingLimit = 60f, LowTwistLimit = -15f, HighTwistLimit = 15f,
            });
            parts.Add(new()
            {
                Name = prefix + "LowerLeg", Parent = prefix + "UpperLeg", Position = new Vector3(0, -0.45f, 0),
                Center = new Vector3(0, -0.21f, 0), Radius = 0.06f, Height = 0.42f, Mass = 5f,
                Axis = -Vector3.UnitY, SwingLimit = 50f, LowTwistLimit = -5f, HighTwistLimit = 5f,
            });
        }

        return new RagdollDescription { Parts = parts };
    }
}
