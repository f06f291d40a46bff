using System.Numerics;
using Longshot.Engine;

namespace Longshot.Tools.Look;

/// <summary>
/// The five kinds of people side by side, standing still, with a camera of their own: from 10 m as a man
/// beside them sees them, then from 300 m through a scope's narrow view. They stand on a flat field of
/// their own far below the level, so no hill of the level hides them at 300 m; the level's sky, fog
/// and sun still light them.
/// </summary>
public sealed class Lineup
{
    private static readonly string[] s_kinds = ["Enemies/Soldier", "Enemies/Heavy", "Enemies/Officer", "Characters/Ally", "Characters/Hostage"];
    private const float Spacing = 1.4f;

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
