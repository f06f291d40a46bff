/*
 * Requests and shows adverts for the running game, one manager per world. The Load methods decide
 * whether a request may go out and note it in adRequests; the wrapper later answers through the
 * events hooked up in the constructor, and those handlers set adStatus, which the banner and
 * interstitial Show methods read. An advert therefore has to be loaded and reported ready before
 * it can be shown. Rewarded videos are loaded and tracked here too, but ShowRewardedVideo plays
 * them through AdControl without looking at adStatus.
 */
using Longshot.Engine;
using Longshot.Game.Ads.Mediation;
using Longshot.Game.Services.Analytics;
using Longshot.Game.Startup.App;

namespace Longshot.Game.Ads;

/// <summary>
/// Gates advert requests by the no-ads purchase, the subscription, the network and the remote
/// switches; keeps which loads are pending and which adverts are ready; reports the lifecycle to
/// analytics; forwards the banner and interstitials to the mediation wrapper and rewarded videos to
/// the host bridge.
/// </summary>
public sealed class AdManager
{
    public enum AdType
    {
        Banner = 0,
        Rewarded = 1,
        Interstitial = 2,
    }

    private static readonly WorldLocal<AdManager> s_instance = new();

    /// <summary>
    /// Types with a load under way. It is a list, so repeated loads can enter a type more than
    /// once, and each Remove takes out one entry.
    /// </summary>
    public readonly List<AdType> adRequests = [];
    /// <summary>
    /// Every type is entered up front, because the Show methods read by indexer and a missing key
    /// would throw.
    /// </summary>
    public readonly Dictionary<AdType, bool> adStatus = new()
    {
        [AdType.Banner] = false,
        [AdType.Interstitial] = false,
        [AdType.Rewarded] = false,
    };

    public double ecpmBanner;
    /// <summary>
    /// The figure from the latest ready interstitial, never below zero; showing the advert does not
    /// reset it.
    /// </summary>
    public double ecpmInter;
    public double ecpmRewarded;

    /// <summary>
    /// Hooks the handlers to the world's wrapper. A second manager on the same wrapper would report
    /// every event twice, so construction stays private behind Instance.
    /// </summary>
    private AdManager()
    {
        var kov = AdKov.Instance;
        kov.VOnBannerReady += OnBannerReady;
        kov.VOnBannerFail += OnBannerFail;
        kov.VOnBannerClick += OnBannerClick;
        kov.VOnInterstitialReady += OnInterstitialReady;
        kov.VOnInterstitialFail += OnInterstitialFail;
        kov.VOnInterstitialShow += OnInterstitialShow;
        kov.VOnInterstitialFailToShow += OnInterstitialFailToShow;
        kov.VOnInterstitialClick += OnInterstitialClick;
        kov.VOnInterstitialDismiss += OnInterstitialDismiss;
        kov.VOnRewardedReady += OnRewardedReady;
        kov.VOnRewardedFail += OnRewardedFail;
        kov.VOnRewardedShow += OnRewardedShow;
        kov.VOnRewardedFailToShow += OnRewardedFailToShow;
        kov.VOnRewardedClick += OnRewardedClick;
        kov.VOnRewardedComplete += OnRewardedComplete;
        kov.VOnRewardedDismiss += OnRewardedDismiss;
    }

    public static AdManager Instance => s_instance.Value ??= new AdManager();

    /// <summary>Whether the manager exists in this world, without making it.</summary>
    public static bool IsCreated => s_instance.Value is not null;

    private static AdKov Kov => AdKov.Instance;

    private static AppManager App => AppManager.Instance;

    /// <summary>
    /// Either the subscription or the purchase is enough. It is read afresh on each call, so a
    /// purchase takes effect at the next load or show.
    /// </summary>
    private static bool AdsRemoved =>
        App.SubsState == AppSubsState.SUBSCRIBED || App.ConsumableState == AppConsumableState.REMOVEADS;

    private static bool Online => App.State == AppState.ONLINE;

