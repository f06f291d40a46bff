using System.Numerics;
using Longshot.Engine;
using Longshot.Engine.Animation;

namespace Longshot.Tools.Look;

/// <summary>
/// The five kinds of people side by side, standing still, with a camera of their own: from 10 m as a man
/// beside them sees them, then from 300 m through a scope's narrow view. They stand on a flat field of
/// their own far below the level, so no hill of the level hides them at 300 m; the level's sky, fog
/// and sun still light them. Then each person close up in each pose he takes in play, one at a time,
/// to see the arms fold and the hands hold.
/// </summary>
public sealed class Lineup
{
    private static readonly string[] s_kinds = ["Enemies/Soldier", "Enemies/Heavy", "Enemies/Officer", "Characters/Ally", "Characters/Hostage"];
    private const float Spacing = 1.4f;

    /// <summary>Who (an index into the row) and in which animator state, for the close-ups.</summary>
    public static IReadOnlyList<(int Person, string State)> Poses { get; } =
    [
        (0, "RifleIdle"), (0, "EnemyIdle"), (0, "EnemyCover"), (0, "EnemyCoverL"),
        (1, "RifleIdle"), (2, "EnemyIdle"), (3, "Idle"), (3, "RifleSprintLoop"), (3, "RifleCrouchLoop"), (4, "HostageKneel"),
    ];

    private readonly Vector3 _eye;
    private readonly Vector3 _along;
    private readonly List<SceneObject> _people = [];
    private readonly Camera _camera;

    private const float Floor = -400f;

    private Lineup(World world, Vector3 eye, Vector3 along)
    {
        _eye = eye;
        _along = along;
        var field = world.Spawn("LineupField");
        field.Transform.Position = new Vector3(eye.X, Floor, eye.Z) + along * 200f;
        field.Transform.Rotation = MathUtil.LookRotation(along, Vector3.UnitY);
        field.Transform.LocalScale = new Vector3(120f, 1f, 500f);
        var ground = field.AddComponent<MeshRenderer>();
        ground.Mesh = world.Assets.Load<Mesh>(RenderingAssets.PrimitivesFolder + "Plane");
        if (world.Assets.Load<Material>("Materials/Sand") is { } sand)
            ground.SharedMaterial = sand;
        var holder = world.Spawn("LineupCamera");
        _camera = holder.AddComponent<Camera>();
        _camera.Depth = 100f;
        _camera.Enabled = false;
        foreach (string kind in s_kinds)
        {
            var person = world.Instantiate(world.Assets.LoadTemplate(kind));
            if (person is null)
                continue;
            // Only their looks are wanted: no aiming, shooting or walking off.
            foreach (var component in person.GetComponentsInChildren<Component>(includeInactive: true))
            {
                if (component.GetType().Namespace?.StartsWith("Longshot.Game", StringComparison.Ordinal) == true)
                    component.Enabled = false;
            }

            _people.Add(person);
        }
    }

    /// <summary>The middle of the row at chest height.</summary>
    public Vector3 Centre { get; private set; }

    public static Lineup Spawn(World world, Transform player)
    {
        var along = player.Forward with { Y = 0f };
        along = along.LengthSquared() < 1e-4f ? -Vector3.UnitZ : Vector3.Normalize(along);
        return new Lineup(world, new Vector3(player.Position.X, Floor + 1.5f, player.Position.Z), along);
    }

    public void Near() => Place(10f, 32f);

    public void Far() => Place(300f, 3.2f);

    /// <summary>
    /// Only the pose's person, in that pose, from 2.6 m a little to his right and above, where the arms
    /// and hands show against the body.
    /// </summary>
    public void Close(int pose)
    {
        var (person, state) = Poses[pose];
        for (int i = 0; i < _people.Count; i++)
            _people[i].SetActive(i == person);
        if (person >= _people.Count)
            return;
        var subject = _people[person];
        if (subject.GetComponentInChildren<Animator>() is { } animator)
        {
            animator.Play(state, normalizedTime: 0.25f);
            animator.Advance(0f);
        }

        var right = Vector3.Normalize(Vector3.Cross(_along, Vector3.UnitY));
        var centre = subject.Transform.Position + new Vector3(0f, 1.05f, 0f);
        var eye = centre - _along * 2.3f + right * 1.2f + new Vector3(0f, 0.35f, 0f);
        _camera.Transform.SetPositionAndRotation(eye, MathUtil.LookRotation(Vector3.Normalize(centre - eye), Vector3.UnitY));
        _camera.FieldOfView = 36f;
    }

    private void Place(float distance, float fieldOfView)
    {
        var right = Vector3.Normalize(Vector3.Cross(_along, Vector3.UnitY));
        var middle = _eye + _along * distance;
        // People look along their -Z, so they face the camera when their forward points back along the row's line.
        var facing = MathUtil.LookRotation(-_along, Vector3.UnitY);
        for (int i = 0; i < _people.Count; i++)
        {
            var spot = middle + right * ((i - (_people.Count - 1) / 2f) * Spacing);
            _people[i].Transform.SetPositionAndRotation(new Vector3(spot.X, Floor, spot.Z), facing);
        }

        Centre = new Vector3(middle.X, Floor + 1.0f, middle.Z);
        var look = Vector3.Normalize(Centre - _eye);
        _camera.Transform.SetPositionAndRotation(_eye, MathUtil.LookRotation(look, Vector3.UnitY));
        _camera.FieldOfView = fieldOfView;
        _camera.Enabled = true;
    }
}
