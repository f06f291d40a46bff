using System.Collections;
using Longshot.Engine;
using Longshot.Engine.UI;
using Longshot.Game.Economy.Offers;
using Longshot.Game.GameFlow;
using Longshot.Game.Persistence;
using Longshot.Game.Player;
using Longshot.Game.Screens.Defeat;
using Longshot.Game.Screens.Map;
using Longshot.Game.Screens.TopBar;
using Longshot.Game.Screens.Victory;
using Longshot.Game.Startup;

namespace Longshot.Game.UI.Framework;

/// <summary>
/// Opens the game's popups with the data they need, drives the fade between levels and shows the
/// level map. A popup that has no screen yet completes its callback, so the game flow goes on.
/// </summary>
// TODO(issue 10): the popup list kept from screen activations, exclusive popups and the pause they set.
public sealed class UIManager : SingletonBehaviour<UIManager>
{
    /// <summary>The full-screen fade; its object is active only while it shows.</summary>
    public CanvasGroup? _fade { get; set; }

    public MapView? _mapView { get; set; }

    /// <summary>Parent of the in-game overlays such as the tutorial.</summary>
    public RectTransform? InGamePanel { get; set; }

    /// <summary>The exclusive popup opened last.</summary>
    public object? currentViewModel { get; set; }

    public List<Type> activePopups { get; } = [];

    public bool openOnTop { get; set; }

    /// <summary>The scope's crosshair, switched on while aiming.</summary>
    public SceneObject? crossHair { get; set; }

    /// <summary>True: the interstitial shows as the victory screen opens; false: on the way to the map.</summary>
    public bool showIntersVictoryScreen { get; set; }

    public bool AnyPopupActive => activePopups.Count > 0;

    /// <summary>Real seconds between the fade to the map and the continue when the scene has no map.</summary>
    public const float NoMapContinueDelay = 0.5f;

    private static UIModule? Module => UIModule.Instance;

    private static TopBarViewModel? TopBar => Module?.Get<TopBarViewModel>();

    public void InitializeUi()
    {
        Module?.InitializeModule();
        // TODO(issue 11): adjust the daily rewards and open the popup when today's reward is not taken.
        var topBar = TopBar;
        if (topBar is null)
            return;
        topBar.Model.Money.Value = PlayerData.Coin;
        topBar.Model.Level.Value = PlayerData.LastPlayedLevel + 1;
        topBar.Model.LevelIndicatorVisible.Value = true;
        topBar.Open();
    }

    /// <summary>Fades the overlay in over real seconds; nothing runs when it is already opaque.</summary>
    public void FadeIn(Action? onStart, Action? onComplete, float duration, float delay)
    {
        if (_fade is null)
        {
            onStart?.Invoke();
            onComplete?.Invoke();
            return;
        }

        if (_fade.Alpha >= 1f)
            return;
        _fade.SceneObject.SetActive(true);
        World.Tweens.Kill(_fade);
        var tween = World.Tweens.To(() => _fade.Alpha, a => _fade.Alpha = a, 1f, duration);
        tween.Target = _fade;
        tween.Delay = delay;
        tween.IsRealTime = true;
        if (onStart is not null)
            tween.Started += onStart;
        if (onComplete is not null)
            tween.Completed += onComplete;
    }

    /// <summary>Fades the overlay out over real seconds and hides it; nothing runs when it is already clear.</summary>
    public void FadeOut(Action? onStart, Action? onComplete, float duration, float delay)
    {
        if (_fade is null)
        {
            onStart?.Invoke();
            onComplete?.Invoke();
            return;
        }

        if (_fade.Alpha <= 0f)
            return;
        World.Tweens.Kill(_fade);
        var fade = _fade;
        var tween = World.Tweens.To(() => fade.Alpha, a => fade.Alpha = a, 0f, duration);
        tween.Target = fade;
        tween.Delay = delay;
        tween.IsRealTime = true;
        if (onStart is not null)
            tween.Started += onStart;
        tween.Completed += () =>
        {
            fade.SceneObject.SetActive(false);
            onComplete?.Invoke();
        };
    }

    /// <summary>Credits the victory and opens its popup after a short real-time pause.</summary>
    public void ShowVictoryPopup(int earnedMoney, Action? onPopupClosed, bool immediate)
    {
        var topBar = TopBar;
        var victory = Module?.Get<VictoryViewModel>();
        int earned = earnedMoney;
        if (victory is not null)
        {
            var model = victory.Model;
            model.EarnedMoney.Value = model.EarnedMoney.Value + earnedMoney + model.HeadMoney.Value + model.ExMoney.Value + model.OneShotMoney.Value;
            model.LevelComplete.Value = 1000;
            earned = model.EarnedMoney.Value;
        }

        PlayerData.Coin += earned;
        // TODO(issue 11): SaveLeagueData(CurrentXp + EarnedMoney / 50) on the leaderboard model.
        if (victory is not null)
        {
            victory.Model.CompletedInteraction.Value = false;
            victory.Model.closeAction = onPopupClosed;
            victory.Model.InitializeAdStateTracking();
        }

        StartRoutine(DelayedInvoke(immediate ? 3.5f : 2f, () =>
        {
            if (topBar is not null)
                topBar.Model.ShowMoney.Value = true;
            HideDistanceDisplay();
            if (showIntersVictoryScreen)
                GameManager.Instance?.ShowInterstitial("VictoryScreenIntersShow");
            if (victory is null)
                onPopupClosed?.Invoke();
            else
                victory.Open();
        }));
    }

