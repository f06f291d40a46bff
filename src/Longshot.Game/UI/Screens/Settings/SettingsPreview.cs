/*
 * Opens the settings popup through its view model and changes no switch; Open returns false when
 * the module has no SettingsViewModel.
 */
using Longshot.Game.UI.Framework;
using Longshot.Game.UI.Screens.Previews;

namespace Longshot.Game.UI.Screens.Settings;

/// <summary>The settings popup with the player's stored switches.</summary>
public sealed class SettingsPreview : IScreenPreview
{
    public string Name => "settings";

    public bool Open(UIModule module)
    {
        if (module.Get<SettingsViewModel>() is not { } settings)
            return false;
        settings.Open();
        return true;
    }
}
