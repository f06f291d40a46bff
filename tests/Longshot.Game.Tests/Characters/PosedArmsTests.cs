using System.Numerics;
using Longshot.Engine;
using Longshot.Engine.Animation;
using Longshot.Engine.Physics;

namespace Longshot.Game.Tests.Characters;

/// <summary>
/// Every pose people take in play, set on the person as the game sets it: the arms fold at the elbow and
/// lie against the body, never through it or through each other, and the hands hold what the pose
/// holds, in sight. The parts are measured as drawn: boxes, capsules and spheres from the scale of their
/// primitives.
/// </summary>
public sealed class PosedArmsTests
{
    // How far one part may sink into another and still look as if it lies against it.
    private const float Touch = 0.012f;

    public static TheoryData<string, string?, string> Poses => new()
    {
        { "Enemies/Soldier", null, "RifleIdle" },
        { "Enemies/Soldier", null, "EnemyLookAround" },
        { "Enemies/Soldier", null, "EnemyCover" },
        { "Enemies/Soldier", null, "EnemyCoverL" },
        { "Enemies/Soldier", "Enemies/SentryMoves", "Walk" },
        { "Enemies/Heavy", null, "RifleIdle" },
        { "Enemies/Heavy", null, "EnemyCover" },
        { "Enemies/Officer", null, "EnemyLookAround" },
        { "Characters/Ally", null, "Idle" },
        { "Characters/Ally", null, "RifleSprintLoop" },
        { "Characters/Ally", null, "RifleCrouchLoop" },
        { "Characters/Hostage", null, "HostageKneel" },
    };

    [Theory]
    [MemberData(nameof(Poses))]
    public void ArmsFoldAgainstTheBodyWithoutPassingThroughItOrEachOther(string kind, string? moves, string state)
    {
        using var game = new GameTestWorld();
        var person = Posed(game.World, kind, moves, state);
        var body = Body(person);
        var arms = Arms(person);
        var faults = new List<string>();

        foreach (var (name, part) in arms)
        {
            // A sleeve's top is the shoulder, which meets the chest.
            float from = name.EndsWith("Sleeve", StringComparison.Ordinal) ? 0.3f : 0f;
            foreach (var (boxName, box) in body)
            {
                float sunk = part.Radius - part.Distance(box, from);
                if (sunk > Touch)
                    faults.Add($"{name} {sunk * 100:F0} cm into {boxName}");
            }
        }

        foreach (var (a, b) in new[] { ("LeftForearm", "RightForearm"), ("LeftHand", "RightForearm"), ("RightHand", "LeftForearm"),
                     ("LeftSleeve", "RightForearm"), ("RightSleeve", "LeftForearm"), ("LeftSleeve", "RightSleeve"), ("LeftHand", "RightHand") })
        {
            float sunk = arms[a].Radius + arms[b].Radius - arms[a].Distance(arms[b]);
            if (sunk > Touch)
                faults.Add($"{a} {sunk * 100:F0} cm into {b}");
        }

        foreach (string side in new[] { "Left", "Right" })
        {
            // Folded at the elbow: the forearm's far half stays clear of its own upper arm.
            var forearm = arms[side + "Forearm"];
            float sunk = forearm.Radius + arms[side + "Sleeve"].Radius - forearm.Half(far: true).Distance(arms[side + "Sleeve"].Half(far: false));
            if (sunk > Touch)
                faults.Add($"{side} forearm folded {sunk * 100:F0} cm into its upper arm");
        }

        Assert.True(faults.Count == 0, $"{kind} {state}: " + string.Join("; ", faults));
    }

    [Theory]
    [MemberData(nameof(Poses))]
    public void BothHandsHoldWhatThePoseHolds(string kind, string? moves, string state)
    {
        using var game = new GameTestWorld();
        var person = Posed(game.World, kind, moves, state);
        var arms = Arms(person);
        var rifle = person.Transform.FindDeep("Rifle");
        var head = person.Transform.FindDeep("Face");
        foreach (string hand in new[] { "LeftHand", "RightHand" })
        {
            var at = arms[hand];
            if (rifle is not null)
            {
                // On the rifle: touching one of its parts, not hovering beside it.
                float gap = rifle.SceneObject.GetComponentsInChildren<MeshRenderer>().Where(r => r.Mesh?.Name == "Cube")
                    .Min(r => at.Distance(Box.Of(r.Transform), 0f)) - at.Radius;
                Assert.True(gap < 0.01f, $"{kind} {state}: the {hand} is {gap * 100:F0} cm off the rifle");
            }
            else
            {
                // The hostage's hands are laced behind his head: against it, not inside it.
                float gap = Vector3.Distance(at.Start, head!.Position) - head.LossyScale.X / 2f - at.Radius;
                Assert.True(gap > -Touch && gap < 0.04f, $"{kind}: the {hand} is {gap * 100:F0} cm off the back of his head");
            }
        }
    }

