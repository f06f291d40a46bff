/*
 * Opens the rank-up popup with level 3 as the last one played, or returns false before changing
 * any player data if its view model is missing.
 */
using Longshot.Game;
using Longshot.Game.Persistence;
using Longshot.Game.Ranks;
using Longshot.Game.UI;
using Longshot.Game.UI.Framework;
using Longshot.Game.UI.Screens;

namespace Longshot.Tools.Previews;

/// <summary>The rank-up popup as after the third level.</summary>
public sealed class RankUpPreview : IScreenPreview
{
    public string Name => "rankup";

    public bool Open(UIModule module)
    {
        if (module.Get<RankUpViewModel>() is not { } rankUp)
            return false;
        // Set before Open, so the popup opens with level 3 in place.
        PlayerData.LastPlayedLevel = 3;
        rankUp.Open();
        return true;
    }
}
