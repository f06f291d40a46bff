using System.Numerics;
using Longshot.Engine;
using Longshot.Engine.UI;

namespace Longshot.Game.UI.Widgets;

/// <summary>
/// Moves its rectangle to the right, past another rectangle on any canvas, while the two would
/// overlap at its own place; it comes back once there is room again.
/// </summary>
public sealed class StepAside : Component
{
    /// <summary>Finds the rectangle to keep clear of; asked until it answers.</summary>
    public Func<RectTransform?>? FindObstacle { get; set; }

    /// <summary>Space kept between the two, in canvas units.</summary>
    public float Gap { get; set; } = 20f;

    private RectTransform? _obstacle;
    private Vector2? _home;

    protected override void LateUpdate()
    {
        if (SceneObject.GetComponent<RectTransform>() is not { } rect)
            return;
        var home = _home ??= rect.AnchoredPosition;
        rect.AnchoredPosition = home;
        _obstacle ??= FindObstacle?.Invoke();
        if (_obstacle is not { SceneObject.ActiveInHierarchy: true } obstacle)
            return;

        var mine = rect.ScreenRect;
        var other = obstacle.ScreenRect;
        float gap = Gap * rect.ScaleFactor;
        bool overlaps = mine.X < other.Right + gap && other.X < mine.Right + gap
            && mine.Y < other.Bottom + gap && other.Y < mine.Bottom + gap;
        if (overlaps)
            rect.AnchoredPosition = home + new Vector2((other.Right + gap - mine.X) / rect.ScaleFactor, 0f);
    }
}
