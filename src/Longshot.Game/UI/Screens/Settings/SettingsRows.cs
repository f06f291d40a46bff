/*
 * Lays out one settings row at a time, in units measured from the top of the page down. Row makes
 * the strip with its texts and divider; Switch, Slider and Choice each call it first and then put
 * their control in the right-hand column, which is ControlWidth wide. Slider and Choice add their
 * component to the row's own object, so Hint can start from it and find the text below. Action
 * stands apart: it makes a button without a row, and the caller places it.
 */
using System.Numerics;
using Longshot.Engine;
using Longshot.Engine.UI;
using Longshot.Game.UI.Framework.Elements;
using Longshot.Game.UI.Widgets;

namespace Longshot.Game.UI.Screens.Settings;

/// <summary>Builds the rows of the settings' pages: a name and a hint at the left, the control at the right.</summary>
public static class SettingsRows
{
    /// <summary>
    /// SettingsScreen also sizes the pages and places the game page's buttons from this height, so
    /// a change here moves those as well.
    /// </summary>
    public const float RowHeight = 96f;
    public const float ControlWidth = 600f;

    /// <summary>
    /// The gap above row 0. With 96 a row, row 0 starts at 12, row 1 at 108 and row 4 at 396.
    /// </summary>
    private const float Top = 12f;

    /// <summary>
    /// Row gives this name to the hint label and Hint searches for it among the children of the
    /// part it is given. That part must sit on the row itself, as a ChoiceSelector or SettingSlider
    /// does; the toggle from Switch sits on a child.
    /// </summary>
    private const string HintName = "Hint";

    /// <summary>The line under a row's name, for a hint that follows the row's value.</summary>
    public static Label? Hint(Component rowPart) =>
        rowPart.Transform.Find(HintName)?.SceneObject.GetComponent<Label>();

    /// <summary>An empty row at <paramref name="index"/> down the page, with a divider under all but the last.</summary>
    public static RectTransform Row(Component page, int index, string title, string hint, bool divider = true)
    {
        var theme = Theme.Default;
        var row = UIFactory.Rect(page, title);
        row.AnchorMin = new Vector2(0f, 0f);
        row.AnchorMax = new Vector2(1f, 0f);
        row.Pivot = new Vector2(0.5f, 0f);
        // The anchors span the page's width, so the width here is relative: 60 less than the page,
        // which leaves 30 free at each side.
        row.SizeDelta = new Vector2(-60f, RowHeight);
        row.AnchoredPosition = new Vector2(0f, Top + index * RowHeight);
        var name = UIFactory.Label(row, title, theme.BodySize + 2f, theme.TextPrimary, Alignment.MiddleLeft, bold: true);
        // The right inset keeps the name 20 clear of the control column. Of the 96 in height the
        // name takes 10 to 52 and the hint 52 to 86, so the two do not overlap.
        name.RectTransform.Stretch(0f, 10f, ControlWidth + 20f, 44f);
        name.Overflow = TextOverflow.Shrink;
        // With an empty hint no label is made, and Hint then returns null for the row.
        if (hint.Length > 0)
        {
            var detail = UIFactory.Label(row, hint, theme.SmallSize, theme.TextMuted, Alignment.MiddleLeft);
            detail.SceneObject.Name = HintName;
            detail.RectTransform.Stretch(0f, 52f, ControlWidth + 20f, 10f);
            detail.Overflow = TextOverflow.Shrink;
        }

        if (divider)
        {
            var line = UIFactory.Image(row, "Divider", theme.Outline with { A = 0.45f });
            // The line is decoration and must not take the pointer from the controls.
            line.RaycastTarget = false;
            line.RectTransform.AnchorMin = new Vector2(0f, 1f);
            line.RectTransform.AnchorMax = new Vector2(1f, 1f);
            line.RectTransform.SizeDelta = new Vector2(0f, 2f);
        }

        return row;
    }

    public static ModernToggleElement Switch(Component page, int index, string title, string hint, bool divider = true)
    {
        var row = Row(page, index, title, hint, divider);
        var toggle = SwitchWidget.Build(row, title + "Switch");
        // PlaceCentre sets the centre, so a shift of half the switch's width to the left lines its
        // right edge up with the row's.
        toggle.SceneObject.GetComponent<RectTransform>()!.PlaceCentre(new Vector2(1f, 0.5f), SwitchWidget.Size, new Vector2(-SwitchWidget.Size.X / 2f, 0f));
        return toggle;
    }

