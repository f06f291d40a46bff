/*
 * Binds the two consent buttons, each of which records its answer and then closes the popup
 * through the model.
 */
using Longshot.Game;
using Longshot.Game.Ads.Mediation;
using Longshot.Game.UI;
using Longshot.Game.UI.Framework;
using Longshot.Game.UI.Screens;
using Longshot.Game.UI.Screens.Popups;

namespace Longshot.Game.UI.Screens.GDPRPermission;

/// <summary>The consent popup: either answer is stored, then the popup closes and start-up goes on.</summary>
public sealed class GDPRPermissionViewModel : ViewModel<GDPRPermissionView, GDPRPermissionModel>
{
    public void OnAgreeButtonPressed()
    {
        // Stored before closing, because the model runs CloseAction at once when it has no view
        // model, and that step may read the answer.
        AdKovHelpers.AdConsent = true;
        Model.Close();
    }

    public void OnCloseButtonPressed()
    {
        AdKovHelpers.AdConsent = false;
        Model.Close();
    }

    protected override void Bind()
    {
        Keep(View.AgreeButton.OnClick(OnAgreeButtonPressed));
        Keep(View.CloseButton.OnClick(OnCloseButtonPressed));
    }
}
