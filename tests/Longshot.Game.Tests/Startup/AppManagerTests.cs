/*
 * Checks how AppManager fills the static AppSettings switches and how it reports changes of state.
 * Initialize opens the "AppSettings" store and copies its values, or the defaults, into the
 * switches; values from the remote service later overwrite both the switches and the store. The
 * switches are static, so each test relies on its new GameTestWorld to put them back. Network and
 * remote service are replaced by scripted ones, and time moves only when a test steps the world.
 */
using Longshot.Engine;
using Longshot.Game.Persistence.Store;
using Longshot.Game.Startup.App;

namespace Longshot.Game.Tests.Startup;

public sealed class AppManagerTests
{
    [Fact]
    public void AFirstRunHasEveryDefault()
    {
        using var game = new GameTestWorld();

        AppManager.Instance.Initialize();

        Assert.True(AppSettings.BannerAdEnabled && AppSettings.RewardedAdEnabled && AppSettings.InterstitialAdEnabled);
        Assert.True(AppSettings.PurchaseEnabled && AppSettings.LocalNotificationsEnabled && AppSettings.RankPopupState);
        Assert.False(AppSettings.ForceUpdate);
        // Without a stored value the latest version equals the running one, so a first run does
        // not look out of date.
        Assert.Equal(AppSettings.ApplicationVersion, AppSettings.LatestVersion);
        Assert.Equal("Hurry!, 💣 The enemy is upon us! Tap to fight!", AppSettings.LocalNotification0);
        Assert.Equal("☠ Terrorists are still attacking!, 🏙 Only 2 hours left to save the city! Come help!", AppSettings.LocalNotification7);
        Assert.Equal(AppState.ONLINE, AppManager.Instance.State);
        Assert.True(game.Test.Logged("Vaultry : No save file found. Creating new one."));
    }

    [Fact]
    public void StoredSwitchesAreReadAndAWrongKindFallsBackToTheDefault()
    {
        using var game = new GameTestWorld();
        // The values must be in the store before Initialize is called, because that call is what
        // copies them into the switches.
        var stored = Vaultry.PersistentPath("AppSettings", null);
        stored.Set("Banner_Ads_Enabled", false);
        stored.Set("localNotification3", "Back soon, 🎯 targets wait");
        stored.Set("latestVersion", "9.9.9");
        stored.Set("forceUpdate", true);
        // A number under a key that is read as a boolean: the switch keeps its default of true,
        // and a warning names the key.
        stored.Set("rankPopupState", 5);
        stored.Save();

        AppManager.Instance.Initialize();

        Assert.False(AppSettings.BannerAdEnabled);
        Assert.Equal("Back soon, 🎯 targets wait", AppSettings.LocalNotification3);
        Assert.Equal("9.9.9", AppSettings.LatestVersion);
        Assert.True(AppSettings.ForceUpdate);
        Assert.True(AppSettings.RankPopupState);
        Assert.Contains(game.Test.LogLines, l => l.Level == LogLevel.Warning && l.Text.Contains("rankPopupState"));
    }

    [Fact]
    public void ANewWorldStartsFromTheDefaultSwitches()
    {
        // The first world is disposed before the second is made. ForceUpdate is static and would
        // still be true if a new world did not reset it.
        using (new GameTestWorld())
            AppSettings.ForceUpdate = true;

        using var next = new GameTestWorld();
        Assert.False(AppSettings.ForceUpdate);
        // Config is null until Initialize has opened the store, so code that runs earlier cannot
        // use it.
        Assert.Null(AppManager.Config);
    }

    [Fact]
    public void StatesRaiseTheirEventOnlyOnAChange()
    {
        using var game = new GameTestWorld();
        var manager = AppManager.Instance;
        int consumable = 0, state = 0, subs = 0;
        manager.ConsumableStateChanged += () => consumable++;
        manager.StateChanged += () => state++;
        manager.SubsStateChanged += () => subs++;

        // Setting REMOVEADS twice raises one event, ONLINE is already the starting state and
        // raises none, and SUBSCRIBED is new and raises one, hence (1, 0, 1).
        manager.ConsumableState = AppConsumableState.REMOVEADS;
        manager.ConsumableState = AppConsumableState.REMOVEADS;
        manager.State = AppState.ONLINE;
        manager.SubsState = AppSubsState.SUBSCRIBED;

        Assert.Equal((1, 0, 1), (consumable, state, subs));
    }

