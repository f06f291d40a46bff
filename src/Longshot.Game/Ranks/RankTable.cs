using Longshot.Engine;
using Longshot.Game;
using Longshot.Game.UI;
using Longshot.Game.UI.Screens;

namespace Longshot.Game.Ranks;

/// <summary>The rank table as authored in "tables/ranks": the level index each rank begins at, its name and emblem.</summary>
public sealed class RankTable
{
    public const string AssetPath = "tables/ranks";

    public List<RankRow> ranks { get; set; } = [];

    /// <summary>The authored table as rank items keyed by start index; one plain rank when the table cannot be read.</summary>
    public static SortedList<int, RankItem> Load(World world)
    {
        var table = world.Assets.LoadJson<RankTable>(AssetPath);
        var items = new SortedList<int, RankItem>();
        foreach (var row in table?.ranks ?? [])
        {
            if (row.start < 0 || items.ContainsKey(row.start) || string.IsNullOrEmpty(row.id))
            {
                world.Log.Error("[RankTable]: skipping rank '" + row.id + "' with start " + row.start + ": the start is negative, repeated or the id is empty.");
                continue;
            }

            items.Add(row.start, row.ToItem());
        }

        if (items.Count == 0)
        {
            world.Log.Warning("[RankTable]: no ranks in '" + AssetPath + "'; every player is a recruit.");
            items.Add(0, new RankRow { id = "recruit", itemName = "Recruit" }.ToItem());
        }

        return items;
    }
}
