/*
 * Takes a popup's view model from the splash module, hands it the caller's callback and opens it;
 * with no module or no view model the callback runs at once, so the caller is not left waiting.
 */
using Longshot.Game.UI.Framework;
using Longshot.Game.UI.Screens.ForceOfferUpdate;
using Longshot.Game.UI.Screens.GDPRPermission;
using Longshot.Game.UI.Screens.Popups;

namespace Longshot.Game.Startup;

/// <summary>Opens the popups of the splash scene.</summary>
public sealed class SplashUIManager : SingletonBehaviour<SplashUIManager>
{
    public void Initialize() => SplashUIModule.Instance?.InitializeModule();

    /// <summary>Asks for consent; <paramref name="onPopupClosed"/> runs when the player closes the popup.</summary>
    public void ShowGDPRPopup(Action? onPopupClosed)
    {
        var viewModel = SplashUIModule.Instance?.Get<GDPRPermissionViewModel>();
        if (viewModel is null)
        {
            onPopupClosed?.Invoke();
            return;
        }

        // Set before Open, so a popup that closes during that call already has its callback; a
        // null clears the one from an earlier showing.
        viewModel.Model.CloseAction = onPopupClosed;
        viewModel.Open();
    }

    public void OpenUpdatePopup(Action? onPopupClosed)
    {
        var viewModel = SplashUIModule.Instance?.Get<ForceOfferUpdateViewModel>();
        // Here onPopupClosed runs before this method returns.
        if (viewModel is null)
        {
            onPopupClosed?.Invoke();
            return;
        }

        viewModel.Model.CloseAction = onPopupClosed;
        viewModel.Open();
    }
}
