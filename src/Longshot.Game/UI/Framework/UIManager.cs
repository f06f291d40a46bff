using System.Collections;
using Longshot.Engine;
using Longshot.Engine.Tweens;
using Longshot.Engine.UI;
using Longshot.Game.Economy.Offers;
using Longshot.Game.GameFlow;
using Longshot.Game.Persistence;
using Longshot.Game.Startup;
using Longshot.Game.UI.Screens.DailyReward;
using Longshot.Game.UI.Screens.LevelMap;
using Longshot.Game.UI.Screens.Popups;
using Longshot.Game.UI.Screens.TopBar;
using Longshot.Game.Ads.Tally;

namespace Longshot.Game.UI.Framework;

/// <summary>
/// Opens the game's popups with the data they need, lets one popup the game brings up show at a time
/// (the next waits its turn), pauses the game while any popup is up, sends the back key to the top
/// popup, drives the fade between levels and shows the level map.
/// </summary>
public sealed partial class UIManager : SingletonBehaviour<UIManager>
{
    /// <summary>The full-screen fade; its object is active only while it shows.</summary>
    public CanvasGroup? _fade { get; set; }

    public MapView? _mapView { get; set; }

    /// <summary>Parent of the in-game overlays such as the tutorial.</summary>
    public RectTransform? InGamePanel { get; set; }


    /// <summary>The scope's crosshair, switched on while aiming.</summary>
    public SceneObject? crossHair { get; set; }

    /// <summary>The scope is up: its crosshair and lens fill the screen, and what stands round the play steps aside.</summary>
    public bool IsAiming => crossHair is { ActiveSelf: true };

    /// <summary>True: the interstitial shows as the victory screen opens; false: on the way to the map.</summary>
    public bool showIntersVictoryScreen { get; set; }

    /// <summary>A popup that holds the game is up.</summary>
    public bool AnyPopupActive => _shown.Exists(static popup => popup.PausesGame);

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
        var board = PopupBoard.Of(World);
        board.ShownChanged += OnPopupShownChanged;
        board.Gate = MayOpenNow;
        UmengDisMgr.Instance.CountOnPeoples("new02", null);
    }

    protected override void OnDestroy()
    {
        var board = PopupBoard.Of(World);
        board.ShownChanged -= OnPopupShownChanged;
        if (board.Gate == MayOpenNow)
            board.Gate = null;
        base.OnDestroy();
    }

    /// <summary>Switches off the distance score and the top bar's head-shot distance.</summary>
    private void HideDistanceDisplay()
    {
        if (Player.DistanceGUIManager.distanceGUI is { } distance)
            distance.showdistance = false;
        TopBar?.View.HeadDistanceIndıcator?.SceneObject.SetActive(false);
    }
}
