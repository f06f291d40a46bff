using Longshot.Game;
using Longshot.Game.Persistence;
using Longshot.Game.UI;
using Longshot.Game.UI.Framework;
using Longshot.Game.UI.Screens;
using Longshot.Game.UI.Screens.LevelMap;

namespace Longshot.Tools.Previews;

/// <summary>The level map after the third level was won, with the silver league just reached.</summary>
public sealed class LevelMapPreview : IScreenPreview
{
    public string Name => "levelmap";

    public bool Open(UIModule module)
    {
        if (UIManager.Instance is not { _mapView: not null } ui)
            return false;
        PlayerData.LastPlayedLevel = 3;
        PlayerData.LeagueData = 1;
        PlayerData.LastLeagueData = 0;
        // The map is a panel, not a popup: the start-up's popup would stay over it, so it goes first.
        ui.DismissAll();
        ui.ShowMap(null);
        return true;
    }
}
