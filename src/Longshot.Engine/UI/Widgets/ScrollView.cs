using System.Numerics;

namespace Longshot.Engine.UI;

/// <summary>
/// Shows a part of a larger content rectangle through a viewport and lets the player drag it or turn
/// the wheel, with inertia and elastic or clamped edges. The viewport should carry a <see cref="Mask"/>
/// so the content is clipped. Normalized positions run from 0 at the start (left, top) to 1 at the end
/// (right, bottom). Runs on real time, so it scrolls while the game is paused.
/// </summary>
public sealed class ScrollView : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler, IPointerDownHandler
{
    private Vector2 _velocity;
    private Vector2 _pointerStart;
    private Vector2 _contentStart;
    private Vector2 _previousPosition;
    private Vector2 _lastNormalized = new(float.NaN, float.NaN);
    private (int Frame, int Children) _measured = (-1, -1);

    /// <summary>Raised with the normalized position whenever the content moved.</summary>
    public event Action<Vector2>? ValueChanged;

    /// <summary>Listens to <see cref="ValueChanged"/> until the handle is disposed.</summary>
    public IDisposable OnValueChanged(Action<Vector2> handler) => Subscription.To(h => ValueChanged += h, h => ValueChanged -= h, handler);

    /// <summary>The moving rectangle, a child of the viewport.</summary>
    public RectTransform? Content { get; set; }

    /// <summary>The visible window; this object's rectangle when not set.</summary>
    public RectTransform? Viewport { get; set; }

    public bool Horizontal { get; set; }

    public bool Vertical { get; set; } = true;

    public ScrollMovement MovementType { get; set; } = ScrollMovement.Elastic;

    /// <summary>Seconds the elastic spring takes to bring the content back.</summary>
    public float Elasticity { get; set; } = 0.1f;

    public bool Inertia { get; set; } = true;

    /// <summary>Share of the speed kept after one second of coasting.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas units along each edge of the viewport that controls fixed over it cover; <see cref="ScrollIntoView"/> keeps targets out of them where the content lets it.</summary>
    public Padding Covered { get; set; }

    /// <summary>Canvas units moved per wheel step.</summary>
    public float ScrollSensitivity { get; set; } = 60f;

    public bool IsDragging { get; private set; }

    public RectTransform RectTransform => SceneObject.GetComponent<RectTransform>() ?? SceneObject.AddComponent<RectTransform>();

