namespace Longshot.Game.Startup.App;

/// <summary>
/// The game ships without a remote configuration service: it answers true
/// for every switch and has no texts, so the stored or default values stand.
/// </summary>
public sealed class NoRemoteConfig : IRemoteConfig
{
    public bool GetBoolean(string key) => true;

    public string? GetString(string key) => null;
}