    private static AnalyticsKov Analytics => AnalyticsKov.Instance;

    public void LoadBanner()
    {
        if (AdsRemoved)
            return;
        // Here the switch must be on and no banner may be pending. OnBannerFail leaves the entry
        // in the list, so a call after a failure asks for nothing new.
        if (Online && AppSettings.BannerAdEnabled && !adRequests.Contains(AdType.Banner))
        {
            Kov.LoadBanner();
            adRequests.Add(AdType.Banner);
        }
    }

    public void LoadInterstitial()
    {
        if (AdsRemoved)
            return;
        // With the switch on every call loads again, pending or not.
        if (Online && (AppSettings.InterstitialAdEnabled || !adRequests.Contains(AdType.Interstitial)))
        {
            Kov.LoadInterstitial();
            adRequests.Add(AdType.Interstitial);
        }
    }

    /// <summary>
    /// Has no AdsRemoved check, so players who paid to remove adverts can still load rewarded
    /// videos. With the switch off a load goes out only when none is pending; with it on, each call
    /// loads while online.
    /// </summary>
    public void LoadRewardedVideo()
    {
        if (Online && (AppSettings.RewardedAdEnabled || !adRequests.Contains(AdType.Rewarded)))
        {
            Kov.LoadRewardedVideo();
            adRequests.Add(AdType.Rewarded);
        }
    }

    public void ShowBanner()
    {
        if (AdsRemoved)
            return;
        // Relies on the flag kept by OnBannerReady and OnBannerFail; the wrapper itself is not
        // asked.
        if (adStatus[AdType.Banner])
        {
            Kov.ShowBanner();
            return;
        }

        Analytics.Firebase_TrackEvent("Banner_Fail");
        World.Current?.Log.Info("Show Banner - Not Ready - Return");
    }

    /// <summary>
    /// Not gated by AdsRemoved, so a banner already up can still be taken down after a purchase.
    /// </summary>
    public void HideBanner() => Kov.HideBanner();

    public void ShowInterstitial(Action<bool>? callback, string tag)
    {
        // Two cases fall through to the callback with false: adverts removed, which is silent, and
        // advert not ready, which is also tracked and logged.
        if (!AdsRemoved)
        {
            if (adStatus[AdType.Interstitial])
            {
                // From here the wrapper holds the callback; returning keeps it from also being
                // answered with false below.
                Kov.ShowInterstitial(callback, tag);
                return;
            }

            Analytics.Firebase_TrackEvent("Interstitial_Ready_Fail");
            World.Current?.Log.Info("Show Interstitial - Not Ready - Return");
        }

        // A build that runs outside the editor answers "not shown".
        callback?.Invoke(false);
    }

    /// <summary>Every rewarded video plays through the host bridge's "video" placement; the tag is not passed on.</summary>
    public void ShowRewardedVideo(Action<bool>? grantCallback, Action<bool>? dismissCallback, string tag) =>
        AdControl.Instance.ShowRwAd("video", () => grantCallback?.Invoke(true), null, () => dismissCallback?.Invoke(true));

    public void SetAttributionData(string adId)
    {
        // A failure in the wrapper ends as a warning in the log and does not reach the caller.
        try
        {
            Kov.SetAttributionData(adId);
        }
        catch (Exception exception)
        {
            World.Current?.Log.Warning(exception.Message);
        }
    }

    private static void TrackWithError(string name, string error)
    {
        // An empty error sends no event. Otherwise spaces become underscores and letters go to
        // lower case: "No Fill" is sent as "no_fill".
        if (error.Length > 0)
            Analytics.Firebase_TrackEvent(name, "Error", error.Replace(' ', '_').ToLowerInvariant());
    }

    private static void TrackWithNetwork(string name, string network)
    {
        if (network.Length > 0)
            Analytics.Firebase_TrackEvent(name, "Network", network.ToLowerInvariant());
    }

