using Longshot.Game.UI.Framework;
using Longshot.Game.UI.Screens.Previews;

namespace Longshot.Game.UI.Screens.Settings;

/// <summary>The settings popup with its privacy-policy page open.</summary>
public sealed class PrivacyPolicyPreview : IScreenPreview
{
    public string Name => "privacy";

    public bool Open(UIModule module)
    {
        if (module.Get<SettingsViewModel>() is not { } settings)
            return false;
        settings.Open();
        settings.View.PravicyPolitice.Press();
        return true;
    }
}
