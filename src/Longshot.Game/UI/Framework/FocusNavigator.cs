using System.Numerics;
using Longshot.Engine;
using Longshot.Engine.UI;
using Longshot.Game.UI.Framework.Elements;

namespace Longshot.Game.UI.Framework;

/// <summary>
/// Moves a visible focus among the controls a click could reach now (those of the popup on top, or of
/// the play when none is up): buttons, sliders and on/off switches. Tab and Shift+Tab go in reading
/// order; Up and Down to the nearest row that way; Left and Right to the nearest control within 45° of
/// straight across, or, on a slider, step its value. Enter presses a button or flips a switch. A
/// control on a scrolling list (the map's pins) counts while the list is open to the pointer, the
/// list scrolls to keep the focused one in view, and Up and Down keep to the list while it goes on
/// that way. The
/// keyboard and the gamepad's menu buttons both arrive here, through <see cref="Move"/>,
/// <see cref="Step"/> and <see cref="Activate"/>; the back key is the UI manager's.
/// </summary>
public sealed class FocusNavigator : Component
{
    /// <summary>Over every screen, under the adverts.</summary>
    public const int SortOrder = 1050;

    /// <summary>How far Left or Right moves a focused slider: a twentieth of its travel (on a logarithmic
    /// slider, of its logarithmic travel).</summary>
    public const float SliderStep = 0.05f;

    private Component? _focused;
    private Image _ring = null!; // made in Awake

    /// <summary>The button, slider or switch with the focus, while one has it.</summary>
    public Component? Focused => _focused is { IsActiveAndEnabled: true } ? _focused : null;

    /// <summary>Moves the focus one step: (0, 0) takes the next in reading order, (-1, 0) the one before
    /// it; any other direction the nearest that way (y grows downwards).</summary>
    public void Move(Vector2 direction, bool backwards = false)
    {
        var candidates = Reachable();
        if (candidates.Count == 0)
        {
            _focused = null;
            return;
        }

        var current = Focused is { } focused && candidates.Contains(focused) ? focused : null;
        if (current is null)
        {
            Focus(candidates.Find(static c => c is IFocusable { FocusFirst: true }) ?? candidates[0]);
            return;
        }

        if (direction == Vector2.Zero)
        {
            int index = candidates.IndexOf(current) + (backwards ? -1 : 1);
            Focus(candidates[(index + candidates.Count) % candidates.Count]);
            return;
        }

        bool vertical = MathF.Abs(direction.Y) > MathF.Abs(direction.X);
        // Up and Down keep to a scrolling list (the map's trail of pins) while it goes on that way.
        var best = vertical && ListOf(current) is { } list
            ? Nearest(current, candidates.FindAll(c => ListOf(c) == list), direction, vertical)
            : null;
        best ??= Nearest(current, candidates, direction, vertical);
        if (best is not null)
            Focus(best);
    }

    /// <summary>Presses the focused button or flips the focused switch; false when neither has the focus.</summary>
    public bool Activate()
    {
        if (Focused is not { } focused || !IsReachable(focused))
            return false;
        switch (focused)
        {
            case Button button:
                button.Press();
                return true;
            case ModernToggleElement toggle:
                toggle.Click();
                return true;
            case IFocusable focusable:
                focusable.Activate();
                return true;
            default:
                return false;
        }
    }

    /// <summary>Steps the focused slider by <see cref="SliderStep"/> one way (-1 or 1); false, moving
    /// nothing, when no slider has the focus.</summary>
    public bool Step(int sign)
    {
        if (Focused is not Slider slider || !IsReachable(slider))
            return false;
        slider.NormalizedValue += MathF.Sign(sign) * SliderStep;
        return true;
    }

    protected override void Awake()
    {
        var canvas = UIFactory.Canvas(World, "FocusCanvas", SortOrder);
        _ring = UIFactory.Image(canvas, "FocusRing", Color.Clear, 14f);
        _ring.BorderWidth = 5f;
        _ring.BorderColor = Theme.Default.Accent;
        _ring.RaycastTarget = false;
        _ring.RectTransform.AnchorMin = Vector2.Zero;
        _ring.RectTransform.AnchorMax = Vector2.Zero;
        _ring.RectTransform.Pivot = Vector2.Zero;
        _ring.SceneObject.SetActive(false);
    }

    protected override void Update()
    {
        var input = World.UI.GameInput;
        if (input.GetKeyDown(Key.Tab))
            Move(Vector2.Zero, backwards: input.GetKey(Key.Shift));
        else if (input.GetKeyDown(Key.Up))
            Move(new Vector2(0f, -1f));
        else if (input.GetKeyDown(Key.Down))
            Move(new Vector2(0f, 1f));
        else if (input.GetKeyDown(Key.Left) && !Step(-1))
            Move(new Vector2(-1f, 0f));
        else if (input.GetKeyDown(Key.Right) && !Step(1))
            Move(new Vector2(1f, 0f));
        else if (input.GetKeyDown(Key.Enter))
            Activate();
    }

