/*
 * Reacts to mediation results, connection changes and the no-ads purchase, turning them into
 * readiness signals, reloads and progress on the first loads. Initialize subscribes these handlers
 * and adds the expected loads to Steps; a ready advert or an abandoned retry takes one off, and
 * Done holds once Steps is zero or less. A retry goes through AdManager, and its outcome comes
 * back to the same handlers.
 */
using Longshot.Game.Ads.Mediation;
using Longshot.Game.Economy;
using Longshot.Game.Shop;
using Longshot.Game.Startup.App;
using Longshot.Game.Startup.Utils;

namespace Longshot.Game.Ads;

// What the wrapper and the network tell the front: each advert kind retries at most twice after a
// failure, and the count is restored whenever one becomes ready.
public sealed partial class AdControls
{
    private void OnRewardedReady(string network, double ecpm)
    {
        this.LogInfo("rewarded ready");
        RewardedReadyStatusChanged.Raise(true);
        RewardedFailLoadCount = FailLoadTries;
        // Later reloads also land here, so Steps can drop below zero; Done therefore tests for
        // zero or less.
        Steps -= 1;
    }

    private void OnRewardedFail(string message)
    {
        this.LogInfo("rewarded fail: " + message);
        RewardedReadyStatusChanged.Raise(false);
        // The test uses the count before the decrement: from 2, successive failures see 2, 1 and
        // 0, so the third gives up. A failure while offline also uses up a try.
        int before = RewardedFailLoadCount--;
        if (before > 0 && Online)
        {
            this.LogInfo("Requesting rewarded ad again...");
            AdManager.Instance.LoadRewardedVideo();
        }
        else
            Steps -= 1;
    }

    private void OnInterstitialReady(string network, double ecpm)
    {
        this.LogInfo("interstitial ready");
        InterstitialReadyStatusChanged.Raise(true);
        IntersititialFailLoadTryCount = FailLoadTries;
        Steps -= 1;
    }

    private void OnInterstitialFail(string message)
    {
        this.LogInfo("intersitital fail: " + message);
        InterstitialReadyStatusChanged.Raise(false);
        int before = IntersititialFailLoadTryCount--;
        if (before <= 0 || !Online)
            Steps -= 1;
        else if (!NoAds)
        {
            this.LogInfo("Requesting interstitial ad again...");
            AdManager.Instance.LoadInterstitial();
        }
    }

    private void OnBannerReady(string network, double ecpm)
    {
        this.LogInfo($"banner ready: {showBanner}");
        BannerReadyStatusChanged.Raise(true);
        // ToggleBannerAd only records the wish while no banner is ready, so a banner wanted
        // earlier is shown here.
        if (showBanner)
            AdManager.Instance.ShowBanner();
        BannerFailLoadTryCount = FailLoadTries;
        Steps -= 1;
    }

    private void OnBannerFail(string message)
    {
        this.LogInfo("banner fail: " + message);
        BannerReadyStatusChanged.Raise(false);
        int before = BannerFailLoadTryCount--;
        if (before <= 0 || !Online)
            Steps -= 1;
        else if (!NoAds)
        {
            this.LogInfo("Requesting banner ad again...");
            AdManager.Instance.LoadBanner();
        }
    }

    private void AppManagerOnStateChanged()
    {
        if (!Online)
        {
            BannerReadyStatusChanged.Raise(false);
            InterstitialReadyStatusChanged.Raise(false);
            RewardedReadyStatusChanged.Raise(false);
            return;
        }

        // With no-ads owned nothing is loaded, but listeners still get the current readiness after
        // the offline false.
        if (BannerReady || NoAds)
            BannerReadyStatusChanged.Raise(BannerReady);
        else
        {
            this.LogInfo("Requesting banner ad again...");
            AdManager.Instance.LoadBanner();
        }

        if (InterstitialReady || NoAds)
            InterstitialReadyStatusChanged.Raise(InterstitialReady);
        else
        {
            this.LogInfo("Requesting interstitial ad again...");
            AdManager.Instance.LoadInterstitial();
        }

        if (!RewardedVideoReady)
        {
            this.LogInfo("Requesting rewarded ad again...");
            AdManager.Instance.LoadRewardedVideo();
        }
        else
            RewardedReadyStatusChanged.Raise(true);
    }

    private void OnNoAdsBought(bool value)
    {
        this.LogInfo("NoAdsBought");
        // A false value keeps the subscription, so a later purchase is still noticed.
        if (!value)
            return;
        ShopControls.NoAdsBought.Unsubscribe(OnNoAdsBought);
        // The toggle flips the state, so it runs only when the banner is wanted; otherwise it
        // would turn it on.
        if (showBanner)
            ToggleBannerAd();
        // Rewarded handlers stay subscribed, since no-ads stops only banners and interstitials.
        if (AdKov.Exists)
            ListenToBannerAndInterstitial(AdKov.Instance, false);
    }
}
