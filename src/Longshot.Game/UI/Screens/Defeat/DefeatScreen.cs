/*
 * Assembles the defeat popup and returns the view model that runs it. Build stacks the hint, heart
 * timer, continue button and the retry and shop pair down one panel, storing the widgets that
 * change or take clicks in a DefeatView. It wires no clicks and starts no timer: the view model
 * does both each time it binds, then updates the heart and its texts every frame while enabled.
 */
using System.Numerics;
using Longshot.Engine;
using Longshot.Engine.UI;
using Longshot.Game.UI;
using Longshot.Game.UI.Widgets;

namespace Longshot.Game.UI.Screens.Defeat;

/// <summary>Builds the defeat popup: the heart timer, continue by video, retry and the shop.</summary>
public static class DefeatScreen
{
    public static DefeatViewModel Build(Component parent)
    {
        var theme = Theme.Default;
        var popup = PopupFrame.Build(parent, "Defeat", new Vector2(860f, 880f), "MISSION FAILED", theme.Danger);
        var view = popup.AddView<DefeatView>();
        var panel = popup.Panel;

        var hint = UIFactory.Label(panel, "Out of rounds? Watch a video and carry on with three more.", theme.BodySize, theme.TextMuted);
        hint.RectTransform.PlaceCentre(new Vector2(0.5f, 0f), new Vector2(720f, 90f), new Vector2(0f, 185f));

        var heart = UIFactory.Rect(panel, "Heart");
        heart.PlaceCentre(new Vector2(0.5f, 0f), new Vector2(260f, 260f), new Vector2(0f, 372f));
        // The heart is one picture drawn twice: the sunken copy stays whole, and the red copy over
        // it is cut to the share of time left, so 7 of 10 seconds gives a fill of 0.7. The fill
        // must be made second to lie on top.
        var back = UIFactory.Image(heart, "Empty", theme.SurfaceSunken);
        back.Texture = HeartPicture.Texture;
        back.RectTransform.Stretch();
        back.RaycastTarget = false;
        var fill = UIFactory.Image(heart, "Fill", theme.Danger);
        fill.Texture = HeartPicture.Texture;
        fill.RectTransform.Stretch();
        fill.FillMethod = FillMethod.Vertical;
        fill.RaycastTarget = false;
        view.heartIndicator = fill;
        // The "10" here and in the line below only stands until the first Update, which writes the
        // seconds rounded up, so 6.2 reads "7". The uneven insets of 20 and 60 shift the number 20
        // off the heart's middle.
        var seconds = UIFactory.Label(heart, "10", 96f, theme.TextPrimary, bold: true);
        seconds.RectTransform.Stretch(0f, 20f, 0f, 60f);
        seconds.OutlineColor = Color.Black with { A = 0.6f };
        seconds.OutlineWidth = 3f;
        view.timerLabel = seconds;
        var restart = UIFactory.Label(panel, DefeatViewModel.RestartText("10"), theme.BodySize, theme.TextPrimary, bold: true);
        restart.RectTransform.PlaceCentre(new Vector2(0.5f, 0f), new Vector2(720f, 48f), new Vector2(0f, 532f));
        restart.Wrap = false;
        view.restartLabel = restart;

        // Made without a caption of its own, since the icon and the inset label below supply it.
        // The "+3" is plain text and grants nothing. The view model makes the button interactable
        // only while a video is ready.
        var continueButton = UIFactory.Button(panel, "ContinueButton", "", new Vector2(560f, 120f), theme.SuccessButton);
        continueButton.RectTransform.PlaceCentre(new Vector2(0.5f, 1f), new Vector2(560f, 120f), new Vector2(0f, -250f));
        var play = UIFactory.Icon(continueButton, IconShape.Play, 56f, theme.TextPrimary);
        play.RectTransform.AnchoredPosition = new Vector2(-200f, 0f);
        var label = UIFactory.Label(continueButton, "CONTINUE  +3", 48f, theme.TextPrimary, bold: true);
        label.RectTransform.Stretch(110f, 0f, 20f, 0f);
        view.continueAdButton = continueButton;

        var retry = UIFactory.Button(panel, "RetryButton", "RETRY", new Vector2(300f, 100f), theme.SecondaryButton);
        retry.RectTransform.PlaceCentre(new Vector2(0.5f, 1f), new Vector2(300f, 100f), new Vector2(-165f, -100f));
        // Also the popup's back button. It is built visible, but binding hides it for
        // retryButtonDelay seconds unless that delay is under 0.1.
        view.retryButton = retry;

        var shop = UIFactory.Button(panel, "ShopButton", "", new Vector2(300f, 100f), theme.InfoButton);
        shop.RectTransform.PlaceCentre(new Vector2(0.5f, 1f), new Vector2(300f, 100f), new Vector2(165f, -100f));
        var rifle = UIFactory.Icon(shop, GameIcons.Rifle, 64f, theme.TextPrimary);
        rifle.RectTransform.AnchoredPosition = new Vector2(-90f, 0f);
        var shopLabel = UIFactory.Label(shop, "SHOP", 40f, theme.TextPrimary, bold: true);
        shopLabel.RectTransform.Stretch(90f, 0f, 10f, 0f);
        view.shopButton = shop;

        // Awake turns the component off and touches no widget, so the view can be assigned
        // afterwards. Update stays idle until Bind has made the countdown it reads.
        var viewModel = popup.Root.SceneObject.AddComponent<DefeatViewModel>();
        viewModel.view = view;
        return viewModel;
    }
}
