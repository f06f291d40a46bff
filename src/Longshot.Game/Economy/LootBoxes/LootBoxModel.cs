using Longshot.Game.GameFlow;

namespace Longshot.Game.Economy.LootBoxes;

/// <summary>The loot-box popup's model.</summary>
// TODO(issue 12): fill the popup and open it; the player claims the box and then goes on.
public sealed class LootBoxModel
{
    /// <summary>Opens the loot-box popup; with no popup to show, the game goes straight on to the next level.</summary>
    public static void LootBox(float progressPrevious, float progressNow, LootBox? lootBox) =>
        GameManager.Instance?.TransitionToNextLevel();
}
