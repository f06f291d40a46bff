using Longshot.Game;
using Longshot.Game.Persistence;
using Longshot.Game.UI;
using Longshot.Game.UI.Framework;
using Longshot.Game.UI.Screens;
using Longshot.Game.UI.Screens.CrossPromo;
using Longshot.Game.UI.Screens.LevelMap;

namespace Longshot.Tools.Previews;

/// <summary>The level map with the small banner on it, as after the third level.</summary>
public sealed class CrossPromoMapPreview : IScreenPreview
{
    public string Name => "crosspromomap";

    public bool Open(UIModule module)
    {
        if (module.Get<CrossPromoViewModel>() is not { } promo)
            return false;
        PlayerData.LastPlayedLevel = 3;
        promo.InitializeCrossPromo();
        return new LevelMapPreview().Open(module);
    }
}