    [Fact]
    public void TheNetworkIsCheckedOnceASecondOfRealTime()
    {
        using var game = new GameTestWorld();
        var manager = game.AppManagerWithFakeNetwork();
        int changes = 0;
        manager.StateChanged += () => changes++;
        game.Connectivity.IsOnline = false;
        // With a time scale of zero, game time stands still, so checks that still happen must be
        // timed by real time.
        game.World.Time.TimeScale = 0f;

        // At 0.9 seconds no check has been made. At 1.1 the first one has found the network gone,
        // and by 3.1 there have been three checks but one change, because the state stayed
        // OFFLINE.
        game.Test.StepSeconds(0.9f);
        Assert.Equal(AppState.ONLINE, manager.State);
        game.Test.StepSeconds(0.2f);
        Assert.Equal(AppState.OFFLINE, manager.State);
        game.Test.StepSeconds(2f);

        Assert.Equal(1, changes);
        Assert.Equal(3, game.Connectivity.Checks);
    }

    [Fact]
    public void RemoteValuesAreCopiedIntoTheSwitchesAndTheStoreWhenTheServiceReports()
    {
        using var game = new GameTestWorld();
        var manager = AppManager.Instance;
        manager.Initialize();
        manager.RemoteConfig = new ScriptedRemote();
        // The routine waits for this flag. Setting it beforehand lets the routine finish within
        // the five frames allowed below.
        manager.firebaseInitialized = true;

        var routine = game.World.Routines.Start(manager.C_InitializeFirebaseWithRemoteConfig());
        game.Test.StepUntil(() => !routine.IsRunning, maxFrames: 5);

        Assert.False(AppSettings.BannerAdEnabled);
        Assert.True(AppSettings.ForceUpdate);
        Assert.Equal("Remote, title", AppSettings.LocalNotification1);
        // The scripted service returns null for this key, and a null leaves the earlier text in
        // place instead of clearing it.
        Assert.Equal("Hurry!, 💣 The enemy is upon us! Tap to fight!", AppSettings.LocalNotification0);
        // The fallback passed here is true, so a result of false can only have come from the
        // store.
        Assert.False(AppManager.Config!.Get("Banner_Ads_Enabled", true));
        Assert.Equal("Remote, title", AppManager.Config.Get<string>("localNotification1"));
        Assert.Equal(AppState.ONLINE, manager.State);
    }

    [Fact]
    public void AFailingRemoteServiceTurnsTheStateOfflineAndOfflineIgnoresIt()
    {
        using var game = new GameTestWorld();
        var manager = AppManager.Instance;
        manager.Initialize();
        manager.RemoteConfig = new ScriptedRemote { Fails = true };

        manager.SetRemoteConfigValues();
        Assert.Equal(AppState.OFFLINE, manager.State);
        Assert.True(game.Test.Logged("remote went away"));

        // The failure above left the state OFFLINE. This service would switch banner ads off, so
        // the switch staying true shows that its values were not applied.
        manager.RemoteConfig = new ScriptedRemote();
        manager.SetRemoteConfigValues();
        Assert.True(AppSettings.BannerAdEnabled);
    }

    [Fact]
    public void PausingSavesTheSettingsStore()
    {
        using var game = new GameTestWorld();
        AppManager.Instance.Initialize();
        AppManager.Config!.Set("forceUpdate", true);

        // Resuming must not write the file. Its absence also shows that neither Initialize nor Set
        // writes by itself, so the later save comes from the pause.
        game.World.SetApplicationPaused(false);
        Assert.False(File.Exists(game.SettingsPath));
        game.World.SetApplicationPaused(true);

        Assert.True(Vaultry.PersistentPath("AppSettings", null).Get("forceUpdate", false));
    }

    private sealed class ScriptedRemote : IRemoteConfig
    {
        public bool Fails { get; init; }

        /// <summary>
        /// Answers true for every key but the banner switch, so a successful read changes both
        /// BannerAdEnabled and ForceUpdate from their defaults.
        /// </summary>
        public bool GetBoolean(string key) => Fails
            ? throw new InvalidOperationException("remote went away")
            : key is not "Banner_Ads_Enabled";

        public string? GetString(string key) => key == "localNotification1" ? "Remote, title" : null;
    }
}
