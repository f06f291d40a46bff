using Longshot.Game.Player;

namespace Longshot.Game.GameFlow.Levels;

// What loading and ending a level asks of the player and the scope.
public sealed partial class LevelManager
{
    private static void RestartPlayerPath() => GameManager.RestartPlayerPath();

    /// <summary>Night and thermal filters go off when a level ends.</summary>
    private static void SwitchOffVisionEffects()
    {
        if (VisionController.Instance is not { } vision)
            return;
        foreach (var effect in vision.listVision)
            effect.Enabled = false;
    }
}
