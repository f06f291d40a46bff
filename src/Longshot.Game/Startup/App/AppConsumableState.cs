namespace Longshot.Game.Startup.App;

/// <summary>Whether the remove-ads product is owned.</summary>
public enum AppConsumableState
{
    NONE = 0,
    REMOVEADS = 1,
}
