/*
 * Opens the consent popup through the splash scene's manager, leaving the module passed in unused.
 */
using Longshot.Game;
using Longshot.Game.Startup;
using Longshot.Game.UI;
using Longshot.Game.UI.Framework;
using Longshot.Game.UI.Screens;
using Longshot.Game.UI.Screens.GDPRPermission;
using Longshot.Game.UI.Screens.Popups;

namespace Longshot.Tools.Previews;

/// <summary>The consent popup of the splash scene.</summary>
public sealed class GDPRPermissionPreview : IScreenPreview
{
    public string Name => "consent";

    public bool Open(UIModule module)
    {
        // Without a splash module the lookup yields null, so that case returns false just like a
        // missing view model.
        if (SplashUIModule.Instance?.Get<GDPRPermissionViewModel>() is null || SplashUIManager.Instance is not { } splash)
            return false;
        splash.ShowGDPRPopup(null);
        return true;
    }
}