    protected override void LateUpdate()
    {
        // A focus on a control that went away, or under a popup that came up, is dropped.
        if (Focused is { } control && !IsReachable(control))
            _focused = null;
        bool shown = Focused is not null;
        if (_ring.SceneObject.ActiveSelf != shown)
            _ring.SceneObject.SetActive(shown);
        if (Focused is not { } focused)
            return;
        float scale = _ring.RectTransform.Canvas?.ScaleFactor ?? 1f;
        var rect = Bounds(focused);
        const float margin = 6f;
        // A slider's track is thin and its handle stands out past the ends: the ring takes the handle in.
        float handle = focused is Slider { HandleRect: { } knob } ? knob.ScreenRect.Width / scale : 0f;
        var size = new Vector2(rect.Width / scale + handle + 2f * margin, MathF.Max(rect.Height / scale, handle) + 2f * margin);
        var middle = rect.Center / scale;
        _ring.RectTransform.AnchoredPosition = middle - size / 2f;
        _ring.RectTransform.SizeDelta = size;
    }

    private static Rect Bounds(Component control) => control.SceneObject.GetComponent<RectTransform>()!.ScreenRect;

    private static Vector2 Centre(Component control) => Bounds(control).Center;

    private static float Height(Component control) => Bounds(control).Height;

    /// <summary>The controls a click at their middle reaches, in reading order (rows top to bottom, left to right).</summary>
    private List<Component> Reachable()
    {
        var found = new List<Component>();
        foreach (var canvas in World.UI.Canvases)
        {
            foreach (var button in canvas.SceneObject.GetComponentsInChildren<Button>())
                Add(button);
            // A slider without a handle is a progress bar, not a control.
            foreach (var slider in canvas.SceneObject.GetComponentsInChildren<Slider>())
            {
                if (slider.HandleRect is not null)
                    Add(slider);
            }

            foreach (var toggle in canvas.SceneObject.GetComponentsInChildren<ModernToggleElement>())
                Add(toggle);
            foreach (var focusable in canvas.SceneObject.GetComponentsInChildren<IFocusable>())
            {
                if (focusable is Component control)
                    Add(control);
            }
        }

        void Add(Component control)
        {
            if (IsReachable(control))
                found.Add(control);
        }

        found.Sort(static (a, b) =>
        {
            var (ra, rb) = (Bounds(a), Bounds(b));
            // Controls whose middles lie within half a button of each other share a row.
            if (MathF.Abs(ra.Center.Y - rb.Center.Y) > MathF.Min(ra.Height, rb.Height) * 0.5f)
                return ra.Center.Y.CompareTo(rb.Center.Y);
            return ra.Center.X.CompareTo(rb.Center.X);
        });
        return found;
    }

    private static Component? Nearest(Component current, List<Component> candidates, Vector2 direction, bool vertical)
    {
        var from = Centre(current);
        Component? best = null;
        float bestAlong = float.MaxValue, bestScore = float.MaxValue;
        foreach (var candidate in candidates)
        {
            var offset = Centre(candidate) - from;
            float along = Vector2.Dot(offset, direction);
            float across = MathF.Abs(offset.X * direction.Y - offset.Y * direction.X);
            if (candidate == current || along <= 1f)
                continue;
            if (vertical)
            {
                // Rows are wide and their controls sit at either end, so the next row wins, and within
                // it the control nearest across.
                float band = MathF.Max(Height(candidate), best is null ? 0f : Height(best)) * 0.5f;
                bool sameRow = best is not null && MathF.Abs(along - bestAlong) < band;
                if (best is null || (sameRow ? across < bestScore : along < bestAlong))
                    (best, bestAlong, bestScore) = (candidate, along, across);
                continue;
            }

            // Across a row, nothing well off to the side lies that way.
            if (across > along)
                continue;
            float score = along + 2f * across;
            if (score < bestScore)
                (best, bestScore) = (candidate, score);
        }

        return best;
    }

    private static ScrollView? ListOf(Component control) => control.SceneObject.GetComponentInParent<ScrollView>();

    private void Focus(Component control)
    {
        _focused = control;
        // A list brings the focused control into view, a little clear of its edges.
        if (ListOf(control) is { Content: not null } list && control.SceneObject.GetComponent<RectTransform>() is { } rect)
            list.ScrollIntoView(rect, Bounds(control).Height * 0.5f);
    }

    private bool IsReachable(Component control)
    {
        if (!control.IsActiveAndEnabled || (control is Selectable selectable && !selectable.IsInteractable()))
            return false;
        var rect = Bounds(control);
        if (rect.Width < 1f || rect.Height < 1f)
            return false;
        if (OnScreen(rect.Center) && Hits(rect.Center, control.Transform))
            return true;

        // On a list, a control scrolled away (or under the list's own buttons) counts while a click on
        // the list's middle row, where scrolling would bring it, reaches the list.
        if (ListOf(control) is not { Content: not null } list)
            return false;
        var view = (list.Viewport ?? list.RectTransform).ScreenRect;
        var probe = new Vector2(
            list.Horizontal ? view.Center.X : Math.Clamp(rect.Center.X, view.X, view.X + view.Width),
            list.Vertical ? view.Center.Y : Math.Clamp(rect.Center.Y, view.Y, view.Y + view.Height));
        return OnScreen(probe) && Hits(probe, list.Transform);
    }

    private bool OnScreen(Vector2 point)
    {
        var size = World.UI.ScreenSize;
        return point.X >= 0f && point.Y >= 0f && point.X <= size.X && point.Y <= size.Y;
    }

    /// <summary>Whether a click at the point lands on <paramref name="target"/> or inside it.</summary>
    private bool Hits(Vector2 point, Transform target)
    {
        for (var t = World.UI.Raycast(point)?.Transform; t is not null; t = t.Parent)
        {
            if (t == target)
                return true;
        }

        return false;
    }
}
