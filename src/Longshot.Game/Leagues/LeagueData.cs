using Longshot.Engine;
using Longshot.Game;
using Longshot.Game.UI;
using Longshot.Game.UI.Screens;

namespace Longshot.Game.Leagues;

/// <summary>One league of the ladder: its place, the name on the board, the experience that leaves it upwards and its emblem.</summary>
public class LeagueData
{
    public int leagueOrder { get; set; }

    public string leagueName { get; set; } = "";

    /// <summary>Experience inside the league that promotes to the next one; always above zero.</summary>
    public int leagueTresholdXp { get; set; } = 100;

    public Texture? leagueImage { get; set; }
}
