/*
 * Opens the settings popup through its view model, then presses the privacy button in its view;
 * false means there was no settings view model.
 */
using Longshot.Game;
using Longshot.Game.UI;
using Longshot.Game.UI.Framework;
using Longshot.Game.UI.Screens;
using Longshot.Game.UI.Screens.Settings;

namespace Longshot.Tools.Previews;

/// <summary>The settings popup with its privacy-policy page open.</summary>
public sealed class PrivacyPolicyPreview : IScreenPreview
{
    public string Name => "privacy";

    public bool Open(UIModule module)
    {
        if (module.Get<SettingsViewModel>() is not { } settings)
            return false;
        // Opened first, so the press lands on a popup already up.
        settings.Open();
        settings.View.PravicyPolitice.Press();
        return true;
    }
}
