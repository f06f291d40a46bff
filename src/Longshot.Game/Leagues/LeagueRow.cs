using Longshot.Game;
using Longshot.Game.UI;
using Longshot.Game.UI.Screens;

namespace Longshot.Game.Leagues;

/// <summary>One authored league: its place on the ladder, name, promotion threshold and how its emblem is drawn.</summary>
public sealed class LeagueRow
{
    public int leagueOrder { get; set; }

    public string leagueName { get; set; } = "";

    public int leagueTresholdXp { get; set; }

    /// <summary>The emblem's metal, as "#RRGGBB".</summary>
    public string colour { get; set; } = "#C27A3E";

    /// <summary>Pips under the reticle, 0 to 3.</summary>
    public int stars { get; set; }

    /// <summary>Wings at the emblem's sides.</summary>
    public bool wings { get; set; }

    /// <summary>A crown over the emblem.</summary>
    public bool crown { get; set; }

    public LeagueItem ToItem(int order) => new()
    {
        leagueOrder = order,
        leagueName = leagueName,
        leagueTresholdXp = leagueTresholdXp,
        leagueImage = LeagueEmblem.Paint(colour, stars, wings, crown),
    };
}
