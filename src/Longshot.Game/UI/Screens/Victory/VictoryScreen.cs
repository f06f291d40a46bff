/*
 * Assembles the victory popup and returns its view model. Build takes a frame from PopupFrame,
 * adds a VictoryView to its root, then creates the widgets on the panel and stores in the view's
 * fields those the view model needs. The view model is added last and handed the filled view,
 * because its Bind reads those widgets. Y grows downwards, so anchors at 0 measure from the
 * panel's top and anchors at 1 take negative offsets up from its bottom.
 */
using System.Numerics;
using Longshot.Engine;
using Longshot.Engine.UI;
using Longshot.Game.UI;
using Longshot.Game.UI.Widgets;

namespace Longshot.Game.UI.Screens.Victory;

/// <summary>Builds the victory popup: the coins won, their breakdown, the best kill, doubling and continue.</summary>
public static class VictoryScreen
{
    /// <summary>
    /// VictoryViewModel paints the doubling button with this while CanWatchAd is true, and with
    /// Grey otherwise.
    /// </summary>
    public static Color Green => Theme.Default.Success;

    public static Color Grey => Color.FromHex("#6B7785");

    public static VictoryViewModel Build(Component parent)
    {
        var theme = Theme.Default;
        var popup = PopupFrame.Build(parent, "Victory", new Vector2(920f, 880f), "VICTORY", theme.Gold);
        var view = popup.AddView<VictoryView>();
        var panel = popup.Panel;

        var stars = UIFactory.Rect(panel, "Stars");
        stars.PlaceCentre(new Vector2(0.5f, 0f), new Vector2(420f, 110f), new Vector2(0f, 190f));
        for (int i = -1; i <= 1; i++)
        {
            // The stars sit at x -130, 0 and 130, the middle one larger and 18 units higher than
            // its neighbours.
            var star = UIFactory.Icon(stars, IconShape.Star, i == 0 ? 110f : 84f);
            star.RectTransform.AnchoredPosition = new Vector2(i * 130f, i == 0 ? -10f : 8f);
        }

        var earned = UIFactory.Rect(panel, "Earned");
        earned.PlaceCentre(new Vector2(0.5f, 0f), new Vector2(640f, 120f), new Vector2(0f, 320f));
        var coin = UIFactory.Icon(earned, GameIcons.Coin, 96f);
        coin.RectTransform.PlaceCentre(new Vector2(0f, 0.5f), new Vector2(96f, 96f), new Vector2(80f, 0f));
        view.earnedMoneyIndicator = UIFactory.Label(earned, "+ 0", 84f, theme.Gold, Alignment.MiddleLeft, bold: true);
        // The coin spans 32 to 128 from the left edge, so an inset of 150 keeps the text clear of
        // it.
        view.earnedMoneyIndicator.RectTransform.Stretch(150f, 0f, 0f, 0f);
        view.earnedMoneyIndicator.Wrap = false;
        view.earnedMoneyIndicator.ShadowColor = theme.Shadow;

        var breakdown = UIFactory.Panel(panel, "Breakdown", theme.Well);
        // Covers 390 to 690 below the panel's top: four rows of 70 with 10 spare above and below.
        breakdown.RectTransform.PlaceCentre(new Vector2(0.5f, 0f), new Vector2(780f, 300f), new Vector2(0f, 540f));
        view.headMoneyIndicator = Row(breakdown, 0, "Head shots", theme);
        view.oneShotTwoKillIndicator = Row(breakdown, 1, "Double kills", theme);
        view.exMoneyIndicator = Row(breakdown, 2, "Explosions", theme);
        view.completeIndicator = Row(breakdown, 3, "Level complete", theme);

        // Blank until the view model's Bind writes the longest kill distance.
        view.bestDistance = UIFactory.Label(panel, "", theme.SmallSize + 4f, theme.TextMuted);
        view.bestDistance.RectTransform.PlaceCentre(new Vector2(0.5f, 0f), new Vector2(780f, 44f), new Vector2(0f, 712f));

        // The view model pulses the scale of this container, so the button, icon and label swell
        // together.
        var container = UIFactory.Rect(panel, "DoubleContainer");
        container.PlaceCentre(new Vector2(0.5f, 1f), new Vector2(380f, 110f), new Vector2(-205f, -90f));
        var doubling = UIFactory.Button(container, "DoubleButton", "", new Vector2(380f, 110f), theme.SuccessButton);
        var play = UIFactory.Icon(doubling, IconShape.Play, 54f, theme.TextPrimary);
        play.RectTransform.AnchoredPosition = new Vector2(-120f, 0f);
        var doubleLabel = UIFactory.Label(doubling, "x2 COINS", 44f, theme.TextPrimary, bold: true);
        doubleLabel.RectTransform.Stretch(100f, 0f, 16f, 0f);
        view.multiplyRewardAdButtonContainer = container;
        view.multiplyRewardAdButton = doubling;

        var next = UIFactory.Button(panel, "ContinueButton", "CONTINUE", new Vector2(380f, 110f), theme.PrimaryButton);
        // Centres at -205 and 205 leave 30 between the two 380-wide buttons. Their top edge is 735
        // down the 880-high panel, just under the best-distance line, which ends at 734.
        next.RectTransform.PlaceCentre(new Vector2(0.5f, 1f), new Vector2(380f, 110f), new Vector2(205f, -90f));
        view.continueButton = next;

        var viewModel = popup.Root.SceneObject.AddComponent<VictoryViewModel>();
        viewModel.view = view;
        return viewModel;
    }

    /// <summary>
    /// Returns only the amount label, since the view model's animators rewrite it while the title
    /// stays fixed.
    /// </summary>
    private static Label Row(Image breakdown, int index, string title, Theme theme)
    {
        var row = UIFactory.Rect(breakdown, title);
        row.AnchorMin = new Vector2(0f, 0f);
        row.AnchorMax = new Vector2(1f, 0f);
        row.Pivot = new Vector2(0.5f, 0f);
        row.SizeDelta = new Vector2(-60f, 70f);
        row.AnchoredPosition = new Vector2(0f, 10f + index * 70f);
        var name = UIFactory.Label(row, title, theme.BodySize + 2f, theme.TextPrimary, Alignment.MiddleLeft);
        name.RectTransform.Stretch();
        var amount = UIFactory.Label(row, "+ 0", theme.BodySize + 4f, theme.Gold, Alignment.MiddleRight, bold: true);
        amount.RectTransform.Stretch();
        // The last row has nothing below it to divide from; adding a row means changing this limit
        // and the well's height.
        if (index < 3)
        {
            var line = UIFactory.Image(row, "Divider", theme.Outline with { A = 0.6f });
            line.RaycastTarget = false;
            line.RectTransform.AnchorMin = new Vector2(0f, 1f);
            line.RectTransform.AnchorMax = new Vector2(1f, 1f);
            line.RectTransform.SizeDelta = new Vector2(0f, 2f);
        }

        return amount;
    }
}