    private void OnBannerReady(string network, double ecpm)
    {
        adStatus[AdType.Banner] = true;
        // "Banner_Show" is counted when a banner becomes ready, not when ShowBanner is called.
        Analytics.Firebase_TrackEvent("Banner_Show");
    }

    private void OnBannerFail(string error)
    {
        adStatus[AdType.Banner] = false;
        Analytics.Firebase_TrackEvent("Banner_Show_Fail");
        TrackWithError("Banner_Fail", error);
    }

    private void OnBannerClick(string network)
    {
        Analytics.Firebase_TrackEvent("Banner_Click");
        TrackWithNetwork("Banner_Clicked_Network", network);
    }

    private void OnInterstitialReady(string network, double ecpm)
    {
        adStatus[AdType.Interstitial] = true;
        // A negative figure is stored as 0.
        ecpmInter = Math.Max(ecpm, 0);
    }

    private void OnInterstitialFail(string error)
    {
        adStatus[AdType.Interstitial] = false;
        adRequests.Remove(AdType.Interstitial);
        Analytics.Firebase_TrackEvent("Interstitial_Sdk_Fail");
        TrackWithError("Interstitial_Fail", error);
    }

    private void OnInterstitialShow() => Analytics.Firebase_TrackEvent("Interstitial_Show");

    private void OnInterstitialFailToShow(string error)
    {
        // The wrapper is asked, so an interstitial that is still loaded after the failed show
        // stays available to ShowInterstitial.
        adStatus[AdType.Interstitial] = Kov.IsInterstitialReady();
        adRequests.Remove(AdType.Interstitial);
        Analytics.Firebase_TrackEvent("Interstitial_Show_fail");
        TrackWithError("Interstitial_Fail", error);
    }

    private void OnInterstitialClick(string network)
    {
        Analytics.Firebase_TrackEvent("Interstitial_Click");
        TrackWithNetwork("Interstitial_Click_Network", network);
    }

    /// <summary>
    /// Clears the state but starts no new load; the next interstitial waits for a call to
    /// LoadInterstitial.
    /// </summary>
    private void OnInterstitialDismiss()
    {
        adStatus[AdType.Interstitial] = false;
        adRequests.Remove(AdType.Interstitial);
    }

    private void OnRewardedReady(string network, double ecpm)
    {
        adStatus[AdType.Rewarded] = true;
        ecpmRewarded = Math.Max(ecpm, 0);
    }

    private void OnRewardedFail(string error)
    {
        adStatus[AdType.Rewarded] = false;
        adRequests.Remove(AdType.Rewarded);
        Analytics.Firebase_TrackEvent("Rewarded_Sdk_Fail");
        TrackWithError("Rewarded_Fail", error);
    }

    private void OnRewardedShow()
    {
        // The figure belongs to the video now playing, so it is dropped until the next
        // OnRewardedReady.
        ecpmRewarded = 0;
        Analytics.Firebase_TrackEvent("Rewarded_Show");
    }

    private void OnRewardedFailToShow(string error)
    {
        adStatus[AdType.Rewarded] = false;
        adRequests.Remove(AdType.Rewarded);
        Analytics.Firebase_TrackEvent("Rewarded_Show_Fail");
        TrackWithError("Rewarded_Fail", error);
    }

    private void OnRewardedClick(string network)
    {
        Analytics.Firebase_TrackEvent("Rewarded_Click");
        TrackWithNetwork("Rewarded_Click_Network", network);
    }

    /// <summary>
    /// Frees the pending entry as soon as the video is complete; the ready flag stays until
    /// OnRewardedDismiss.
    /// </summary>
    private void OnRewardedComplete() => adRequests.Remove(AdType.Rewarded);

    private void OnRewardedDismiss()
    {
        adStatus[AdType.Rewarded] = false;
        adRequests.Remove(AdType.Rewarded);
        // Comes after the Remove, because with the switch off an entry still in the list would
        // stop this reload.
        LoadRewardedVideo();
    }
}
