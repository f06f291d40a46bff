using Longshot.Engine;
using Longshot.Engine.UI;
using Longshot.Game.UI.Framework;

namespace Longshot.Game.UI.Screens.Popups;

/// <summary>The purchase-success popup's widgets: the turning rays behind the tick, and close.</summary>
public sealed class ShowAnimView : AnimatedView
{
    public override IEnumerable<Button> BackButtons => [closeButton];

    public Button closeButton = null!;

    /// <summary>Turns slowly behind the tick while the popup is up.</summary>
    public Transform rays = null!;

    public Button CloseButton => closeButton;
}
