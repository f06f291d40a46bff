using Longshot.Engine.Tweens;

namespace Longshot.Engine.UI;

/// <summary>
/// Controls a whole subtree: its alpha multiplies every graphic below, and it can make the subtree
/// non-interactable (buttons look disabled and fire nothing) or transparent to the pointer.
/// </summary>
public sealed class CanvasGroup : Component, IFadeable
{
    private float _alpha = 1f;

    /// <summary>0 (invisible) to 1.</summary>
    public float Alpha
    {
        get => _alpha;
        set => _alpha = Math.Clamp(value, 0f, 1f);
    }

    public bool Interactable { get; set; } = true;

    /// <summary>When false the pointer passes through the subtree to whatever is below.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>Stops groups further up from affecting this subtree.</summary>
    public bool IgnoreParentGroups { get; set; }
}
