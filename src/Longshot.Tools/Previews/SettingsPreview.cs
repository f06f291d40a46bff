using Longshot.Game;
using Longshot.Game.UI;
using Longshot.Game.UI.Framework;
using Longshot.Game.UI.Screens;
using Longshot.Game.UI.Screens.Settings;

namespace Longshot.Tools.Previews;

/// <summary>The settings popup with the player's stored values, on its sound page (or the page a subclass names).</summary>
public class SettingsPreview : IScreenPreview
{
    public virtual string Name => "settings";

    protected virtual SettingsTab Tab => SettingsTab.Sound;

    public bool Open(UIModule module)
    {
        if (module.Get<SettingsViewModel>() is not { } settings)
            return false;
        settings.Open();
        settings.View.TabButtons[(int)Tab].Press();
        return true;
    }
}