    // A round at the middle of his chest from in front strikes the chest, not an arm held across it.
    [Theory]
    [MemberData(nameof(Poses))]
    public void TheMiddleOfTheChestStaysOpenToAShotFromInFront(string kind, string? moves, string state)
    {
        using var game = new GameTestWorld();
        var person = Posed(game.World, kind, moves, state);
        var chest = person.Transform.FindDeep("Spine")!.SceneObject.GetComponent<BoxCollider>()!.Bounds.Center;
        var line = new Capsule(chest + person.Transform.TransformDirection(-Vector3.UnitZ) * 30f, chest, 0f);
        foreach (var (name, part) in Arms(person))
            Assert.True(part.Distance(line) > part.Radius, $"{kind} {state}: the {name} covers the middle of his chest");
    }

    private static SceneObject Posed(World world, string kind, string? moves, string state)
    {
        var person = world.Instantiate(world.Assets.LoadTemplate(kind))!;
        var animator = person.GetComponent<Animator>()!;
        if (moves is not null)
            animator.Controller = world.Assets.Load<AnimatorController>(moves);
        animator.Play(state, normalizedTime: 0.3f);
        animator.Advance(0f);
        Assert.Equal(state, animator.GetCurrentStateInfo(0).Name);
        return person;
    }

    // The torso's boxes, without what rides on the shoulder joint itself (the heavy's guards, the
    // officer's boards) and without the head, the arms and the rifle.
    private static Dictionary<string, Box> Body(SceneObject person)
    {
        var spine = person.Transform.FindDeep("Spine")!;
        var parts = new Dictionary<string, Box>();
        foreach (var renderer in spine.SceneObject.GetComponentsInChildren<MeshRenderer>())
        {
            var part = renderer.Transform;
            if (renderer.Mesh?.Name != "Cube" || Under(part, spine, "Head", "LeftUpperArm", "RightUpperArm", "Rifle")
                || part.SceneObject.Name.StartsWith("Guard", StringComparison.Ordinal) || part.SceneObject.Name.StartsWith("Board", StringComparison.Ordinal))
                continue;
            parts[Path(part, spine)] = Box.Of(part);
        }

        return parts;
    }

    private static Dictionary<string, Capsule> Arms(SceneObject person)
    {
        var arms = new Dictionary<string, Capsule>();
        foreach (string side in new[] { "Left", "Right" })
        {
            var upper = person.Transform.FindDeep(side + "UpperArm")!;
            var lower = upper.FindDeep(side + "LowerArm")!;
            arms[side + "Sleeve"] = Capsule.Of(upper.Find("Sleeve")!);
            arms[side + "Forearm"] = Capsule.Of(lower.Find("Forearm")!);
            arms[side + "Hand"] = Capsule.Ball(lower.Find("Hand")!);
        }

        return arms;
    }

    private static bool Under(Transform part, Transform top, params string[] names)
    {
        for (var t = part; t is not null && t != top; t = t.Parent)
        {
            if (names.Contains(t.SceneObject.Name))
                return true;
        }

        return false;
    }

    private static string Path(Transform part, Transform top) =>
        part.Parent is null || part.Parent == top ? part.SceneObject.Name : Path(part.Parent, top) + "/" + part.SceneObject.Name;

    private readonly record struct Box(Vector3 Centre, Quaternion Rotation, Vector3 Half)
    {
        public static Box Of(Transform part) => new(part.Position, part.Rotation, part.LossyScale / 2f);

        /// <summary>Distance from a point to the box's surface; negative inside.</summary>
        public float Distance(Vector3 point)
        {
            var local = Vector3.Transform(point - Centre, Quaternion.Inverse(Rotation));
            var d = Vector3.Abs(local) - Half;
            return Vector3.Max(d, Vector3.Zero).Length() + MathF.Min(MathF.Max(d.X, MathF.Max(d.Y, d.Z)), 0f);
        }
    }

    // A capsule as its axis segment and radius; a ball is a capsule of no length.
    private readonly record struct Capsule(Vector3 Start, Vector3 End, float Radius)
    {
        public static Capsule Of(Transform part)
        {
            var scale = part.LossyScale;
            float radius = (scale.X + scale.Z) / 4f;
            var half = part.Up * MathF.Max(scale.Y - radius, 0f);
            return new Capsule(part.Position + half, part.Position - half, radius);
        }

        public static Capsule Ball(Transform part) => new(part.Position, part.Position, (part.LossyScale.X + part.LossyScale.Y + part.LossyScale.Z) / 6f);

        public Capsule Half(bool far) => far ? this with { Start = (Start + End) / 2f } : this with { End = Vector3.Lerp(Start, End, 0.6f) };

        private Vector3 At(float t) => Vector3.Lerp(Start, End, t);

        /// <summary>The least distance from the axis, from <paramref name="from"/> of the way along it, to the box.</summary>
        public float Distance(Box box, float from)
        {
            float best = float.MaxValue;
            for (int i = 0; i <= 20; i++)
                best = MathF.Min(best, box.Distance(At(from + (1f - from) * i / 20f)));
            return best;
        }

        public float Distance(Capsule other)
        {
            float best = float.MaxValue;
            var along = other.End - other.Start;
            for (int i = 0; i <= 20; i++)
            {
                var p = At(i / 20f);
                float t = along.LengthSquared() < 1e-9f ? 0f : Math.Clamp(Vector3.Dot(p - other.Start, along) / along.LengthSquared(), 0f, 1f);
                best = MathF.Min(best, Vector3.Distance(p, other.Start + along * t));
            }

            return best;
        }
    }
}
