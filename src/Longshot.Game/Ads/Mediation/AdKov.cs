/*
 * Stands between game code and a replaceable advert back-end held in one nullable field. Attach
 * subscribes the private handlers to the back-end's events; a show call then stores the caller's
 * callback and forwards the request, and the outcome comes back later through a handler. Handlers
 * that end a show resume the game first, then run the stored callback, then raise the public
 * event. With no back-end attached, forwarded calls do nothing and readiness is false.
 */
using Longshot.Engine;
using Longshot.Game.GameFlow;
using Longshot.Game.Startup.Utils;

namespace Longshot.Game.Ads.Mediation;

/// <summary>
/// The wrapper between the advert front and a mediation back-end: forwards loads, shows and readiness,
/// re-raises the back-end's events as its own, completes the front's callbacks and freezes the game
/// while a full-screen advert is up. The game ships without a back-end; every question then answers
/// "not ready" and nothing is raised.
/// </summary>
public sealed class AdKov : Component
{
    public const string ObjectName = "AdKov";

    /// <summary>
    /// May still hold a component that has since been destroyed, which is why Instance and Exists
    /// both test IsDestroyed and not just null.
    /// </summary>
    private static readonly WorldLocal<AdKov> mInstance = new();

    public AdKovSettings? adKovSettings;
    public AdmostSettings? settings;

    private IAdMediation? adMediation;
    /// <summary>
    /// One slot for each kind of callback: a show call fills it, and the first matching outcome
    /// empties it through RunOnce.
    /// </summary>
    private Action<bool>? interCallback;
    private Action<bool>? rewardGrantedCallback;
    private Action<bool>? rewardDismissCallback;
    private GameStateWhileAd gameState = null!; // made in Awake

    /// <summary>
    /// Subscribers attach to these events and not to the back-end's own, so their subscriptions
    /// stay valid when Attach swaps the back-end.
    /// </summary>
    public event Action? VOnInitialized;
    public event Action<string, double>? VOnBannerReady;
    public event Action<string>? VOnBannerFail;
    public event Action<string>? VOnBannerClick;
    public event Action<string, double>? VOnInterstitialReady;
    public event Action<string>? VOnInterstitialFail;
    public event Action? VOnInterstitialShow;
    public event Action<string>? VOnInterstitialFailToShow;
    public event Action<string>? VOnInterstitialClick;
    public event Action? VOnInterstitialDismiss;
    public event Action<int>? VOnInterstitialStatusChange;
    public event Action<string, double>? VOnRewardedReady;
    public event Action<string>? VOnRewardedFail;
    public event Action? VOnRewardedShow;
    public event Action<string>? VOnRewardedFailToShow;
    public event Action<string>? VOnRewardedClick;
    public event Action? VOnRewardedComplete;
    public event Action? VOnRewardedDismiss;
    public event Action<int>? VOnRewardedStatusChange;

    /// <summary>The wrapper, made on first use on an object that survives scene loads.</summary>
    public static AdKov Instance
    {
        get
        {
            // The pattern fails for null as well as for a destroyed wrapper, so either case falls
            // through and a new one is made.
            if (mInstance.Value is { IsDestroyed: false } existing)
                return existing;
            var world = World.Current ?? throw new InvalidOperationException("The advert wrapper needs a world.");
            var holder = world.Spawn(ObjectName);
            holder.DontDestroyOnLoad();
            return mInstance.Value = holder.AddComponent<AdKov>();
        }
    }

    /// <summary>Whether the wrapper exists in this world, without making it.</summary>
    public static bool Exists => mInstance.Value is { IsDestroyed: false };

    /// <summary>The back-end behind the wrapper; null in a build without one.</summary>
    public IAdMediation? Mediation => adMediation;

    /// <summary>
    /// The pauser sits on the wrapper's own object and so shares its lifetime. The show, dismiss
    /// and fail-to-show handlers use it without a null check, so it must exist before a back-end
    /// raises those events.
    /// </summary>
    protected override void Awake() => gameState = SceneObject.AddComponent<GameStateWhileAd>();

    public void Initialize()
    {
    }

    public void AddConfig()
    {
    }

    public void SetConfig()
    {
    }

    public void SetEvents()
    {
    }

    /// <summary>Puts a back-end behind the wrapper and listens to it; the previous one is let go.</summary>
    public void Attach(IAdMediation? mediation)
    {
        // The old back-end is unsubscribed before the new one is stored. Attaching the same one
        // twice therefore leaves a single subscription, where otherwise each event would arrive
        // twice; passing null just detaches.
        if (adMediation is not null)
            Listen(adMediation, false);
        adMediation = mediation;
        if (mediation is not null)
            Listen(mediation, true);
    }

    public void LoadBanner() => adMediation?.LoadBanner();

    public void ShowBanner() => adMediation?.ShowBanner();

