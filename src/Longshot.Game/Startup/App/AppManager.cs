using System.Collections;
using Longshot.Engine;
using Longshot.Game.Persistence.Store;
using Longshot.Game.Startup.Utils;

namespace Longshot.Game.Startup.App;

/// <summary>
/// The application-wide manager: owns the "AppSettings" store and loads the switches from it, follows
/// the network state once a second, holds the subscription and remove-ads states, and runs the
/// remote-configuration hook at start. The store is saved when the application pauses or quits.
/// </summary>
public sealed class AppManager : PersistentSingleton<AppManager>
{
    private static readonly WorldLocal<Vaultry> s_config = new();

    private AppState m_state = AppState.ONLINE;
    private AppSubsState m_subsState;
    private AppConsumableState m_consState;
    private bool _savedAtQuit;

    public event Action? StateChanged;

    public event Action? SubsStateChanged;

    public event Action? ConsumableStateChanged;

    /// <summary>The "AppSettings" store; null until <see cref="Initialize"/>.</summary>
    public static Vaultry? Config
    {
        get => s_config.Value;
        private set => s_config.Value = value;
    }

    /// <summary>Set by a remote configuration service once its values are fetched; the game ships with none.</summary>
    public bool firebaseInitialized { get; set; }

    /// <summary>Where the network state comes from; tests put a fake here.</summary>
    public IConnectivity Connectivity { get; set; } = SystemConnectivity.Instance;

    public IRemoteConfig RemoteConfig { get; set; } = new NoRemoteConfig();

    public AppState State
    {
        get => m_state;
        set
        {
            if (m_state == value)
                return;
            m_state = value;
            StateChanged?.Invoke();
        }
    }

    public AppSubsState SubsState
    {
        get => m_subsState;
        set
        {
            if (m_subsState == value)
                return;
            m_subsState = value;
            SubsStateChanged?.Invoke();
        }
    }

    public AppConsumableState ConsumableState
    {
        get => m_consState;
        set
        {
            if (m_consState == value)
                return;
            m_consState = value;
            ConsumableStateChanged?.Invoke();
        }
    }

    /// <summary>Opens the settings store and reads the switches; a second call does nothing.</summary>
    public void Initialize()
    {
        if (Config is not null)
            return;
        Utilities.Print(this, "Application manager initialized");
        Config = Vaultry.PersistentPath(AppConstants.SettingsStoreId, error => this.LogError(error.ToString()));
        AppSettings.Load(Config, Log);
    }

    /// <summary>
    /// Waits up to about 700 polls of 0.01 s for the remote service. None is connected, so the wait
    /// runs out and the state turns offline until the next network check says otherwise.
    /// </summary>
    public IEnumerator C_InitializeFirebaseWithRemoteConfig()
    {
        if (State != AppState.ONLINE)
        {
            yield return Wait.RealSeconds(0.01f);
            yield break;
        }

        float counter = 0f;
        while (true)
        {
            if (firebaseInitialized)
            {
                SetRemoteConfigValues();
                yield return Wait.RealSeconds(0.01f);
                yield break;
            }

            if (counter >= 7f)
            {
                State = AppState.OFFLINE;
                yield return Wait.RealSeconds(0.01f);
                yield break;
            }

            counter += 0.01f;
            yield return Wait.RealSeconds(0.01f);
        }
    }

    /// <summary>While online, takes the remote values into the switches and writes them into the store (saved later).</summary>
    public void SetRemoteConfigValues()
    {
        try
        {
            if (State != AppState.ONLINE)
                return;
            AppSettings.ApplyRemote(RemoteConfig);
            if (Config is not null)
                AppSettings.Store(Config);
        }
        catch (Exception exception)
        {
            State = AppState.OFFLINE;
            this.LogError(exception.Message);
        }
    }

    protected override void Start() => StartRoutine(C_CheckConnectivity());

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
            SaveConfig();
    }

    protected override void OnApplicationQuit()
    {
        SaveConfig();
        _savedAtQuit = true;
    }

    protected override void OnDestroy()
    {
        // A window closed without a quit still keeps the switches.
        if (!_savedAtQuit)
            SaveConfig();
        base.OnDestroy();
    }

    private IEnumerator C_CheckConnectivity()
    {
        while (true)
        {
            yield return Wait.RealSeconds(1f);
            State = Connectivity.IsOnline ? AppState.ONLINE : AppState.OFFLINE;
        }
    }

    private void SaveConfig()
    {
        try
        {
            Config?.Save();
        }
        catch (IOException exception)
        {
            this.LogError($"The settings could not be saved: {exception.Message}");
        }
        catch (UnauthorizedAccessException exception)
        {
            this.LogError($"The settings could not be saved: {exception.Message}");
        }
    }
}
