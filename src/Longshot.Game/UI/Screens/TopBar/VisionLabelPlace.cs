using Longshot.Engine;
using Longshot.Game.UI.Framework;

namespace Longshot.Game.UI.Screens.TopBar;

/// <summary>
/// Keeps the vision label ("NIGHT VISION ACTIVE") out of the scope: the lens's readings stand where the
/// label would, and the lens's own picture shows the vision then, so the label steps aside while the
/// scope is up and is back when it comes down.
/// </summary>
public sealed class VisionLabelPlace : Component
{
    /// <summary>The label's holder; the label inside it is shown or hidden by the level's vision.</summary>
    public SceneObject? Holder { get; set; }

    protected override void LateUpdate()
    {
        if (Holder is null)
            return;
        bool shown = UIManager.Instance?.IsAiming != true;
        if (Holder.ActiveSelf != shown)
            Holder.SetActive(shown);
    }
}