    public void HideBanner() => adMediation?.HideBanner();

    /// <summary>
    /// The call yields null when there is no back-end, and that is turned into false, so callers
    /// need no null check of their own.
    /// </summary>
    public bool IsBannerReady() => adMediation?.IsBannerReady() ?? false;

    public void LoadInterstitial() => adMediation?.LoadInterstitial();

    public bool IsInterstitialReady() => adMediation?.IsInterstitialReady() ?? false;

    public bool IsRewardedVideoReady() => adMediation?.IsRewardedReady() ?? false;

    /// <summary>
    /// Returns at once; the result comes through the callback: true once the advert is dismissed,
    /// false if it fails to load or to show.
    /// </summary>
    public void ShowInterstitial(Action<bool>? callback, string tag)
    {
        // Stored before the back-end is called, so that an outcome reported during the call itself
        // already finds it.
        interCallback = callback;
        adMediation?.ShowInterstitial(tag);
    }

    /// <summary>
    /// The two callbacks answer different questions. A video watched to its end runs
    /// grantCallback(true) and, on closing, dismissCallback(true); one closed without a completion
    /// runs only dismissCallback(true). A reward must therefore hang on grantCallback, since true
    /// from the other says only that the advert closed.
    /// </summary>
    public void ShowRewardedVideo(Action<bool>? grantCallback, Action<bool>? dismissCallback, string tag)
    {
        rewardGrantedCallback = grantCallback;
        rewardDismissCallback = dismissCallback;
        adMediation?.ShowRewarded(tag);
    }

    /// <summary>Rewarded videos load through the host, not here.</summary>
    public void LoadRewardedVideo()
    {
    }

    /// <summary>
    /// Logs the purchase, then passes it on. The tags must not be null, because string.Join throws
    /// on null and runs before the try block; tags "a" and "b" are logged as "a,b".
    /// </summary>
    public void TrackIAPData(string transaction, decimal localizedPrice, string isoCurrencyCode, List<string> tags)
    {
        this.LogInfo($"Transaction: {transaction} Price: {localizedPrice} Iso: {isoCurrencyCode} Tags: {string.Join(",", tags)}");
        try
        {
            // An exception from the back-end ends as a warning in the log, so reporting a purchase
            // can't break the caller's purchase flow.
            adMediation?.TrackIAPData(transaction, localizedPrice, isoCurrencyCode, tags);
        }
        catch (Exception exception)
        {
            this.LogWarning(exception.Message);
        }
    }

    /// <summary>
    /// Failures in the back-end are logged and swallowed, as in TrackIAPData.
    /// </summary>
    public void SetAttributionData(string adId)
    {
        try
        {
            adMediation?.SetAttributionData(adId);
        }
        catch (Exception exception)
        {
            this.LogWarning(exception.Message);
        }
    }

    /// <summary>
    /// This handler and the others with a one-line body only pass the event on; they touch neither
    /// the callbacks nor the pause.
    /// </summary>
    private void OnInitialized() => VOnInitialized?.Invoke();

    private void OnBannerReady(string network, double ecpm) => VOnBannerReady?.Invoke(network, ecpm);

    private void OnBannerFail(string error) => VOnBannerFail?.Invoke(error);

    private void OnBannerClick(string network) => VOnBannerClick?.Invoke(network);

    private void OnInterstitialReady(string network, double ecpm) => VOnInterstitialReady?.Invoke(network, ecpm);

    /// <summary>
    /// A failed load also answers a waiting show with false; with nothing waiting, RunOnce does
    /// nothing. The pause is left alone, as it begins only with the show event.
    /// </summary>
    private void OnInterstitialFail(string error)
    {
        RunOnce(ref interCallback, false);
        VOnInterstitialFail?.Invoke(error);
    }

    /// <summary>
    /// The game freezes when the back-end reports the advert as up, not when ShowInterstitial is
    /// called, so it keeps running while the request is pending.
    /// </summary>
    private void OnInterstitialShow()
    {
        gameState.PauseGame();
        VOnInterstitialShow?.Invoke();
    }

    /// <summary>
    /// Resumes before the callback, so the caller's code runs in an unfrozen game, and an exception
    /// thrown there can't leave it paused.
    /// </summary>
    private void OnInterstitialFailToShow(string error)
    {
        gameState.ResumeGame();
        RunOnce(ref interCallback, false);
        VOnInterstitialFailToShow?.Invoke(error);
    }

    private void OnInterstitialClick(string network) => VOnInterstitialClick?.Invoke(network);

    /// <summary>
    /// True here means that the advert was shown and closed; a click on it makes no difference to
    /// the value.
    /// </summary>
    private void OnInterstitialDismiss()
    {
        gameState.ResumeGame();
        RunOnce(ref interCallback, true);
        VOnInterstitialDismiss?.Invoke();
    }

