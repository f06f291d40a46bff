namespace Longshot.Game.GameFlow;

// What the flow asks of the player, the rifle and the bullet camera.
public sealed partial class GameManager
{
    // TODO(issue 7): PlayerController.player.isGunControl.
    private void SetGunControl(bool value)
    {
    }

    // TODO(issue 7): start the player controller's DeadTps(0) routine on the game manager.
    private void StartDeadTps()
    {
    }

    // TODO(issue 7): stop the player's waypoint mover and set its current point to 0.
    private void StopPlayerPath()
    {
    }

    // TODO(issue 7): restart the player's waypoint mover from its first point.
    private void RestartPlayerPath()
    {
    }

    // TODO(issue 7): Gun.gun.GunReset().
    private void ResetGun()
    {
    }

    // TODO(issue 7): the action camera's preset 1 with touch disabled.
    private bool IsBulletTimeShotRunning() => false;

    // TODO(issue 7): ClearTarget and ClearTime of the action camera.
    private void ClearActionCamera()
    {
    }

    // TODO(issue 7): ClearTarget of the action camera.
    private void ClearActionCameraTarget()
    {
    }
}