    /// <summary>Content speed in canvas units per second.</summary>
    public Vector2 Velocity
    {
        get => _velocity;
        set => _velocity = value;
    }

    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            SetNormalized(0, value.X);
            SetNormalized(1, value.Y);
        }
    }

    /// <summary>0 with the content's left edge at the viewport's left, 1 with the right edges together.</summary>
    public float HorizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(0, value);
    }

    /// <summary>0 with the content's top at the viewport's top, 1 with the bottoms together.</summary>
    public float VerticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(1, value);
    }

    private RectTransform View => Viewport ?? SceneObject.GetComponent<RectTransform>() ?? SceneObject.AddComponent<RectTransform>();

    public void OnPointerDown(PointerEventData eventData) => _velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (Content is null)
            return;
        IsDragging = true;
        _velocity = Vector2.Zero;
        _pointerStart = View.ScreenToLocal(eventData.PressPosition);
        _contentStart = Content.AnchoredPosition;
        _previousPosition = _contentStart;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!IsDragging || Content is null)
            return;
        var delta = View.ScreenToLocal(eventData.Position) - _pointerStart;
        var position = _contentStart + Mask(delta);
        var offset = EdgeOffset(position - Content.AnchoredPosition);
        position += offset;
        if (MovementType == ScrollMovement.Elastic)
        {
            var view = View.Rect.Size;
            if (offset.X != 0f)
                position.X -= Rubber(offset.X, view.X);
            if (offset.Y != 0f)
                position.Y -= Rubber(offset.Y, view.Y);
        }

        SetContentPosition(position);
    }

    public void OnEndDrag(PointerEventData eventData) => IsDragging = false;

    public void OnScroll(PointerEventData eventData)
    {
        if (Content is null)
            return;
        // The wheel moves vertical lists; a horizontal-only view takes it sideways.
        var step = Vertical ? new Vector2(0, eventData.ScrollDelta) : new Vector2(eventData.ScrollDelta, 0);
        var position = Content.AnchoredPosition + step * ScrollSensitivity;
        if (MovementType == ScrollMovement.Clamped || MovementType == ScrollMovement.Elastic)
            position += EdgeOffset(position - Content.AnchoredPosition);
        _velocity = Vector2.Zero;
        SetContentPosition(position);
        eventData.Use();
    }

    /// <summary>
    /// Moves the content the least that shows <paramref name="target"/> (a rectangle inside the content)
    /// whole in the viewport, clear of its <see cref="Covered"/> edges and <paramref name="margin"/>
    /// pixels more where there is room, and no further than the content's edges allow.
    /// </summary>
    public void ScrollIntoView(RectTransform target, float margin = 0f)
    {
        if (Content is null)
            return;
        var view = View.ScreenRect;
        float scale = View.Rect.Width > 0f ? view.Width / View.Rect.Width : 1f;
        var covered = Covered;
        view = new Rect(
            view.X + covered.Left * scale,
            view.Y + covered.Top * scale,
            MathF.Max(0f, view.Width - (covered.Left + covered.Right) * scale),
            MathF.Max(0f, view.Height - (covered.Top + covered.Bottom) * scale));
        var shown = target.ScreenRect;
        var pixels = new Vector2(
            Horizontal ? AxisShift(shown.X, shown.Width, view.X, view.Width, margin) : 0f,
            Vertical ? AxisShift(shown.Y, shown.Height, view.Y, view.Height, margin) : 0f);
        if (pixels == Vector2.Zero)
            return;
        var origin = View.ScreenToLocal(view.Center);
        var local = View.ScreenToLocal(view.Center + pixels) - origin;
        var position = Content.AnchoredPosition + local;
        if (MovementType != ScrollMovement.Unrestricted)
            position += EdgeOffset(position - Content.AnchoredPosition);
        _velocity = Vector2.Zero;
        SetContentPosition(position);
    }

    /// <summary>Stops coasting at once.</summary>
    public void StopMovement() => _velocity = Vector2.Zero;

    protected internal override void LateUpdate()
    {
        if (Content is null)
            return;
        float dt = Time.UnscaledDeltaTime;
        var position = Content.AnchoredPosition;
        if (IsDragging)
        {
            if (dt > 0f)
                _velocity = Vector2.Lerp(_velocity, (position - _previousPosition) / dt, MathF.Min(1f, dt * 10f));
            _previousPosition = position;
            Report();
            return;
        }

        var offset = EdgeOffset(Vector2.Zero);
        if (offset == Vector2.Zero && _velocity == Vector2.Zero)
        {
            Report();
            return;
        }

        for (int axis = 0; axis < 2; axis++)
        {
            float v = axis == 0 ? _velocity.X : _velocity.Y;
            float p = axis == 0 ? position.X : position.Y;
            float o = axis == 0 ? offset.X : offset.Y;
            if (MovementType == ScrollMovement.Elastic && o != 0f)
            {
                if (MathF.Abs(o) < 0.5f)
                {
                    p += o;
                    v = 0f;
                }
                else
                {
                    p = SmoothDamp(p, p + o, ref v, Elasticity, dt);
                }
            }
            else if (Inertia)
            {
                v *= MathF.Pow(DecelerationRate, dt);
                if (MathF.Abs(v) < 1f)
                    v = 0f;
                p += v * dt;
            }
            else
            {
                v = 0f;
            }

            if (axis == 0)
            {
                position.X = p;
                _velocity.X = v;
            }
            else
            {
                position.Y = p;
                _velocity.Y = v;
            }
        }

        if (MovementType == ScrollMovement.Clamped)
        {
            var clamp = EdgeOffset(position - Content.AnchoredPosition);
            position += clamp;
            if (clamp.X != 0f)
                _velocity.X = 0f;
            if (clamp.Y != 0f)
                _velocity.Y = 0f;
        }

        SetContentPosition(position);
        Report();
    }

    /// <summary>Content bounds and viewport bounds, both in the viewport's own space.</summary>
    private (Rect Content, Rect View) Bounds(Vector2 shift)
    {
        // Rows added this frame have not been through the frame's layout yet; a content that grows
        // with its rows is measured now, so positions set right after building are right.
        var stamp = (Time.FrameCount, Content!.Transform.ChildCount);
        if (stamp != _measured)
        {
            _measured = stamp;
            foreach (var component in Content.SceneObject.Components)
            {
                if (component is LayoutGroup { Enabled: true, FitContent: true } group)
                    group.Arrange();
            }
        }

        var viewRect = View.Rect;
        var (rect, toParent) = Content!.Resolve(viewRect);
        var bounds = rect.Transformed(toParent);
        return (bounds with { X = bounds.X + shift.X, Y = bounds.Y + shift.Y }, viewRect);
    }

    /// <summary>The move that brings the content (shifted by <paramref name="shift"/>) back inside the edges.</summary>
    private Vector2 EdgeOffset(Vector2 shift)
    {
        if (Content is null || MovementType == ScrollMovement.Unrestricted)
            return Vector2.Zero;
        var (content, view) = Bounds(shift);
        return new Vector2(
            Horizontal ? AxisOffset(content.X, content.Width, view.X, view.Width) : 0f,
            Vertical ? AxisOffset(content.Y, content.Height, view.Y, view.Height) : 0f);
    }

    private static float AxisOffset(float contentMin, float contentSize, float viewMin, float viewSize)
    {
        // Content smaller than the view rests at the start edge.
        if (contentSize <= viewSize)
            return viewMin - contentMin;
        if (contentMin > viewMin)
            return viewMin - contentMin;
        float contentMax = contentMin + contentSize;
        float viewMax = viewMin + viewSize;
        return contentMax < viewMax ? viewMax - contentMax : 0f;
    }

    // Pixels the content moves so a span lies inside the view, the margin shrinking where both ends cannot have it.
    private static float AxisShift(float min, float size, float viewMin, float viewSize, float margin)
    {
        margin = Math.Clamp((viewSize - size) * 0.5f, 0f, margin);
        if (min < viewMin + margin)
            return viewMin + margin - min;
        float over = min + size - (viewMin + viewSize - margin);
        return over > 0f ? -over : 0f;
    }

    private float GetNormalized(int axis)
    {
        if (Content is null)
            return 0f;
        var (content, view) = Bounds(Vector2.Zero);
        float range = axis == 0 ? content.Width - view.Width : content.Height - view.Height;
        if (range <= 0f)
            return 0f;
        float travelled = axis == 0 ? view.X - content.X : view.Y - content.Y;
        return travelled / range;
    }

    private void SetNormalized(int axis, float value)
    {
        if (Content is null)
            return;
        var (content, view) = Bounds(Vector2.Zero);
        float range = axis == 0 ? content.Width - view.Width : content.Height - view.Height;
        if (range <= 0f)
            return;
        float wantedMin = (axis == 0 ? view.X : view.Y) - value * range;
        float shift = wantedMin - (axis == 0 ? content.X : content.Y);
        var position = Content.AnchoredPosition;
        if (axis == 0)
            position.X += shift;
        else
            position.Y += shift;
        _velocity = Vector2.Zero;
        SetContentPosition(position);
    }

    private void SetContentPosition(Vector2 position)
    {
        if (!Horizontal)
            position.X = Content!.AnchoredPosition.X;
        if (!Vertical)
            position.Y = Content!.AnchoredPosition.Y;
        Content!.AnchoredPosition = position;
    }

    private void Report()
    {
        var now = NormalizedPosition;
        if (now == _lastNormalized)
            return;
        bool first = float.IsNaN(_lastNormalized.X);
        _lastNormalized = now;
        if (!first)
            ValueChanged?.Invoke(now);
    }

    private Vector2 Mask(Vector2 delta) => new(Horizontal ? delta.X : 0f, Vertical ? delta.Y : 0f);

    private static float Rubber(float overStretch, float viewSize) =>
        (1f - 1f / (MathF.Abs(overStretch) * 0.55f / viewSize + 1f)) * viewSize * MathF.Sign(overStretch);

    internal static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * dt;
        float exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = current - target;
        float temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * exp;
        float result = target + (change + temp) * exp;
        if ((target - current > 0f) == (result > target))
        {
            result = target;
            velocity = dt > 0f ? (result - target) / dt : 0f;
        }

        return result;
    }
}
