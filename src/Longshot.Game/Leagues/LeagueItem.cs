using Longshot.Game;
using Longshot.Game.UI;
using Longshot.Game.UI.Screens;

namespace Longshot.Game.Leagues;

/// <summary>A league as the league table holds it.</summary>
public sealed class LeagueItem : LeagueData
{
}
