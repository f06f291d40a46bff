namespace Longshot.Game.Startup.App;

/// <summary>Values of a remote configuration service, by switch key.</summary>
public interface IRemoteConfig
{
    bool GetBoolean(string key);

    /// <summary>The remote text, or null when the service has none for the key.</summary>
    string? GetString(string key);
}
