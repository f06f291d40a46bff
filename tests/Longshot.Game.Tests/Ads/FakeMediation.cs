/*
 * Stands in for an advert network in the front-end tests. Load calls are counted and show calls
 * listed, but neither triggers an answer: the test plays the network by calling the Raise methods,
 * which invoke whatever handlers are subscribed at that moment. Readiness is plain state that a
 * test sets directly or through those methods.
 */
using Longshot.Game.Ads.Mediation;

namespace Longshot.Game.Tests.Ads;

/// <summary>A mediation back-end that reports what a test tells it to and records what it was asked to show.</summary>
internal sealed class FakeMediation : IAdMediation
{
    public bool BannerReady { get; set; }

    public bool InterstitialReady { get; set; }

    /// <summary>
    /// One list for every kind, in call order: "banner" for banners, the bare tag for
    /// interstitials, and "rewarded " plus the tag for videos. An empty list therefore means
    /// nothing at all was shown.
    /// </summary>
    public List<string> Shown { get; } = [];

    public int InterstitialLoads { get; private set; }

    public int BannerLoads { get; private set; }

    /// <summary>
    /// Empty accessors accept a handler and drop it, which satisfies the interface for events no
    /// test raises. To raise one, drop the accessors and add a Raise method.
    /// </summary>
    public event Action<string, double>? IOnBannerReady { add { } remove { } }
    public event Action<string>? IOnBannerFail { add { } remove { } }
    public event Action<string>? IOnBannerClick { add { } remove { } }
    public event Action<string, double>? IOnInterstitialReady;
    public event Action<string>? IOnInterstitialFail;
    public event Action? IOnInterstitialShow { add { } remove { } }
    public event Action<string>? IOnInterstitialFailToShow { add { } remove { } }
    public event Action<string>? IOnInterstitialClick { add { } remove { } }
    public event Action? IOnInterstitialDismiss;
    public event Action<int>? IOnInterstitialStatusChange { add { } remove { } }
    public event Action<string, double>? IOnRewardedReady { add { } remove { } }
    public event Action<string>? IOnRewardedFail;
    public event Action? IOnRewardedShow { add { } remove { } }
    public event Action<string>? IOnRewardedFailToShow { add { } remove { } }
    public event Action<string>? IOnRewardedClick { add { } remove { } }
    public event Action? IOnRewardedComplete;
    public event Action? IOnRewardedDismiss;
    public event Action<int>? IOnRewardedStatusChange { add { } remove { } }
    public event Action? IInitialized;

    public void RaiseInitialized() => IInitialized?.Invoke();

    public void RaiseInterstitialReady()
    {
        // Set before the event, so a handler that asks IsInterstitialReady already gets the new
        // answer. RaiseInterstitialFail keeps the same order.
        InterstitialReady = true;
        IOnInterstitialReady?.Invoke("house", 1.5);
    }

    public void RaiseInterstitialFail(string error)
    {
        InterstitialReady = false;
        IOnInterstitialFail?.Invoke(error);
    }

    /// <summary>
    /// Leaves InterstitialReady as it was, so a shown advert still counts as ready until a failure
    /// is raised or a test clears it.
    /// </summary>
    public void RaiseInterstitialDismiss() => IOnInterstitialDismiss?.Invoke();

    public void RaiseRewardedComplete() => IOnRewardedComplete?.Invoke();

    public void RaiseRewardedDismiss() => IOnRewardedDismiss?.Invoke();

    public void RaiseRewardedFail(string error) => IOnRewardedFail?.Invoke(error);

    public void LoadBanner() => BannerLoads++;

    public void HideBanner()
    {
    }

    public bool IsBannerReady() => BannerReady;

    public void ShowBanner() => Shown.Add("banner");

    public void LoadInterstitial() => InterstitialLoads++;

    public bool IsInterstitialReady() => InterstitialReady;

    public void ShowInterstitial(string tag) => Shown.Add(tag);

    public void LoadRewarded()
    {
    }

    /// <summary>
    /// Stays false, as there is no switch for rewarded readiness; completion, dismissal and failure
    /// can still be raised.
    /// </summary>
    public bool IsRewardedReady() => false;

    public void ShowRewarded(string tag) => Shown.Add("rewarded " + tag);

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
