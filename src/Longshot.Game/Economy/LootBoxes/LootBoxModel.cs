using Longshot.Game.GameFlow;
using Longshot.Game.GameFlow.Levels;
using Longshot.Game.Startup.Utils;
using Longshot.Game.UI.Framework;

namespace Longshot.Game.Economy.LootBoxes;

/// <summary>The loot-box popup's model.</summary>
// TODO(issue 12): fill the popup and open it; the player claims the box, with a video or without.
public sealed class LootBoxModel
{
    /// <summary>Opens the loot-box popup; with no popup to show, the player goes on at once.</summary>
    public static void LootBox(float progressPrevious, float progressNow, LootBoxData? lootBox)
    {
        if (lootBox is null)
            return;
        Utilities.Print(null, $"Loot box popup: {progressPrevious:0.##} to {progressNow:0.##} towards level {lootBox.rewardedAt}");
        Continue();
    }

    /// <summary>Fades to black, removes the level and goes on to the next one.</summary>
    public static void Continue()
    {
        var ui = UIManager.Instance;
        ui?.FadeIn(null, () =>
        {
            LevelManager.Instance?.DisposeLevel();
            GameManager.Instance?.TransitionToNextLevel();
        }, 1f, 0f);
    }
}
