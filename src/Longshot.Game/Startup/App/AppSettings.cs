/*
 * Keeps the switches in memory and moves them between three sources: built-in defaults, the
 * settings store and a remote service. The static properties forward to a Values object that
 * Current finds for the running world. AppManager calls Load when it opens the store; once remote
 * values are in, it calls ApplyRemote and then Store, which writes the list built by
 * PrepareRemoteConfigDefaults. Load begins with a reset, so it has to come before ApplyRemote or
 * any direct change, which it would otherwise overwrite.
 */
using Longshot.Engine;
using Longshot.Game.Persistence.Store;

namespace Longshot.Game.Startup.App;

/// <summary>
/// The application switches: advert and purchase switches, the eight notification texts (title and
/// body split at the comma), the latest published version and the forced-update and rank-popup
/// switches. Loaded from the "AppSettings" store at start; each world holds its own, starting from the defaults.
/// </summary>
public static class AppSettings
{
    /// <summary>
    /// Position matters: entry i is the fallback for the key AppConstants.LocalNotifications[i] and
    /// for the property with that number. The array's length also sizes each world's copy and so
    /// bounds the loops below; a ninth text would need a ninth key.
    /// </summary>
    private static readonly string[] s_defaultNotifications =
    [
        "Hurry!, 💣 The enemy is upon us! Tap to fight!",
        "Hurry!, 🔫 New ammunition is here! Try it out!",
        "Hurry!, 🔫 A big operation is about to start! 🚁 Tap to eliminate your target!",
        "🔫 Hey Sniper!,🏗 Your targets await you! 💪 Tap to join the mission!",
        "The head hunter event begins!, 🎖 Come to the Headshot competition.",
        "Don't miss your daily bonus! 🎉, 🎁 Claim it now!",
        "Time to kill your enemies!, 🔫 What are you waiting for ? Play now",
        "☠ Terrorists are still attacking!, 🏙 Only 2 hours left to save the city! Come help!",
    ];

    private static readonly WorldLocal<Values> s_values = new();

    /// <summary>This build's version text, the default of <see cref="LatestVersion"/>.</summary>
    public static string ApplicationVersion { get; } =
        typeof(AppSettings).Assembly.GetName().Version?.ToString(3) ?? "1.0.0";

    /// <summary>
    /// Like the other properties, this reads and writes the current world's values in memory only;
    /// a change reaches the settings store when Store runs.
    /// </summary>
    public static bool BannerAdEnabled { get => Current.BannerAdEnabled; set => Current.BannerAdEnabled = value; }

    public static bool RewardedAdEnabled { get => Current.RewardedAdEnabled; set => Current.RewardedAdEnabled = value; }

    public static bool InterstitialAdEnabled { get => Current.InterstitialAdEnabled; set => Current.InterstitialAdEnabled = value; }

    public static bool PurchaseEnabled { get => Current.PurchaseEnabled; set => Current.PurchaseEnabled = value; }

    public static bool LocalNotificationsEnabled { get => Current.LocalNotificationsEnabled; set => Current.LocalNotificationsEnabled = value; }

    /// <summary>
    /// The numbered properties are views onto slots of one array, so a text set here is also what
    /// GetLocalNotification(0) and the loops see.
    /// </summary>
    public static string LocalNotification0 { get => Current.Notifications[0]; set => Current.Notifications[0] = value; }

    public static string LocalNotification1 { get => Current.Notifications[1]; set => Current.Notifications[1] = value; }

    public static string LocalNotification2 { get => Current.Notifications[2]; set => Current.Notifications[2] = value; }

    public static string LocalNotification3 { get => Current.Notifications[3]; set => Current.Notifications[3] = value; }

    public static string LocalNotification4 { get => Current.Notifications[4]; set => Current.Notifications[4] = value; }

    public static string LocalNotification5 { get => Current.Notifications[5]; set => Current.Notifications[5] = value; }

    public static string LocalNotification6 { get => Current.Notifications[6]; set => Current.Notifications[6] = value; }

    public static string LocalNotification7 { get => Current.Notifications[7]; set => Current.Notifications[7] = value; }

    /// <summary>The newest published version; an update is due when it differs from this build's.</summary>
    public static string LatestVersion { get => Current.LatestVersion; set => Current.LatestVersion = value; }

    public static bool ForceUpdate { get => Current.ForceUpdate; set => Current.ForceUpdate = value; }

    public static bool RankPopupState { get => Current.RankPopupState; set => Current.RankPopupState = value; }

    /// <summary>Notification text 0 to 7.</summary>
    public static string GetLocalNotification(int index) => Current.Notifications[index];

    /// <summary>
    /// Overwrites the current world's values in place and leaves the store untouched.
    /// </summary>
    public static void ResetToDefaults()
    {
        BannerAdEnabled = true;
        RewardedAdEnabled = true;
        InterstitialAdEnabled = true;
        PurchaseEnabled = true;
        LocalNotificationsEnabled = true;
        // Copies the elements instead of sharing the array; otherwise setting a notification later
        // would alter the defaults for every world.
        s_defaultNotifications.CopyTo(Current.Notifications, 0);
        LatestVersion = ApplicationVersion;
        ForceUpdate = false;
        RankPopupState = true;
    }

