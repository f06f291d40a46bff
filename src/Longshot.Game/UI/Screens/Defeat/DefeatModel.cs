using System.Globalization;
using Longshot.Game.Persistence;
using System.Collections;
using Longshot.Engine;
using Longshot.Game.Ads;
using Longshot.Game.GameFlow;
using Longshot.Game.Player;
using Longshot.Game.Services.Analytics;
using Longshot.Game.Startup;
using Longshot.Game.Startup.Utils;
using Longshot.Game.UI.Framework;
using Longshot.Game.UI.Screens.TopBar;

namespace Longshot.Game.UI.Screens.Defeat;

/// <summary>
/// The defeat popup's state and its three ways on: a rewarded continue with three more rounds, a
/// retry, or the shop. The flow ends once per opening: a retry that went first makes a late video
/// answer do nothing, and the other way round.
/// </summary>
public sealed class DefeatModel
{
    /// <summary>Real seconds after a rewarded continue before the level starts again.</summary>
    public const float ContinueDelay = 0.05f;

    /// <summary>Real seconds after a retry before the close action runs.</summary>
    public const float RetryCloseDelay = 1f;

    public float duration { get; set; } = 10f;

    /// <summary>A rewarded video is being shown: the popup takes no input and its timer stands still.</summary>
    public Subject<bool> Locked { get; } = new(false);

    public Subject<bool> CanWatchAd { get; } = new(false);

    /// <summary>The rewarded continue succeeded: the reloaded rifle gets its bonus rounds.</summary>
    public bool AdSuccess { get; set; }

    public Action? closeAction { get; set; }

    /// <summary>Continue or retry has gone through for this opening.</summary>
    public bool Done { get; private set; }

    private bool _tracksAdState;

    private static TopBarModel? TopBar => UIModule.Instance?.Get<TopBarViewModel>()?.Model;

    /// <summary>Called as the popup binds: a fresh opening may end once more.</summary>
    public void BeginOpening() => Done = false;

    public void Continue()
    {
        if (Done || Locked.Value)
            return;
        Locked.Value = true;
        AdSuccess = false;
        if (GameManager.Instance is { } game)
            game.ShowRewardedVideo(OnContinueSuccess, OnContinueFailure, "GetMoreBulletRewardShow");
        else
            OnContinueFailure();
    }

    public void Retry()
    {
        if (Done)
            return;
        Done = true;
        AdSuccess = false;
        AdControl.Instance.HideMessageAd();
        DoDelayed(RetryCloseDelay, () =>
        {
            RunCloseAction();
        });
        DisposeAdState();
        GameManager.Instance?.RetryGame();
    }

    public void OpenShop()
    {
        if (Done || Locked.Value)
            return;
        AnalyticsKov.Instance.Firebase_TrackEvent("Shop_Visit", "Visit_Screen", "Defeat");
        UIManager.Instance?.ShowShopPopup(() =>
        {
            UIModule.Instance?.Get<DefeatViewModel>()?.Open();
        });
    }

    public void InitializeAdState()
    {
        if (_tracksAdState)
            return;
        AdControls.RewardedReadyStatusChanged.Subscribe(OnRewardedVideoReadyStatusChanged);
        _tracksAdState = true;
    }

    public void DisposeAdState()
    {
        AdControls.RewardedReadyStatusChanged.Unsubscribe(OnRewardedVideoReadyStatusChanged);
        _tracksAdState = false;
    }

    /// <summary>Runs <paramref name="callback"/> after <paramref name="delay"/> real seconds, on the defeat screen.</summary>
    public static void DoDelayed(float delay, Action? callback)
    {
        var host = (Component?)UIModule.Instance?.Get<DefeatViewModel>() ?? UIManager.Instance;
        host?.StartRoutine(Delayed(delay, callback));
    }

    private static IEnumerator Delayed(float delay, Action? callback)
    {
        yield return Wait.RealSeconds(delay);
        callback?.Invoke();
    }

    private void OnContinueSuccess()
    {
        // The video may answer after the popup's flow ended another way; it must not retry twice.
        if (Done)
            return;
        Done = true;
        AnalyticsKov.Instance.Firebase_TrackEvent("Get_Bullet_x3", "Level", (PlayerData.LastPlayedLevel + 1).ToString(CultureInfo.InvariantCulture));
        Locked.Value = false;
        DisposeAdState();
        SessionManager.Instance?.ResumeSession();
        if (PlayerController.player is { } player)
            player.isGunControl = true;
        DoDelayed(ContinueDelay, () =>
        {
            AdSuccess = true;
            RunCloseAction();
            GameManager.Instance?.RetryGame();
        });
    }

    private void OnContinueFailure()
    {
        AdSuccess = false;
        Locked.Value = false;
    }

    private void OnRewardedVideoReadyStatusChanged(bool isReady) => CanWatchAd.Value = isReady;

    private void RunCloseAction()
    {
        var close = closeAction;
        closeAction = null;
        close?.Invoke();
    }
}
