namespace Longshot.Engine;

/// <summary>
/// Draws a coloured edge around the silhouette of every mesh renderer on its object and below it,
/// while enabled. The renderers are gathered when it is enabled; call <see cref="Refresh"/> after
/// adding parts.
/// </summary>
public sealed class Outline : Component
{
    private readonly List<MeshRenderer> _renderers = [];

    public Color Color { get; set; } = Color.White;

    /// <summary>Edge thickness in pixels of a 720-pixel-high image (scaled with the image).</summary>
    public float Width { get; set; } = 2f;

    public OutlineMode Mode { get; set; } = OutlineMode.Always;

    /// <summary>The renderers this outline surrounds.</summary>
    public IReadOnlyList<MeshRenderer> Renderers => _renderers;

    /// <summary>Gathers the renderers again.</summary>
    public void Refresh()
    {
        _renderers.Clear();
        _renderers.AddRange(SceneObject.GetComponentsInChildren<MeshRenderer>(includeInactive: true));
    }

    protected internal override void OnEnable()
    {
        Refresh();
        RenderScene.Of(World).Add(this);
    }

    protected internal override void OnDisable() => RenderScene.Of(World).Remove(this);
}
