/*
 * Carries the popup's update and close buttons; both fields start null and must be assigned before
 * the properties are read.
 */
using Longshot.Engine.UI;
using Longshot.Game.UI.Framework;

namespace Longshot.Game.UI.Screens.Popups;

/// <summary>The forced-update popup's widgets.</summary>
public sealed class ForceOfferUpdateView : AnimatedView
{
    public Button updateButton = null!;
    public Button closeButton = null!;

    public Button UpdateButton => updateButton;

    public Button CloseButton => closeButton;
}
