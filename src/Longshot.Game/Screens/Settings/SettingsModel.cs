using Longshot.Game.GameFlow;
using Longshot.Game.Rewards;

namespace Longshot.Game.Screens.Settings;

/// <summary>The settings popup's model.</summary>
// TODO(issue 11): sound, vibration, the restart confirmation and the rest of the popup.
public sealed class SettingsModel
{
    /// <summary>Asks first, then plays the current level again from its start.</summary>
    public void Restart()
    {
        if (RePlayPanel.instance is { } question)
            question.Show(() => GameManager.Instance?.SettingsRestart());
        else
            GameManager.Instance?.SettingsRestart();
    }
}
