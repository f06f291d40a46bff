using Longshot.Game.Startup;

namespace Longshot.Game.Economy.LootBoxes;

/// <summary>Where the player stands in the run of loot boxes.</summary>
// TODO(issue 12): the authored boxes and their fill by level.
public sealed class LootBoxManager : SingletonBehaviour<LootBoxManager>
{
    /// <summary>The fill before and after the level, and the box being filled; no box while none is authored.</summary>
    public (float progressPrevious, float progressNow, LootBox? lootBox) GetLootBoxProgress(int level) => (0f, 0f, null);
}
