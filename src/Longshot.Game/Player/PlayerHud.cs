using Longshot.Engine;

namespace Longshot.Game.Player;

/// <summary>
/// What the player and the rifle show on screen: the crosshair, the round counter and the edge-pan
/// guide lines of the top bar. Each call does nothing while that screen is not built.
/// </summary>
internal static class PlayerHud
{
    public static void ShowCrosshair()
    {
        // TODO(issue 7): the UI manager's crosshair.
    }

    public static void HideCrosshair()
    {
        // TODO(issue 7): the UI manager's crosshair.
    }

    public static void SetBullets(int rounds)
    {
        // TODO(issue 7): the top bar's Bullet.
    }

    public static void SetTouchLines(bool left, bool right)
    {
        // TODO(issue 7): the top bar's LeftTouchLine and RightTouchLine.
    }

    /// <summary>Calls <paramref name="addRounds"/> with the rounds the coin-bubble offer grants, once per grant.</summary>
    public static void WatchExtraRounds(Component owner, Action<int> addRounds)
    {
        // TODO(issue 7): the coin-bubble popup's IsNeedAddBubbles.
    }

    /// <summary>True after a rewarded continue on the defeat screen.</summary>
    public static bool ContinueGranted => false;
}
