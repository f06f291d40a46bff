/*
 * Assembles the consent popup: a framed panel with a shield badge, a sunken well for the
 * description, and two answer buttons. The description label starts empty and gets its text
 * through a LocalizedText component, which the view points at its string-table key. The view is
 * handed to a view model on the same root, which binds the buttons.
 */
using System.Numerics;
using Longshot.Engine;
using Longshot.Engine.UI;
using Longshot.Game;
using Longshot.Game.UI;
using Longshot.Game.UI.Screens;
using Longshot.Game.UI.Screens.Popups;
using Longshot.Game.UI.Widgets;

namespace Longshot.Game.UI.Screens.GDPRPermission;

/// <summary>Builds the consent popup: the description from the string table, agree and no thanks.</summary>
public static class GDPRPermissionScreen
{
    public static GDPRPermissionViewModel Build(Component parent)
    {
        var theme = Theme.Default;
        var popup = PopupFrame.Build(parent, "GDPRPermission", new Vector2(900f, 820f), "YOUR PRIVACY", theme.Info);
        var panel = popup.Panel;

        var badge = UIFactory.Image(panel, "Badge", theme.SurfaceSunken, 70f);
        badge.RaycastTarget = false;
        badge.BorderColor = theme.Info;
        badge.BorderWidth = 4f;
        // Offsets run down from the panel's top: the badge covers 150 to 290 and the well below it
        // 305 to 605.
        badge.RectTransform.PlaceCentre(new Vector2(0.5f, 0f), new Vector2(140f, 140f), new Vector2(0f, 220f));
        var shield = UIFactory.Icon(badge, GameIcons.Shield, 84f, theme.Info);
        shield.RectTransform.PlaceCentre(new Vector2(0.5f, 0.5f), new Vector2(84f, 84f));

        var well = UIFactory.Panel(panel, "Description", theme.Well);
        well.RectTransform.PlaceCentre(new Vector2(0.5f, 0f), new Vector2(800f, 300f), new Vector2(0f, 455f));
        var description = UIFactory.Label(well, "", theme.BodySize, theme.TextPrimary, Alignment.MiddleCenter);
        description.RectTransform.Stretch(30f, 20f, 30f, 20f);
        // The text's length changes with the language while the well's size is fixed, so the label
        // shrinks to fit.
        description.Overflow = TextOverflow.Shrink;
        var localize = description.SceneObject.AddComponent<LocalizedText>();

        // The view points its text at the table entry as it is made, so the wiring comes first.
        var view = new GDPRPermissionView { localize = localize };
        popup.Root.SceneObject.AddComponent(view);
        popup.Wire(view);
        // The view's Awake does not touch the buttons, so they can be set after the view is added,
        // but they must be in place before the view model binds them.
        view.closeButton = MessagePopup.BottomButton(panel, "CloseButton", "NO, THANKS", theme.SecondaryButton, -205f);
        view.agreeButton = MessagePopup.BottomButton(panel, "AgreeButton", "I AGREE", theme.SuccessButton, 205f);

        var viewModel = popup.Root.SceneObject.AddComponent<GDPRPermissionViewModel>();
        viewModel.view = view;
        return viewModel;
    }
}
