namespace Longshot.Game.Startup.App;

/// <summary>Whether a subscription is running.</summary>
public enum AppSubsState
{
    EXPIRED = 0,
    SUBSCRIBED = 1,
}
