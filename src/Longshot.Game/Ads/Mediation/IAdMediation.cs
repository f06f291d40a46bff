/*
 * Defines what AdKov needs from an advert network: requests go in as method calls and results come
 * back only as events. Load and show calls return nothing, so an implementation has to raise the
 * matching event for a caller's callback to be completed.
 */
namespace Longshot.Game.Ads.Mediation;

/// <summary>A mediation back-end: loads and shows the banner, interstitials and rewarded videos and reports on them.</summary>
public interface IAdMediation
{
    void LoadBanner();

    void HideBanner();

    bool IsBannerReady();

    void ShowBanner();

    void LoadInterstitial();

    bool IsInterstitialReady();

    void ShowInterstitial(string tag);

    void LoadRewarded();

    bool IsRewardedReady();

    /// <summary>
    /// Earning the reward and closing the video are reported separately, by IOnRewardedComplete and
    /// IOnRewardedDismiss.
    /// </summary>
    void ShowRewarded(string tag);

    event Action<string, double>? IOnBannerReady;

    event Action<string>? IOnBannerFail;

    event Action<string>? IOnBannerClick;

    event Action<string, double>? IOnInterstitialReady;

    event Action<string>? IOnInterstitialFail;

    /// <summary>
    /// AdKov pauses the game on this event, and resumes it on IOnInterstitialDismiss or
    /// IOnInterstitialFailToShow, so one of those has to follow.
    /// </summary>
    event Action? IOnInterstitialShow;

    event Action<string>? IOnInterstitialFailToShow;

    event Action<string>? IOnInterstitialClick;

    event Action? IOnInterstitialDismiss;

    event Action<int>? IOnInterstitialStatusChange;

    event Action<string, double>? IOnRewardedReady;

    event Action<string>? IOnRewardedFail;

    event Action? IOnRewardedShow;

    event Action<string>? IOnRewardedFailToShow;

    event Action<string>? IOnRewardedClick;

    event Action? IOnRewardedComplete;

    event Action? IOnRewardedDismiss;

    event Action<int>? IOnRewardedStatusChange;

    void TrackIAPData(string transaction, decimal localizedPrice, string isoCurrencyCode, List<string> tags);

    void SetAttributionData(string adId);

    void SetConfig(ISettings conf);

    event Action? IInitialized;
}
