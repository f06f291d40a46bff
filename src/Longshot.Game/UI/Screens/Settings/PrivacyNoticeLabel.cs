using Longshot.Engine;
using Longshot.Engine.UI;
using Longshot.Game.Services.Analytics;

namespace Longshot.Game.UI.Screens.Settings;

/// <summary>
/// Writes the privacy text into its label each time the page opens: the screen may be built before the
/// first start's consent question has been answered.
/// </summary>
public sealed class PrivacyNoticeLabel : Component
{
    protected override void OnEnable()
    {
        if (SceneObject.GetComponent<Label>() is { } label)
            label.Text = PrivacyNotice.Text(World.Preferences);
    }
}
