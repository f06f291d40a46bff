/*
 * Gives the view model the popup's one button, which also answers the back action; the builder
 * must set the field before the popup binds.
 */
using Longshot.Engine.UI;
using Longshot.Game;
using Longshot.Game.UI;
using Longshot.Game.UI.Framework;
using Longshot.Game.UI.Screens;
using Longshot.Game.UI.Screens.Popups;

namespace Longshot.Game.UI.Screens.NoInternetConnection;

/// <summary>The no-internet popup's widgets.</summary>
public sealed class NoInternetConnectionView : AnimatedView
{
    public override IEnumerable<Button> BackButtons => [_closebutton];

    public Button _closebutton = null!;

    public Button CloseButton => _closebutton;
}
