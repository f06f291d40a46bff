/*
 * Lays out the rate-us popup and joins its widgets to the view and view model that run it. Build
 * fills the RateUsView fields first, then adds the RateUsViewModel and points it at that view;
 * Bind and Rate work on those same widgets afterwards. No tap is handled here: the view model
 * shows a rating only by recolouring the filled stars made below.
 */
using System.Numerics;
using Longshot.Engine;
using Longshot.Engine.UI;
using Longshot.Game;
using Longshot.Game.UI;
using Longshot.Game.UI.Screens;
using Longshot.Game.UI.Screens.Popups;
using Longshot.Game.UI.Widgets;

namespace Longshot.Game.UI.Screens.RateUs;

/// <summary>Builds the rate-us popup: a prompt, five stars over their empty outlines, the thanks and close.</summary>
public static class RateUsScreen
{
    /// <summary>
    /// Build centres the row on index 2, so another count also needs a new offset there and perhaps
    /// a wider row.
    /// </summary>
    public const int StarCount = 5;

    public static RateUsViewModel Build(Component parent)
    {
        var theme = Theme.Default;
        var popup = PopupFrame.Build(parent, "RateUs", MessagePopup.Size, "ENJOYING LONGSHOT?", theme.Gold);
        var view = popup.AddView<RateUsView>();
        var panel = popup.Panel;

        view._beforeEvaluationText = UIFactory.Label(panel, "Tap a star to rate the game", theme.BodySize + 4f, theme.TextPrimary);
        view._beforeEvaluationText.RectTransform.PlaceCentre(new Vector2(0.5f, 0f), new Vector2(720f, 80f), new Vector2(0f, 200f));
        view._afterEvaluationText = UIFactory.Label(panel, "Thank you for your rating!", theme.BodySize + 4f, theme.Gold, bold: true);
        view._afterEvaluationText.RectTransform.PlaceCentre(new Vector2(0.5f, 0f), new Vector2(720f, 80f), new Vector2(0f, 200f));
        // Prompt and thanks share one spot, so only one may show; Bind restores this state and
        // Rate swaps them.
        view._afterEvaluationText.SceneObject.SetActive(false);

        var row = UIFactory.Panel(panel, "Stars", theme.Well);
        row.RectTransform.PlaceCentre(new Vector2(0.5f, 0f), new Vector2(720f, 190f), new Vector2(0f, 370f));
        view._stars = new Button[StarCount];
        for (int i = 0; i < StarCount; i++)
        {
            var slot = UIFactory.Rect(row, "Star" + (i + 1));
            // Offsets run -270, -135, 0, 135, 270, so the outer stars end 330 from the centre,
            // inside the row's half width of 360.
            slot.PlaceCentre(new Vector2(0.5f, 0.5f), new Vector2(120f, 120f), new Vector2((i - 2) * 135f, 0f));
            // The outline goes in before the filled star and stays visible when Bind turns that
            // star clear.
            var empty = UIFactory.Icon(slot, IconShape.Star, 120f, theme.Outline, silhouette: true);
            empty.RectTransform.Stretch();
            var star = UIFactory.Icon(slot, IconShape.Star, 120f);
            star.RectTransform.Stretch();
            star.RaycastTarget = true;
            // The Button sits on the star's own object because the view model finds the Image to
            // recolour through the Button's object. Index 0 is the one-star rating.
            view._stars[i] = star.SceneObject.AddComponent<Button>();
        }

        var hint = UIFactory.Label(panel, "Your stars help other marksmen find the game.", theme.SmallSize + 2f, theme.TextMuted);
        hint.RectTransform.PlaceCentre(new Vector2(0.5f, 0f), new Vector2(720f, 50f), new Vector2(0f, 505f));

        view._closeButton = MessagePopup.BottomButton(panel, "CloseButton", "LATER", theme.SecondaryButton);

        var viewModel = popup.Root.SceneObject.AddComponent<RateUsViewModel>();
        // Bind reaches the widgets through this reference, so it must be set before the popup is
        // bound.
        viewModel.view = view;
        panel.SceneObject.World.Spawn("RateUsReviewController", popup.Root.Transform).AddComponent<RateUsReviewController>();
        return viewModel;
    }
}
