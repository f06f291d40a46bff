/*
 * Draws the shop's item previews from simple shapes: one rifle and one soldier are built once, and
 * items differ only by the texture laid on the skinned parts. Create spawns the stage, lets Build
 * assemble the camera, light, plinth and turntable, and returns it inactive. Show then picks the
 * model and repaints it, working through three material lists that Build fills, so a new part must
 * get its material from Plain or NewSkinned to follow the silhouette switch. Update turns the
 * turntable, which carries both models, while the camera, light and plinth stay still.
 */
using System.Numerics;
using Longshot.Engine;
using Longshot.Game;
using Longshot.Game.Economy;
using Longshot.Game.UI;
using Longshot.Game.UI.Screens;

namespace Longshot.Game.Shop;

/// <summary>
/// The shop's 3D preview: a small stage high above the level, where a camera draws the browsed rifle
/// or an armoured soldier, turning slowly, into a texture the shop shows. Only active while the shop is open.
/// </summary>
public sealed class ShopPreviewStage : Component
{
    /// <summary>Objects of the stage sit on this layer, the only one its camera draws.</summary>
    public const int StageLayer = 31;

    /// <summary>Far above any level, out of reach of the game's cameras.</summary>
    public static readonly Vector3 StagePosition = new(0f, 10000f, 0f);

    /// <summary>
    /// Darker than the camera's background (0.09, 0.12, 0.17) in each channel, so a silhouette
    /// still stands out against it.
    /// </summary>
    private static readonly Color Hidden = new(0.05f, 0.06f, 0.08f);

    /// <summary>
    /// The three objects are filled by Build, so Show and Update depend on Build having run; Create
    /// takes care of that order.
    /// </summary>
    private SceneObject _turntable = null!;
    private SceneObject _rifle = null!;
    private SceneObject _soldier = null!;
    private readonly List<Material> _rifleSkin = [];
    private readonly List<Material> _armorSkin = [];
    /// <summary>
    /// Untextured parts with the colour each was made with. Show overwrites the material's colour
    /// for a silhouette, so this copy is what brings the real colour back.
    /// </summary>
    private readonly List<(Material Material, Color Base)> _plain = [];

    public RenderTexture Texture { get; } = new(864, 400, "shop preview");

    public Camera Camera { get; private set; } = null!;

    /// <summary>Degrees a second the model turns; the catalogue sets it.</summary>
    public float RotationSpeed { get; set; } = 30f;

    /// <summary>The item on show, or null.</summary>
    public ItemData? Shown { get; private set; }

    /// <summary>True while the item on show is drawn as a dark outline only.</summary>
    public bool ShowsSilhouette { get; private set; }

    /// <summary>
    /// Builds while the root is active and switches it off last; whoever opens the shop has to
    /// activate it. Stages share one position and layer, so a second one in the same world would
    /// show up in the first one's picture as well.
    /// </summary>
    public static ShopPreviewStage Create(World world)
    {
        var root = world.Spawn("ShopPreviewStage");
        root.Transform.Position = StagePosition;
        var stage = root.AddComponent<ShopPreviewStage>();
        stage.Build();
        root.SetActive(false);
        return stage;
    }

    /// <summary>Puts the item on the turntable: a rifle alone, or armour on a soldier. Unrevealed items show as a silhouette.</summary>
    public void Show(ItemData? item, bool revealed)
    {
        // Changes only what the stage looks like and does not activate it. Anything that is not an
        // ArmorItem, null included, selects the rifle; a null item leaves it without a texture.
        Shown = item;
        ShowsSilhouette = !revealed;
        bool armor = item is ArmorItem;
        _rifle.SetActive(!armor);
        _soldier.SetActive(armor);
        // Only the model on show is repainted. The other keeps its last skin until a later call
        // selects it and repaints it before it is seen.
        var skinned = armor ? _armorSkin : _rifleSkin;
        foreach (var material in skinned)
        {
            // White leaves the texture's own colours unchanged; a silhouette drops the texture
            // too, so its pattern cannot show through the dark colour.
            material.MainTexture = revealed ? item?.texture : null;
            material.Color = revealed ? Color.White : Hidden;
        }

        // The list spans both models and the plinth, so the plinth darkens together with an
        // unrevealed item.
        foreach (var (material, colour) in _plain)
            material.Color = revealed ? colour : Hidden;
    }

