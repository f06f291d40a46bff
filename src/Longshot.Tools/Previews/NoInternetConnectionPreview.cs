/*
 * Raises the no-internet popup through the UI manager's toggle, and returns false with nothing
 * shown when the popup's view model or the manager is missing.
 */
using Longshot.Game;
using Longshot.Game.UI;
using Longshot.Game.UI.Framework;
using Longshot.Game.UI.Screens;
using Longshot.Game.UI.Screens.NoInternetConnection;
using Longshot.Game.UI.Screens.Popups;

namespace Longshot.Tools.Previews;

/// <summary>The no-internet popup, as when the network goes away.</summary>
public sealed class NoInternetConnectionPreview : IScreenPreview
{
    public string Name => "nointernet";

    public bool Open(UIModule module)
    {
        // The view model is only tested for presence; the manager does the showing.
        if (module.Get<NoInternetConnectionViewModel>() is null || UIManager.Instance is not { } ui)
            return false;
        ui.ToggleNoInternetConnectionPopup(true);
        return true;
    }
}
