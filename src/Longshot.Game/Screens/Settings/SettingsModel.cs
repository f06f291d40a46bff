using Longshot.Game.GameFlow;

namespace Longshot.Game.Screens.Settings;

/// <summary>The settings popup's model.</summary>
// TODO(issue 11): sound, vibration, the restart confirmation and the rest of the popup.
public sealed class SettingsModel
{
    /// <summary>Plays the current level again from its start.</summary>
    public void Restart() => GameManager.Instance?.SettingsRestart();
}
