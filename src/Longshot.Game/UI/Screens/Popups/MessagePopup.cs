using System.Numerics;
using Longshot.Engine;
using Longshot.Engine.UI;
using Longshot.Game.UI.Widgets;

namespace Longshot.Game.UI.Screens.Popups;

/// <summary>The look the small popups share: the popup frame with an emblem under the title and a message below it.</summary>
public static class MessagePopup
{
    public static readonly Vector2 Size = new(820f, 700f);

    /// <summary>Builds the frame, an emblem drawn from <paramref name="emblem"/> and the message label.</summary>
    public static (PopupFrame Frame, Label Message) Build(Component parent, string name, string title, Color color, IconShape emblem, string message)
    {
        var theme = Theme.Default;
        var popup = PopupFrame.Build(parent, name, Size, title, color);
        var panel = popup.Panel;

        var badge = UIFactory.Image(panel, "Badge", theme.SurfaceSunken, 80f);
        badge.RaycastTarget = false;
        badge.BorderColor = color;
        badge.BorderWidth = 4f;
        badge.RectTransform.PlaceCentre(new Vector2(0.5f, 0f), new Vector2(160f, 160f), new Vector2(0f, 235f));
        var icon = UIFactory.Icon(badge, emblem, 96f, color);
        icon.RectTransform.PlaceCentre(new Vector2(0.5f, 0.5f), new Vector2(96f, 96f));

        var text = UIFactory.Label(panel, message, theme.BodySize + 2f, theme.TextPrimary);
        text.RectTransform.PlaceCentre(new Vector2(0.5f, 0f), new Vector2(720f, 150f), new Vector2(0f, 420f));
        return (popup, text);
    }

    /// <summary>A button on the bottom row of a small popup, its centre <paramref name="x"/> from the middle.</summary>
    public static Button BottomButton(Image panel, string name, string text, ButtonStyle style, float x = 0f, float width = 380f)
    {
        var button = UIFactory.Button(panel, name, text, new Vector2(width, 110f), style);
        button.RectTransform.PlaceCentre(new Vector2(0.5f, 1f), new Vector2(width, 110f), new Vector2(x, -90f));
        return button;
    }
}
