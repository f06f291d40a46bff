namespace Longshot.Game.UI.Screens.LeaderBoard;

/// <summary>A league as the league table holds it.</summary>
public sealed class LeagueItem : LeagueData
{
}
