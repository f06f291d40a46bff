/*
 * Puts the whole settings popup together in code and returns its view model. Build makes the
 * frame, the tabs, one page for each tab title, the foot buttons and the privacy sheet, and stores
 * every widget in the SettingsView as it goes. SettingsPages fills the first three pages, while
 * the game page is filled here. The view model is attached last, because its binding reads those
 * widgets. Positions are fixed numbers measured down from the panel's top, or up from its bottom
 * for the foot buttons, so a change to one height can mean moving its neighbours.
 */
using System.Numerics;
using Longshot.Engine;
using Longshot.Engine.UI;
using Longshot.Game.UI;
using Longshot.Game.UI.Widgets;

namespace Longshot.Game.UI.Screens.Settings;

/// <summary>
/// Builds the settings popup: a tab for each section (sound, controls, display, game), the page of
/// the chosen one, and at the foot "reset to defaults" and close. The game page keeps the language,
/// screen shake, restore purchases, restart, the shop and the privacy policy.
/// </summary>
public static class SettingsScreen
{
    /// <summary>
    /// The height of 860 is shared out from the top as tabs at 132 to 208, the page at 224 to 728
    /// and the foot buttons at 752 to 844.
    /// </summary>
    public static readonly Vector2 PanelSize = new(1400f, 860f);

    /// <summary>
    /// The position in this array is the SettingsTab value, and it also sets how many tabs and
    /// pages are made. A new section needs an entry here and in the enum, at the same place.
    /// </summary>
    private static readonly string[] s_tabTitles = ["SOUND", "CONTROLS", "DISPLAY", "GAME"];

    public static SettingsViewModel Build(Component parent)
    {
        var theme = Theme.Default;
        var popup = PopupFrame.Build(parent, "Settings", PanelSize, "SETTINGS", theme.Accent);
        var view = popup.AddView<SettingsView>();
        var panel = popup.Panel;

        BuildTabs(view, panel, theme);
        var pages = new SceneObject[s_tabTitles.Length];
        for (int i = 0; i < pages.Length; i++)
        {
            var page = UIFactory.Panel(panel, s_tabTitles[i] + "Page", theme.Well);
            // Five rows of 96 plus 12 above and 12 below make 504. The upper 12 is the gap
            // SettingsRows leaves before its first row, so a sixth row would not fit.
            float height = 5 * SettingsRows.RowHeight + 24f;
            // The page's top edge is at 224; adding half the height, 252, gives the centre at 476
            // that PlaceCentre wants.
            page.RectTransform.PlaceCentre(new Vector2(0.5f, 0f), new Vector2(PanelSize.X - 60f, height), new Vector2(0f, 224f + height / 2f));
            pages[i] = page.SceneObject;
        }

        view.pages = pages;
        SettingsPages.BuildSound(view, pages[(int)SettingsTab.Sound].GetComponent<Image>()!);
        SettingsPages.BuildControls(view, pages[(int)SettingsTab.Controls].GetComponent<Image>()!);
        SettingsPages.BuildDisplay(view, pages[(int)SettingsTab.Display].GetComponent<Image>()!);
        BuildGamePage(view, pages[(int)SettingsTab.Game].GetComponent<Image>()!, theme);

        var reset = UIFactory.Button(panel, "ResetButton", "RESET TO DEFAULTS", new Vector2(520f, 92f), theme.SecondaryButton);
        // Reset spans -560 to -40 around the panel's middle and close spans 160 to 560, so the
        // pair is centred although the buttons differ in width.
        reset.RectTransform.PlaceCentre(new Vector2(0.5f, 1f), new Vector2(520f, 92f), new Vector2(-300f, -62f));
        view.resetButton = reset;
        var close = UIFactory.Button(panel, "CloseButton", "CLOSE", new Vector2(400f, 92f), theme.PrimaryButton);
        close.RectTransform.PlaceCentre(new Vector2(0.5f, 1f), new Vector2(400f, 92f), new Vector2(360f, -62f));
        view.bottomCloseButton = close;

        // Made after the tabs, pages and foot buttons, since the sheet has to cover them when it
        // is shown.
        BuildPrivacyPanel(view, panel, theme);

        var viewModel = popup.Root.SceneObject.AddComponent<SettingsViewModel>();
        // The view is handed over only now that its widgets are all assigned;
        // SettingsViewModel.Bind uses them without null checks.
        viewModel.view = view;
        return viewModel;
    }

    private static void BuildTabs(SettingsView view, Image panel, Theme theme)
    {
        const float width = 300f, height = 76f, gap = 24f;
        var tabs = new Button[s_tabTitles.Length];
        var marks = new SceneObject[s_tabTitles.Length];
        // Centres the row of tabs: four tabs at a step of 324 start at -486 and go on to -162, 162
        // and 486.
        float first = -(s_tabTitles.Length - 1) * (width + gap) / 2f;
        for (int i = 0; i < tabs.Length; i++)
        {
            var tab = UIFactory.Button(panel, s_tabTitles[i] + "Tab", s_tabTitles[i], new Vector2(width, height), theme.SecondaryButton);
            tab.RectTransform.PlaceCentre(new Vector2(0.5f, 0f), new Vector2(width, height), new Vector2(first + i * (width + gap), 170f));
            var mark = UIFactory.Image(tab, "Chosen", theme.Accent, 3f);
            // The mark lies on the tab and would otherwise be able to catch the click meant for
            // it.
            mark.RaycastTarget = false;
            mark.RectTransform.PlaceCentre(new Vector2(0.5f, 1f), new Vector2(width - 40f, 6f), new Vector2(0f, -8f));
            tabs[i] = tab;
            // Marks share the index of their tab and page, because SettingsView.ShowTab switches
            // marks and pages in one loop.
            marks[i] = mark.SceneObject;
        }

        view.tabButtons = tabs;
        view.tabMarks = marks;
    }

