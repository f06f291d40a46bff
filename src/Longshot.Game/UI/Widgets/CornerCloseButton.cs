using System.Numerics;
using Longshot.Engine.UI;

namespace Longshot.Game.UI.Widgets;

/// <summary>The round close button with a cross that sits in a popup panel's top-right corner.</summary>
public static class CornerCloseButton
{
    public static readonly Vector2 Size = new(84f, 84f);

    /// <summary>Builds it <paramref name="inset"/> units in from the panel's right edge and 60 down from its top.</summary>
    public static Button Build(Image panel, Theme theme, string name = "CloseButton", float inset = 66f)
    {
        var close = UIFactory.Button(panel, name, "", Size, theme.DangerButton);
        close.RectTransform.PlaceCentre(new Vector2(1f, 0f), Size, new Vector2(-inset, 60f));
        if (close.TargetGraphic is Image background)
            background.CornerRadius = Size.X / 2f;
        UIFactory.Icon(close, IconShape.Close, 44f, theme.TextPrimary);
        return close;
    }
}
