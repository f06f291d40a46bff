/*
 * Opens the bundle popup by calling the top bar model's button method rather than the popup
 * itself.
 */
using Longshot.Game;
using Longshot.Game.UI;
using Longshot.Game.UI.Framework;
using Longshot.Game.UI.Screens;
using Longshot.Game.UI.Screens.Offers;
using Longshot.Game.UI.Screens.TopBar;

namespace Longshot.Tools.Previews;

/// <summary>The bundle popup, as the top bar's bundle button opens it.</summary>
public sealed class BundlePreview : IScreenPreview
{
    public string Name => "bundles";

    public bool Open(UIModule module)
    {
        // The bundle view model is only checked for presence; the call below needs just the top
        // bar's.
        if (module.Get<BundleViewModel>() is null || module.Get<TopBarViewModel>() is not { } topBar)
            return false;
        topBar.Model.OpenBundleButton();
        return true;
    }
}
