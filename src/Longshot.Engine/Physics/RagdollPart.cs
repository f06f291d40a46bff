using System.Numerics;

namespace Longshot.Engine.Physics;

/// <summary>
/// One limb of a rag-doll description: a named object placed at its joint's pivot relative to its parent
/// part, with a collider offset towards the limb, a mass, and the limits of the joint to the parent.
/// </summary>
public sealed record RagdollPart
{
    public required string Name { get; init; }

    /// <summary>The part this one hangs from; null for the root (usually the hips).</summary>
    public string? Parent { get; init; }

    /// <summary>The pivot in the parent part's frame, in the rest pose.</summary>
    public Vector3 Position { get; init; }

    public RagdollShape Shape { get; init; } = RagdollShape.Capsule;

    /// <summary>Centre of the collider in the part's frame: half a limb away from the pivot.</summary>
    public Vector3 Center { get; init; }

    /// <summary>Full edge lengths of a box part.</summary>
    public Vector3 Size { get; init; } = new(0.2f, 0.2f, 0.2f);

    public float Radius { get; init; } = 0.06f;

    /// <summary>Full length of a capsule part, caps included.</summary>
    public float Height { get; init; } = 0.4f;

    public CapsuleDirection Direction { get; init; } = CapsuleDirection.Y;

    public float Mass { get; init; } = 2f;

    /// <summary>The limb's direction from its pivot in the part's frame: the twist axis.</summary>
    public Vector3 Axis { get; init; } = -Vector3.UnitY;

    public float SwingLimit { get; init; } = 40f;

    public float LowTwistLimit { get; init; } = -15f;

    public float HighTwistLimit { get; init; } = 15f;
}
