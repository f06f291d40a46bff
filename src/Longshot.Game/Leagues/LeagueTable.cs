using Longshot.Engine;
using Longshot.Game;
using Longshot.Game.UI;
using Longshot.Game.UI.Screens;

namespace Longshot.Game.Leagues;

/// <summary>
/// The league ladder as authored in "tables/leagues". Leagues are keyed 0, 1, 2... in their authored
/// order, so every key from the first league to the top one exists.
/// </summary>
public sealed class LeagueTable
{
    public const string AssetPath = "tables/leagues";

    public List<LeagueRow> leagues { get; set; } = [];

    /// <summary>The authored leagues keyed from 0 up; one plain league when the table cannot be read.</summary>
    public static SortedDictionary<int, LeagueItem> Load(World world)
    {
        var table = world.Assets.LoadJson<LeagueTable>(AssetPath);
        var rows = new List<LeagueRow>();
        foreach (var row in table?.leagues ?? [])
        {
            if (row.leagueTresholdXp <= 0 || string.IsNullOrWhiteSpace(row.leagueName) || rows.Exists(r => r.leagueOrder == row.leagueOrder))
            {
                world.Log.Error("[LeagueTable]: skipping league '" + row.leagueName + "' of order " + row.leagueOrder + ": its name is empty, its order repeated or its threshold not above zero.");
                continue;
            }

            rows.Add(row);
        }

        if (rows.Count == 0)
        {
            world.Log.Warning("[LeagueTable]: no leagues in '" + AssetPath + "'; every player plays in one league.");
            rows.Add(new LeagueRow { leagueName = "League", leagueTresholdXp = 100 });
        }

        var items = new SortedDictionary<int, LeagueItem>();
        int key = 0;
        foreach (var row in rows.OrderBy(r => r.leagueOrder))
        {
            items.Add(key, row.ToItem(key));
            key++;
        }

        return items;
    }
}