    public static SettingSlider Slider(Component page, int index, string title, string hint, bool divider = true)
    {
        var theme = Theme.Default;
        var row = Row(page, index, title, hint, divider);
        var slider = UIFactory.Slider(row, title + "Slider", new Vector2(ControlWidth - 170f, 22f));
        // The slider takes 600 - 170 = 430 and its centre lies 170 + 215 = 385 left of the row's
        // edge, so it spans 600 to 170 from that edge. The 170 kept free holds the readout, 140
        // wide, and a gap of 30.
        slider.RectTransform.PlaceCentre(new Vector2(1f, 0.5f), new Vector2(ControlWidth - 170f, 22f), new Vector2(-170f - (ControlWidth - 170f) / 2f, 0f));
        var readout = UIFactory.Label(row, "", theme.BodySize, theme.Accent, Alignment.MiddleRight, bold: true);
        readout.RectTransform.PlaceCentre(new Vector2(1f, 0.5f), new Vector2(140f, 60f), new Vector2(-70f, 0f));
        // The component ties the bar and its readout together. The slider still lacks its text
        // format, which the page builder sets.
        var setting = row.SceneObject.AddComponent<SettingSlider>();
        setting.Slider = slider;
        setting.Readout = readout;
        return setting;
    }

    public static ChoiceSelector Choice(Component page, int index, string title, string hint, bool divider = true)
    {
        var theme = Theme.Default;
        var row = Row(page, index, title, hint, divider);
        var well = UIFactory.Image(row, title + "Choice", theme.SurfaceSunken, 18f);
        well.RaycastTarget = false;
        well.RectTransform.PlaceCentre(new Vector2(1f, 0.5f), new Vector2(ControlWidth, 72f), new Vector2(-ControlWidth / 2f, 0f));
        // Each arrow is 64 wide with its centre 38 inside the well, so it covers 6 to 70 from that
        // end. The value's insets of 80 leave a gap of 10 to both.
        var previous = Arrow(well, "Previous", IconShape.ChevronLeft, new Vector2(0f, 0.5f), 38f);
        var next = Arrow(well, "Next", IconShape.ChevronRight, new Vector2(1f, 0.5f), -38f);
        var value = UIFactory.Label(well, "", theme.BodySize, theme.TextPrimary, Alignment.MiddleCenter, bold: true);
        value.RectTransform.Stretch(80f, 0f, 80f, 0f);
        value.Overflow = TextOverflow.Shrink;
        // The options are not known yet; the view model supplies them with the chosen index
        // through Show.
        var choice = row.SceneObject.AddComponent<ChoiceSelector>();
        choice.Previous = previous;
        choice.Next = next;
        choice.Value = value;
        return choice;
    }

    /// <summary>A wide button with an icon at its left, for the actions among the settings.</summary>
    public static Button Action(Component parent, string name, string text, IconShape shape, ButtonStyle style, Vector2 size)
    {
        var theme = Theme.Default;
        // The button gets no text of its own, because the label added below has to start to the
        // right of the icon.
        var button = UIFactory.Button(parent, name, "", size, style);
        var icon = UIFactory.Icon(button, shape, 44f, theme.Accent);
        icon.RectTransform.PlaceCentre(new Vector2(0f, 0.5f), new Vector2(44f, 44f), new Vector2(50f, 0f));
        var label = UIFactory.Label(button, text, theme.BodySize, theme.TextPrimary, Alignment.MiddleLeft, bold: true);
        // The icon is 44 wide around 50, so it ends at 72 and the text starts 22 after it.
        label.RectTransform.Stretch(94f, 0f, 16f, 0f);
        label.Overflow = TextOverflow.Shrink;
        return button;
    }

    private static Button Arrow(Component parent, string name, IconShape shape, Vector2 anchor, float x)
    {
        var theme = Theme.Default;
        var button = UIFactory.Button(parent, name, "", new Vector2(64f, 64f), theme.SecondaryButton);
        button.RectTransform.PlaceCentre(anchor, new Vector2(64f, 64f), new Vector2(x, 0f));
        var icon = UIFactory.Icon(button, shape, 36f, theme.TextPrimary);
        // The pointer passes through the icon to the button beneath it.
        icon.RaycastTarget = false;
        return button;
    }
}
