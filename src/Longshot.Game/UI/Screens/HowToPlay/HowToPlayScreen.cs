/*
 * Lays out the popup that lists the controls as two wells of text rows. Build makes the frame,
 * passes the two tables of key and action pairs to Column, then places the hint and OK button and
 * attaches the HowToPlayPanel that it returns. Vertical offsets grow downwards, so what hangs from
 * the bottom edge has a negative one.
 */
using System.Numerics;
using Longshot.Engine;
using Longshot.Engine.UI;
using Longshot.Game.UI.Widgets;

namespace Longshot.Game.UI.Screens.HowToPlay;

/// <summary>Builds the how-to-play page: two columns of controls, each a key and what it does, and OK.</summary>
public static class HowToPlayScreen
{
    public static readonly Vector2 Size = new(1240f, 780f);

    private const float RowHeight = 56f;

    private static readonly (string Key, string Action)[] s_mouse =
    [
        ("Right button / Space", "Raise or lower the scope"),
        ("Mouse", "Aim"),
        ("Left button", "Fire"),
        ("Wheel", "Zoom in and out"),
        ("Shift", "Hold your breath to steady the aim"),
        ("Escape", "Pause"),
    ];

    private static readonly (string Key, string Action)[] s_pad =
    [
        ("Left trigger", "Raise or lower the scope"),
        ("Either stick", "Aim"),
        ("Right trigger", "Fire"),
        ("Bumpers", "Zoom in and out"),
        ("A (held)", "Hold your breath to steady the aim"),
    ];

    public static HowToPlayPanel Build(Component parent)
    {
        var theme = Theme.Default;
        var frame = PopupFrame.Build(parent, "HowToPlay", Size, "HOW TO PLAY", theme.Info);
        var root = frame.Root.SceneObject;
        root.SetActive(false);
        var panel = frame.Panel;

        // Both wells as tall as the longer list, side by side.
        int rows = Math.Max(s_mouse.Length, s_pad.Length);
        // Centres at -300 and 300 with wells 570 wide leave 30 between them.
        Column(panel, "MouseAndKeyboard", "MOUSE AND KEYBOARD", s_mouse, rows, -300f, theme);
        Column(panel, "Gamepad", "GAMEPAD", s_pad, rows, 300f, theme);

        var hint = UIFactory.Label(panel, "Find every target, wait for a clear shot and take it before you are seen.", theme.SmallSize, theme.TextMuted);
        hint.RectTransform.PlaceCentre(new Vector2(0.5f, 1f), new Vector2(1100f, 50f), new Vector2(0f, -172f));

        var ok = UIFactory.Button(panel, "OkButton", "OK", new Vector2(380f, 100f), theme.PrimaryButton);
        ok.RectTransform.PlaceCentre(new Vector2(0.5f, 1f), new Vector2(380f, 100f), new Vector2(0f, -80f));

        // The page is added and given its button while the root is inactive, so OkButton is
        // already set when SetActive(true) enables the page.
        var page = root.AddComponent<HowToPlayPanel>();
        page.OkButton = ok;
        root.SetActive(true);
        return page;
    }

    private static void Column(Image panel, string name, string heading, (string Key, string Action)[] rows, int rowCount, float x, Theme theme)
    {
        // Six rows give 70 + 336 + 20 = 426, so the wells span 150 to 576 from the panel's top.
        // The hint starts at 583 on a panel 780 high, so a seventh row, 56 more, would run into
        // it.
        float height = 70f + rowCount * RowHeight + 20f;
        var well = UIFactory.Panel(panel, name, theme.Well);
        well.RectTransform.PlaceCentre(new Vector2(0.5f, 0f), new Vector2(570f, height), new Vector2(x, 150f + height / 2f));
        var title = UIFactory.Label(well, heading, theme.BodySize, theme.Accent, bold: true);
        title.RectTransform.PlaceCentre(new Vector2(0.5f, 0f), new Vector2(530f, 50f), new Vector2(0f, 40f));
        for (int i = 0; i < rows.Length; i++)
        {
            // Rows start at 90, under the heading. Row 0 is centred on 118 and row 5 on 398, whose
            // lower edge, 426, is the well's own.
            float y = 90f + i * RowHeight + RowHeight / 2f;
            var key = UIFactory.Label(well, rows[i].Key, theme.SmallSize, theme.TextPrimary, bold: true);
            key.RectTransform.PlaceCentre(new Vector2(0f, 0f), new Vector2(220f, RowHeight), new Vector2(130f, y));
            var action = UIFactory.Label(well, rows[i].Action, theme.SmallSize, theme.TextMuted);
            action.RectTransform.PlaceCentre(new Vector2(0f, 0f), new Vector2(310f, RowHeight), new Vector2(400f, y));
        }
    }
}
