using Longshot.Engine;
using Longshot.Engine.UI;
using Longshot.Game;
using Longshot.Game.UI;
using Longshot.Game.UI.Framework;
using Longshot.Game.UI.Screens;
using Longshot.Game.UI.Screens.Popups;

namespace Longshot.Game.UI.Screens.ShowAnim;

/// <summary>The purchase-success popup's widgets: the turning rays behind the tick, and close.</summary>
public sealed class ShowAnimView : AnimatedView
{
    public override IEnumerable<Button> BackButtons => [closeButton];

    internal Button closeButton = null!;

    /// <summary>Turns slowly behind the tick while the popup is up.</summary>
    public Transform rays = null!;

    public Button CloseButton => closeButton;
}
