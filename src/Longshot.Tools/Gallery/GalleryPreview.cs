/*
 * Spawns a light, a turntable of boxes and a camera in the given world, and has the camera draw
 * into the component's own texture. Build does all the wiring and returns the component, whose
 * Target the caller then shows in a RawImage. After that Update only turns the turntable, on
 * unscaled time.
 */
using System.Numerics;
using Longshot.Engine;

namespace Longshot.Tools.Gallery;

/// <summary>
/// A small 3D set that a camera renders into a texture for the gallery's raw image, the way the shop
/// shows the player's rifle behind its panel: a rifle of boxes turning under a sun.
/// </summary>
public sealed class GalleryPreview : Component
{
    private SceneObject? _turntable;

    public RenderTexture Target { get; } = new(360, 360, "gallery preview");

    /// <summary>Builds the set far below the (empty) gallery world and returns the turning component.</summary>
    public static GalleryPreview Build(World world)
    {
        // Fog is a setting of the whole world, so building the preview turns it off for everything
        // else drawn there too.
        RenderSettings.For(world).Fog = false;
        var sun = world.Spawn("Preview sun");
        sun.Transform.Rotation = MathUtil.FromEulerDegrees(new Vector3(-40f, 30f, 0f));
        sun.AddComponent<Light>().Intensity = 1.1f;

        var root = world.Spawn("Preview");
        var preview = root.AddComponent<GalleryPreview>();
        var turntable = world.Spawn("Turntable", root.Transform);
        // Update does nothing while this is null, so the set turns only once the turntable is
        // handed over here.
        preview._turntable = turntable;
        var wood = new Material("Stock") { Color = new Color(0.55f, 0.34f, 0.18f), Smoothness = 0.3f };
        var steel = new Material("Steel") { Color = new Color(0.32f, 0.35f, 0.4f), Smoothness = 0.7f };
        var glass = new Material("Scope") { Color = new Color(0.12f, 0.13f, 0.15f), Smoothness = 0.9f };
        Part(world, turntable, new Vector3(0.16f, 0.22f, 0.9f), new Vector3(0, -0.05f, 0.75f), wood);
        Part(world, turntable, new Vector3(0.14f, 0.16f, 0.8f), new Vector3(0, 0.02f, -0.05f), steel);
        Part(world, turntable, new Vector3(0.06f, 0.06f, 1.3f), new Vector3(0, 0.04f, -1.1f), steel);
        Part(world, turntable, new Vector3(0.12f, 0.12f, 0.62f), new Vector3(0, 0.2f, 0.0f), glass);
        Part(world, turntable, new Vector3(0.1f, 0.28f, 0.12f), new Vector3(0, -0.2f, 0.2f), wood);
        Part(world, turntable, new Vector3(0.09f, 0.2f, 0.16f), new Vector3(0, -0.16f, -0.2f), steel);

        // The camera hangs from the root and not from the turntable, so it stays still while the
        // rifle turns in front of it.
        var eye = world.Spawn("Preview camera", root.Transform);
        // The parts are strung out along z, so an eye out on x sees the rifle side-on at first.
        // The position must be set before LookAt, which aims from wherever the object stands.
        eye.Transform.LocalPosition = new Vector3(3.4f, 1.3f, 0f);
        eye.Transform.LookAt(root.Transform.Position + new Vector3(0, 0, -0.1f));
        var camera = eye.AddComponent<Camera>();
        camera.FieldOfView = 42f;
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.BackgroundColor = Color.FromHex("#2A3A4E");
        camera.TargetTexture = preview.Target;
        return preview;
    }

    protected override void Update() =>
        _turntable?.Transform.Rotate(Vector3.UnitY, Time.UnscaledDeltaTime * 35f);

    /// <summary>
    /// Size goes into the mesh itself and not into a scale. Position is local to the parent, which
    /// is why the box swings round with the turntable.
    /// </summary>
    private static void Part(World world, SceneObject parent, Vector3 size, Vector3 position, Material material)
    {
        var part = world.Spawn("Part", parent.Transform);
        part.Transform.LocalPosition = position;
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Mesh = Mesh.CreateBox(size);
        renderer.SharedMaterial = material;
    }
}
