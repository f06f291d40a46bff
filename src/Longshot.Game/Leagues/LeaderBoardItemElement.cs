using Longshot.Game;
using Longshot.Game.UI;
using Longshot.Game.UI.Screens;

namespace Longshot.Game.Leagues;

/// <summary>A board row with the league it belongs to.</summary>
public sealed class LeaderBoardItemElement : LeaderBoardItemModel
{
    public LeagueItem? leagueItem { get; set; }

    /// <summary>The player's own row, not a rival's.</summary>
    public bool isPlayer { get; set; }

    public void SetLeague(LeagueItem league)
    {
        leagueItem = league;
        if (emblem is not null)
            emblem.Texture = league.leagueImage;
    }
}
