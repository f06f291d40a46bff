/*
 * Assembles a notice popup from a frame, a well of text, an OK button and the ShilinPanel that is
 * given that button. The root stays inactive during the work and is switched on last, so the panel
 * component already holds its button by then. The caller gets that component back.
 */
using System.Numerics;
using Longshot.Engine;
using Longshot.Engine.UI;
using Longshot.Game.Rewards;
using Longshot.Game.UI.Widgets;

namespace Longshot.Game.UI.Screens.MapCorner;

/// <summary>Builds the age notice the map's "12+" badge opens: who the game is made for, and why.</summary>
public static class AgeNoticeScreen
{
    public static ShilinPanel Build(Component parent)
    {
        var theme = Theme.Default;
        var frame = PopupFrame.Build(parent, "AgeNotice", new Vector2(860f, 640f), "AGE RATING 12+", theme.Accent);
        var root = frame.Root.SceneObject;
        root.SetActive(false);
        var panel = frame.Panel;

        var well = UIFactory.Panel(panel, "Notice", theme.Well);
        // Offsets run down from the panel's top here: the well is centred at 300 and spans 135 to
        // 465 of the 640 height, clear of the button, which spans 502 to 598.
        well.RectTransform.PlaceCentre(new Vector2(0.5f, 0f), new Vector2(740f, 330f), new Vector2(0f, 300f));
        var notice = UIFactory.Label(well,
            "This game is made for players aged 12 and over. It shows shooting at soldiers with no blood. "
            + "Take a break after every hour of play.", theme.BodySize, theme.TextPrimary);
        notice.RectTransform.Stretch(28f, 20f, 28f, 20f);
        notice.LineSpacing = 1.2f;

        var close = UIFactory.Button(panel, "OkButton", "OK", new Vector2(300f, 96f), theme.PrimaryButton);
        close.RectTransform.PlaceCentre(new Vector2(0.5f, 1f), new Vector2(300f, 96f), new Vector2(0f, -90f));

        var notices = root.AddComponent<ShilinPanel>();
        notices.Closebtn = close;
        root.SetActive(true);
        return notices;
    }
}
