/*
 * Turns pointer positions and assigned numbers into one bounded value and shows it through the
 * anchors of the fill and the handle. Presses and drags go through SetFromPointer to
 * NormalizedValue and Value, and every change of value ends in Set, which limits, stores, redraws
 * and then notifies. Refresh also runs on each Update, because assigning Direction, FillRect or
 * HandleRect does not redraw by itself.
 */
using System.Numerics;

namespace Longshot.Engine.UI;

/// <summary>
/// A value between a minimum and a maximum shown by a fill rectangle and an optional handle; the
/// player drags or clicks to set it while interactable. A non-interactable slider without a handle is
/// a progress bar.
/// </summary>
public sealed class Slider : Selectable, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private float _value;
    private float _min;
    private float _max = 1f;

    public event Action<float>? ValueChanged;

    /// <summary>Listens to <see cref="ValueChanged"/> until the handle is disposed.</summary>
    public IDisposable OnValueChanged(Action<float> handler) => Subscription.To(h => ValueChanged += h, h => ValueChanged -= h, handler);

    /// <summary>Stretched from the start to the value (its anchors are set by the slider).</summary>
    public RectTransform? FillRect { get; set; }

    /// <summary>Placed at the value (its anchors are set by the slider).</summary>
    public RectTransform? HandleRect { get; set; }

    public SliderDirection Direction { get; set; } = SliderDirection.LeftToRight;

    public bool WholeNumbers { get; set; }

    public float MinValue
    {
        get => _min;
        set
        {
            // Stored before Set so the held value is fitted to the new range: raising the minimum
            // from 0 to 5 with a value of 2 moves it to 5 and raises ValueChanged.
            _min = value;
            Set(_value, notify: true);
        }
    }

    public float MaxValue
    {
        get => _max;
        set
        {
            _max = value;
            Set(_value, notify: true);
        }
    }

    public float Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    /// <summary>The value as 0..1 between the minimum and the maximum.</summary>
    public float NormalizedValue
    {
        // Equal bounds would divide zero by zero, so an empty range reads as 0.
        get => _max == _min ? 0f : (_value - _min) / (_max - _min);
        set => Value = _min + (_max - _min) * Math.Clamp(value, 0f, 1f);
    }

    /// <summary>
    /// Still clamps, rounds and redraws; only the event is skipped.
    /// </summary>
    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (IsInteractable())
            SetFromPointer(eventData.Position);
    }

    /// <summary>
    /// Nothing to record here, since OnDrag works from the absolute pointer position.
    /// </summary>
    public void OnBeginDrag(PointerEventData eventData)
    {
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (IsInteractable())
            SetFromPointer(eventData.Position);
    }

    public void OnEndDrag(PointerEventData eventData)
    {
    }

    protected internal override void Awake()
    {
        base.Awake();
        Refresh();
    }

    protected internal override void Update()
    {
        base.Update();
        Refresh();
    }

    private void SetFromPointer(Vector2 screen)
    {
        var local = RectTransform.ScreenToLocal(screen);
        var rect = RectTransform.Rect;
        // Local Y grows downward. With X = -100 and width 200, a pointer at -50 gives 0.25 left to
        // right and 0.75 right to left.
        float t = Direction switch
        {
            SliderDirection.LeftToRight => (local.X - rect.X) / rect.Width,
            SliderDirection.RightToLeft => (rect.Right - local.X) / rect.Width,
            SliderDirection.BottomToTop => (rect.Bottom - local.Y) / rect.Height,
            _ => (local.Y - rect.Y) / rect.Height,
        };
        // A rectangle without size yields NaN or infinity, and NaN would pass through the setter's
        // clamp.
        NormalizedValue = float.IsFinite(t) ? t : 0f;
    }

    private void Set(float value, bool notify)
    {
        // Math.Clamp throws when its bounds are reversed, which can happen between setting one
        // bound and the other.
        float lo = MathF.Min(_min, _max);
        float hi = MathF.Max(_min, _max);
        value = Math.Clamp(value, lo, hi);
        // Halves round to the even number: 2.5 becomes 2, 3.5 becomes 4.
        if (WholeNumbers)
            value = MathF.Round(value);
        // Compared after rounding, so dragging within one step raises nothing. The redraw is still
        // needed: raising the maximum from 1 to 2 moves a value of 1 to the middle.
        if (value == _value)
        {
            Refresh();
            return;
        }

        // Stored and drawn before the event, so handlers read the new state.
        _value = value;
        Refresh();
        if (notify)
            ValueChanged?.Invoke(value);
    }

    private void Refresh()
    {
        float t = Math.Clamp(NormalizedValue, 0f, 1f);
        (Vector2 start, Vector2 end) = Direction switch
        {
            SliderDirection.LeftToRight => (new Vector2(0, 0), new Vector2(t, 1)),
            SliderDirection.RightToLeft => (new Vector2(1 - t, 0), new Vector2(1, 1)),
            SliderDirection.BottomToTop => (new Vector2(0, 1 - t), new Vector2(1, 1)),
            _ => (new Vector2(0, 0), new Vector2(1, t)),
        };
        if (FillRect is not null)
        {
            FillRect.AnchorMin = start;
            FillRect.AnchorMax = end;
        }

        if (HandleRect is not null)
        {
            // Both anchors share this point, so the handle moves without stretching.
            var at = Direction switch
            {
                SliderDirection.LeftToRight => new Vector2(t, 0.5f),
                SliderDirection.RightToLeft => new Vector2(1 - t, 0.5f),
                SliderDirection.BottomToTop => new Vector2(0.5f, 1 - t),
                _ => new Vector2(0.5f, t),
            };
            HandleRect.AnchorMin = at;
            HandleRect.AnchorMax = at;
        }
    }
}
