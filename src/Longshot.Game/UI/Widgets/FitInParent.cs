using System.Numerics;
using Longshot.Engine;
using Longshot.Engine.UI;

namespace Longshot.Game.UI.Widgets;

/// <summary>
/// Shrinks its rectangle evenly so a popup of a fixed design size stays whole in a window of any
/// shape; it never grows it past the design size.
/// </summary>
public sealed class FitInParent : Component
{
    /// <summary>The share of the parent's width and height the rectangle may take.</summary>
    public float Fill { get; set; } = 0.94f;

    protected override void LateUpdate() => Apply();

    public void Apply()
    {
        var rect = SceneObject.GetComponent<RectTransform>();
        var parent = Transform.Parent?.SceneObject.GetComponent<RectTransform>();
        if (rect is null || parent is null)
            return;
        var size = rect.SizeDelta;
        var room = parent.Rect;
        if (size.X <= 0f || size.Y <= 0f)
            return;
        // The offset from the middle is room the rectangle cannot use, on both sides.
        float height = room.Height - 2f * MathF.Abs(rect.AnchoredPosition.Y);
        float scale = MathF.Min(1f, MathF.Min(room.Width * Fill / size.X, height * Fill / size.Y));
        Transform.LocalScale = new Vector3(scale, scale, 1f);
    }
}
