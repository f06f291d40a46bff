using Longshot.Game;
using Longshot.Game.UI;
using Longshot.Game.UI.Screens;

namespace Longshot.Game.Ranks;

/// <summary>One authored rank: where it begins, its id and name, and how its emblem is drawn.</summary>
public sealed class RankRow
{
    /// <summary>The level index (levels won) at which the rank begins.</summary>
    public int start { get; set; }

    public string id { get; set; } = "";

    public string itemName { get; set; } = "";

    /// <summary>Chevrons on the emblem, 0 to 3.</summary>
    public int chevrons { get; set; }

    /// <summary>Stars over the chevrons, 0 to 3.</summary>
    public int stars { get; set; }

    /// <summary>"bronze", "silver", "gold" or "black".</summary>
    public string metal { get; set; } = "bronze";

    public RankItem ToItem() => new()
    {
        id = id,
        itemName = itemName,
        thumbnail = RankEmblem.Paint(chevrons, stars, metal),
    };
}
