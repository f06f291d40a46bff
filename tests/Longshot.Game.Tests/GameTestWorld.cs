using Longshot.Engine;
using Longshot.Game.Player.Aiming;
using Longshot.Game.Startup.App;

namespace Longshot.Game.Tests;

/// <summary>A headless world with a data directory of its own, removed afterwards.</summary>
internal sealed class GameTestWorld : IDisposable
{
    public GameTestWorld(float frameTime = 1f / 60f, IHost? host = null)
    {
        DataDirectory = Path.Combine(Path.GetTempPath(), "longshot-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataDirectory);
        Test = TestWorld.Create(frameTime, new WorldOptions { DataDirectory = DataDirectory, Host = host });
        TakeTodaysDailyReward(World);
        PlayWithTheFinger(World);
    }

    /// <summary>
    /// The game tests press, drag and release as with a finger unless they choose the mouse (the
    /// desktop's default scheme) with <see cref="AimSettings.Scheme"/>.
    /// </summary>
    public static void PlayWithTheFinger(World world) => world.Preferences.SetString(AimSettings.ControlSchemeKey, "drag");

    /// <summary>
    /// Marks today's daily reward as taken, as every test world starts: otherwise the calendar opens
    /// over the game at start and pauses it. Tests of the calendar delete the key first.
    /// </summary>
    public static void TakeTodaysDailyReward(World world) => world.Preferences.SetInt(TodaysRewardKey, 1);

    public const string TodaysRewardKey = "IsTodayRewardTaken";

    public TestWorld Test { get; }

    public World World => Test.World;

    public string DataDirectory { get; }

    public FakeConnectivity Connectivity { get; } = new();

    public string SettingsPath => Path.Combine(DataDirectory, "AppSettings.vaultry");

    /// <summary>Makes the application manager now, listening to the fake network.</summary>
    public AppManager AppManagerWithFakeNetwork()
    {
        var manager = AppManager.Instance;
        manager.Connectivity = Connectivity;
        return manager;
    }

    public void Dispose()
    {
        Test.Dispose();
        if (Directory.Exists(DataDirectory))
            Directory.Delete(DataDirectory, recursive: true);
    }

    internal sealed class FakeConnectivity : IConnectivity
    {
        public bool IsOnline { get; set; } = true;

        public int Checks { get; private set; }

        bool IConnectivity.IsOnline
        {
            get
            {
                Checks++;
                return IsOnline;
            }
        }
    }
}
