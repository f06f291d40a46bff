using Longshot.Game.Player;

namespace Longshot.Game.GameFlow;

// What the flow asks of the player, the rifle and the bullet camera.
public sealed partial class GameManager
{
    private static AsActionCamera? ActionCamera => Engine.World.Current?.FindObjectOfType<AsActionCamera>();

    private static void SetGunControl(bool value)
    {
        if (PlayerController.player is { } player)
            player.isGunControl = value;
    }

    /// <summary>Back to the third-person view, run on the game manager so it outlives the level.</summary>
    private void StartDeadTps()
    {
        if (PlayerController.player is { } player)
            StartRoutine(player.DeadTps(0f));
    }

    /// <summary>Halts the player on the path; the next level start puts it back on the first point.</summary>
    private static void StopPlayerPath() => PlayerController.player?.Mover?.Stop();

    /// <summary>Puts the player back on the first point of its path.</summary>
    internal static void RestartPlayerPath() => PlayerController.player?.Mover?.MoveToStart();

    // The rifle may not have woken yet (its scope never opened); it is reloaded all the same, so a
    // rewarded continue's rounds are not lost.
    private void ResetGun() => (Gun.gun ?? World.FindObjectOfType<Gun>(includeInactive: true))?.GunReset();

    /// <summary>A bullet-time shot is on screen: the close-up preset with touch held off.</summary>
    private static bool IsBulletTimeShotRunning() => ActionCamera is { PresetIndex: 1, disableTouch: true };

    private static void ClearActionCamera()
    {
        if (ActionCamera is not { } camera)
            return;
        camera.ClearTarget();
        camera.ClearTime();
    }

    private static void ClearActionCameraTarget() => ActionCamera?.ClearTarget();
}
