using Longshot.Game.Services.Analytics;
using Longshot.Game.UI.Framework;

namespace Longshot.Game.UI.Screens.Popups;

/// <summary>The consent popup: either answer is stored, then the popup closes and start-up goes on.</summary>
public sealed class GDPRPermissionViewModel : ViewModel<GDPRPermissionView, GDPRPermissionModel>
{
    /// <summary>Whether the player agreed to personalised adverts; false until asked.</summary>
    // TODO(issue 13): read and write through the advert consent flags once they exist.
    public static bool AdConsent
    {
        get => (Engine.World.Current?.Preferences.GetInt(AnalyticControl.ConsentKey, 0) ?? 0) != 0;
        set => Engine.World.Current?.Preferences.SetInt(AnalyticControl.ConsentKey, value ? 1 : 0);
    }

    public void OnAgreeButtonPressed()
    {
        AdConsent = true;
        Model.Close();
    }

    public void OnCloseButtonPressed()
    {
        AdConsent = false;
        Model.Close();
    }

    protected override void Bind()
    {
        View.AgreeButton.Clicked += OnAgreeButtonPressed;
        View.CloseButton.Clicked += OnCloseButtonPressed;
    }

    /// <summary>
    /// Mirrors Bind, so that reopening does not hook a button twice.
    /// </summary>
    protected override void Unbind()
    {
        View.AgreeButton.Clicked -= OnAgreeButtonPressed;
        View.CloseButton.Clicked -= OnCloseButtonPressed;
    }
}
