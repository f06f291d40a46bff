/*
 * Closing is passed to the view model found through the UI module, and nothing happens when either
 * is absent.
 */
using Longshot.Game;
using Longshot.Game.UI;
using Longshot.Game.UI.Framework;
using Longshot.Game.UI.Screens;
using Longshot.Game.UI.Screens.Popups;

namespace Longshot.Game.UI.Screens.ShowAnim;

/// <summary>The purchase-success popup's close.</summary>
public sealed class ShowAnimModel
{
    public void Close() => UIModule.Instance?.Get<ShowAnimViewModel>()?.Close(null);
}