    /// <summary>Opens the rank-up popup after a short real-time pause.</summary>
    // TODO(issue 10): the rank-up popup itself; until then it closes as soon as it would open.
    public void ShowRankUpPopup(Action? onPopupClosed, bool immediate)
    {
        StartRoutine(DelayedInvoke(immediate ? 3.5f : 1.5f, () =>
        {
            HideDistanceDisplay();
            onPopupClosed?.Invoke();
        }));
    }

    /// <summary>Opens the defeat popup after one real second.</summary>
    public void ShowDefeatPopup(Action? onPopupClosed, bool immediate)
    {
        var defeat = Module?.Get<DefeatViewModel>();
        // TODO(issue 11): SaveLeagueData(CurrentXp - 15) on the leaderboard model.
        if (defeat is not null)
        {
            defeat.Model.CanWatchAd.Value = Ads.AdControls.Instance?.RewardedVideoReady ?? false;
            defeat.Model.closeAction = onPopupClosed;
            defeat.Model.InitializeAdState();
        }

        StartRoutine(DelayedInvoke(1f, () =>
        {
            if (defeat is null)
                onPopupClosed?.Invoke();
            else
                defeat.Open();
            HideDistanceDisplay();
        }));
    }

    /// <summary>Opens the defeat popup at once.</summary>
    public void ShowDefeatPopup(Action? o)
    {
        var defeat = Module?.Get<DefeatViewModel>();
        if (defeat is null)
            return;
        defeat.Model.CanWatchAd.Value = Ads.AdControls.Instance?.RewardedVideoReady ?? false;
        defeat.Model.InitializeAdState();
        defeat.Open();
        // TODO(issue 11): SaveLeagueData(CurrentXp - 15) on the leaderboard model.
    }

    /// <summary>Opens the shop popup.</summary>
    // TODO(issue 12): the shop popup itself; until then it closes as soon as it would open.
    public void ShowShopPopup(Action? onClosed)
    {
        if (TopBar is { } topBar)
            topBar.Model.ShowMoney.Value = true;
        onClosed?.Invoke();
    }

    /// <summary>Shows the level map; without a map the player goes on after a moment.</summary>
    public void ShowMap(Action? onContinueClicked)
    {
        if (_mapView is null)
        {
            // The fade that reveals the map must end before the continue fades in again.
            StartRoutine(DelayedInvoke(NoMapContinueDelay, onContinueClicked));
            return;
        }

        _mapView.SceneObject.SetActive(true);
        _mapView.Initialize(PlayerData.LastPlayedLevel, onContinueClicked);
        if (TopBar is { } topBar)
            topBar.Model.LevelIndicatorVisible.Value = false;
    }

    public void HideMap()
    {
        _mapView?.SceneObject.SetActive(false);
        if (TopBar is not { } topBar)
            return;
        topBar.Model.LevelIndicatorVisible.Value = true;
        topBar.Model.Level.Value = PlayerData.LastPlayedLevel + 1;
        topBar.Open();
    }

    /// <summary>Opens the offer popup.</summary>
    // TODO(issue 12): the offer popup itself; until then it closes as soon as it would open.
    public void ShowOfferPopup(Action? onPopupClosed)
    {
        if (Module?.Get<OfferWallViewModel>() is { } offerWall)
            offerWall.Open(onPopupClosed);
        else
            onPopupClosed?.Invoke();
    }

    /// <summary>Opens the rate-us popup.</summary>
    // TODO(issue 11): the rate-us popup itself.
    public void ShowRateUsPopup(Action? onPopupClosed) => onPopupClosed?.Invoke();

    // TODO(issue 11): the daily-reward popup.
    public void DailyRewardPopupOpen(Action? onPopupClosed)
    {
    }

    // TODO(issue 11): the no-internet popup.
    public void ToggleNoInternetConnectionPopup(bool value)
    {
    }

    /// <summary>Waits <paramref name="delay"/> real seconds, then runs <paramref name="callback"/>.</summary>
    public static IEnumerator DelayedInvoke(float delay, Action? callback)
    {
        yield return Wait.RealSeconds(delay);
        callback?.Invoke();
    }

    protected override void Awake() => _fade?.SceneObject.SetActive(false);

    /// <summary>Switches off the distance score and the top bar's head-shot distance.</summary>
    private void HideDistanceDisplay()
    {
        if (DistanceGUIManager.distanceGUI is { } distance)
            distance.showdistance = false;
        World.FindObjectOfType<TopBarView>(includeInactive: true)?.headdistanceIndicator?.SceneObject.SetActive(false);
    }
}
