namespace Longshot.Game.Startup.App;

/// <summary>Whether the device can reach the internet.</summary>
public enum AppState
{
    OFFLINE = 0,
    ONLINE = 1,
}
