/*
 * Turns a canvas's object tree into draw commands, each parent before its children, so later
 * siblings land on top. Paint clears the clip and starts Visit at the canvas root. Visit passes
 * rectangle, transform and alpha down as arguments, while the clip lives in the shared context and
 * changes through SetClip.
 */
using System.Numerics;

namespace Longshot.Engine.UI;

/// <summary>Walks a canvas in sibling order and lets each graphic paint, applying alpha and masks.</summary>
internal static class UIPainter
{
    public static void Paint(Canvas canvas, UIPaintContext context)
    {
        context.Clip = null;
        Visit(canvas.SceneObject, canvas.CanvasRect, Matrix3x2.CreateScale(canvas.ScaleFactor), 1f, context, isRoot: true);
        if (context.Clip is not null)
            SetClip(context, null);
    }

    private static void Visit(SceneObject node, Rect parentRect, Matrix3x2 parentToScreen, float alpha, UIPaintContext context, bool isRoot = false)
    {
        if (!node.ActiveSelf)
            return;
        var rect = parentRect;
        var toScreen = parentToScreen;
        var rt = node.GetComponent<RectTransform>();
        // The root keeps the canvas rectangle and scale it was given, even when it has a
        // RectTransform.
        if (rt is not null && !isRoot)
        {
            (rect, var toParent) = rt.Resolve(parentRect);
            toScreen = toParent * parentToScreen;
        }

        foreach (var component in node.Components)
        {
            // A group of 0.5 inside another of 0.5 gives 0.25, or 0.5 when it ignores its parents.
            if (component is CanvasGroup { Enabled: true } group)
                alpha = group.IgnoreParentGroups ? group.Alpha : alpha * group.Alpha;
        }

        // Ends the whole subtree, including descendants whose own group ignores its parents.
        if (alpha <= 0.001f)
            return;

        var mask = node.GetComponent<Mask>();
        bool masking = mask is { Enabled: true };
        if (!masking || mask!.ShowMaskGraphic)
        {
            context.Transform = toScreen;
            context.Alpha = alpha;
            foreach (var component in node.Components)
            {
                if (component is Graphic { Enabled: true, IsDestroyed: false } graphic)
                    graphic.Paint(context, rect);
            }
        }

        if (node.Transform.ChildCount == 0)
            return;
        var outer = context.Clip;
        if (masking)
        {
            var bounds = rect.Transformed(toScreen);
            var inner = outer is null ? bounds : outer.Value.Intersect(bounds);
            // Nothing can show inside an empty clip, and returning before SetClip leaves no clip
            // to restore.
            if (inner.Width <= 0f || inner.Height <= 0f)
                return;
            SetClip(context, inner);
        }

        foreach (var child in node.Transform.Children)
            Visit(child.SceneObject, rect, toScreen, alpha, context);

        // Puts the outer clip back so that following siblings are not cut by this mask.
        if (masking)
            SetClip(context, outer);
    }

    private static void SetClip(UIPaintContext context, Rect? clip)
    {
        // The context's copy lets it drop commands outside the clip; the command tells the
        // backend.
        context.Clip = clip;
        context.List.Add(new UIDrawCommand
        {
            Kind = UIDrawKind.Clip,
            Transform = Matrix3x2.Identity,
            Rect = clip ?? default,
            ClipEnabled = clip is not null,
        });
    }
}
