using Longshot.Game.Startup;
using Longshot.Game.Startup.Utils;

namespace Longshot.Game.Ads;

/// <summary>Readiness of the mediated adverts and the wanted state of the banner.</summary>
// TODO(issue 13): readiness events, pacing values and the wrapper's handlers.
public sealed class AdControls : SingletonBehaviour<AdControls>
{
    /// <summary>First ad loads still outstanding; nothing starts them in this build.</summary>
    public int Steps { get; private set; }

    /// <summary>Every first ad load has reported; start-up waits at most 7 s for it.</summary>
    public bool Done => Steps <= 0;

    /// <summary>Whether the banner is wanted on screen.</summary>
    public bool showBanner { get; private set; }

    private bool _rewardedVideoReady = true;

    static AdControls() => Engine.World.Resetting += _ => RewardedReadyStatusChanged = null;

    /// <summary>The rewarded video became ready or stopped being ready.</summary>
    public static event Action<bool>? RewardedReadyStatusChanged;

    /// <summary>A rewarded video can be shown, as screens read it; a change is announced.</summary>
    public bool RewardedVideoReady
    {
        get => _rewardedVideoReady;
        set
        {
            if (_rewardedVideoReady == value)
                return;
            _rewardedVideoReady = value;
            RewardedReadyStatusChanged?.Invoke(value);
        }
    }

    /// <summary>An interstitial is loaded; nothing loads one in this build.</summary>
    public bool InterstitialReady { get; set; }

    /// <summary>Shortest time, in seconds, between the end of a rewarded video and an interstitial.</summary>
    public float InterstitialAfterRewardedDelay { get; set; } = 20f;

    /// <summary>Seconds before the victory and defeat screens show their second button.</summary>
    public float ContinueButtonDelay { get; set; } = 2f;

    /// <summary>Whether the game shows its no-internet popup while offline.</summary>
    public bool NoInternetPopup { get; set; }

    /// <summary>Shows the loaded interstitial for the placement <paramref name="tag"/>.</summary>
    public void ShowInterstitial(string tag)
    {
        if (!InterstitialReady)
            return;
        this.LogInfo("Interstitial " + tag);
    }

    /// <summary>Flips the wanted state; no banner is ever ready from the mediated adverts, so only the flag moves.</summary>
    public void ToggleBannerAd() => showBanner = !showBanner;
}
