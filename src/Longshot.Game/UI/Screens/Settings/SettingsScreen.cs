/*
 * Builds the settings popup from top to bottom and stores each control in a SettingsView.
 * SwitchRow and WideButton make the repeated rows, and BuildPrivacyPanel adds a hidden sheet over
 * the finished panel. The view model is added to the popup's root at the end, is given the filled
 * view and is what the caller gets back. The builder sets no switch values and attaches no click
 * handlers; it only lays out and hands over. Offsets count downwards from a top anchor, and are
 * negative from a foot anchor.
 */
using System.Numerics;
using Longshot.Engine;
using Longshot.Engine.UI;
using Longshot.Game.UI.Framework.Elements;
using Longshot.Game.UI.Widgets;

namespace Longshot.Game.UI.Screens.Settings;

/// <summary>Builds the settings popup: sound and vibration, restore purchases, restart, the shop and the privacy policy.</summary>
public static class SettingsScreen
{
    /// <summary>
    /// Shown as one paragraph that wraps in the sheet's body. Each piece but the last ends in a
    /// space, or the words at the joins would run together.
    /// </summary>
    public const string PrivacyText =
        "Longshot keeps your progress, coins and settings on this device only; nothing about you is sent to us. " +
        "Adverts come from our advertising partners, who use your device's advertising identifier only if you " +
        "agreed to it when the game first started. Purchases are handled by your store, which keeps its own " +
        "records: we never see your payment details. Removing the game removes your progress, but what you " +
        "bought for good comes back with Restore purchases.";

    public static SettingsViewModel Build(Component parent)
    {
        var theme = Theme.Default;
        var popup = PopupFrame.Build(parent, "Settings", new Vector2(860f, 900f), "SETTINGS", theme.Accent);
        var view = popup.AddView<SettingsView>();
        var panel = popup.Panel;

        var switches = UIFactory.Panel(panel, "Switches", theme.Well);
        // Spans 140 to 380 from the panel's top. Its 240 height is two rows of 110 with 10 above
        // and below, so a third row needs a taller well and everything under it moved.
        switches.RectTransform.PlaceCentre(new Vector2(0.5f, 0f), new Vector2(740f, 240f), new Vector2(0f, 260f));
        view.audioToggle = SwitchRow(switches, 0, "Sound", "Music and effects", theme);
        view.vibrationToggle = SwitchRow(switches, 1, "Vibration", "Shake on hits and explosions", theme);

        view.restorePurchaseButton = WideButton(panel, "RestorePurchaseButton", "RESTORE PURCHASES", IconShape.Check, theme.SecondaryButton, 450f);
        // The y values are centres: 450 and 570 with a height of 96 leave 24 between the two
        // buttons.
        view.restartButton = WideButton(panel, "RestartButton", "RESTART LEVEL", IconShape.Play, theme.SecondaryButton, 570f);

        var shop = UIFactory.Button(panel, "ShopButton", "", new Vector2(350f, 104f), theme.InfoButton);
        shop.RectTransform.PlaceCentre(new Vector2(0.5f, 1f), new Vector2(350f, 104f), new Vector2(-190f, -100f));
        var rifle = UIFactory.Icon(shop, IconShape.Rifle, 64f, theme.TextPrimary);
        rifle.RectTransform.AnchoredPosition = new Vector2(-100f, 0f);
        var shopLabel = UIFactory.Label(shop, "SHOP", 40f, theme.TextPrimary, bold: true);
        shopLabel.RectTransform.Stretch(100f, 0f, 10f, 0f);
        view.shopButton = shop;

        var close = UIFactory.Button(panel, "CloseButton", "CLOSE", new Vector2(350f, 104f), theme.PrimaryButton);
        close.RectTransform.PlaceCentre(new Vector2(0.5f, 1f), new Vector2(350f, 104f), new Vector2(190f, -100f));
        view.bottomCloseButton = close;

        // A clear background makes this read as a text link. It sits at 667 to 723 from the top,
        // between the restart button and the bottom pair.
        var privacy = UIFactory.Button(panel, "PrivacyButton", "Privacy policy", new Vector2(360f, 56f), theme.Button(Color.Clear, theme.TextMuted));
        privacy.RectTransform.PlaceCentre(new Vector2(0.5f, 1f), new Vector2(360f, 56f), new Vector2(0f, -205f));
        // The button's label is made inside UIFactory, so it is looked up to change its size; if
        // none is found the button stays as it was built.
        if (privacy.SceneObject.GetComponentInChildren<Label>() is { } privacyLabel)
            privacyLabel.FontSize = theme.SmallSize + 2f;
        view.pravicyPolitice = privacy;

        // Comes after the other controls, because the sheet has to lie over them when it is shown.
        BuildPrivacyPanel(view, panel, theme);

        var viewModel = popup.Root.SceneObject.AddComponent<SettingsViewModel>();
        viewModel.view = view;
        return viewModel;
    }

