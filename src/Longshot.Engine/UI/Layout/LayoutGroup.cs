using System.Numerics;

namespace Longshot.Engine.UI;

/// <summary>
/// Arranges the active children of its object. Groups run before the UI is hit-tested and drawn each
/// frame; children are anchored to the group's top-left and placed by their pivots.
/// </summary>
public abstract class LayoutGroup : Component
{
    public Padding Padding { get; set; }

    public Alignment ChildAlignment { get; set; } = Alignment.UpperLeft;

    /// <summary>Resizes the group's own rectangle to hold its children (along the main axis).</summary>
    public bool FitContent { get; set; }

    public RectTransform RectTransform => SceneObject.GetComponent<RectTransform>() ?? SceneObject.AddComponent<RectTransform>();

    /// <summary>Places the children now (the UI system calls this every frame).</summary>
    public void Arrange()
    {
        if (FitContent)
            FitToChildren();
        ArrangeChildren();
    }

    internal void FitToChildren() => Fit(LayoutChildren());

    internal void ArrangeChildren()
    {
        var rect = RectTransform.Rect;
        Arrange(new Rect(0, 0, rect.Width, rect.Height), LayoutChildren());
    }

    /// <summary>Preferred size of a child: its layout element's wish, else its current size.</summary>
    protected static Vector2 PreferredSize(RectTransform child, out Vector2 flexible)
    {
        var element = child.SceneObject.GetComponent<LayoutElement>();
        var size = child.Rect.Size;
        flexible = Vector2.Zero;
        if (element is null)
            return size;
        flexible = new Vector2(element.FlexibleWidth, element.FlexibleHeight);
        return new Vector2(
            element.PreferredWidth >= 0 ? element.PreferredWidth : size.X,
            element.PreferredHeight >= 0 ? element.PreferredHeight : size.Y);
    }

    /// <summary>Puts a child's rectangle at a box given relative to the group's top-left corner.</summary>
    protected static void Place(RectTransform child, Rect box, bool setWidth, bool setHeight)
    {
        var size = child.Rect.Size;
        float w = setWidth ? box.Width : size.X;
        float h = setHeight ? box.Height : size.Y;
        child.AnchorMin = Vector2.Zero;
        child.AnchorMax = Vector2.Zero;
        child.SizeDelta = new Vector2(w, h);
        child.AnchoredPosition = new Vector2(box.X + child.Pivot.X * w, box.Y + child.Pivot.Y * h);
    }

    /// <summary>Lays the children out in <paramref name="inner"/> (origin at the group's top-left).</summary>
    protected abstract void Arrange(Rect inner, List<RectTransform> children);

    /// <summary>The size the children need, padding included.</summary>
    protected abstract Vector2 ContentSize(List<RectTransform> children);

    /// <summary>Which axes <see cref="FitContent"/> resizes.</summary>
    protected abstract (bool Width, bool Height) FitAxes { get; }

    private void Fit(List<RectTransform> children)
    {
        var rt = RectTransform;
        var need = ContentSize(children);
        var (fitWidth, fitHeight) = FitAxes;
        var current = rt.Rect.Size;
        var delta = rt.SizeDelta;
        if (fitWidth)
            delta.X += need.X - current.X;
        if (fitHeight)
            delta.Y += need.Y - current.Y;
        rt.SizeDelta = delta;
    }

    private List<RectTransform> LayoutChildren()
    {
        var list = new List<RectTransform>();
        foreach (var child in Transform.Children)
        {
            var so = child.SceneObject;
            if (!so.ActiveSelf)
                continue;
            var rt = so.GetComponent<RectTransform>();
            if (rt is null || so.GetComponent<LayoutElement>() is { IgnoreLayout: true })
                continue;
            list.Add(rt);
        }

        return list;
    }
}
