using Longshot.Engine;

namespace Longshot.Game.Marking;

/// <summary>
/// The outline drawn round an enemy while the scope is open. Its mask and fill materials carry the
/// settings the way the outline shaders read them ("_OutlineColor", "_ZTest", "_OutlineWidth"); the
/// window draws them through the engine's <see cref="Outline"/> on the same object, which this
/// component adds once and switches on and off with itself.
/// The smooth normals that push the outline's hull out without cracks are not written into the
/// mesh's fourth texture channel here: the window averages them per mesh, once, when it first draws
/// that mesh's hull, and shares the hull between every enemy. So <see cref="precomputeOutline"/> and
/// the baked lists are kept with the template but nothing reads them.
/// </summary>
public sealed class OutlineRen : Component
{
    public const string MaskMaterialPath = "Materials/OutlineMask";
    public const string FillMaterialPath = "Materials/OutlineFill";
    public const string ColorProperty = "_OutlineColor";
    public const string ZTestProperty = "_ZTest";
    public const string WidthProperty = "_OutlineWidth";

    /// <summary>Depth tests as the outline shaders number them.</summary>
    public const int LessEqual = 4;
    public const int Greater = 5;
    public const int Always = 8;

    /// <summary>How the outline meets whatever stands in front of the enemy.</summary>
    public enum Mode
    {
        OutlineAll = 0,
        OutlineVisible = 1,
        OutlineHidden = 2,
        OutlineAndSilhouette = 3,
        SilhouetteOnly = 4,
    }

    /// <summary>Meshes already prepared for outlining; the window keeps one outline hull per mesh, shared by every enemy.</summary>
    public static readonly HashSet<Mesh> registeredMeshes = [];

    public Mode outlineMode;

    public Color outlineColor = Color.White;

    public float outlineWidth = 2f;

    public bool precomputeOutline;

    public List<Mesh> bakeKeys = [];

    public List<ListVector3> bakeValues = [];

    public MeshRenderer[] renderers = [];

    public Material? outlineMaskMaterial;

    public Material? outlineFillMaterial;

    public bool needsUpdate;

    private Outline? _outline;

    public Mode OutlineMode
    {
        get => outlineMode;
        set
        {
            outlineMode = value;
            needsUpdate = true;
        }
    }

    public Color OutlineColor
    {
        get => outlineColor;
        set
        {
            outlineColor = value;
            needsUpdate = true;
        }
    }

    public float OutlineWidth
    {
        get => outlineWidth;
        set
        {
            outlineWidth = value;
            needsUpdate = true;
        }
    }

    /// <summary>The engine outline that draws this one, or null before it woke.</summary>
    public Outline? DrawnOutline => _outline;

    /// <summary>The (mask, fill) depth tests and whether the fill draws its width, per mode.</summary>
    public static (int Mask, int Fill, bool Width) DepthTests(Mode mode) => mode switch
    {
        Mode.OutlineVisible => (Always, LessEqual, true),
        Mode.OutlineHidden => (Always, Greater, true),
        Mode.OutlineAndSilhouette => (LessEqual, Always, true),
        Mode.SilhouetteOnly => (LessEqual, Greater, false),
        _ => (Always, Always, true),
    };

    protected override void Awake()
    {
        renderers = [.. SceneObject.GetComponentsInChildren<MeshRenderer>(includeInactive: true)];
        outlineMaskMaterial = CopyMaterial(MaskMaterialPath, "OutlineMask (Instance)");
        outlineFillMaterial = CopyMaterial(FillMaterialPath, "OutlineFill (Instance)");
        foreach (var renderer in renderers)
        {
            if (renderer.Mesh is { } mesh)
                registeredMeshes.Add(mesh);
        }

        // One engine outline for the component's whole life: enabling again must not stack draw passes.
        _outline = SceneObject.GetComponent<Outline>() ?? SceneObject.AddComponent<Outline>();
        _outline.Enabled = false;
        needsUpdate = true;
    }

    protected override void OnEnable()
    {
        WriteProperties();
        if (_outline is not null)
        {
            _outline.Refresh();
            _outline.Enabled = true;
        }
    }

    protected override void OnDisable()
    {
        if (_outline is { IsAlive: true })
            _outline.Enabled = false;
    }

    protected override void Update()
    {
        if (needsUpdate)
            WriteProperties();
    }

    protected override void OnDestroy()
    {
        outlineMaskMaterial = null;
        outlineFillMaterial = null;
    }

    private void WriteProperties()
    {
        needsUpdate = false;
        var (mask, fill, drawsWidth) = DepthTests(outlineMode);
        float width = drawsWidth ? outlineWidth : 0f;
        outlineFillMaterial?.SetColor(ColorProperty, outlineColor);
        outlineMaskMaterial?.SetFloat(ZTestProperty, mask);
        outlineFillMaterial?.SetFloat(ZTestProperty, fill);
        outlineFillMaterial?.SetFloat(WidthProperty, width);
        if (_outline is null)
            return;
        _outline.Color = outlineColor;
        _outline.Width = width;
        // The window draws an outline either only where the enemy shows or through everything in front;
        // an outline of the hidden parts alone is drawn through everything.
        _outline.Mode = fill == LessEqual ? Engine.OutlineMode.Visible : Engine.OutlineMode.Always;
    }

    private Material CopyMaterial(string path, string name)
    {
        var template = World.Assets.Load<Material>(path);
        return template is null ? new Material(name) : new Material(template) { Name = name };
    }
}
