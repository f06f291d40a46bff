/*
 * Fills the IAdMediation role with loads that do nothing and readiness queries that answer false.
 * Handlers can still be attached to its events, and HandlerCount adds them up, which lets AdKov's
 * wiring be checked without a real network. The show calls that take a tag throw, so callers have
 * to ask for readiness first.
 */
namespace Longshot.Game.Ads.Mediation;

/// <summary>The back-end that ships with the wrapper: nothing behind it, nothing ever ready, no event ever raised.</summary>
public sealed class DefaultMediation : Engine.Component, IAdMediation
{
    /// <summary>
    /// Nothing here invokes these events; HandlerCount only reads their delegates, which are null
    /// until a handler is added. AdKov.Attach adds one handler to each of the 19, so the count goes
    /// from 0 to 19, and back to 0 once another back-end is attached.
    /// </summary>
    public event Action<string, double>? IOnBannerReady;
    public event Action<string>? IOnBannerFail;
    public event Action<string>? IOnBannerClick;
    public event Action<string, double>? IOnInterstitialReady;
    public event Action<string>? IOnInterstitialFail;
    public event Action? IOnInterstitialShow;
    public event Action<string>? IOnInterstitialFailToShow;
    public event Action<string>? IOnInterstitialClick;
    public event Action? IOnInterstitialDismiss;
    public event Action<int>? IOnInterstitialStatusChange;
    public event Action<string, double>? IOnRewardedReady;
    public event Action<string>? IOnRewardedFail;
    public event Action? IOnRewardedShow;
    public event Action<string>? IOnRewardedFailToShow;
    public event Action<string>? IOnRewardedClick;
    public event Action? IOnRewardedComplete;
    public event Action? IOnRewardedDismiss;
    public event Action<int>? IOnRewardedStatusChange;
    public event Action? IInitialized;

    /// <summary>How many handlers are attached in all, so the wiring can be checked.</summary>
    public int HandlerCount =>
        new Delegate?[]
        {
            IOnBannerReady, IOnBannerFail, IOnBannerClick, IOnInterstitialReady, IOnInterstitialFail,
            IOnInterstitialShow, IOnInterstitialFailToShow, IOnInterstitialClick, IOnInterstitialDismiss,
            IOnInterstitialStatusChange, IOnRewardedReady, IOnRewardedFail, IOnRewardedShow,
            IOnRewardedFailToShow, IOnRewardedClick, IOnRewardedComplete, IOnRewardedDismiss,
            IOnRewardedStatusChange, IInitialized,
        }.Sum(d => d?.GetInvocationList().Length ?? 0);

    public void LoadBanner()
    {
    }

    public void HideBanner()
    {
    }

    public bool IsBannerReady() => false;

    public void ShowBanner()
    {
    }

    public void LoadInterstitial()
    {
    }

    public bool IsInterstitialReady() => false;

    /// <summary>
    /// Not part of IAdMediation; this overload returns quietly, while the one with a tag throws.
    /// </summary>
    public void ShowInterstitial()
    {
    }

    /// <summary>
    /// AdKov.ShowInterstitial calls this overload and does not catch the exception, so it reaches
    /// the caller, after the callback has been stored.
    /// </summary>
    public void ShowInterstitial(string tag) => throw new NotImplementedException("No mediation back-end shows interstitials.");

    public void LoadRewarded()
    {
    }

    public bool IsRewardedReady() => false;

    public void ShowRewarded()
    {
    }

    /// <summary>
    /// Reached through AdKov.ShowRewardedVideo, which likewise lets the exception through.
    /// </summary>
    public void ShowRewarded(string tag) => throw new NotImplementedException("No mediation back-end shows rewarded videos.");

    public void TrackIAPData(string transaction, decimal localizedPrice, string isoCurrencyCode, List<string> tags)
    {
    }

    public void SetAttributionData(string adId)
    {
    }

    public void SetConfig(ISettings conf)
    {
    }
}
