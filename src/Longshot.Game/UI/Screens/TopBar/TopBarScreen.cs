/*
 * Creates the widgets of the in-game bar in code and wires them to a view and a view model. Build
 * makes a full-size root with a content layer inside, and each helper adds one group of widgets to
 * that layer and stores the ones needed later in the view's fields. The view model is added last
 * and given the filled view. Several widgets start inactive and wait for a model value to show
 * them. The nesting matters as well as the look: the slide animators find their body by name, and
 * the view model switches some widgets through their parent.
 */
using System.Numerics;
using Longshot.Engine;
using Longshot.Engine.UI;
using Longshot.Game.Audio;
using Longshot.Game.UI;
using Longshot.Game.UI.Widgets;

namespace Longshot.Game.UI.Screens.TopBar;

/// <summary>Builds the bar over the game on a canvas laid out for 1920x1080.</summary>
public static class TopBarScreen
{
    /// <summary>
    /// The gap kept between the canvas edge and the outermost widgets. PlaceCentre positions a
    /// widget's centre, so offsets add half its size: 36 + 180 puts the left edge of the 360-wide
    /// coin counter at 36.
    /// </summary>
    private const float Margin = 36f;

    public static TopBarViewModel Build(Component parent)
    {
        var theme = Theme.Default;
        var root = UIFactory.Rect(parent, "TopBar").Stretch();
        var content = UIFactory.Rect(root, "Content").Stretch();
        var view = root.SceneObject.AddComponent<TopBarView>();
        view.contentRoot = content.SceneObject;

        BuildCoins(view, content, theme);
        BuildLevel(view, content, theme);
        BuildSettings(view, content, theme);
        BuildNoAds(view, content, theme);
        BuildBundle(view, content, theme);
        BuildRounds(view, content, theme);
        BuildHeadDistance(view, content, theme);
        view.leftTouchLine = TouchLine(content, "LeftTouchLine", 0f);
        view.rightTouchLine = TouchLine(content, "RightTouchLine", 1f);
        var targetLock = UIFactory.Rect(content, "TargetLock");
        targetLock.SceneObject.SetActive(false);
        view.targetLockContainer = targetLock.SceneObject;

        // This comes after all the helpers, because the view model's Bind uses the view's buttons,
        // labels and animators without null checks.
        var viewModel = root.SceneObject.AddComponent<TopBarViewModel>();
        viewModel.view = view;
        return viewModel;
    }

    private static void BuildCoins(TopBarView view, RectTransform content, Theme theme)
    {
        var holder = UIFactory.Rect(content, "MoneyIndicator");
        holder.PlaceCentre(new Vector2(0f, 0f), new Vector2(360f, 88f), new Vector2(Margin + 180f, Margin + 44f));
        var body = Pill(holder, "Body", theme);
        var coin = UIFactory.Icon(body, GameIcons.Coin, 68f);
        coin.RectTransform.PlaceCentre(new Vector2(0f, 0.5f), new Vector2(68f, 68f), new Vector2(44f, 0f));
        var amount = UIFactory.Label(body, "0", 44f, theme.Gold, Alignment.MiddleLeft, bold: true);
        // The insets keep the number off its neighbours: the coin ends 78 from the left edge of
        // the pill and the shop button begins 76 from the right edge.
        amount.RectTransform.Stretch(90f, 0f, 84f, 0f);
        amount.Overflow = TextOverflow.Shrink;
        amount.Wrap = false;
        amount.ShadowColor = theme.Shadow;
        view.moneyIndicator = amount;

        // The shop button sits in its own holder: a bullet-time shot hides the holder, not the coins.
        var shopHolder = UIFactory.Rect(body, "ShopHolder");
        shopHolder.PlaceCentre(new Vector2(1f, 0.5f), new Vector2(64f, 64f), new Vector2(-44f, 0f));
        var shop = UIFactory.Button(shopHolder, "ShopButton", "", new Vector2(64f, 64f), theme.SuccessButton);
        // A radius of half the side turns the square button into a circle; the settings and bundle
        // buttons do the same with 48 of 96.
        shop.SceneObject.GetComponent<Image>()!.CornerRadius = 32f;
        UIFactory.Icon(shop, IconShape.Plus, 36f, theme.TextPrimary);
        view.moneyIndicatorShopButton = shop;
        // The holder keeps its place while the body moves inside it, and "Body" must match the
        // name given to the pill above. Y grows downwards here, so -220 slides the pill up; its
        // lower edge rests at 36 + 88 = 124, which takes it wholly off the top.
        view.moneyIndicatorAnimator = SlideAnimator.Add(holder.SceneObject, "Body", Vector3.Zero, new Vector3(0f, -220f, 0f));
    }

