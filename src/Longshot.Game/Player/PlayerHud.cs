using Longshot.Engine;
using Longshot.Engine.UI;
using Longshot.Game.Rewards;
using Longshot.Game.UI.Screens.Defeat;
using Longshot.Game.UI.Screens.TopBar;
using Longshot.Game.UI;
using Longshot.Game.UI.Framework;

namespace Longshot.Game.Player;

/// <summary>
/// What the player and the rifle show on screen: the crosshair, the round counter and the edge-pan
/// guide lines of the top bar. Each call does nothing while that screen is not in the scene.
/// </summary>
internal static class PlayerHud
{
    private static TopBarModel? TopBar => Registry?.Get<TopBarViewModel>()?.Model;

    private static UIModule? Registry => UIModule.Instance;

    public static void ShowCrosshair() => SetCrosshair(true);

    public static void HideCrosshair() => SetCrosshair(false);

    public static void SetBullets(int rounds)
    {
        if (TopBar is { } bar)
            bar.Bullet.Value = rounds;
    }

    public static void SetTouchLines(bool left, bool right)
    {
        if (TopBar is not { } bar)
            return;
        bar.LeftTouchLine.Value = left;
        bar.RightTouchLine.Value = right;
    }

    /// <summary>True after a rewarded continue on the defeat screen.</summary>
    public static bool ContinueGranted => Registry?.Get<DefeatViewModel>()?.Model.AdSuccess ?? false;

    /// <summary>
    /// Calls <paramref name="addRounds"/> with the rounds the coin-bubble offer grants, once per grant;
    /// the returned action stops watching.
    /// </summary>
    public static Action? WatchExtraRounds(Action<int> addRounds)
    {
        if (AddBubblePopup.instance is not { } popup)
            return null;

        void OnNeed(bool init, bool needed)
        {
            if (!needed)
                return;
            addRounds(popup.AddBubbles);
            popup.IsNeedAddBubbles.Value = false;
            popup.AddBubbles = 0;
        }

        popup.IsNeedAddBubbles.Subscribe(OnNeed);
        return () => popup.IsNeedAddBubbles.Unsubscribe(OnNeed);
    }

    private static void SetCrosshair(bool shown)
    {
        var crossHair = UIManager.Instance?.crossHair;
        if (crossHair is null)
            return;

        // A rifle without a scope picture of its own still shows a lens and a crosshair.
        if (shown && crossHair.GetComponentInChildren<RawImage>(includeInactive: true) is { Texture: null } scope)
            scope.Texture = ScopeReticle.Shared;
        crossHair.SetActive(shown);
    }
}
