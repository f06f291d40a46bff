using System.Numerics;
using Longshot.Engine;
using Longshot.Engine.UI;

namespace Longshot.Game.UI.Widgets;

/// <summary>
/// Puts its rectangle in the first of a few places, in order of preference, where it overlaps none of
/// a few other rectangles (on any canvas); in the last place when every one is taken. Checked each
/// frame, so a window's new shape or an obstacle shown or hidden moves it.
/// </summary>
public sealed class SlotPicker : Component
{
    /// <summary>
    /// A place: the rectangle's point at <paramref name="Anchor"/> (0 to 1 across and down) goes
    /// <paramref name="Position"/> away from the parent's same point.
    /// </summary>
    public readonly record struct Slot(Vector2 Anchor, Vector2 Position);

    public IReadOnlyList<Slot> Slots { get; set; } = [];

    /// <summary>Find the rectangles to keep clear of; each is asked until it answers.</summary>
    public IReadOnlyList<Func<RectTransform?>> Obstacles { get; set; } = [];

    /// <summary>Space kept between this rectangle and an obstacle, in canvas units.</summary>
    public float Gap { get; set; } = 20f;

    private RectTransform?[] _found = [];

    /// <summary>The place taken at the last frame.</summary>
    public int Chosen { get; private set; }

    protected override void LateUpdate()
    {
        if (Slots.Count == 0 || SceneObject.GetComponent<RectTransform>() is not { } rect)
            return;
        if (_found.Length != Obstacles.Count)
            _found = new RectTransform?[Obstacles.Count];
        for (int i = 0; i < _found.Length; i++)
            _found[i] ??= Obstacles[i]();

        var size = rect.SizeDelta;
        float gap = Gap * rect.ScaleFactor;
        for (int i = 0; i < Slots.Count; i++)
        {
            rect.Place(Slots[i].Anchor, size, Slots[i].Position);
            Chosen = i;
            if (IsClear(rect.ScreenRect, gap))
                return;
        }
    }

    private bool IsClear(Rect mine, float gap)
    {
        foreach (var obstacle in _found)
        {
            if (obstacle is not { SceneObject.ActiveInHierarchy: true } || obstacle.SceneObject == SceneObject)
                continue;
            if (mine.Overlaps(obstacle.ScreenRect.Grown(gap)))
                return false;
        }

        return true;
    }
}
