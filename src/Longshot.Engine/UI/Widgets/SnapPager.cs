using System.Numerics;

namespace Longshot.Engine.UI;

/// <summary>
/// A horizontal pager: the content's active children are pages as wide as the viewport, side by side.
/// The player drags between them; on release the pager eases to the nearest page (a quick flick turns
/// one page) and then raises <see cref="PageChanged"/> once. <see cref="GoToPage"/> moves there from
/// code and also ends with one <see cref="PageChanged"/>. Runs on real time.
/// </summary>
public sealed class SnapPager : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler, IPointerDownHandler
{
    private float _pointerStart;
    private float _scrollStart;
    private float _scroll;
    private float _velocity;
    private float _wheel;
    private float _previousScroll;
    private int _dragStartPage;
    private bool _animating;
    private float _from;
    private float _to;
    private float _t;
    private int _target;
    private Button? _previousButton;
    private Button? _nextButton;

    /// <summary>Raised with the page index when the pager has settled on a page.</summary>
    public event Action<int>? PageChanged;

    /// <summary>Listens to <see cref="PageChanged"/> until the handle is disposed.</summary>
    public IDisposable OnPageChanged(Action<int> handler) => Subscription.To(h => PageChanged += h, h => PageChanged -= h, handler);

    /// <summary>Raised with the way the wheel turned (-1 back, 1 on) when it asks past the first or the last page.</summary>
    public event Action<int>? WheelPastEnd;

    /// <summary>Listens to <see cref="WheelPastEnd"/> until the handle is disposed.</summary>
    public IDisposable OnWheelPastEnd(Action<int> handler) => Subscription.To(h => WheelPastEnd += h, h => WheelPastEnd -= h, handler);

    /// <summary>Holds the pages as children.</summary>
    public RectTransform? Content { get; set; }

    /// <summary>The visible window, one page wide; this object's rectangle when not set.</summary>
    public RectTransform? Viewport { get; set; }

    /// <summary>Gap between pages in canvas units.</summary>
    public float Spacing { get; set; }

    /// <summary>Seconds of the ease to a page.</summary>
    public float SnapSeconds { get; set; } = 0.3f;

    /// <summary>Release speed (canvas units per second) above which a swipe turns a page even when short.</summary>
    public float FlickSpeed { get; set; } = 600f;

    /// <summary>The page the pager rests on (or last rested on while moving).</summary>
    public int CurrentPage { get; private set; }

    /// <summary>The page nearest to what is on screen now.</summary>
    public int NearestPage => PageCount == 0 ? 0 : Math.Clamp((int)MathF.Round(_scroll / Stride), 0, PageCount - 1);

    public bool IsDragging { get; private set; }

    public RectTransform RectTransform => SceneObject.GetComponent<RectTransform>() ?? SceneObject.AddComponent<RectTransform>();

    public bool IsMoving => IsDragging || _animating;

    /// <summary>Scroll offset in pages (1.5 is halfway between pages 1 and 2).</summary>
    public float Position => Stride <= 0f ? 0f : _scroll / Stride;

    public int PageCount => Pages.Count;

    public IReadOnlyList<RectTransform> Pages
    {
        get
        {
            var pages = new List<RectTransform>();
            if (Content is null)
                return pages;
            foreach (var child in Content.Transform.Children)
            {
                if (child.SceneObject.ActiveSelf && child.SceneObject.GetComponent<RectTransform>() is { } rt)
                    pages.Add(rt);
            }

            return pages;
        }
    }

    /// <summary>A button that turns to the previous page.</summary>
    public Button? PreviousButton
    {
        get => _previousButton;
        set
        {
            if (_previousButton is not null)
                _previousButton.Clicked -= PreviousPage;
            _previousButton = value;
            if (value is not null)
                value.Clicked += PreviousPage;
        }
    }

    public Button? NextButton
    {
        get => _nextButton;
        set
        {
            if (_nextButton is not null)
                _nextButton.Clicked -= NextPage;
            _nextButton = value;
            if (value is not null)
                value.Clicked += NextPage;
        }
    }

    private float PageWidth => View.Rect.Width;

    private float Stride => PageWidth + Spacing;

    private RectTransform View => Viewport ?? SceneObject.GetComponent<RectTransform>() ?? SceneObject.AddComponent<RectTransform>();

    /// <summary>Adds a page at the end.</summary>
    public void AddPage(RectTransform page)
    {
        if (Content is null)
            throw new InvalidOperationException("The pager has no content to add pages to.");
        page.Transform.SetParent(Content.Transform, worldPositionStays: false);
        ArrangePages();
    }

    /// <summary>Takes a page out of the pager (it moves to the scene root); the caller may destroy it.</summary>
    public void RemovePage(RectTransform page)
    {
        if (Content is null || page.Transform.Parent != Content.Transform)
            return;
        page.Transform.SetParent(null, worldPositionStays: false);
        CurrentPage = Math.Clamp(CurrentPage, 0, Math.Max(0, PageCount - 1));
        ArrangePages();
    }

