using System.Numerics;
using Longshot.Engine.UI;

namespace Longshot.Game.UI.Widgets;

/// <summary>
/// Stacks its children from the top down in a column against its right edge and, when the next one
/// would pass its bottom, starts a new column to the left of the last: a short window moves a
/// screen's side buttons into a second column instead of down under the banner or the HUD.
/// </summary>
public sealed class WrappingColumn : LayoutGroup
{
    /// <summary>Width of one column; children are centred in it.</summary>
    public float ColumnWidth { get; set; } = 200f;

    /// <summary>Space between two children of a column and between two columns.</summary>
    public float Spacing { get; set; } = 10f;

    protected override (bool Width, bool Height) FitAxes => (false, false);

    protected override Vector2 ContentSize(List<RectTransform> children) => RectTransform.Rect.Size;

    protected override void Arrange(Rect inner, List<RectTransform> children)
    {
        float bottom = inner.Height - Padding.Bottom;
        float y = Padding.Top;
        int column = 0;
        foreach (var child in children)
        {
            var size = PreferredSize(child, out _);
            // A column always takes its first child, so one too tall for the room still shows.
            if (y > Padding.Top && y + size.Y > bottom)
            {
                column++;
                y = Padding.Top;
            }

            float right = inner.Width - Padding.Right - column * (ColumnWidth + Spacing);
            float x = right - ColumnWidth + (ColumnWidth - size.X) * 0.5f;
            Place(child, new Rect(x, y, size.X, size.Y), setWidth: false, setHeight: false);
            y += size.Y + Spacing;
        }
    }
}