    protected override void Update()
    {
        var turn = _turntable.Transform;
        // Unscaled time keeps the model turning while the game's time scale is zero. At 30 degrees
        // a second, a frame of 1/60 second adds half a degree and a full turn takes 12 seconds.
        // The step is multiplied on the left, so it turns about the stage's upright axis.
        turn.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, RotationSpeed * Time.UnscaledDeltaTime * MathUtil.Deg2Rad) * turn.LocalRotation;
    }

    private void Build()
    {
        var cameraObject = Part(SceneObject, "PreviewCamera", new Vector3(0f, 0.12f, 2.7f), Vector3.One);
        cameraObject.Transform.LocalEulerAngles = new Vector3(-3f, 0f, 0f);
        Camera = cameraObject.AddComponent<Camera>();
        Camera.TargetTexture = Texture;
        Camera.ClearFlags = CameraClearFlags.SolidColor;
        Camera.BackgroundColor = new Color(0.09f, 0.12f, 0.17f);
        Camera.FieldOfView = 32f;
        // A mask with only bit 31 set, which leaves out objects on other layers. In int arithmetic
        // this is the sign bit, so the mask prints as a negative number.
        Camera.CullingMask = 1 << StageLayer;
        Camera.Depth = -10f;

        // About 3.6 units from the stage's centre, well within its range of 9, while the stage's
        // height keeps a level near the world's origin far beyond that range.
        var key = Part(SceneObject, "KeyLight", new Vector3(1.6f, 2.2f, 2.4f), Vector3.One).AddComponent<Light>();
        key.Type = LightType.Point;
        key.Range = 9f;
        key.Intensity = 1.4f;

        var floor = Part(SceneObject, "Plinth", new Vector3(0f, -0.74f, -0.2f), new Vector3(1.5f, 0.04f, 1.5f));
        Mesh(floor, PrimitiveType.Cylinder, Plain(new Color(0.13f, 0.16f, 0.21f)));

        // Starts 35 degrees round, so the first view is at an angle. The plinth is not its child
        // and therefore does not turn.
        _turntable = Part(SceneObject, "Turntable", Vector3.Zero, Vector3.One);
        _turntable.Transform.LocalEulerAngles = new Vector3(0f, 35f, 0f);
        _rifle = BuildRifle(_turntable);
        _soldier = BuildSoldier(_turntable);
        // Leaves the rifle alone on show, the same choice Show makes for a null item.
        _soldier.SetActive(false);
    }

    private SceneObject BuildRifle(SceneObject parent)
    {
        // Modelled along Z, stock towards +Z and muzzle towards -Z; the quarter turn then lays it
        // across the camera's view. Receiver, stock, grip and handguard carry the item's texture,
        // while the remaining parts share one metal material.
        var rifle = Part(parent, "Rifle", new Vector3(0f, 0.05f, 0f), Vector3.One);
        rifle.Transform.LocalEulerAngles = new Vector3(0f, 90f, 0f);
        var metal = Plain(new Color(0.16f, 0.17f, 0.19f));
        Skinned(rifle, "Receiver", PrimitiveType.Cube, new Vector3(0f, 0f, 0f), new Vector3(0.11f, 0.16f, 0.62f), _rifleSkin);
        Skinned(rifle, "Stock", PrimitiveType.Cube, new Vector3(0f, -0.03f, 0.55f), new Vector3(0.09f, 0.2f, 0.5f), _rifleSkin);
        Skinned(rifle, "Grip", PrimitiveType.Cube, new Vector3(0f, -0.16f, 0.24f), new Vector3(0.08f, 0.22f, 0.1f), _rifleSkin);
        Skinned(rifle, "Handguard", PrimitiveType.Cube, new Vector3(0f, -0.005f, -0.52f), new Vector3(0.1f, 0.12f, 0.45f), _rifleSkin);
        // Cylinders stand along Y, so the barrel, muzzle and scope parts are tipped 90 degrees
        // about X to lie along the rifle; their Y scale is therefore their length.
        var barrel = Part(rifle, "Barrel", new Vector3(0f, 0.02f, -1.02f), new Vector3(0.045f, 0.4f, 0.045f));
        barrel.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        Mesh(barrel, PrimitiveType.Cylinder, metal);
        var muzzle = Part(rifle, "Muzzle", new Vector3(0f, 0.02f, -1.42f), new Vector3(0.075f, 0.06f, 0.075f));
        muzzle.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        Mesh(muzzle, PrimitiveType.Cylinder, metal);
        var scope = Part(rifle, "Scope", new Vector3(0f, 0.17f, -0.05f), new Vector3(0.085f, 0.3f, 0.085f));
        scope.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        Mesh(scope, PrimitiveType.Cylinder, metal);
        var lens = Part(rifle, "ScopeBell", new Vector3(0f, 0.17f, -0.34f), new Vector3(0.12f, 0.05f, 0.12f));
        lens.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        Mesh(lens, PrimitiveType.Cylinder, metal);
        Mesh(Part(rifle, "Magazine", new Vector3(0f, -0.15f, -0.08f), new Vector3(0.07f, 0.18f, 0.14f)), PrimitiveType.Cube, metal);
        Mesh(Part(rifle, "Mount", new Vector3(0f, 0.1f, -0.05f), new Vector3(0.05f, 0.06f, 0.2f)), PrimitiveType.Cube, metal);
        return rifle;
    }

    private SceneObject BuildSoldier(SceneObject parent)
    {
        // The origin is at the feet: parts are placed upwards from there, and the 0.8 scale and
        // -0.7 offset set the figure down near the plinth at -0.74. The front faces -Z, where the
        // goggles sit.
        var soldier = Part(parent, "Soldier", new Vector3(0f, -0.7f, 0f), new Vector3(0.8f));
        var skin = Plain(new Color(0.86f, 0.68f, 0.54f));
        var boots = Plain(new Color(0.12f, 0.11f, 0.1f));
        var trousers = Plain(new Color(0.24f, 0.26f, 0.22f));
        // Mirrors the limbs: side flips the X position, and for the arms also the 8 degree tilt.
        foreach (float side in new[] { -1f, 1f })
        {
            Mesh(Part(soldier, "Leg", new Vector3(0.1f * side, 0.3f, 0f), new Vector3(0.15f, 0.5f, 0.17f)), PrimitiveType.Cube, trousers);
            Mesh(Part(soldier, "Boot", new Vector3(0.1f * side, 0.04f, -0.03f), new Vector3(0.16f, 0.09f, 0.25f)), PrimitiveType.Cube, boots);
            var arm = Part(soldier, "Arm", new Vector3(0.29f * side, 0.86f, 0f), new Vector3(0.12f, 0.46f, 0.14f));
            arm.Transform.LocalEulerAngles = new Vector3(0f, 0f, 8f * side);
            Mesh(arm, PrimitiveType.Cube, NewSkinned(_armorSkin));
            Mesh(Part(soldier, "Hand", new Vector3(0.32f * side, 0.6f, 0f), new Vector3(0.1f, 0.1f, 0.1f)), PrimitiveType.Sphere, skin);
        }

        Skinned(soldier, "Torso", PrimitiveType.Cube, new Vector3(0f, 0.85f, 0f), new Vector3(0.44f, 0.56f, 0.24f), _armorSkin);
        Skinned(soldier, "Vest", PrimitiveType.Cube, new Vector3(0f, 0.9f, -0.01f), new Vector3(0.48f, 0.36f, 0.29f), _armorSkin);
        Skinned(soldier, "Belt", PrimitiveType.Cube, new Vector3(0f, 0.58f, 0f), new Vector3(0.46f, 0.07f, 0.26f), _armorSkin);
        Mesh(Part(soldier, "Neck", new Vector3(0f, 1.16f, 0f), new Vector3(0.1f, 0.08f, 0.1f)), PrimitiveType.Cube, skin);
        Mesh(Part(soldier, "Head", new Vector3(0f, 1.3f, 0f), new Vector3(0.22f, 0.25f, 0.23f)), PrimitiveType.Sphere, skin);
        Skinned(soldier, "Helmet", PrimitiveType.Sphere, new Vector3(0f, 1.36f, 0.01f), new Vector3(0.27f, 0.19f, 0.28f), _armorSkin);
        Mesh(Part(soldier, "Goggles", new Vector3(0f, 1.32f, -0.115f), new Vector3(0.18f, 0.05f, 0.03f)), PrimitiveType.Cube, boots);
        return soldier;
    }

    /// <summary>
    /// Position and scale are local to the parent. The layer is stamped on each object because the
    /// camera's mask admits nothing else.
    /// </summary>
    private static SceneObject Part(SceneObject parent, string name, Vector3 position, Vector3 scale)
    {
        var part = parent.World.Spawn(name, parent.Transform);
        part.Layer = StageLayer;
        part.Transform.LocalPosition = position;
        part.Transform.LocalScale = scale;
        return part;
    }

    private static void Mesh(SceneObject part, PrimitiveType shape, Material material) => MeshRenderer.Create(part, shape, material);

    private void Skinned(SceneObject parent, string name, PrimitiveType shape, Vector3 position, Vector3 scale, List<Material> skins) =>
        Mesh(Part(parent, name, position, scale), shape, NewSkinned(skins));

    /// <summary>
    /// Gives each skinned part its own material and adds it to the list Show repaints; the renderer
    /// must keep using this same instance.
    /// </summary>
    private static Material NewSkinned(List<Material> skins)
    {
        var material = new Material("preview skin") { Smoothness = 0.35f };
        skins.Add(material);
        return material;
    }

    /// <summary>
    /// One call can serve several parts, as with the rifle's metal, and a single list entry then
    /// recolours them all.
    /// </summary>
    private Material Plain(Color color)
    {
        var material = new Material("preview part") { Color = color, Smoothness = 0.4f };
        _plain.Add((material, color));
        return material;
    }
}
