using System.Globalization;
using Longshot.Engine;
using Longshot.Engine.UI;
using Longshot.Game.Ads;
using Longshot.Game.Audio;
using Longshot.Game.Economy;
using Longshot.Game.GameFlow.Levels;
using Longshot.Game.GameFlow.Tutorial;
using Longshot.Game.Shop;
using Longshot.Game.Startup;
using Longshot.Game.Startup.App;
using Longshot.Game.Startup.Utils;
using Longshot.Game.UI.Framework;

namespace Longshot.Game.GameFlow;

/// <summary>
/// The game scene's conductor: starts the managers, loads the level the player is on and runs what
/// follows its end (the win flow to the next level, the defeat flow to a retry). It owns the
/// game-wide pause and is the one door to rewarded videos and interstitials.
/// </summary>
public sealed partial class GameManager : SingletonBehaviour<GameManager>
{
    /// <summary>Store variant without in-app purchases; read by the purchase and shop code.</summary>
    public bool HuaweiIAP { get; set; }

    /// <summary>True while a popup is open; the game clock stops one frame after it turns true.</summary>
    public Subject<bool> Paused { get; } = new(false);

    /// <summary>Debug level selector: the typed level number, the button that applies it, the label that echoes it.</summary>
    public InputField? levelGoToInput { get; set; }

    public Button? saveLevelButton { get; set; }

    public bool debugMode { get; set; }

    public Label? levelNumber { get; set; }

    private TimeProvider? _clock;

    /// <summary>Where "now" comes from for the interstitial delay; tests replace it.</summary>
    public TimeProvider Clock { get => _clock ?? World.Clock; set => _clock = value; }

    private Routine? _pauseRoutine;
    private Routine? _recoverFromFalsePauseRoutine;
    private DateTime _lastRewardedWatchedDate = DateTime.MinValue;
    private bool _restart;
    private int _defeatCount;
    private bool _listensToNetwork;

    /// <summary>Consecutive defeats since the last win or the last defeat offer.</summary>
    internal int DefeatCount => _defeatCount;

    /// <summary>Set between a retry's disposal of the level and the reload's notification.</summary>
    internal bool IsRestarting => _restart;

    private DateTime Now => Clock.GetLocalNow().DateTime;

    protected override void Start()
    {
        Time.TargetFrameRate = 120;
        levelGoToInput?.SceneObject.SetActive(debugMode);
        saveLevelButton?.SceneObject.SetActive(debugMode);
        if (saveLevelButton is not null)
            saveLevelButton.Clicked += DebugSetLevel;
        Paused.Subscribe(OnPauseStateChanged);

        InventoryManager.Instance?.Initialize();
        ShopManager.Instance?.Initialize();
        UIManager.Instance?.InitializeUi();
        TutorialManager.Instance?.Initialize();

        LevelManager.LevelCompleted.Subscribe(OnLevelCompleted);
        LevelManager.LevelLoaded.Subscribe(OnLevelLoaded);
        LevelManager.Instance?.LoadLevel();
        RecoverFromFalsePauseAtLevelStart();

        if (AdControls.Instance?.NoInternetPopup == true)
            StartRoutine(UIManager.DelayedInvoke(1.5f, ListenToNetwork));
    }

    protected override void OnDestroy()
    {
        DisposeGame();
        base.OnDestroy();
    }

    /// <summary>Plays the current level again: fade, rebuild the level, hand the rifle back.</summary>
    public void RetryGame()
    {
        ShowInterstitial("RetryLevelIntersShow");
        ResetVictoryMoney();
        var ui = UIManager.Instance;
        ui?.FadeIn(null, () =>
        {
            LevelManager.Instance?.DisposeLevel();
            CloseDefeatImmediately();
            _restart = true;
            ui.FadeOut(ReloadAfterRetry, null, Time.UnscaledDeltaTime, 0f);
        }, 1f, 0f);
    }

