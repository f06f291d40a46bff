using Longshot.Game.Startup;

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

    /// <summary>Flips the wanted state; no banner is ever ready from the mediated adverts, so only the flag moves.</summary>
    public void ToggleBannerAd() => showBanner = !showBanner;
}
