using System.Numerics;
using Longshot.Engine.UI;

namespace Longshot.Game.UI.Widgets;

/// <summary>Placing a rectangle by its centre, so it scales and pops about its middle.</summary>
public static class RectPlacement
{
    /// <summary>Anchors at one point of the parent and puts the rectangle's centre <paramref name="centre"/> away from it.</summary>
    public static RectTransform PlaceCentre(this RectTransform rect, Vector2 anchor, Vector2 size, Vector2 centre = default)
    {
        rect.Place(anchor, size);
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.AnchoredPosition = centre;
        return rect;
    }
}
