using System.Numerics;
using Longshot.Engine;
using Longshot.Engine.Assets;

namespace Longshot.Game.Scenery;

/// <summary>
/// Strews copies of scenery templates (trees, rocks, bushes) over a rectangle around its object when
/// the level wakes: seeded, so a level looks the same every time, kept out of the circles where the
/// path and the lines of fire run, and set down on the level's ground.
/// </summary>
public sealed class SceneryScatter : Component
{
    public List<Template> Templates { get; } = [];

    public int Count { get; set; } = 20;

    /// <summary>Extent along local X and Z, centred on the object.</summary>
    public Vector2 Area { get; set; } = new(100f, 100f);

    /// <summary>Nothing is placed closer than this to the object's centre.</summary>
    public float InnerRadius { get; set; }

    /// <summary>Circles (local x, local z, radius) left empty.</summary>
    public List<Vector3> KeepOut { get; } = [];

    /// <summary>Strips (local x1, z1, x2, z2) left empty, such as the lines of fire from covers to enemies.</summary>
    public List<Vector4> Corridors { get; } = [];

    /// <summary>Half-width of each corridor, in metres.</summary>
    public float CorridorWidth { get; set; } = 3f;

    /// <summary>Smallest and largest uniform scale of a copy.</summary>
    public Vector2 ScaleRange { get; set; } = new(0.8f, 1.25f);

    public int Seed { get; set; } = 1;

    /// <summary>The ground copies stand on; none keeps them at the object's height.</summary>
    public TerrainPatch? Ground { get; set; }

    /// <summary>The copies made on waking.</summary>
    public List<SceneObject> Placed { get; } = [];

    protected override void Awake()
    {
        if (Templates.Count == 0 || Count <= 0)
            return;
        var random = new Random(Seed);
        int attempts = Count * 20;
        while (Placed.Count < Count && attempts-- > 0)
        {
            var local = new Vector3(((float)random.NextDouble() - 0.5f) * Area.X, 0f, ((float)random.NextDouble() - 0.5f) * Area.Y);
            float yaw = (float)random.NextDouble() * 360f;
            float scale = MathUtil.Lerp(ScaleRange.X, ScaleRange.Y, (float)random.NextDouble());
            var template = Templates[random.Next(Templates.Count)];
            if (!IsFree(local))
                continue;

            var copy = World.Instantiate(template, Transform);
            if (copy is null)
                continue;
            var world = Transform.TransformPoint(local);
            if (Ground is { IsAlive: true } ground)
                world.Y = ground.SampleHeight(world);
            copy.Transform.Position = world;
            copy.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
            copy.Transform.LocalScale = copy.Transform.LocalScale * scale;
            Placed.Add(copy);
        }
    }

    private bool IsFree(Vector3 local)
    {
        var flat = new Vector2(local.X, local.Z);
        if (flat.Length() < InnerRadius)
            return false;
        foreach (var zone in KeepOut)
        {
            if (Vector2.Distance(flat, new Vector2(zone.X, zone.Y)) < zone.Z)
                return false;
        }

        foreach (var strip in Corridors)
        {
            var a = new Vector2(strip.X, strip.Y);
            var ab = new Vector2(strip.Z, strip.W) - a;
            float t = ab.LengthSquared() > 0f ? Math.Clamp(Vector2.Dot(flat - a, ab) / ab.LengthSquared(), 0f, 1f) : 0f;
            if (Vector2.Distance(flat, a + ab * t) < CorridorWidth)
                return false;
        }

        return true;
    }
}
