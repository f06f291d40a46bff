/*
 * Sets up the small banner for level 3, then hands over to VictoryPreview, whose result becomes
 * its own.
 */
using Longshot.Game;
using Longshot.Game.Persistence;
using Longshot.Game.UI;
using Longshot.Game.UI.Framework;
using Longshot.Game.UI.Screens;
using Longshot.Game.UI.Screens.CrossPromo;
using Longshot.Game.UI.Screens.Victory;

namespace Longshot.Tools.Previews;

/// <summary>The victory popup of an odd level with the small banner beside it.</summary>
public sealed class CrossPromoWinPreview : IScreenPreview
{
    public string Name => "crosspromowin";

    public bool Open(UIModule module)
    {
        if (module.Get<CrossPromoViewModel>() is not { } promo)
            return false;
        PlayerData.LastPlayedLevel = 3;
        promo.InitializeCrossPromo();
        // A false from here still leaves the level at 3 and the banner initialized, since both
        // steps came earlier.
        return new VictoryPreview().Open(module);
    }
}
