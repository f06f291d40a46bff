/*
 * Searches a canvas for the graphic under a window point, in the same parent-first order as
 * painting. Walk starts Visit at the root, and each hit overwrites the shared best reference.
 * Because the caller passes one reference through several canvases, a hit in a later canvas
 * replaces an earlier one.
 */
using System.Numerics;

namespace Longshot.Engine.UI;

/// <summary>Finds the topmost pointer target: walks a canvas in drawing order, so the last hit wins.</summary>
internal static class UIRaycaster
{
    public static void Walk(Canvas canvas, Vector2 point, ref Graphic? best) =>
        Visit(canvas.SceneObject, canvas.CanvasRect, Matrix3x2.CreateScale(canvas.ScaleFactor), null, true, point, ref best, isRoot: true);

    private static void Visit(SceneObject node, Rect parentRect, Matrix3x2 parentToScreen, Rect? clip, bool blocks, Vector2 point, ref Graphic? best, bool isRoot = false)
    {
        if (!node.ActiveSelf)
            return;
        var rect = parentRect;
        var toScreen = parentToScreen;
        var rt = node.GetComponent<RectTransform>();
        if (rt is not null && !isRoot)
        {
            (rect, var toParent) = rt.Resolve(parentRect);
            toScreen = toParent * parentToScreen;
        }

        foreach (var component in node.Components)
        {
            // A group can only switch blocking off for its subtree, unless it ignores its parents
            // and sets its own value.
            if (component is CanvasGroup { Enabled: true } group)
                blocks = group.IgnoreParentGroups ? group.BlocksRaycasts : blocks && group.BlocksRaycasts;
        }

        // Tested before this node's own mask narrows the clip, so a mask limits its children and
        // not itself.
        bool inClip = clip is null || clip.Value.Contains(point);
        if (blocks && inClip)
        {
            foreach (var component in node.Components)
            {
                if (component is Graphic { Enabled: true, IsDestroyed: false, RaycastTarget: true } graphic && Contains(rect, toScreen, point))
                    best = graphic;
            }
        }

        if (node.GetComponent<Mask>() is { Enabled: true })
        {
            var bounds = rect.Transformed(toScreen);
            clip = clip is null ? bounds : clip.Value.Intersect(bounds);
        }

        // Children are visited even when blocking is off, since a deeper group may turn it on
        // again.
        foreach (var child in node.Transform.Children)
            Visit(child.SceneObject, rect, toScreen, clip, blocks, point, ref best);
    }

    /// <summary>
    /// Testing in own space keeps rotated rectangles exact; a transform without an inverse, such as
    /// zero scale, never hits.
    /// </summary>
    private static bool Contains(Rect rect, Matrix3x2 toScreen, Vector2 point) =>
        Matrix3x2.Invert(toScreen, out var inverse) && rect.Contains(Vector2.Transform(point, inverse));
}
