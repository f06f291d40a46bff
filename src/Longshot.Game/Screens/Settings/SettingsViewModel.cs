namespace Longshot.Game.Screens.Settings;

/// <summary>The settings popup.</summary>
// TODO(issue 11): the popup's view and bindings.
public sealed class SettingsViewModel
{
    public SettingsModel Model { get; } = new();
}
