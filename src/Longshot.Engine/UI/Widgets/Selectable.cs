namespace Longshot.Engine.UI;

/// <summary>
/// A control the player can hover, press and select. It tints its <see cref="TargetGraphic"/> for each
/// state; while not interactable (itself or through a canvas group above) it shows the disabled tint
/// and ignores the pointer, though it still hides what is below it.
/// </summary>
public abstract class Selectable : Component, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler
{
    private Color _tint = Color.White;

    public bool Interactable { get; set; } = true;

    /// <summary>The graphic tinted by state; the object's own graphic when not set.</summary>
    public Graphic? TargetGraphic { get; set; }

    public ColorBlock Colors { get; set; } = ColorBlock.Default;

    public bool IsHovered { get; private set; }

    public bool IsPressed { get; private set; }

    public RectTransform RectTransform => SceneObject.GetComponent<RectTransform>() ?? SceneObject.AddComponent<RectTransform>();

    /// <summary>Interactable itself and not switched off by any canvas group above.</summary>
    public bool IsInteractable()
    {
        if (!Interactable || !IsActiveAndEnabled)
            return false;
        for (var t = Transform; t is not null; t = t.Parent)
        {
            foreach (var group in t.SceneObject.GetComponents<CanvasGroup>())
            {
                if (!group.IsActiveAndEnabled)
                    continue;
                if (!group.Interactable)
                    return false;
                if (group.IgnoreParentGroups)
                    return true;
            }
        }

        return true;
    }

    public virtual void OnPointerEnter(PointerEventData eventData) => IsHovered = true;

    public virtual void OnPointerExit(PointerEventData eventData) => IsHovered = false;

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (IsInteractable())
            IsPressed = true;
    }

    public virtual void OnPointerUp(PointerEventData eventData) => IsPressed = false;

    protected internal override void Awake()
    {
        _ = RectTransform;
        TargetGraphic ??= SceneObject.GetComponent<Graphic>();
    }

    protected internal override void OnDisable()
    {
        IsHovered = false;
        IsPressed = false;
    }

    protected internal override void Update() => RefreshTint(Time.UnscaledDeltaTime);

    /// <summary>Moves the target graphic's tint towards the colour of the current state.</summary>
    protected void RefreshTint(float seconds)
    {
        var target = !IsInteractable() ? Colors.Disabled
            : IsPressed ? Colors.Pressed
            : IsHovered ? Colors.Highlighted
            : Colors.Normal;
        float k = Colors.FadeSeconds <= 0f ? 1f : Math.Clamp(seconds / Colors.FadeSeconds, 0f, 1f);
        _tint = Color.Lerp(_tint, target, k);
        if (TargetGraphic is not null)
            TargetGraphic.Tint = _tint;
    }
}
