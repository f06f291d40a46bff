/*
 * Carries the popup's one close button, which doubles as its back button and must be assigned
 * before use.
 */
using Longshot.Engine.UI;
using Longshot.Game.UI.Framework;

namespace Longshot.Game.UI.Screens.Popups;

/// <summary>The no-internet popup's widgets.</summary>
public sealed class NoInternetConnectionView : AnimatedView
{
    public override IEnumerable<Button> BackButtons => [_closebutton];

    public Button _closebutton = null!;

    public Button CloseButton => _closebutton;
}
