using Longshot.Game;
using Longshot.Game.Leagues;
using Longshot.Game.Persistence;
using Longshot.Game.UI;
using Longshot.Game.UI.Framework;
using Longshot.Game.UI.Screens;

namespace Longshot.Tools.Previews;

/// <summary>The leaderboard just after a win that left the player two thirds up the gold league.</summary>
public sealed class LeaderBoardPreview : IScreenPreview
{
    public string Name => "leaderboard";

    public bool Open(UIModule module)
    {
        if (module.Get<LeaderBoardViewModel>() is not { } leaderBoard)
            return false;
        leaderBoard.random = new Random(11);
        PlayerData.LeagueData = 2;
        PlayerData.CurrentXp = 110;
        leaderBoard.Model.playerAllTimeXp = 1480;
        leaderBoard.Model.SaveLeagueData(130);
        // The board is not one of the popups that close each other; the start-up's popup goes by hand.
        UIManager.Instance?.DismissAll();
        UIManager.Instance?.ShowLeaderBoard(null);
        return true;
    }
}