    /// <summary>Eases to a page (clamped to the pages there are); <see cref="PageChanged"/> follows when it arrives.</summary>
    public void GoToPage(int page, bool animate = true)
    {
        if (PageCount == 0)
            return;
        page = Math.Clamp(page, 0, PageCount - 1);
        IsDragging = false;
        _velocity = 0f;
        if (!animate)
        {
            _animating = false;
            _scroll = page * Stride;
            ApplyScroll();
            Settle(page);
            return;
        }

        StartSnap(page);
    }

    public void NextPage() => GoToPage((_animating ? _target : CurrentPage) + 1);

    public void PreviousPage() => GoToPage((_animating ? _target : CurrentPage) - 1);

    public void OnPointerDown(PointerEventData eventData)
    {
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (PageCount == 0)
            return;
        _dragStartPage = _animating ? _target : CurrentPage;
        IsDragging = true;
        _animating = false;
        _velocity = 0f;
        _pointerStart = View.ScreenToLocal(eventData.PressPosition).X;
        _scrollStart = _scroll;
        _previousScroll = _scroll;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!IsDragging)
            return;
        float delta = View.ScreenToLocal(eventData.Position).X - _pointerStart;
        float wanted = _scrollStart - delta;
        float max = MaxScroll;
        // Past either end the page follows the finger at a fraction of its travel.
        if (wanted < 0f)
            wanted *= 0.35f;
        else if (wanted > max)
            wanted = max + (wanted - max) * 0.35f;
        _scroll = wanted;
        ApplyScroll();
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (!IsDragging)
            return;
        IsDragging = false;
        int target = NearestPage;
        if (MathF.Abs(_velocity) > FlickSpeed && target == _dragStartPage)
            target += _velocity > 0f ? 1 : -1;
        StartSnap(Math.Clamp(target, 0, Math.Max(0, PageCount - 1)));
    }

    public void OnScroll(PointerEventData eventData)
    {
        eventData.Use();
        if (eventData.ScrollDelta == 0f || PageCount == 0)
            return;
        // A touchpad turns the wheel in small fractions: a page turns for each whole step gathered,
        // and turning back starts the count again.
        if (MathF.Sign(eventData.ScrollDelta) != MathF.Sign(_wheel))
            _wheel = 0f;
        _wheel += eventData.ScrollDelta;
        while (MathF.Abs(_wheel) >= 1f)
        {
            // Turning towards the player (down) reads on, as it does down a list.
            int step = _wheel > 0f ? -1 : 1;
            _wheel += step;
            int page = (_animating ? _target : CurrentPage) + step;
            if (page < 0 || page >= PageCount)
            {
                _wheel = 0f;
                WheelPastEnd?.Invoke(step);
                return;
            }

            GoToPage(page);
        }
    }

    protected internal override void LateUpdate()
    {
        float dt = Time.UnscaledDeltaTime;
        if (IsDragging)
        {
            if (dt > 0f)
                _velocity = MathUtil.Lerp(_velocity, (_scroll - _previousScroll) / dt, MathF.Min(1f, dt * 12f));
            _previousScroll = _scroll;
            return;
        }

        if (!_animating)
            return;
        _t = SnapSeconds <= 0f ? 1f : MathF.Min(1f, _t + dt / SnapSeconds);
        float eased = 1f - MathF.Pow(1f - _t, 3f);
        _scroll = _from + (_to - _from) * eased;
        ApplyScroll();
        if (_t >= 1f)
        {
            _animating = false;
            Settle(_target);
        }
    }

    protected internal override void OnDestroy()
    {
        PreviousButton = null;
        NextButton = null;
    }

    /// <summary>Sizes the content and puts each page in its slot; the UI system calls this every frame.</summary>
    internal void ArrangePages()
    {
        if (Content is null)
            return;
        var pages = Pages;
        float width = PageWidth;
        float stride = Stride;
        Content.AnchorMin = new Vector2(0, 0);
        Content.AnchorMax = new Vector2(0, 1);
        Content.Pivot = new Vector2(0, 0.5f);
        Content.SizeDelta = new Vector2(MathF.Max(width, pages.Count * stride - Spacing), 0);
        for (int i = 0; i < pages.Count; i++)
        {
            var page = pages[i];
            page.AnchorMin = new Vector2(0, 0);
            page.AnchorMax = new Vector2(0, 1);
            page.Pivot = new Vector2(0.5f, 0.5f);
            page.SizeDelta = new Vector2(width, 0);
            page.AnchoredPosition = new Vector2(i * stride + width * 0.5f, 0);
        }

        if (!IsMoving && pages.Count > 0)
            _scroll = Math.Clamp(CurrentPage, 0, pages.Count - 1) * stride;
        ApplyScroll();
    }

    private float MaxScroll => Math.Max(0, PageCount - 1) * Stride;

    private void StartSnap(int page)
    {
        _target = page;
        _from = _scroll;
        _to = page * Stride;
        _t = 0f;
        _animating = true;
    }

    private void Settle(int page)
    {
        CurrentPage = page;
        PageChanged?.Invoke(page);
    }

    private void ApplyScroll()
    {
        if (Content is not null)
            Content.AnchoredPosition = new Vector2(-_scroll, 0);
    }
}