    private static ModernToggleElement SwitchRow(Image well, int index, string title, string hint, Theme theme)
    {
        var row = UIFactory.Rect(well, title);
        row.AnchorMin = new Vector2(0f, 0f);
        row.AnchorMax = new Vector2(1f, 0f);
        row.Pivot = new Vector2(0.5f, 0f);
        // The anchors span the well's width, so the x here is a difference: 740 - 60 gives a row
        // 680 wide with 30 free on each side.
        row.SizeDelta = new Vector2(-60f, 110f);
        // Row 0 starts at 10 and row 1 at 120, directly below it.
        row.AnchoredPosition = new Vector2(0f, 10f + index * 110f);
        var name = UIFactory.Label(row, title, theme.BodySize + 4f, theme.TextPrimary, Alignment.MiddleLeft, bold: true);
        // Title and hint share the row's 110 height: the title takes 14 to 60 and the hint 58 to
        // 96. Both stop 200 short of the right end to leave room for the switch.
        name.RectTransform.Stretch(0f, 14f, 200f, 50f);
        var detail = UIFactory.Label(row, hint, theme.SmallSize, theme.TextMuted, Alignment.MiddleLeft);
        detail.RectTransform.Stretch(0f, 58f, 200f, 14f);
        var toggle = SwitchWidget.Build(row, title + "Switch");
        // Moving the centre in by half the switch's width lines its right edge up with the row's,
        // whatever SwitchWidget.Size is.
        toggle.SceneObject.GetComponent<RectTransform>()!.PlaceCentre(new Vector2(1f, 0.5f), SwitchWidget.Size, new Vector2(-SwitchWidget.Size.X / 2f, 0f));
        // The line belongs between the two rows, so it is drawn at the foot of the first and not
        // under the last.
        if (index == 0)
        {
            var line = UIFactory.Image(row, "Divider", theme.Outline with { A = 0.6f });
            line.RaycastTarget = false;
            line.RectTransform.AnchorMin = new Vector2(0f, 1f);
            line.RectTransform.AnchorMax = new Vector2(1f, 1f);
            line.RectTransform.SizeDelta = new Vector2(0f, 2f);
        }

        return toggle;
    }

    /// <summary>
    /// Builds the button without a caption and adds a left-aligned label instead, starting at 110,
    /// clear of the icon that ends at 84.
    /// </summary>
    private static Button WideButton(Image panel, string name, string text, IconShape shape, ButtonStyle style, float y)
    {
        var theme = Theme.Default;
        var button = UIFactory.Button(panel, name, "", new Vector2(740f, 96f), style);
        button.RectTransform.PlaceCentre(new Vector2(0.5f, 0f), new Vector2(740f, 96f), new Vector2(0f, y));
        var icon = UIFactory.Icon(button, shape, 48f, theme.Accent);
        icon.RectTransform.PlaceCentre(new Vector2(0f, 0.5f), new Vector2(48f, 48f), new Vector2(60f, 0f));
        var label = UIFactory.Label(button, text, theme.BodySize + 4f, theme.TextPrimary, Alignment.MiddleLeft, bold: true);
        label.RectTransform.Stretch(110f, 0f, 20f, 0f);
        return button;
    }

    private static void BuildPrivacyPanel(SettingsView view, Image panel, Theme theme)
    {
        var sheet = UIFactory.Panel(panel, "PrivacyPanel", theme.Panel);
        // Covers the whole panel, so the settings controls are hidden behind the sheet while it is
        // open.
        sheet.RectTransform.Stretch();
        var heading = UIFactory.Label(sheet, "PRIVACY POLICY", theme.HeadingSize, theme.Accent, bold: true);
        heading.RectTransform.PlaceCentre(new Vector2(0.5f, 0f), new Vector2(740f, 90f), new Vector2(0f, 80f));
        var body = UIFactory.Panel(sheet, "Body", theme.Well);
        body.RectTransform.PlaceCentre(new Vector2(0.5f, 0f), new Vector2(740f, 500f), new Vector2(0f, 400f));
        var text = UIFactory.Label(body, PrivacyText, theme.BodySize, theme.TextPrimary, Alignment.UpperLeft);
        // Leaves 680 by 440 for the policy; a longer PrivacyText has to fit that or the body must
        // grow.
        text.RectTransform.Stretch(30f, 30f, 30f, 30f);
        var ok = UIFactory.Button(sheet, "PrivacyCloseButton", "OK", new Vector2(350f, 104f), theme.PrimaryButton);
        ok.RectTransform.PlaceCentre(new Vector2(0.5f, 1f), new Vector2(350f, 104f), new Vector2(0f, -100f));
        view.privacyClosedButton = ok;
        // SettingsModel opens and closes the page by switching the view's PrivacyPanel on and off,
        // so the whole sheet is handed over, not its text.
        view.privacyPanel = sheet.SceneObject;
        // Starts hidden, so the popup opens on the settings themselves.
        sheet.SceneObject.SetActive(false);
    }
}
