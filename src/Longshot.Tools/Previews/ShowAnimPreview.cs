/*
 * Opens the purchase-success popup straight from its view model, with no purchase made or product
 * passed in; a missing view model gives false, which ScreenPreview logs as a warning.
 */
using Longshot.Game;
using Longshot.Game.UI;
using Longshot.Game.UI.Framework;
using Longshot.Game.UI.Screens;
using Longshot.Game.UI.Screens.Popups;
using Longshot.Game.UI.Screens.ShowAnim;

namespace Longshot.Tools.Previews;

/// <summary>The purchase-success popup, as after a purchase in the shop.</summary>
public sealed class ShowAnimPreview : IScreenPreview
{
    public string Name => "purchasesuccess";

    public bool Open(UIModule module)
    {
        if (module.Get<ShowAnimViewModel>() is not { } success)
            return false;
        success.Open();
        return true;
    }
}
