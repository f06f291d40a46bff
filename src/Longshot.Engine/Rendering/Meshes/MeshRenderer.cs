namespace Longshot.Engine;

/// <summary>
/// Draws a <see cref="Mesh"/> at its object's transform with a material and a per-object tint.
/// <see cref="SharedMaterial"/> may be shared by many renderers; reading <see cref="Material"/> gives
/// this renderer its own copy first, so changing it touches no other object.
/// </summary>
public sealed class MeshRenderer : Component
{
    private static readonly Material s_defaultMaterial = new("Default");
    private Material? _shared;
    private bool _ownsMaterial;

    public Mesh? Mesh { get; set; }

    public Material SharedMaterial
    {
        get => _shared ?? s_defaultMaterial;
        set
        {
            _shared = value;
            _ownsMaterial = false;
        }
    }

    /// <summary>This renderer's own material, copied from the shared one on first use.</summary>
    public Material Material
    {
        get
        {
            if (!_ownsMaterial)
            {
                _shared = new Material(SharedMaterial) { Name = SharedMaterial.Name + " (Instance)" };
                _ownsMaterial = true;
            }

            return _shared!;
        }
        set => SharedMaterial = value;
    }

    /// <summary>Multiplies the material colour for this object alone (hit flashes, team colours).</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>Whether it is drawn; an outline on the object follows it.</summary>
    public bool IsVisible => IsActiveAndEnabled && Mesh is not null;

    /// <summary>World-space box around the drawn mesh, for culling and picking.</summary>
    public Bounds WorldBounds => Mesh is { } mesh ? mesh.Bounds.Transformed(Transform.LocalToWorldMatrix) : default;

    /// <summary>Adds a renderer of a shared primitive in one call.</summary>
    public static MeshRenderer Create(SceneObject target, PrimitiveType shape, Material? material = null)
    {
        var renderer = target.AddComponent<MeshRenderer>();
        renderer.Mesh = Mesh.Primitive(shape);
        if (material is not null)
            renderer.SharedMaterial = material;
        return renderer;
    }

    protected internal override void OnEnable() => RenderScene.Of(World).Add(this);

    protected internal override void OnDisable() => RenderScene.Of(World).Remove(this);
}
