/*
 * Assembles the update popup from the shared message popup, stores its two bottom buttons in the
 * view, and hands that view to a view model added on the popup's root.
 */
using Longshot.Engine;
using Longshot.Engine.UI;
using Longshot.Game;
using Longshot.Game.UI;
using Longshot.Game.UI.Screens;
using Longshot.Game.UI.Screens.Popups;

namespace Longshot.Game.UI.Screens.ForceOfferUpdate;

/// <summary>Builds the forced-update popup: the message, update and (unless forced) later.</summary>
public static class ForceOfferUpdateScreen
{
    public static ForceOfferUpdateViewModel Build(Component parent)
    {
        var theme = Theme.Default;
        var (popup, _) = MessagePopup.Build(parent, "ForceOfferUpdate", "UPDATE AVAILABLE", theme.Accent, IconShape.ChevronRight,
            "A new version of Longshot is out, with new missions and fixes. Update the game to keep playing.");
        var view = popup.AddView<ForceOfferUpdateView>();
        // The offsets mirror each other, -205 and 205. ShowCloseButton takes the update button's X
        // from this button's distance to the middle, so moving one means moving both.
        view.closeButton = MessagePopup.BottomButton(popup.Panel, "CloseButton", "LATER", theme.SecondaryButton, -205f);
        view.updateButton = MessagePopup.BottomButton(popup.Panel, "UpdateButton", "UPDATE", theme.PrimaryButton, 205f);

        var viewModel = popup.Root.SceneObject.AddComponent<ForceOfferUpdateViewModel>();
        viewModel.view = view;
        return viewModel;
    }
}
