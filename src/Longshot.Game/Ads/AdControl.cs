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
}
