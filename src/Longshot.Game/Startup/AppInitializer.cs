using System.Collections;
using Longshot.Engine;
using Longshot.Engine.Tweens;
using Longshot.Engine.UI;
using Longshot.Game.Ads;
using Longshot.Game.Economy;
using Longshot.Game.Services.Analytics;
using Longshot.Game.Services.Notifications;
using Longshot.Game.Services.Purchases;
using Longshot.Game.Shop;
using Longshot.Game.Startup.App;
using Longshot.Game.Startup.Utils;

namespace Longshot.Game.Startup;

/// <summary>
/// The splash scene's start-up: fills the loading bar over 11 s, makes the application-wide managers,
/// runs the three start-up steps in order (game configuration, user data, store data) and, without
/// waiting for them, loads the game scene. The steps are routines of the world, not of the splash
/// scene, so they run on after the splash scene is gone, and they wait in real time: the daily reward
/// pauses the game at the day's first start, and the store and the reminders must not wait for it.
/// </summary>
public sealed class AppInitializer : Component
{
    public const int NUM_INITIALIZE_STEP = 3;

    /// <summary>How long the loading bar takes to fill.</summary>
    public const float LoadingSeconds = 11f;

    private World? _world;

    /// <summary>One flag per step, indexed by <see cref="InitializeState"/>; made when start-up begins.</summary>
    public bool[] gamestepInitialized { get; private set; } = [];

    /// <summary>The splash loading bar, placed by the splash scene; its range ends at 100.</summary>
    public Slider? loading { get; set; }

    /// <summary>The bar's tween; it ends with the bar when the splash scene is unloaded.</summary>
    public Tween? LoadingTween { get; private set; }

    public bool IsInitialized(InitializeState step) =>
        gamestepInitialized.Length == NUM_INITIALIZE_STEP && gamestepInitialized[(int)step];

    protected override void Start()
    {
        Utilities.Print(this, "Initializing game...");
        InitializeGame();
        if (loading is { } bar)
            LoadingTween = World.Tweens.To(() => bar.Value, value => bar.Value = value, 100f, LoadingSeconds).SetTarget(bar);
    }

    private void InitializeGame()
    {
        _world = World;
        gamestepInitialized = new bool[NUM_INITIALIZE_STEP];
        SplashUIManager.Instance?.Initialize();
        AppManager.Instance.Initialize();

        // The privacy check has to be under way before the user-data step waits for it.
        AnalyticControl.Instance?.Initialize();

        // Routines of the world, not of this object: they outlive the splash scene.
        _world.Routines.Start(C_InitializeGameSteps());
        _world.Routines.Start(C_EnterGameWhenReady());
        _world.Scenes.ActiveSceneChanged += OnActiveSceneChanged;
    }

    private IEnumerator C_InitializeGameSteps()
    {
        if (!gamestepInitialized[(int)InitializeState.GameConfigs])
            _world!.Routines.Start(C_InitializeGameConfig());
        while (!gamestepInitialized[(int)InitializeState.GameConfigs])
            yield return Wait.RealSeconds(0.01f);

        if (!gamestepInitialized[(int)InitializeState.UserData])
            _world!.Routines.Start(C_InitializeUserData());
        while (!gamestepInitialized[(int)InitializeState.UserData])
            yield return Wait.RealSeconds(0.01f);

        // The store step is started, not awaited.
        if (!gamestepInitialized[(int)InitializeState.GameStoreData])
            _world!.Routines.Start(C_InitializeStoreData());
        yield return null;
    }

    private IEnumerator C_InitializeGameConfig()
    {
        Utilities.Print(this, "Initializing game config...");
        var appManager = AppManager.Instance;
        yield return appManager.StartRoutine(appManager.C_InitializeFirebaseWithRemoteConfig());
        Utilities.Print(this, "Initializing Quarnel SDK...");
        Utilities.Print(this, "Initializing ads...");
        if (Longshot.Game.UI.Screens.ForceOfferUpdate.ForceOfferUpdateViewModel.IsUpdateDue(_world!.Log))
            SplashUIManager.Instance?.OpenUpdatePopup(null);
        gamestepInitialized[(int)InitializeState.GameConfigs] = true;
        Utilities.Print(this, "1. Game configs initialized!");
        yield return null;
    }

    private IEnumerator C_InitializeUserData()
    {
        while (AnalyticControl.Instance is not { Initialized: true })
            yield return null;

        NotificationManager.Instance?.Initialize();

        float waited = 0f;
        while (AdControls.Instance is { Done: false } && waited < 7f)
        {
            waited += 0.25f;
            yield return Wait.RealSeconds(0.25f);
        }

        NotificationManager.Instance?.ScheduleLocalNotifications();
        OnUserDataInitialized(true);
        yield return null;
    }

    private void OnUserDataInitialized(bool success)
    {
        if (!success)
        {
            Utilities.Print(this, "Error loading user data");
            return;
        }

        gamestepInitialized[(int)InitializeState.UserData] = true;
        Utilities.Print(this, "3. User Data initialized!");
    }

    private IEnumerator C_InitializeStoreData()
    {
        ShopControls.Instance?.Initialize();

        // The store starts as soon as the shop knows its entries and delivers purchases left ungranted.
        _ = IApController.Instance;
        gamestepInitialized[(int)InitializeState.GameStoreData] = true;
        Utilities.Print(this, "2. Store Data initialized!");
        yield return null;
    }

    private IEnumerator C_EnterGameWhenReady()
    {
        Utilities.Print(this, "Entering Game...");
        _world!.Scenes.LoadSceneAsync(SceneNames.GetSceneName(GameScenes.Game));
        yield return Wait.RealSeconds(0.01f);
    }

    private void OnActiveSceneChanged(Scene previousScene, Scene nextScene)
    {
        _world!.Scenes.ActiveSceneChanged -= OnActiveSceneChanged;
        AdControls.Instance?.ToggleBannerAd();
    }
}
