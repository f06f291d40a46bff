/*
 * Assembles the purchase-success popup as a tree of widgets and returns the view model that runs
 * it. Build takes a frame from PopupFrame, puts the stage, message and button in its panel, and
 * stores in the view the two things the view model uses at bind time: the ray holder it spins and
 * the button it listens to. Both are set before the view is handed to the view model, which uses
 * them without a null check.
 */
using System.Numerics;
using Longshot.Engine;
using Longshot.Engine.UI;
using Longshot.Game;
using Longshot.Game.UI;
using Longshot.Game.UI.Screens;
using Longshot.Game.UI.Screens.Popups;
using Longshot.Game.UI.Widgets;

namespace Longshot.Game.UI.Screens.ShowAnim;

/// <summary>Builds the purchase-success popup: a tick in a ring of turning rays, the thanks and close.</summary>
public static class ShowAnimScreen
{
    public const int RayCount = 12;

    public static ShowAnimViewModel Build(Component parent)
    {
        var theme = Theme.Default;
        var popup = PopupFrame.Build(parent, "ShowAnim", MessagePopup.Size, "PURCHASE COMPLETE", theme.Success);
        var view = popup.AddView<ShowAnimView>();
        var panel = popup.Panel;

        var stage = UIFactory.Rect(panel, "Stage");
        stage.PlaceCentre(new Vector2(0.5f, 0f), new Vector2(300f, 300f), new Vector2(0f, 290f));
        var rays = UIFactory.Rect(stage, "Rays");
        rays.Stretch();
        for (int i = 0; i < RayCount; i++)
        {
            var ray = UIFactory.Image(rays, "Ray" + i, theme.Gold with { A = 0.35f }, 8f);
            ray.RaycastTarget = false;
            ray.RectTransform.PlaceCentre(new Vector2(0.5f, 0.5f), new Vector2(22f, 300f));
            // Each bar is 300 long and centred on the stage, so it sticks out on both sides of the
            // disc and half a turn of spread is enough: 12 bars stand 15 degrees apart and show 24
            // tips.
            ray.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI * i / RayCount);
        }

        var disc = UIFactory.Image(stage, "Disc", theme.Success, 90f);
        disc.RaycastTarget = false;
        disc.ShadowColor = theme.Shadow;
        disc.RectTransform.PlaceCentre(new Vector2(0.5f, 0.5f), new Vector2(180f, 180f));
        var tick = UIFactory.Icon(disc, IconShape.Check, 120f, theme.TextPrimary);
        tick.RectTransform.PlaceCentre(new Vector2(0.5f, 0.5f), new Vector2(120f, 120f));
        view.rays = rays.Transform;

        var thanks = UIFactory.Label(panel, "Thank you! Your new gear is ready in the shop.", theme.BodySize + 2f, theme.TextPrimary);
        thanks.RectTransform.PlaceCentre(new Vector2(0.5f, 0f), new Vector2(720f, 110f), new Vector2(0f, 490f));

        view.closeButton = MessagePopup.BottomButton(panel, "CloseButton", "GREAT!", theme.SuccessButton);

        var viewModel = popup.Root.SceneObject.AddComponent<ShowAnimViewModel>();
        viewModel.view = view;
        return viewModel;
    }
}
