/*
 * Brings up the rate-us popup through the UI manager, then passes four stars to its view model; if
 * either is missing, nothing is shown and false is returned.
 */
using Longshot.Game;
using Longshot.Game.UI;
using Longshot.Game.UI.Framework;
using Longshot.Game.UI.Screens;
using Longshot.Game.UI.Screens.Popups;
using Longshot.Game.UI.Screens.RateUs;

namespace Longshot.Tools.Previews;

/// <summary>The rate-us popup after a four-star tap.</summary>
public sealed class RateUsPreview : IScreenPreview
{
    public string Name => "rateus";

    public bool Open(UIModule module)
    {
        if (module.Get<RateUsViewModel>() is not { } rateUs || UIManager.Instance is not { } ui)
            return false;
        ui.ShowRateUsPopup(null);
        // Rated after showing, so the popup is already requested.
        rateUs.Rate(4);
        return true;
    }
}
