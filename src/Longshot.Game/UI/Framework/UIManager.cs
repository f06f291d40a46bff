using System.Collections;
using Longshot.Engine;
using Longshot.Engine.Tweens;
using Longshot.Engine.UI;
using Longshot.Game.Economy.Offers;
using Longshot.Game.GameFlow;
using Longshot.Game.Persistence;
using Longshot.Game.Startup;
using Longshot.Game.UI.Screens.DailyReward;
using Longshot.Game.UI.Screens.Defeat;
using Longshot.Game.UI.Screens.Gacha;
using Longshot.Game.UI.Screens.LevelMap;
using Longshot.Game.UI.Screens.LootBox;
using Longshot.Game.UI.Screens.Popups;
using Longshot.Game.UI.Screens.Rank;
using Longshot.Game.UI.Screens.Settings;
using Longshot.Game.UI.Screens.Shop;
using Longshot.Game.UI.Screens.TopBar;
using Longshot.Game.UI.Screens.Victory;
using Longshot.Game.Ads.Tally;
using Longshot.Game.UI.Screens.Offers;
using Longshot.Game.UI.Screens.CrossPromo;

namespace Longshot.Game.UI.Framework;

/// <summary>
/// Opens the game's popups with the data they need, keeps at most one exclusive popup open, pauses the
/// game while any popup is up, drives the fade between levels and shows the level map.
/// </summary>
public sealed partial class UIManager : SingletonBehaviour<UIManager>
{
    /// <summary>
    /// Popups of which only one stays open: opening one closes the one before. Screens still to be
    /// built join this list as they arrive.
    /// </summary>
    private static readonly Type[] s_exclusivePopups =
    [
        typeof(ShopViewModel), typeof(DefeatViewModel), typeof(VictoryViewModel), typeof(SettingsViewModel),
        typeof(RankUpViewModel), typeof(OfferWallViewModel), typeof(CrossPromoViewModel),
        typeof(RateUsViewModel), typeof(DailyRewardViewModel),
        typeof(LootBoxViewModel),
        typeof(GachaViewModel),
    ];

    /// <summary>Popups that open over whatever is up.</summary>
    private static readonly Type[] s_overlayPopups = [typeof(NoInternetConnectionViewModel)];

    /// <summary>The full-screen fade; its object is active only while it shows.</summary>
    public CanvasGroup? _fade { get; set; }

    public MapView? _mapView { get; set; }

    /// <summary>Parent of the in-game overlays such as the tutorial.</summary>
    public RectTransform? InGamePanel { get; set; }

    /// <summary>The exclusive popup opened last; kept after it closes.</summary>
    public ViewModel? currentViewModel { get; set; }

    /// <summary>The types of the popups open or animating now, each once.</summary>
    public List<Type> activePopups { get; } = [];

    /// <summary>Set only while the top bar's shop opens over the popup that is up.</summary>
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

    /// <summary>Starts every screen, then opens the top bar with the player's coins and level.</summary>
    public void InitializeUi()
    {
        Module?.InitializeModule();
        Module?.Get<DailyRewardViewModel>()?.AdjustDailyRewards();
        if (!PlayerData.IsTodayRewardTaken)
            DailyRewardPopupOpen(null);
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
        var fade = _fade;
        var tween = World.Tweens.Fade(fade, 1f, duration).SetDelay(delay).SetUpdate(true).SetEase(Ease.Linear);
        if (onStart is not null)
            tween.OnStart(onStart);
        if (onComplete is not null)
            tween.OnComplete(onComplete);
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
        var tween = World.Tweens.Fade(fade, 0f, duration).SetDelay(delay).SetUpdate(true).SetEase(Ease.Linear);
        if (onStart is not null)
            tween.OnStart(onStart);
        tween.OnComplete(() =>
        {
            fade.SceneObject.SetActive(false);
            onComplete?.Invoke();
        });
    }

    /// <summary>Waits <paramref name="delay"/> real seconds, then runs <paramref name="callback"/>.</summary>
    public static IEnumerator DelayedInvoke(float delay, Action? callback)
    {
        yield return Wait.RealSeconds(delay);
        callback?.Invoke();
    }

    protected override void Awake()
    {
        _fade?.SceneObject.SetActive(false);
        ViewModel.Activated += OnViewModelActivated;
        ViewModel.Deactivated += OnViewModelDeactivated;
        UmengDisMgr.Instance.CountOnPeoples("new02", null);
    }

    protected override void OnDestroy()
    {
        ViewModel.Activated -= OnViewModelActivated;
        ViewModel.Deactivated -= OnViewModelDeactivated;
        base.OnDestroy();
    }

    private static bool IsIn(Type[] kinds, ViewModel viewModel) => Array.Exists(kinds, kind => kind.IsInstanceOfType(viewModel));

    private void OnViewModelActivated(ViewModel viewModel)
    {
        var type = viewModel.GetType();
        if (IsIn(s_exclusivePopups, viewModel))
        {
            if (!activePopups.Contains(type))
                activePopups.Add(type);
            if (!openOnTop)
            {
                if (currentViewModel is not null && currentViewModel != viewModel)
                    currentViewModel.Close(null);
                currentViewModel = viewModel;
            }
        }
        else if (IsIn(s_overlayPopups, viewModel) && !activePopups.Contains(type))
        {
            activePopups.Add(type);
        }

        if (activePopups.Count > 0 && GameManager.Instance is { } game)
            game.Paused.Value = true;
    }

    private void OnViewModelDeactivated(ViewModel viewModel)
    {
        activePopups.Remove(viewModel.GetType());
        if (activePopups.Count == 0 && GameManager.Instance is { } game)
            game.Paused.Value = false;
    }

    /// <summary>Switches off the distance score and the top bar's head-shot distance.</summary>
    private void HideDistanceDisplay()
    {
        if (Player.DistanceGUIManager.distanceGUI is { } distance)
            distance.showdistance = false;
        TopBar?.View.HeadDistanceIndıcator?.SceneObject.SetActive(false);
    }
}
