/*
 * Assembles the popup on the message frame, then adds the view, its button and the view model that
 * drives them. The message label is discarded because nothing here changes its text later.
 */
using Longshot.Engine;
using Longshot.Engine.UI;
using Longshot.Game;
using Longshot.Game.UI;
using Longshot.Game.UI.Screens;
using Longshot.Game.UI.Screens.Popups;

namespace Longshot.Game.UI.Screens.NoInternetConnection;

/// <summary>Builds the no-internet popup: the message and a button that looks at the network again.</summary>
public static class NoInternetConnectionScreen
{
    public static NoInternetConnectionViewModel Build(Component parent)
    {
        var theme = Theme.Default;
        var (popup, _) = MessagePopup.Build(parent, "NoInternetConnection", "NO CONNECTION", theme.Danger, IconShape.Close,
            "Longshot needs the internet for a moment. Check your connection: the game goes on as soon as you are back online.");
        var view = popup.AddView<NoInternetConnectionView>();
        view._closebutton = MessagePopup.BottomButton(popup.Panel, "RetryConnectionButton", "TRY AGAIN", theme.PrimaryButton);

        // The view model hooks the view's button when it binds, so it is handed a view whose
        // button is already set.
        var viewModel = popup.Root.SceneObject.AddComponent<NoInternetConnectionViewModel>();
        viewModel.view = view;
        return viewModel;
    }
}
