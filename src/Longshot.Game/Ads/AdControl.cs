using Longshot.Engine;

namespace Longshot.Game.Ads;

/// <summary>The game's one way to the host's adverts.</summary>
// TODO(issue 13): the host calls by name, their answers and the desktop's house adverts.
public sealed class AdControl
{
    private static readonly WorldLocal<AdControl> s_instance = new();

    public static AdControl Instance => s_instance.Value ??= new AdControl();

    /// <summary>
    /// Plays a rewarded video for the placement <paramref name="id"/>. No host answers in this build,
    /// so the reward is granted at once, as on a desktop without adverts.
    /// </summary>
    public void ShowRwAd(string id, Action? complete, Action? close, Action? fail)
    {
        World.Current?.Log.Debug("Rewarded video: " + id);
        complete?.Invoke();
    }

    public void ShowBanner()
    {
    }

    /// <summary>Cleared whenever an interstitial shows; the resume hook shows its advert only while set.</summary>
    public bool canAwake;

    /// <summary>Shows the interstitial of a placement; without a host the success runs at once.</summary>
    public void ShowIntAd(string id, Action? succ, Action? fail)
    {
        canAwake = false;
        World.Current?.Log.Debug("Interstitial: " + id);
        succ?.Invoke();
    }

    public void ShowMessageAd(string id, int x, int y, Action? succ, Action? close, Action? fail)
    {
    }

    public void HideMessageAd()
    {
    }

    /// <summary>Asks the host for its super reward.</summary>
    public void GoSuper()
    {
    }

    /// <summary>The host's own quit flow.</summary>
    public void Quit()
    {
    }
}