    /// <summary>The settings screen's restart: ends the attempt and retries, except during a bullet-time shot.</summary>
    public void SettingsRestart()
    {
        SetDefeatAdSuccess(false);
        if (IsBulletTimeShotRunning())
            return;
        ClearActionCamera();
        HideCrossHair();
        StartDeadTps();
        StopPlayerPath();
        RetryGame();
    }

    /// <summary>Shows the level map and loads the next level when the player continues.</summary>
    public void TransitionToNextLevel()
    {
        var ui = UIManager.Instance;
        if (ui is null)
            return;
        if (!ui.showIntersVictoryScreen)
            ShowInterstitial("MapScreenIntersShow");
        ui.FadeOut(() =>
        {
            OfferOnTheWayToTheMap();
            ui.ShowMap(OnMapContinueClicked);
        }, null, 2f * Time.UnscaledDeltaTime, 0f);
    }

    /// <summary>Plays a rewarded video; either outcome stamps the time, which holds the next interstitial back.</summary>
    public void ShowRewardedVideo(Action? onSuccess, Action? onFailure, string tag)
    {
        AdControl.Instance.ShowRwAd("video", () =>
        {
            onSuccess?.Invoke();
            _lastRewardedWatchedDate = Now;
        }, null, () =>
        {
            onFailure?.Invoke();
            _lastRewardedWatchedDate = Now;
        });
    }

    /// <summary>Shows an interstitial when one is ready and the last rewarded video is long enough ago.</summary>
    public void ShowInterstitial(string tag)
    {
        var ads = AdControls.Instance;
        if (ads is null || !ads.InterstitialReady)
            return;
        if ((Now - _lastRewardedWatchedDate).TotalSeconds > ads.InterstitialAfterRewardedDelay)
            ads.ShowInterstitial(tag);
    }

    /// <summary>Jumps to the level typed into the debug field (1-based); level 1 also wipes the stored progress.</summary>
    public void DebugSetLevel()
    {
        string text = levelGoToInput?.Text ?? "";
        if (!int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int n))
            return;
        Persistence.PlayerData.LastPlayedLevel = Math.Max(n - 1, 0);
        if (Persistence.PlayerData.LastPlayedLevel == 0)
            World.Preferences.DeleteAll();
        RestartFromSettings();
        if (levelNumber is not null)
            levelNumber.Text = text;
    }

    private void OnStateChanged()
    {
        var state = AppManager.Instance.State;
        UIManager.Instance?.ToggleNoInternetConnectionPopup(state == AppState.OFFLINE);
    }

    private void ListenToNetwork()
    {
        OnStateChanged();
        AppManager.Instance.StateChanged += OnStateChanged;
        _listensToNetwork = true;
    }

    private void OnLevelLoaded()
    {
        if (!_restart)
            SetShowNoads(true);
        else
            _restart = false;
    }

    private void ReloadAfterRetry()
    {
        RestartPlayerPath();
        if (SniperTutorialBehaviour.sniperTutorial is { IsAlive: true } tutorial)
            tutorial.tutorialCompleted = true;
        LevelManager.Instance?.LoadLevel();
        ResetGun();
        SetDefeatAdSuccess(false);
    }

    private void OnMapContinueClicked()
    {
        var ui = UIManager.Instance;
        ui?.FadeIn(null, () => ui.FadeOut(() =>
        {
            ui.HideMap();
            LevelManager.Instance?.LoadLevel();
            ResetGun();
        }, null, 2f * Time.UnscaledDeltaTime, 0f), 0.5f, 0f);
    }

    private void DisposeGame()
    {
        Paused.Unsubscribe(OnPauseStateChanged);
        LevelManager.LevelCompleted.Unsubscribe(OnLevelCompleted);
        LevelManager.LevelLoaded.Unsubscribe(OnLevelLoaded);
        if (saveLevelButton is not null)
            saveLevelButton.Clicked -= DebugSetLevel;
        if (_listensToNetwork && AppManager.IsCreated)
            AppManager.Instance.StateChanged -= OnStateChanged;
    }
}
