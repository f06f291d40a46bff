/*
 * Sets the last played level to 20, then has the UI manager open the large window.
 */
using Longshot.Game;
using Longshot.Game.Persistence;
using Longshot.Game.UI;
using Longshot.Game.UI.Framework;
using Longshot.Game.UI.Screens;
using Longshot.Game.UI.Screens.CrossPromo;

namespace Longshot.Tools.Previews;

/// <summary>The large banner's popup on level 20, where it shows.</summary>
public sealed class CrossPromoPreview : IScreenPreview
{
    public string Name => "crosspromo";

    public bool Open(UIModule module)
    {
        if (module.Get<CrossPromoViewModel>() is null || UIManager.Instance is not { } ui)
            return false;
        // Set first, so whatever reads the level during opening finds 20; it is not put back
        // afterwards.
        PlayerData.LastPlayedLevel = 20;
        ui.CrossPromoLargeWinOpen(null);
        return true;
    }
}
