using Longshot.Engine.Tweens;

namespace Longshot.Engine.UI;

/// <summary>
/// A widget that draws inside its rectangle. Graphics are the targets of the pointer: the topmost
/// graphic with <see cref="RaycastTarget"/> under the pointer receives its events.
/// </summary>
public abstract class Graphic : Component, IFadeable
{
    private RectTransform? _rect;

    public Color Color { get; set; } = Color.White;

    /// <summary>The colour's alpha, so fade tweens can drive a single graphic.</summary>
    public float Alpha
    {
        get => Color.A;
        set => Color = Color with { A = Math.Clamp(value, 0f, 1f) };
    }

    /// <summary>Whether the pointer can hit this graphic (and so is blocked by it).</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>Multiplies <see cref="Color"/>; buttons and toggles set it for their hover and press looks.</summary>
    public Color Tint { get; set; } = Color.White;

    public RectTransform RectTransform => _rect ??= SceneObject.GetComponent<RectTransform>() ?? SceneObject.AddComponent<RectTransform>();

    /// <summary>The colour drawn: <see cref="Color"/> times <see cref="Tint"/>.</summary>
    public Color DrawColor => Color * Tint;

    /// <summary>Emits the drawing commands of this graphic for its rectangle (own space).</summary>
    protected internal abstract void Paint(UIPaintContext context, Rect rect);

    protected internal override void Awake()
    {
        _ = RectTransform;
        SceneObject.Layer = RectTransform.UILayer;
    }
}
