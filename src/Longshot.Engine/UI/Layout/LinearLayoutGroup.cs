/*
 * Implements row and column layout once, in terms of a main axis (the stacking direction) and a
 * cross axis, with IsVertical choosing which of X and Y each one is. ContentSize measures the
 * children for the base class's fitting step, and Arrange then sizes and places them inside the
 * padding. Arrange works in two passes: the first totals sizes and flexible weights, the second
 * walks a cursor along the main axis.
 */
using System.Numerics;

namespace Longshot.Engine.UI;

/// <summary>Children in a row or a column with spacing; optionally sized by the group.</summary>
public abstract class LinearLayoutGroup : LayoutGroup
{
    public float Spacing { get; set; }

    /// <summary>The group sets children's widths (a column: to its inner width; a row: to their preferred widths).</summary>
    public bool ControlChildWidth { get; set; }

    public bool ControlChildHeight { get; set; }

    /// <summary>Spare room along the main axis is shared among the children.</summary>
    public bool ChildForceExpand { get; set; }

    protected abstract bool IsVertical { get; }

    protected override (bool Width, bool Height) FitAxes => IsVertical ? (false, true) : (true, false);

    protected override Vector2 ContentSize(List<RectTransform> children)
    {
        float main = 0f;
        float cross = 0f;
        foreach (var child in children)
        {
            var size = PreferredSize(child, out _);
            main += IsVertical ? size.Y : size.X;
            // The widest child sets the cross size, while sizes along the main axis add up.
            cross = MathF.Max(cross, IsVertical ? size.X : size.Y);
        }

        // The clamp keeps an empty group from subtracting a spacing; it then needs just its
        // padding.
        main += Spacing * Math.Max(0, children.Count - 1);
        return IsVertical
            ? new Vector2(cross + Padding.Horizontal, main + Padding.Vertical)
            : new Vector2(main + Padding.Horizontal, cross + Padding.Vertical);
    }

    protected override void Arrange(Rect inner, List<RectTransform> children)
    {
        if (children.Count == 0)
            return;
        var area = new Rect(Padding.Left, Padding.Top, inner.Width - Padding.Horizontal, inner.Height - Padding.Vertical);
        float areaMain = IsVertical ? area.Height : area.Width;
        float areaCross = IsVertical ? area.Width : area.Height;
        bool controlMain = IsVertical ? ControlChildHeight : ControlChildWidth;
        bool controlCross = IsVertical ? ControlChildWidth : ControlChildHeight;

        var sizes = new float[children.Count];
        var flex = new float[children.Count];
        float used = Spacing * (children.Count - 1);
        float flexTotal = 0f;
        for (int i = 0; i < children.Count; i++)
        {
            var size = PreferredSize(children[i], out var flexible);
            sizes[i] = IsVertical ? size.Y : size.X;
            flex[i] = IsVertical ? flexible.Y : flexible.X;
            // Only children without a weight get 1, so one with a flexible value of 3 still takes
            // three times the share of a default sibling.
            if (ChildForceExpand && flex[i] <= 0f)
                flex[i] = 1f;
            used += sizes[i];
            flexTotal += flex[i];
        }

        float spare = areaMain - used;
        // Room is shared only if the group may set main sizes; when children overflow, spare is
        // negative and they keep their preferred sizes rather than shrink.
        if (controlMain && spare > 0f && flexTotal > 0f)
        {
            // With 300 of room, sizes 50 and 100, spacing 10 and weights 1 and 3, spare is 140,
            // giving 85 and 205.
            for (int i = 0; i < sizes.Length; i++)
                sizes[i] += spare * flex[i] / flexTotal;
            // The children now fill the area, so the alignment offset below comes out as zero.
            used = areaMain;
        }

        var factors = ChildAlignment.Factors();
        float along = IsVertical ? factors.Y : factors.X;
        float across = IsVertical ? factors.X : factors.Y;
        // Alignment shifts the whole run by its leftover room; an overflowing run starts at the
        // leading padding.
        float cursor = MathF.Max(0f, areaMain - used) * along;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            var own = child.Rect.Size;
            float crossSize = controlCross ? areaCross : (IsVertical ? own.X : own.Y);
            float crossPos = (areaCross - crossSize) * across;
            float mainSize = controlMain ? sizes[i] : (IsVertical ? own.Y : own.X);
            var box = IsVertical
                ? new Rect(area.X + crossPos, area.Y + cursor, crossSize, mainSize)
                : new Rect(area.X + cursor, area.Y + crossPos, mainSize, crossSize);
            // Place takes width and height flags, so the main and cross choices are mapped back to
            // X and Y here.
            Place(child, box, IsVertical ? controlCross : controlMain, IsVertical ? controlMain : controlCross);
            cursor += mainSize + Spacing;
        }
    }
}