    private void OnInterstitialStatusChange(int status) => VOnInterstitialStatusChange?.Invoke(status);

    private void OnRewardedReady(string network, double ecpm) => VOnRewardedReady?.Invoke(network, ecpm);

    /// <summary>
    /// Only the dismiss callback hears of a failure; the grant callback is never called with false.
    /// </summary>
    private void OnRewardedFail(string error)
    {
        RunOnce(ref rewardDismissCallback, false);
        VOnRewardedFail?.Invoke(error);
    }

    private void OnRewardedShow()
    {
        gameState.PauseGame();
        VOnRewardedShow?.Invoke();
    }

    private void OnRewardedFailToShow(string error)
    {
        gameState.ResumeGame();
        RunOnce(ref rewardDismissCallback, false);
        VOnRewardedFailToShow?.Invoke(error);
    }

    private void OnRewardedClick(string network) => VOnRewardedClick?.Invoke(network);

    /// <summary>
    /// The reward is granted at completion, while the advert may still be up, so the game is not
    /// resumed here; OnRewardedDismiss does that.
    /// </summary>
    private void OnRewardedComplete()
    {
        RunOnce(ref rewardGrantedCallback, true);
        VOnRewardedComplete?.Invoke();
    }

    /// <summary>
    /// Runs whether or not the video was completed, so the true it passes says nothing about the
    /// reward.
    /// </summary>
    private void OnRewardedDismiss()
    {
        gameState.ResumeGame();
        RunOnce(ref rewardDismissCallback, true);
        VOnRewardedDismiss?.Invoke();
    }

    private void OnRewardedStatusChange(int status) => VOnRewardedStatusChange?.Invoke(status);

    // Each stored callback runs once: a back-end that reports an outcome twice, or a failure after the
    // reward, must not pay or close twice.
    private static void RunOnce(ref Action<bool>? callback, bool value)
    {
        // The slot is emptied before the call, because the callback may itself start another show;
        // clearing it afterwards would wipe the callback that show had just stored.
        var run = callback;
        callback = null;
        run?.Invoke(value);
    }

    /// <summary>
    /// Adds or removes the whole set of handlers. The two lists must name the same events: one that
    /// is added but not removed would let a replaced back-end go on driving the callbacks and the
    /// pause.
    /// </summary>
    private void Listen(IAdMediation m, bool on)
    {
        if (on)
        {
            m.IInitialized += OnInitialized;
            m.IOnBannerReady += OnBannerReady;
            m.IOnBannerFail += OnBannerFail;
            m.IOnBannerClick += OnBannerClick;
            m.IOnInterstitialReady += OnInterstitialReady;
            m.IOnInterstitialFail += OnInterstitialFail;
            m.IOnInterstitialShow += OnInterstitialShow;
            m.IOnInterstitialFailToShow += OnInterstitialFailToShow;
            m.IOnInterstitialClick += OnInterstitialClick;
            m.IOnInterstitialDismiss += OnInterstitialDismiss;
            m.IOnInterstitialStatusChange += OnInterstitialStatusChange;
            m.IOnRewardedReady += OnRewardedReady;
            m.IOnRewardedFail += OnRewardedFail;
            m.IOnRewardedShow += OnRewardedShow;
            m.IOnRewardedFailToShow += OnRewardedFailToShow;
            m.IOnRewardedClick += OnRewardedClick;
            m.IOnRewardedComplete += OnRewardedComplete;
            m.IOnRewardedDismiss += OnRewardedDismiss;
            m.IOnRewardedStatusChange += OnRewardedStatusChange;
            return;
        }

        // Removal works with freshly written method names because delegates compare equal when
        // their target and method match.
        m.IInitialized -= OnInitialized;
        m.IOnBannerReady -= OnBannerReady;
        m.IOnBannerFail -= OnBannerFail;
        m.IOnBannerClick -= OnBannerClick;
        m.IOnInterstitialReady -= OnInterstitialReady;
        m.IOnInterstitialFail -= OnInterstitialFail;
        m.IOnInterstitialShow -= OnInterstitialShow;
        m.IOnInterstitialFailToShow -= OnInterstitialFailToShow;
        m.IOnInterstitialClick -= OnInterstitialClick;
        m.IOnInterstitialDismiss -= OnInterstitialDismiss;
        m.IOnInterstitialStatusChange -= OnInterstitialStatusChange;
        m.IOnRewardedReady -= OnRewardedReady;
        m.IOnRewardedFail -= OnRewardedFail;
        m.IOnRewardedShow -= OnRewardedShow;
        m.IOnRewardedFailToShow -= OnRewardedFailToShow;
        m.IOnRewardedClick -= OnRewardedClick;
        m.IOnRewardedComplete -= OnRewardedComplete;
        m.IOnRewardedDismiss -= OnRewardedDismiss;
        m.IOnRewardedStatusChange -= OnRewardedStatusChange;
    }
}