    private static void BuildLevel(TopBarView view, RectTransform content, Theme theme)
    {
        var pill = UIFactory.Rect(content, "LevelIndicator");
        pill.PlaceCentre(new Vector2(0.5f, 0f), new Vector2(320f, 80f), new Vector2(0f, Margin + 40f));
        var body = UIFactory.Image(pill, "Body", TopBarStyle.Pill, 40f);
        body.RectTransform.Stretch();
        body.BorderColor = theme.Accent;
        body.BorderWidth = 3f;
        body.RaycastTarget = false;
        var label = UIFactory.Caption(body, "LEVEL 1", 42f, theme.TextPrimary);
        // The view model shows and hides the pill through this label's parent, so the label has to
        // stay directly under the body.
        view.levelIndicator = label;

        var visionHolder = UIFactory.Rect(content, "VisionHolder");
        visionHolder.Stretch();
        // The component sits on the content and not on the holder it switches, so turning the
        // holder off does not turn off the code that must bring it back. The holder follows aiming
        // and the label inside follows the level's vision, so neither switch overwrites the other.
        content.SceneObject.AddComponent<VisionLabelPlace>().Holder = visionHolder.SceneObject;
        var vision = UIFactory.Label(visionHolder, "", 32f, theme.Cyan, bold: true);
        vision.RectTransform.PlaceCentre(new Vector2(0.5f, 0f), new Vector2(700f, 48f), new Vector2(0f, Margin + 118f));
        vision.OutlineColor = Color.Black;
        vision.OutlineWidth = 2f;
        vision.SceneObject.SetActive(false);
        view.visionButton = vision;
        // The tap lives on the label's own object, so hiding the label takes its button away with
        // it.
        view.visionTap = vision.SceneObject.AddComponent<Button>();
        vision.SceneObject.AddComponent<ButtonAudio>().visionButton = true;
    }

    private static void BuildSettings(TopBarView view, RectTransform content, Theme theme)
    {
        var settings = UIFactory.Button(content, "SettingsButton", "", new Vector2(96f, 96f), theme.SecondaryButton);
        settings.RectTransform.PlaceCentre(new Vector2(1f, 0f), new Vector2(96f, 96f), new Vector2(-Margin - 48f, Margin + 48f));
        settings.SceneObject.GetComponent<Image>()!.CornerRadius = 48f;
        UIFactory.Icon(settings, IconShape.Gear, 60f, theme.TextPrimary);
        view.settingsButton = settings;
    }

    private static void BuildNoAds(TopBarView view, RectTransform content, Theme theme)
    {
        var holder = UIFactory.Rect(content, "NoadsIndicator");
        holder.PlaceCentre(new Vector2(1f, 0f), new Vector2(200f, 76f), new Vector2(-Margin - 100f, Margin + 150f));
        var button = UIFactory.Button(holder, "Body", "NO ADS", new Vector2(200f, 76f), theme.DangerButton);
        view.noadsBuyButton = button;
        // The body rests with its right edge 36 from the screen edge and is 200 wide, so it needs
        // 236 to leave the screen; 360 to the right clears it.
        view.noadsIndicatorAnimator = SlideAnimator.Add(holder.SceneObject, "Body", Vector3.Zero, new Vector3(360f, 0f, 0f));
    }

