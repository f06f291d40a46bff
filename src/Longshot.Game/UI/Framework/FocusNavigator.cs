using System.Numerics;
using Longshot.Engine;
using Longshot.Engine.UI;

namespace Longshot.Game.UI.Framework;

/// <summary>
/// Moves a visible focus among the buttons a click could reach now (those of the popup on top, or of
/// the play when none is up): Tab and Shift+Tab in reading order, the arrows to the nearest button that
/// way, Enter presses it. The keyboard and the gamepad's menu buttons both arrive here, through
/// <see cref="Move"/> and <see cref="Activate"/>; the back key is the UI manager's.
/// </summary>
public sealed class FocusNavigator : Component
{
    /// <summary>Over every screen, under the adverts.</summary>
    public const int SortOrder = 1050;

    private Button? _focused;
    private Image _ring = null!; // made in Awake

    /// <summary>The button with the focus, while one has it.</summary>
    public Button? Focused => _focused is { IsActiveAndEnabled: true } ? _focused : null;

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
            _focused = candidates[0];
            return;
        }

        if (direction == Vector2.Zero)
        {
            int index = candidates.IndexOf(current) + (backwards ? -1 : 1);
            _focused = candidates[(index + candidates.Count) % candidates.Count];
            return;
        }

        var from = Centre(current);
        Button? best = null;
        float bestScore = float.MaxValue;
        foreach (var candidate in candidates)
        {
            var offset = Centre(candidate) - from;
            float along = Vector2.Dot(offset, direction);
            if (candidate == current || along <= 1f)
                continue;
            // Straight ahead counts more than off to the side.
            float across = MathF.Abs(offset.X * direction.Y - offset.Y * direction.X);
            float score = along + 2f * across;
            if (score < bestScore)
                (best, bestScore) = (candidate, score);
        }

        if (best is not null)
            _focused = best;
    }

    /// <summary>Presses the focused button; false when none has the focus.</summary>
    public bool Activate()
    {
        if (Focused is not { } button || !Reachable().Contains(button))
            return false;
        button.Press();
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
        else if (input.GetKeyDown(Key.Left))
            Move(new Vector2(-1f, 0f));
        else if (input.GetKeyDown(Key.Right))
            Move(new Vector2(1f, 0f));
        else if (input.GetKeyDown(Key.Enter))
            Activate();
    }

    protected override void LateUpdate()
    {
        // A focus on a button that went away, or under a popup that came up, is dropped.
        if (Focused is { } button && !IsReachable(button))
            _focused = null;
        bool shown = Focused is not null;
        if (_ring.SceneObject.ActiveSelf != shown)
            _ring.SceneObject.SetActive(shown);
        if (Focused is not { } focused)
            return;
        float scale = _ring.RectTransform.Canvas?.ScaleFactor ?? 1f;
        var rect = focused.RectTransform.ScreenRect;
        const float margin = 6f;
        _ring.RectTransform.AnchoredPosition = new Vector2(rect.X / scale - margin, rect.Y / scale - margin);
        _ring.RectTransform.SizeDelta = new Vector2(rect.Width / scale + 2f * margin, rect.Height / scale + 2f * margin);
    }

    private static Vector2 Centre(Button button) => button.RectTransform.ScreenRect.Center;

    /// <summary>The buttons a click at their middle reaches, in reading order (rows top to bottom, left to right).</summary>
    private List<Button> Reachable()
    {
        var found = new List<Button>();
        foreach (var canvas in World.UI.Canvases)
        {
            foreach (var button in canvas.SceneObject.GetComponentsInChildren<Button>())
            {
                if (IsReachable(button))
                    found.Add(button);
            }
        }

        found.Sort(static (a, b) =>
        {
            var (ra, rb) = (a.RectTransform.ScreenRect, b.RectTransform.ScreenRect);
            // Buttons whose middles lie within half a button of each other share a row.
            if (MathF.Abs(ra.Center.Y - rb.Center.Y) > MathF.Min(ra.Height, rb.Height) * 0.5f)
                return ra.Center.Y.CompareTo(rb.Center.Y);
            return ra.Center.X.CompareTo(rb.Center.X);
        });
        return found;
    }

    private bool IsReachable(Button button)
    {
        if (!button.IsActiveAndEnabled || !button.IsInteractable())
            return false;
        var rect = button.RectTransform.ScreenRect;
        var size = World.UI.ScreenSize;
        if (rect.Width < 1f || rect.Height < 1f || rect.Center.X < 0f || rect.Center.Y < 0f || rect.Center.X > size.X || rect.Center.Y > size.Y)
            return false;
        for (var t = World.UI.Raycast(rect.Center)?.Transform; t is not null; t = t.Parent)
        {
            if (t == button.Transform)
                return true;
        }

        return false;
    }
}
