/*
 * Wraps children into fixed-size cells, so a child's own or preferred size plays no part in the
 * result. When fitting is on, the base class first asks ContentSize for the height and then calls
 * Arrange with the resulting rectangle. Both derive the column count from Columns, so the fitted
 * height matches the rows that get placed.
 */
using System.Numerics;

namespace Longshot.Engine.UI;

/// <summary>Lays the children out in equal cells, row by row from the top-left.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    public Vector2 CellSize { get; set; } = new(100, 100);

    public Vector2 Spacing { get; set; }

    /// <summary>Columns per row; 0 fits as many as the width allows.</summary>
    public int ColumnCount { get; set; }

    /// <summary>
    /// Only height is fitted, because the width is the input that decides how many columns there
    /// are.
    /// </summary>
    protected override (bool Width, bool Height) FitAxes => (false, true);

    protected override Vector2 ContentSize(List<RectTransform> children)
    {
        int columns = Columns(RectTransform.Rect.Width);
        // Rounds up so a partial row counts: 7 children in 3 columns give 9 / 3 = 3 rows.
        int rows = (children.Count + columns - 1) / Math.Max(1, columns);
        return new Vector2(
            Padding.Horizontal + columns * CellSize.X + (columns - 1) * Spacing.X,
            Padding.Vertical + rows * CellSize.Y + Math.Max(0, rows - 1) * Spacing.Y);
    }

    protected override void Arrange(Rect inner, List<RectTransform> children)
    {
        if (children.Count == 0)
            return;
        // Capped at the child count so a short single row is aligned by the cells it really uses.
        int columns = Math.Min(Columns(inner.Width), children.Count);
        int rows = (children.Count + columns - 1) / columns;
        float blockW = columns * CellSize.X + (columns - 1) * Spacing.X;
        float blockH = rows * CellSize.Y + (rows - 1) * Spacing.Y;
        var factors = ChildAlignment.Factors();
        float x0 = Padding.Left + (inner.Width - Padding.Horizontal - blockW) * factors.X;
        // Clamped so that rows too tall for the group start at the top padding whatever the
        // alignment.
        float y0 = Padding.Top + MathF.Max(0f, inner.Height - Padding.Vertical - blockH) * factors.Y;
        for (int i = 0; i < children.Count; i++)
        {
            int col = i % columns;
            int row = i / columns;
            var box = new Rect(x0 + col * (CellSize.X + Spacing.X), y0 + row * (CellSize.Y + Spacing.Y), CellSize.X, CellSize.Y);
            Place(children[i], box, true, true);
        }
    }

    private int Columns(float width)
    {
        if (ColumnCount > 0)
            return ColumnCount;
        float inner = width - Padding.Horizontal;
        // Adding one spacing offsets the missing gap after the last column: 320 wide with 100
        // cells and 10 spacing gives 330 / 110 = 3.
        return Math.Max(1, (int)MathF.Floor((inner + Spacing.X) / (CellSize.X + Spacing.X)));
    }
}
