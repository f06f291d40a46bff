/*
 * Holds the fixed strings that identify tracked events, so callers share one spelling of each,
 * plus a helper that normalises free text for use as a parameter value. The strings are
 * compile-time constants: they are copied into any assembly that uses them, which must be rebuilt
 * after a change. The helper lowers case with invariant rules, so the player's language cannot
 * alter the result, then swaps each space for an underscore: "No Fill" becomes "no_fill". Other
 * punctuation passes through unchanged.
 */
namespace Longshot.Game.Services.Analytics;

/// <summary>Names of the tracked events.</summary>
public static class Events
{
    /// <summary>
    /// The four level events carry a "fire_" prefix that the ad and consent names lack, so a filter
    /// on the text must include it.
    /// </summary>
    public const string LevelStart = "fire_LevelStart";
    public const string LevelComplete = "fire_LevelComplete";
    public const string LevelFail = "fire_LevelFail";
    public const string LevelRestart = "fire_LevelRestart";
    public const string RewardedReadyFail = "Rewarded_Ready_Fail";
    public const string InterstitialReadyFail = "Interstitial_Ready_Fail";
    public const string BannerShow = "Banner_Show";
    public const string BannerShowFail = "Banner_Show_Fail";
    public const string BannerFail = "Banner_Fail";
    public const string BannerClick = "Banner_Click";
    public const string Error = "Error";
    public const string Network = "Network";
    public const string BannerClickedNetwork = "Banner_Clicked_Network";
    public const string InterstitialSdkFail = "Interstitial_Sdk_Fail";
    public const string InterstitialFail = "Interstitial_Fail";
    public const string InterstitialShow = "Interstitial_Show";
    public const string InterstitialShowFail = "Interstitial_Show_fail";
    public const string InterstitialClick = "Interstitial_Click";
    public const string InterstitialClickNetwork = "Interstitial_Click_Network";
    public const string RewardedSdkFail = "Rewarded_Sdk_Fail";
    public const string RewardedFail = "Rewarded_Fail";
    public const string RewardedShow = "Rewarded_Show";
    public const string RewardedShowFail = "Rewarded_Show_Fail";
    public const string RewardedClick = "Rewarded_Click";
    public const string RewardedClickNetwork = "Rewarded_Click_Network";
    public const string IdfaConfirmed = "IdfaConfirmed";
    public const string IdfaDeclined = "IdfaDeclined";
    public const string IdfaRestricted = "IdfaRestricted";
    public const string IdfaNotDetermined = "IdfaNotDetermined";
    /// <summary>
    /// The text starts with "CPM" although the constant's name starts with "Ecpm"; search recorded
    /// events by the text. Nothing here compares amounts, so the caller picks which threshold name
    /// applies.
    /// </summary>
    public const string Ecpmgreaterthan1000 = "CPMgreaterthan1000";
    public const string Ecpmreaterthan500 = "CPMgreaterthan500";
    public const string Ecpmgreaterthan100 = "CPMgreaterthan100";
    public const string Ecpmgreaterthan10 = "CPMgreaterthan10";

    /// <summary>The attribution back-end's token for the purchase total.</summary>
    public const string Iap_Total_Key = "lx4iap";

    /// <summary>The text form of an ad error or network name as a parameter value: lower case, spaces as "_".</summary>
    public static string AsParameterValue(string text) => text.ToLowerInvariant().Replace(' ', '_');
}
