using System.Numerics;

namespace Longshot.Engine.Physics;

/// <summary>
/// A body made of jointed rigid parts (named child objects with colliders, rigid bodies and
/// <see cref="CharacterJoint"/>s). Build one from a <see cref="RagdollDescription"/> with <see cref="Build"/>;
/// <see cref="PoseFrom"/> copies a living model's pose onto it and lets it fall. The joints take the
/// description's rest pose as their zero, so the body must be built before it is posed.
/// </summary>
public sealed class Ragdoll : Component
{
    private readonly List<Rigidbody> _parts = [];
    private readonly List<CharacterJoint> _joints = [];
    private bool _collected;

    public IReadOnlyList<Rigidbody> Parts
    {
        get
        {
            Collect();
            return _parts;
        }
    }

    public IReadOnlyList<CharacterJoint> Joints
    {
        get
        {
            Collect();
            return _joints;
        }
    }

    /// <summary>Whether the parts are held (kinematic) rather than falling.</summary>
    public bool IsHeld => Parts.Count > 0 && Parts[0].IsKinematic;

    /// <summary>
    /// Makes the objects of a rag-doll under <paramref name="parent"/> in the description's rest pose. Parts
    /// fall at the next physics step unless <paramref name="held"/>; a held body waits for
    /// <see cref="PoseFrom"/> or <see cref="Release"/>.
    /// </summary>
    public static Ragdoll Build(World world, RagdollDescription description, string name = "Ragdoll", Transform? parent = null, bool held = false)
    {
        var root = world.Spawn(name, parent);
        var objects = new Dictionary<string, SceneObject>(StringComparer.Ordinal);
        var bodies = new Dictionary<string, Rigidbody>(StringComparer.Ordinal);
        foreach (var part in description.Parts)
        {
            var holder = part.Parent is { } parentName && objects.TryGetValue(parentName, out var up) ? up.Transform : root.Transform;
            var limb = world.Spawn(part.Name, holder);
            limb.Layer = root.Layer;
            limb.Transform.LocalPosition = part.Position;
            objects[part.Name] = limb;
            AddCollider(limb, part);

            var body = limb.AddComponent<Rigidbody>();
            body.IsKinematic = true;
            body.Mass = part.Mass;
            body.Drag = 0.05f;
            body.AngularDrag = 0.5f;
            bodies[part.Name] = body;

            if (part.Parent is null || !bodies.TryGetValue(part.Parent, out var connected))
                continue;
            var joint = limb.AddComponent<CharacterJoint>();
            joint.Axis = part.Axis;
            joint.SwingLimit = part.SwingLimit;
            joint.LowTwistLimit = part.LowTwistLimit;
            joint.HighTwistLimit = part.HighTwistLimit;
            joint.ConnectedBody = connected;
        }

        var ragdoll = root.AddComponent<Ragdoll>();
        if (!held)
            ragdoll.Release();
        return ragdoll;
    }

    /// <summary>The part with that name, if any.</summary>
    public Rigidbody? FindPart(string name)
    {
        foreach (var part in Parts)
        {
            if (part.Name == name)
                return part;
        }

        return null;
    }

    /// <summary>
    /// Copies the pose of <paramref name="living"/> onto this body (the root's position and rotation, then
    /// each child's pose from the living child of the same name, recursively) and lets the parts fall.
    /// Parts without a match keep their rest pose relative to their parent.
    /// </summary>
    public void PoseFrom(SceneObject living, bool release = true)
    {
        Transform.SetPositionAndRotation(living.Transform.Position, living.Transform.Rotation);
        CopyChildren(living.Transform, Transform);
        World.Physics.SyncTransforms();
        foreach (var part in Parts)
        {
            part.Velocity = Vector3.Zero;
            part.AngularVelocity = Vector3.Zero;
        }

        if (release)
            Release();
    }

    /// <summary>Lets every part fall under gravity.</summary>
    public void Release()
    {
        foreach (var part in Parts)
            part.IsKinematic = false;
    }

    /// <summary>Holds every part where it is.</summary>
    public void Hold()
    {
        foreach (var part in Parts)
            part.IsKinematic = true;
    }

    /// <summary>Gives one part a push, which flings that limb (and drags the rest along).</summary>
    public bool Fling(string partName, Vector3 impulse)
    {
        var part = FindPart(partName);
        if (part is null)
            return false;
        part.AddForce(impulse, ForceMode.Impulse);
        return true;
    }

    private static void CopyChildren(Transform source, Transform target)
    {
        foreach (var child in target.Children)
        {
            var match = source.Find(child.SceneObject.Name) ?? source.FindDeep(child.SceneObject.Name);
            if (match is null)
            {
                CopyChildren(source, child);
                continue;
            }

            child.SetPositionAndRotation(match.Position, match.Rotation);
            CopyChildren(match, child);
        }
    }

    private static void AddCollider(SceneObject limb, RagdollPart part)
    {
        switch (part.Shape)
        {
            case RagdollShape.Box:
                var box = limb.AddComponent<BoxCollider>();
                box.Size = part.Size;
                box.Center = part.Center;
                break;
            case RagdollShape.Sphere:
                var sphere = limb.AddComponent<SphereCollider>();
                sphere.Radius = part.Radius;
                sphere.Center = part.Center;
                break;
            default:
                var capsule = limb.AddComponent<CapsuleCollider>();
                capsule.Radius = part.Radius;
                capsule.Height = part.Height;
                capsule.Direction = part.Direction;
                capsule.Center = part.Center;
                break;
        }
    }

    private void Collect()
    {
        // The parts are fixed once built; parts destroyed later are dropped.
        if (_collected)
        {
            _parts.RemoveAll(static p => !p.IsAlive);
            _joints.RemoveAll(static j => !j.IsAlive);
            return;
        }

        _collected = true;
        _parts.Clear();
        _joints.Clear();
        _parts.AddRange(SceneObject.GetComponentsInChildren<Rigidbody>(includeInactive: true));
        _joints.AddRange(SceneObject.GetComponentsInChildren<CharacterJoint>(includeInactive: true));
    }
}
