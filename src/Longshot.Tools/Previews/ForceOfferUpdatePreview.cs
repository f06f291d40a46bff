/*
 * Opens the update popup through the splash scene's own module and manager, not the module passed
 * in, so both must exist.
 */
using Longshot.Game;
using Longshot.Game.Startup;
using Longshot.Game.Startup.App;
using Longshot.Game.UI;
using Longshot.Game.UI.Framework;
using Longshot.Game.UI.Screens;
using Longshot.Game.UI.Screens.ForceOfferUpdate;
using Longshot.Game.UI.Screens.Popups;

namespace Longshot.Tools.Previews;

/// <summary>The forced-update popup with the update forced: no way to close it.</summary>
public sealed class ForceOfferUpdatePreview : IScreenPreview
{
    public string Name => "forceupdate";

    public bool Open(UIModule module)
    {
        if (SplashUIModule.Instance?.Get<ForceOfferUpdateViewModel>() is null || SplashUIManager.Instance is not { } splash)
            return false;
        // Set before the popup opens, so the flag is already true by then; it stays true after the
        // preview.
        AppSettings.ForceUpdate = true;
        splash.OpenUpdatePopup(null);
        return true;
    }
}
