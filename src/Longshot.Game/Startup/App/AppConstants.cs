/*
 * Names the settings store and the keys under which AppSettings reads, writes and asks a remote
 * service for its switches. The strings end up in the saved settings, so changing one leaves the
 * old value unread and the switch at its default.
 */
namespace Longshot.Game.Startup.App;

/// <summary>The keys of the application switches in the "AppSettings" store.</summary>
public static class AppConstants
{
    public const string SettingsStoreId = "AppSettings";

    public const string BannerAdEnabled = "Banner_Ads_Enabled";
    public const string RewardedAdEnabled = "Rewarded_Ads_Enabled";
    public const string InterstitialAdEnabled = "Interstitial_Ads_Enabled";
    public const string PurchaseEnabled = "Purchase_Enabled";
    public const string LocalNotificationsEnabled = "localNotificationsEnabled";
    /// <summary>
    /// The digit is also the key's position in LocalNotifications, which AppSettings pairs by index
    /// with its texts and their defaults.
    /// </summary>
    public const string LocalNotification0 = "localNotification0";
    public const string LocalNotification1 = "localNotification1";
    public const string LocalNotification2 = "localNotification2";
    public const string LocalNotification3 = "localNotification3";
    public const string LocalNotification4 = "localNotification4";
    public const string LocalNotification5 = "localNotification5";
    public const string LocalNotification6 = "localNotification6";
    public const string LocalNotification7 = "localNotification7";
    /// <summary>
    /// An absent key reads as this build's own version, so no update is due.
    /// </summary>
    public const string LatestVersion = "latestVersion";
    public const string ForceUpdate = "forceUpdate";
    public const string RankPopupState = "rankPopupState";

    /// <summary>The notification keys, 0 to 7.</summary>
    public static readonly IReadOnlyList<string> LocalNotifications =
    [
        LocalNotification0, LocalNotification1, LocalNotification2, LocalNotification3,
        LocalNotification4, LocalNotification5, LocalNotification6, LocalNotification7,
    ];
}