    private static void BuildBundle(TopBarView view, RectTransform content, Theme theme)
    {
        // Its own slot under NO ADS, clear of the reward buttons down the left, with its name beneath.
        var bundle = UIFactory.Button(content, "BundleButton", "", new Vector2(96f, 96f), theme.Button(theme.Info, theme.TextPrimary));
        // This shares its horizontal centre with NO ADS. That button ends at 36 + 150 + 38 = 224
        // from the top and this one starts at 36 + 262 - 48 = 250, leaving a gap of 26.
        bundle.RectTransform.PlaceCentre(new Vector2(1f, 0f), new Vector2(96f, 96f), new Vector2(-Margin - 100f, Margin + 262f));
        if (bundle.TargetGraphic is Image round)
            round.CornerRadius = 48f;
        var chest = UIFactory.Icon(bundle, GameIcons.Chest, 60f);
        chest.RectTransform.PlaceCentre(new Vector2(0.5f, 0.5f), new Vector2(60f, 60f), new Vector2(0f, -6f));
        var strip = UIFactory.Image(bundle, "Caption", theme.Accent, 12f);
        strip.RaycastTarget = false;
        strip.RectTransform.PlaceCentre(new Vector2(0.5f, 1f), new Vector2(150f, 34f), new Vector2(0f, 4f));
        var caption = UIFactory.Caption(strip, "BUNDLES", 24f, theme.TextDark);
        caption.Bold = true;
        // Starts both unusable and hidden; the view model turns it on when the bundle value is set
        // and the level pill is visible.
        bundle.Interactable = false;
        bundle.SceneObject.SetActive(false);
        view.bundleButton = bundle;
    }

    private static void BuildRounds(TopBarView view, RectTransform content, Theme theme)
    {
        var panel = Pill(content, "Rounds", theme);
        // Pill has just stretched the panel over the whole content layer, so this placement must
        // follow it to shrink the panel into the bottom right corner.
        panel.RectTransform.PlaceCentre(new Vector2(1f, 1f), new Vector2(250f, 96f), new Vector2(-Margin - 125f, -Margin - 48f));
        var icon = UIFactory.Icon(panel, GameIcons.Rifle, 72f, theme.TextMuted);
        icon.RectTransform.PlaceCentre(new Vector2(0f, 0.5f), new Vector2(72f, 72f), new Vector2(56f, 0f));
        var label = UIFactory.Label(panel, "x0", 52f, theme.Success, Alignment.MiddleLeft, bold: true);
        label.RectTransform.PlaceCentre(new Vector2(0f, 0.5f), new Vector2(130f, 80f), new Vector2(170f, 0f));
        label.Wrap = false;
        label.ShadowColor = theme.Shadow;
        view.bulletIndicator = label;
    }

    private static void BuildHeadDistance(TopBarView view, RectTransform content, Theme theme)
    {
        var label = UIFactory.Label(content, "", 56f, theme.Gold, bold: true);
        // The box covers 120 to 260 above the middle of the screen, which leaves the centre itself
        // free.
        label.RectTransform.PlaceCentre(new Vector2(0.5f, 0.5f), new Vector2(1000f, 140f), new Vector2(0f, -190f));
        label.OutlineColor = Color.Black;
        label.OutlineWidth = 3f;
        label.SceneObject.SetActive(false);
        view.headdistanceIndicator = label;
    }

    /// <summary>
    /// Builds a vertical guide line at the left edge for side 0 or the right edge for side 1, and
    /// returns only its scene object, since the view model just switches it on and off.
    /// </summary>
    private static SceneObject TouchLine(RectTransform content, string name, float side)
    {
        var line = UIFactory.Image(content, name, Color.White with { A = 0.35f }, 4f);
        line.RaycastTarget = false;
        var rect = line.RectTransform;
        rect.AnchorMin = new Vector2(side, 0.15f);
        rect.AnchorMax = new Vector2(side, 0.85f);
        // The anchors already span 15% to 85% of the height, so a zero height here means exactly
        // that span: 756 on a canvas 1080 high.
        rect.SizeDelta = new Vector2(8f, 0f);
        // The offset points inwards from whichever edge was chosen, so both lines stand 28 inside
        // the screen.
        rect.AnchoredPosition = new Vector2(side < 0.5f ? 28f : -28f, 0f);
        line.SceneObject.SetActive(false);
        return line.SceneObject;
    }

    /// <summary>
    /// Makes the dark backdrop shared by the coin counter and the rounds panel. It fills its
    /// parent, so a caller that wants another size must place it again afterwards.
    /// </summary>
    private static Image Pill(Component parent, string name, Theme theme)
    {
        var body = UIFactory.Image(parent, name, TopBarStyle.Pill, 44f);
        body.RectTransform.Stretch();
        body.BorderColor = theme.Outline;
        body.BorderWidth = 2f;
        body.ShadowColor = theme.Shadow;
        // Only the buttons on a pill take the pointer; a drag of the aim passes over the rest.
        body.RaycastTarget = false;
        return body;
    }
}
