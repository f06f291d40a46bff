namespace Longshot.Game.UI.Screens.Settings;

/// <summary>The sections of the settings screen, in the order of their tabs.</summary>
public enum SettingsTab
{
    Sound,
    Controls,
    Display,
    Game,
}
