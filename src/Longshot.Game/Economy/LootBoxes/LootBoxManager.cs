using Longshot.Game.Startup;

namespace Longshot.Game.Economy.LootBoxes;

/// <summary>Where the player stands in the run of loot boxes.</summary>
public sealed class LootBoxManager : SingletonBehaviour<LootBoxManager>
{
    /// <summary>The boxes in ascending order of their level.</summary>
    public List<LootBoxData> lootBoxes { get; } = [];

    /// <summary>
    /// The fill before and after reaching <paramref name="level"/> and the box being filled: the first
    /// box at or past the level, filled over the levels since the box before it. No box once all are passed.
    /// </summary>
    public (float progressPrevious, float progressNow, LootBoxData? lootBox) GetLootBoxProgress(int level)
    {
        int previousAt = 0;
        foreach (var box in lootBoxes)
        {
            if (box.rewardedAt >= level)
            {
                float span = box.rewardedAt - previousAt;
                return ((level - previousAt - 1) / span, (level - previousAt) / span, box);
            }

            previousAt = box.rewardedAt;
        }

        return (0f, 0f, null);
    }

    public bool HasLootBox(int level) => lootBoxes.Exists(b => b.rewardedAt == level);
}
