namespace Longshot.Game.GameFlow.Levels;

// What loading and ending a level asks of the player and the scope.
public sealed partial class LevelManager
{
    // TODO(issue 7): restart the player's waypoint mover from its first point.
    private static void RestartPlayerPath()
    {
    }

    // TODO(issue 7): disable every component of the vision controller's listVision.
    private static void SwitchOffVisionEffects()
    {
    }
}