    /// <summary>Reads every switch from the store, the defaults standing in for absent keys.</summary>
    public static void Load(Vaultry config, Log? log = null)
    {
        // If a read below throws something Read does not catch, the switches not yet reached hold
        // their defaults and not values from before the call.
        ResetToDefaults();
        BannerAdEnabled = Read(config, AppConstants.BannerAdEnabled, true, log);
        RewardedAdEnabled = Read(config, AppConstants.RewardedAdEnabled, true, log);
        InterstitialAdEnabled = Read(config, AppConstants.InterstitialAdEnabled, true, log);
        PurchaseEnabled = Read(config, AppConstants.PurchaseEnabled, true, log);
        LocalNotificationsEnabled = Read(config, AppConstants.LocalNotificationsEnabled, true, log);
        // Two fallbacks apply: Read supplies the default text for an absent or wrongly typed
        // value, and the ?? covers a null result, so a slot never becomes null here.
        for (int i = 0; i < Current.Notifications.Length; i++)
            Current.Notifications[i] = Read(config, AppConstants.LocalNotifications[i], s_defaultNotifications[i], log) ?? s_defaultNotifications[i];
        // With no stored version this build's own is used, so the two are equal and no update
        // appears due.
        LatestVersion = Read(config, AppConstants.LatestVersion, ApplicationVersion, log) ?? ApplicationVersion;
        ForceUpdate = Read(config, AppConstants.ForceUpdate, false, log);
        RankPopupState = Read(config, AppConstants.RankPopupState, true, log);
    }

    /// <summary>Writes every switch into the store under its key; the store reaches the disk on its next save.</summary>
    public static void Store(Vaultry config)
    {
        // Reusing the same list keeps the stored keys and the remote fallbacks in step: a switch
        // added there is saved as well, though Load and ApplyRemote need their own line for it.
        foreach (var (key, value) in PrepareRemoteConfigDefaults())
            config.Set(key, value);
    }

    /// <summary>Every key with the switch's current value: the fallbacks handed to a remote service.</summary>
    public static IReadOnlyList<(string Key, object Value)> PrepareRemoteConfigDefaults()
    {
        // The list is a snapshot with booleans and texts boxed as object; later changes to the
        // switches do not show in it. It holds 5 booleans, 8 texts, then 3 more entries, 16 in
        // all.
        var defaults = new List<(string, object)>
        {
            (AppConstants.BannerAdEnabled, BannerAdEnabled),
            (AppConstants.RewardedAdEnabled, RewardedAdEnabled),
            (AppConstants.InterstitialAdEnabled, InterstitialAdEnabled),
            (AppConstants.PurchaseEnabled, PurchaseEnabled),
            (AppConstants.LocalNotificationsEnabled, LocalNotificationsEnabled),
        };
        for (int i = 0; i < Current.Notifications.Length; i++)
            defaults.Add((AppConstants.LocalNotifications[i], Current.Notifications[i]));
        defaults.Add((AppConstants.LatestVersion, LatestVersion));
        defaults.Add((AppConstants.ForceUpdate, ForceUpdate));
        defaults.Add((AppConstants.RankPopupState, RankPopupState));
        return defaults;
    }

    /// <summary>Copies a remote service's values: its boolean for every switch, its text where it has one.</summary>
    public static void ApplyRemote(IRemoteConfig remote)
    {
        // Values are taken one at a time, so if the service throws midway the earlier ones stay
        // changed. AppManager catches that, turns offline and does not reach Store.
        BannerAdEnabled = remote.GetBoolean(AppConstants.BannerAdEnabled);
        RewardedAdEnabled = remote.GetBoolean(AppConstants.RewardedAdEnabled);
        InterstitialAdEnabled = remote.GetBoolean(AppConstants.InterstitialAdEnabled);
        PurchaseEnabled = remote.GetBoolean(AppConstants.PurchaseEnabled);
        LocalNotificationsEnabled = remote.GetBoolean(AppConstants.LocalNotificationsEnabled);
        // Only null keeps the current text; an empty string from the service replaces it.
        for (int i = 0; i < Current.Notifications.Length; i++)
            Current.Notifications[i] = remote.GetString(AppConstants.LocalNotifications[i]) ?? Current.Notifications[i];
        LatestVersion = remote.GetString(AppConstants.LatestVersion) ?? LatestVersion;
        ForceUpdate = remote.GetBoolean(AppConstants.ForceUpdate);
        RankPopupState = remote.GetBoolean(AppConstants.RankPopupState);
    }

    // A value of the wrong kind (a hand-edited or foreign file) falls back to the default instead of stopping start-up.
    private static T Read<T>(Vaultry config, string key, T defaultValue, Log? log)
    {
        // For example, if Get throws InvalidCastException because text sits under the
        // BannerAdEnabled key, a warning is logged when a log was given and true is returned.
        // Other exceptions pass to the caller of Load.
        try
        {
            return config.Get(key, defaultValue);
        }
        catch (InvalidCastException exception)
        {
            log?.Warning($"[AppSettings]: {exception.Message} Using the default.");
            return defaultValue;
        }
    }

    /// <summary>
    /// The values are created on first use in a world, so a switch read before Load gives its
    /// default instead of failing.
    /// </summary>
    private static Values Current => s_values.GetOrCreate(static () => new Values());

    /// <summary>
    /// These starting values repeat those in ResetToDefaults and the fallbacks in Load; change a
    /// default in all three places.
    /// </summary>
    private sealed class Values
    {
        /// <summary>
        /// Each world gets its own clone, since the elements are writable through the properties.
        /// The array itself is never replaced, only its slots.
        /// </summary>
        public string[] Notifications { get; } = (string[])s_defaultNotifications.Clone();

        public bool BannerAdEnabled { get; set; } = true;

        public bool RewardedAdEnabled { get; set; } = true;

        public bool InterstitialAdEnabled { get; set; } = true;

        public bool PurchaseEnabled { get; set; } = true;

        public bool LocalNotificationsEnabled { get; set; } = true;

        public string LatestVersion { get; set; } = ApplicationVersion;

        public bool ForceUpdate { get; set; }

        public bool RankPopupState { get; set; } = true;
    }
}
