namespace Longshot.Game.Startup;

/// <summary>
/// The developer's shortcut keys (moving allies on, setting off every explosive). A desktop always has
/// a keyboard, so they would be a one-key win: they work only when the program was started with the
/// debug switch.
/// </summary>
public static class DeveloperKeys
{
    public static bool Enabled { get; set; }
}