    private static void BuildGamePage(SettingsView view, Image page, Theme theme)
    {
        view.languageChoice = SettingsRows.Choice(page, 0, "Language", "The language of every text in the game");
        view.vibrationToggle = SettingsRows.Switch(page, 1, "Screen shake", "The view jolts on hits and explosions");

        var size = new Vector2(600f, 92f);
        view.restorePurchaseButton = SettingsRows.Action(page, "RestorePurchaseButton", "RESTORE PURCHASES", IconShape.Check, theme.SecondaryButton, size);
        // The two rows above end at 12 + 192 = 204. The centre at 276 puts these buttons at 230 to
        // 322, and the offsets of 320 to either side leave 40 between them.
        view.restorePurchaseButton.RectTransform.PlaceCentre(new Vector2(0.5f, 0f), size, new Vector2(-320f, 2 * SettingsRows.RowHeight + 84f));
        view.restartButton = SettingsRows.Action(page, "RestartButton", "RESTART LEVEL", IconShape.Play, theme.SecondaryButton, size);
        view.restartButton.RectTransform.PlaceCentre(new Vector2(0.5f, 0f), size, new Vector2(320f, 2 * SettingsRows.RowHeight + 84f));

        // The foot row holds three: the shop, the feedback panel and the privacy policy.
        var third = new Vector2(400f, 92f);
        // The centre comes to 388, so the foot row spans 342 to 434: 20 below the buttons above
        // and inside the page's 504.
        float footY = 2 * SettingsRows.RowHeight + 196f;
        var shop = SettingsRows.Action(page, "ShopButton", "SHOP", GameIcons.Rifle, theme.InfoButton, third);
        // Three buttons of 400 at a step of 430 leave gaps of 30 and reach 630 from the middle,
        // within the page's half width of 670.
        shop.RectTransform.PlaceCentre(new Vector2(0.5f, 0f), third, new Vector2(-430f, footY));
        view.shopButton = shop;
        var feedback = SettingsRows.Action(page, "FeedbackButton", "FEEDBACK", IconShape.Star, theme.SecondaryButton, third);
        feedback.RectTransform.PlaceCentre(new Vector2(0.5f, 0f), third, new Vector2(0f, footY));
        view.feedbackButton = feedback;

        var privacy = UIFactory.Button(page, "PrivacyButton", "Privacy policy", third, theme.Button(Color.Clear, theme.TextMuted));
        privacy.RectTransform.PlaceCentre(new Vector2(0.5f, 0f), third, new Vector2(430f, footY));
        // This button makes its own label, unlike those from Action, so the label has to be looked
        // up to change its size. Without a label the size is left alone.
        if (privacy.SceneObject.GetComponentInChildren<Label>() is { } privacyLabel)
            privacyLabel.FontSize = theme.BodySize;
        view.pravicyPolitice = privacy;
    }

    private static void BuildPrivacyPanel(SettingsView view, Image panel, Theme theme)
    {
        var sheet = UIFactory.Panel(panel, "PrivacyPanel", theme.Panel);
        // Stretched without insets, the sheet fills the whole panel, tabs and foot buttons
        // included.
        sheet.RectTransform.Stretch();
        var heading = UIFactory.Label(sheet, "PRIVACY POLICY", theme.HeadingSize, theme.Accent, bold: true);
        heading.RectTransform.PlaceCentre(new Vector2(0.5f, 0f), new Vector2(1100f, 90f), new Vector2(0f, 80f));
        var body = UIFactory.Panel(sheet, "Body", theme.Well);
        body.RectTransform.PlaceCentre(new Vector2(0.5f, 0f), new Vector2(1100f, 480f), new Vector2(0f, 400f));
        var text = UIFactory.Label(body, "", theme.BodySize, theme.TextPrimary, Alignment.UpperLeft);
        text.SceneObject.AddComponent<PrivacyNoticeLabel>();
        text.Wrap = true;
        text.RectTransform.Stretch(40f, 36f, 40f, 36f);
        var ok = UIFactory.Button(sheet, "PrivacyCloseButton", "OK", new Vector2(350f, 92f), theme.PrimaryButton);
        ok.RectTransform.PlaceCentre(new Vector2(0.5f, 1f), new Vector2(350f, 92f), new Vector2(0f, -62f));
        view.privacyClosedButton = ok;
        view.privacyPanel = sheet.SceneObject;
        // The sheet starts hidden. SettingsModel.OpenPrivacyPanel shows it and ClosedPrivacyPanel,
        // bound to its OK button, hides it again.
        sheet.SceneObject.SetActive(false);
    }
}
