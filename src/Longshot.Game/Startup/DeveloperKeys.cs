using Longshot.Engine;

namespace Longshot.Game.Startup;

/// <summary>
/// The developer's shortcut keys (moving allies on, setting off every explosive). A desktop always has
/// a keyboard, so they would be a one-key win: they work only when the program was started with the
/// debug switch.
/// </summary>
public static class DeveloperKeys
{
    private static readonly WorldValue<bool> s_enabled = new(false);

    /// <summary>Whether the keys work in the current world.</summary>
    public static bool Enabled
    {
        get => s_enabled.Value;
        set => s_enabled.Value = value;
    }
}
