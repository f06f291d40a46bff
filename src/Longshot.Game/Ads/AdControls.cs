using Longshot.Engine;
using Longshot.Game.Ads.Mediation;
using Longshot.Game.Economy;
using Longshot.Game.Persistence;
using Longshot.Game.Shop;
using Longshot.Game.Startup;
using Longshot.Game.Startup.App;
using Longshot.Game.Startup.Utils;

namespace Longshot.Game.Ads;

/// <summary>
/// The advert front that screens read: readiness of the mediated adverts with its events, the pacing
/// values, the wanted state of the banner, and the first loads that start-up waits for. Without a
/// mediation back-end the banner and interstitials are never ready; every advert that really shows
/// goes through the host bridge.
/// </summary>
public sealed partial class AdControls : SingletonBehaviour<AdControls>
{
    public const int FailLoadTries = 2;

    private bool _rewardedVideoReady = true;
    private bool _initialized;
    private bool _listensToMediation;

    private static readonly WorldLocal<Signal<bool>> s_rewardedReadyStatusChanged = new();
    private static readonly WorldLocal<Signal<bool>> s_interstitialReadyStatusChanged = new();
    private static readonly WorldLocal<Signal<bool>> s_bannerReadyStatusChanged = new();

    public static Signal<bool> BannerReadyStatusChanged => s_bannerReadyStatusChanged.GetOrCreate(static () => new());

    public static Signal<bool> InterstitialReadyStatusChanged => s_interstitialReadyStatusChanged.GetOrCreate(static () => new());

    /// <summary>The rewarded video became ready or stopped being ready.</summary>
    public static Signal<bool> RewardedReadyStatusChanged => s_rewardedReadyStatusChanged.GetOrCreate(static () => new());

    /// <summary>Whether the banner is wanted on screen.</summary>
    public bool showBanner { get; private set; }

    public int BannerFailLoadTryCount { get; set; } = FailLoadTries;

    public int IntersititialFailLoadTryCount { get; set; } = FailLoadTries;

    public int RewardedFailLoadCount { get; set; } = FailLoadTries;

    /// <summary>Seconds before the victory and defeat screens show their second button.</summary>
    public float ContinueButtonDelay { get; set; } = 2f;

    /// <summary>Shortest time, in seconds, between the last rewarded video and an interstitial.</summary>
    public float InterstitialAfterRewardedDelay { get; set; } = 20f;

    /// <summary>Whether the game shows its no-internet popup while offline.</summary>
    public bool NoInternetPopup { get; set; }

    /// <summary>First advert loads still outstanding.</summary>
    public int Steps { get; private set; }

    /// <summary>Every first advert load has reported; start-up waits at most 7 s for it.</summary>
    public bool Done => Steps <= 0;

    /// <summary>A rewarded video can be shown, as screens read it; a change is announced.</summary>
    public bool RewardedVideoReady
    {
        get => _rewardedVideoReady;
        set
        {
            if (_rewardedVideoReady == value)
                return;
            _rewardedVideoReady = value;
            RewardedReadyStatusChanged.Raise(value);
        }
    }

    public bool BannerReady => _initialized && AdKov.Exists && AdKov.Instance.IsBannerReady();

    public bool InterstitialReady => _initialized && AdKov.Exists && AdKov.Instance.IsInterstitialReady();

    private static bool NoAds => PlayerData.NoAdsPurchased;

    private static bool Online => AppManager.Instance.State == AppState.ONLINE;

    /// <summary>Listens to the wrapper and counts the first loads; a second call does nothing.</summary>
    public void Initialize()
    {
        if (_initialized)
            return;
        var kov = AdKov.Instance;
        kov.VOnInitialized -= OnInitialized;
        kov.VOnInitialized += OnInitialized;
        if (!AdManager.IsCreated)
            return;
        if (!NoAds)
        {
            ListenToBannerAndInterstitial(kov, true);
            ShopControls.NoAdsBought.Unsubscribe(OnNoAdsBought);
            ShopControls.NoAdsBought.Subscribe(OnNoAdsBought);
            Steps += 2;
        }

        kov.VOnRewardedReady += OnRewardedReady;
        kov.VOnRewardedFail += OnRewardedFail;
        Steps += 1;
        AppManager.Instance.StateChanged += AppManagerOnStateChanged;
    }

    public void LoadAds()
    {
        this.LogInfo("NoAdsPurchased: " + NoAds);
        if (!NoAds)
        {
            this.LogInfo("Requesting banner ad...");
            AdManager.Instance.LoadBanner();
            this.LogInfo("Requesting interstitial ad...");
            AdManager.Instance.LoadInterstitial();
        }

        this.LogInfo("Requesting rewarded ad...");
        AdManager.Instance.LoadRewardedVideo();
    }

    /// <summary>Flips the wanted state, and shows or hides a banner that is ready.</summary>
    public void ToggleBannerAd()
    {
        showBanner = !showBanner;
        if (!BannerReady)
            return;
        if (showBanner)
            AdManager.Instance.ShowBanner();
        else
            AdManager.Instance.HideBanner();
    }

    public void ShowRewardedVideo(Action? onSuccessCallback, Action? onFailCallback, string tag)
    {
        this.LogInfo("Showing Rewarded Ad...");
        AdManager.Instance.ShowRewardedVideo(_ =>
        {
            onSuccessCallback?.Invoke();
            AfterRewarded();
        }, _ =>
        {
            onFailCallback?.Invoke();
            AfterRewarded();
        }, tag);
    }

    /// <summary>Shows the loaded mediated interstitial for the placement <paramref name="tag"/>, unless no-ads is owned.</summary>
    public void ShowInterstitial(string tag)
    {
        if (NoAds)
            return;
        this.LogInfo("Showing Interstitial Ad...");
        AdManager.Instance.ShowInterstitial(_ =>
        {
            InterstitialReadyStatusChanged.Raise(false);
            AdManager.Instance.LoadInterstitial();
        }, tag);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        ShopControls.NoAdsBought.Unsubscribe(OnNoAdsBought);
        if (AppManager.IsCreated)
            AppManager.Instance.StateChanged -= AppManagerOnStateChanged;
        if (!AdKov.Exists)
            return;
        var kov = AdKov.Instance;
        kov.VOnInitialized -= OnInitialized;
        kov.VOnRewardedReady -= OnRewardedReady;
        kov.VOnRewardedFail -= OnRewardedFail;
        ListenToBannerAndInterstitial(kov, false);
    }

    private void AfterRewarded()
    {
        RewardedReadyStatusChanged.Raise(false);
        AdManager.Instance.LoadRewardedVideo();
    }

    private void OnInitialized() => _initialized = true;

    private void ListenToBannerAndInterstitial(AdKov kov, bool on)
    {
        if (on == _listensToMediation)
            return;
        _listensToMediation = on;
        if (on)
        {
            kov.VOnBannerReady += OnBannerReady;
            kov.VOnBannerFail += OnBannerFail;
            kov.VOnInterstitialReady += OnInterstitialReady;
            kov.VOnInterstitialFail += OnInterstitialFail;
        }
        else
        {
            kov.VOnBannerReady -= OnBannerReady;
            kov.VOnBannerFail -= OnBannerFail;
            kov.VOnInterstitialReady -= OnInterstitialReady;
            kov.VOnInterstitialFail -= OnInterstitialFail;
        }
    }
}
