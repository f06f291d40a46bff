using System.Numerics;

namespace Longshot.Engine.UI;

/// <summary>
/// The UI's part of every frame, reached as <c>world.UI</c>. At the start of each frame (right after
/// input rolls over, before any component updates) it lays out the canvases, finds the topmost
/// pointer-target graphic under the pointer and sends the pointer events (enter, exit, down, up,
/// click, begin drag, drag, end drag, scroll) to the components that handle them, searching from the
/// hit object up its parents.
///
/// Input the UI takes never reaches the game, provided the game reads its input through
/// <see cref="GameInput"/> instead of <c>world.Input</c>: there a press that began over a UI graphic is
/// invisible (no touches, no pointer down/held/up, no pointer motion) until it is released, the wheel
/// reads 0 while the pointer is over the UI, and keys and typed text read as nothing while a text field
/// has the keyboard. <see cref="IsPointerOverUI"/> and <see cref="PointerCapturedByUI"/> answer the
/// same questions for code that must decide itself.
/// </summary>
public sealed class UISystem : IWorldSystem
{
    /// <summary>Pixels the pointer must travel from the press before a drag begins.</summary>
    public const float DragThreshold = 8f;

    private readonly World _world;
    private readonly List<Canvas> _canvases = [];
    private readonly PointerEventData _pointer = new();
    private readonly UIDrawList _drawList = new();
    private readonly HashSet<SceneObject> _hoverChain = [];
    private Vector2 _lastPosition;
    private SceneObject? _pressHandler;
    private SceneObject? _clickTarget;
    private SceneObject? _dragTarget;
    private bool _pressActive;
    private bool _eligibleForClick;
    private bool _releasedLastFrame;
    private bool _screenSizeFromBackend;
    private Vector2 _screenSize = new(1280, 720);

    public UISystem(World world)
    {
        _world = world;
        GameInput = new UIFilteredInput(world, this);
    }

    /// <summary>Raised after any button of the world is clicked or pressed, after its own listeners.</summary>
    public event Action<Button>? ButtonClicked;

    internal void RaiseButtonClicked(Button button) => ButtonClicked?.Invoke(button);

    /// <summary>Runs before the other systems so that pointer events come first in a frame.</summary>
    public int Order => -100;

    /// <summary>Window size in pixels that canvases scale to; follows the input's screen size unless the window backend sets it.</summary>
    public Vector2 ScreenSize
    {
        get => _screenSize;
        set
        {
            _screenSize = value;
            _screenSizeFromBackend = true;
        }
    }

    /// <summary>Measures label text; the window backend installs its font measurer, headless runs approximate.</summary>
    public ITextMeasurer TextMeasurer { get; set; } = new ApproximateTextMeasurer();

    /// <summary>The world's input minus whatever the UI took this frame; gameplay code reads this.</summary>
    public IInput GameInput { get; }

    /// <summary>True when the pointer is over a UI graphic that stops the pointer (a panel, a button), false over the 3D view.</summary>
    public bool IsPointerOverUI => Hovered is not null;

    /// <summary>True while a press that began over the UI is held, and on the frame it is released.</summary>
    public bool PointerCapturedByUI { get; private set; }

    /// <summary>The graphic under the pointer this frame.</summary>
    public Graphic? Hovered { get; private set; }

    /// <summary>The selected element: the last control pressed, or the text field that has the keyboard.</summary>
    public SceneObject? Selected { get; private set; }

    /// <summary>Canvases in drawing order (lowest sort order first).</summary>
    public IReadOnlyList<Canvas> Canvases => SortedCanvases();

    /// <summary>Makes an object the selected element (null clears it), telling both sides.</summary>
    public void Select(SceneObject? selected)
    {
        if (selected == Selected)
            return;
        var previous = Selected;
        Selected = selected;
        if (previous is { IsDestroyed: false })
            Execute<ISelectHandler>(previous, h => h.OnDeselect());
        if (selected is not null)
            Execute<ISelectHandler>(selected, h => h.OnSelect());
    }

    /// <summary>The topmost pointer-target graphic at a window point, or null over the 3D view.</summary>
    public Graphic? Raycast(Vector2 screenPoint)
    {
        Graphic? best = null;
        foreach (var canvas in SortedCanvases())
            UIRaycaster.Walk(canvas, screenPoint, ref best);
        return best;
    }

    /// <summary>Lays out and paints every canvas for the window backend.</summary>
    public UIDrawList BuildDrawList()
    {
        _drawList.Clear();
        ArrangeLayouts();
        var context = new UIPaintContext(_drawList, TextMeasurer);
        foreach (var canvas in SortedCanvases())
            UIPainter.Paint(canvas, context);
        return _drawList;
    }

    /// <summary>Runs every layout group and pager now (done each frame before hit-testing and drawing).</summary>
    public void ArrangeLayouts()
    {
        foreach (var canvas in SortedCanvases())
        {
            FitPass(canvas.SceneObject);
            ArrangePass(canvas.SceneObject);
        }
    }

    void IWorldSystem.BeginFrame(World world)
    {
        if (!_screenSizeFromBackend)
            _screenSize = world.Input.ScreenSize;
        if (Selected is { ActiveInHierarchy: false })
            Select(null);
        ArrangeLayouts();
        ProcessPointer(world.Input);
    }

    void IWorldSystem.Shutdown(World world) => _canvases.Clear();

    internal void Register(Canvas canvas)
    {
        if (!_canvases.Contains(canvas))
            _canvases.Add(canvas);
    }

    internal void Unregister(Canvas canvas) => _canvases.Remove(canvas);

    private List<Canvas> SortedCanvases()
    {
        var list = new List<Canvas>(_canvases.Count);
        foreach (var canvas in _canvases)
        {
            if (canvas.IsActiveAndEnabled && canvas.IsRoot)
                list.Add(canvas);
        }

        // Stable: canvases of equal order keep the order they were enabled in.
        return [.. list.OrderBy(c => c.SortOrder)];
    }

    private void ProcessPointer(IInput input)
    {
        if (_releasedLastFrame)
        {
            PointerCapturedByUI = false;
            _releasedLastFrame = false;
        }

        _pointer.Reset();
        var position = input.PointerPosition;
        _pointer.Delta = position - _lastPosition;
        _pointer.Position = position;
        _lastPosition = position;
        Hovered = Raycast(position);
        var hoveredObject = Hovered?.SceneObject;
        _pointer.Hovered = hoveredObject;
        UpdateHover(hoveredObject);

        if (input.GetPointerDown(0))
            PointerDown(hoveredObject, position);
        if (_pressActive && input.GetPointer(0))
            PointerHeld(position);
        if (_pressActive && input.GetPointerUp(0))
            PointerUp(hoveredObject);

        float wheel = input.GetAxis("Mouse ScrollWheel");
        if (wheel != 0f && hoveredObject is not null)
        {
            _pointer.ScrollDelta = wheel;
            var target = FindUp<IScrollHandler>(hoveredObject);
            if (target is not null)
                Execute<IScrollHandler>(target, h => h.OnScroll(_pointer));
            _pointer.ScrollDelta = 0f;
        }
    }

    private void PointerDown(SceneObject? hovered, Vector2 position)
    {
        _pressActive = true;
        PointerCapturedByUI = hovered is not null;
        _pointer.PressPosition = position;
        _pointer.IsDragging = false;
        _pointer.PointerDrag = null;
        _eligibleForClick = true;
        _pressHandler = null;
        _clickTarget = null;
        _dragTarget = null;
        if (hovered is null)
        {
            Select(null);
            _pointer.PointerPress = null;
            return;
        }

        _pressHandler = FindUp<IPointerDownHandler>(hovered);
        if (_pressHandler is not null)
            Execute<IPointerDownHandler>(_pressHandler, h => h.OnPointerDown(_pointer));
        _clickTarget = FindUp<IPointerClickHandler>(hovered);
        _dragTarget = FindUp<IDragHandler>(hovered);
        _pointer.PointerPress = _pressHandler ?? _clickTarget;
        var selectable = FindUp<Selectable>(hovered);
        Select(selectable);
    }

    private void PointerHeld(Vector2 position)
    {
        if (_dragTarget is null || _dragTarget.IsDestroyed)
            return;
        if (!_pointer.IsDragging && Vector2.Distance(position, _pointer.PressPosition) >= DragThreshold)
        {
            _pointer.IsDragging = true;
            _pointer.PointerDrag = _dragTarget;
            // A drag taken by a scroll view or pager is not also a click on the button it began on.
            _eligibleForClick = false;
            var begin = FindUp<IBeginDragHandler>(_dragTarget) ?? _dragTarget;
            Execute<IBeginDragHandler>(begin, h => h.OnBeginDrag(_pointer));
        }

        if (_pointer.IsDragging)
            Execute<IDragHandler>(_dragTarget, h => h.OnDrag(_pointer));
    }

    private void PointerUp(SceneObject? hovered)
    {
        if (_pressHandler is { IsDestroyed: false })
            Execute<IPointerUpHandler>(_pressHandler, h => h.OnPointerUp(_pointer));
        if (_eligibleForClick && _clickTarget is { IsDestroyed: false } && hovered is not null
            && FindUp<IPointerClickHandler>(hovered) == _clickTarget)
            Execute<IPointerClickHandler>(_clickTarget, h => h.OnPointerClick(_pointer));
        if (_pointer.IsDragging && _dragTarget is { IsDestroyed: false })
            Execute<IEndDragHandler>(FindUp<IEndDragHandler>(_dragTarget) ?? _dragTarget, h => h.OnEndDrag(_pointer));
        _pressActive = false;
        _pointer.IsDragging = false;
        _pointer.PointerDrag = null;
        _pointer.PointerPress = null;
        _pressHandler = null;
        _clickTarget = null;
        _dragTarget = null;
        _releasedLastFrame = true;
    }

    private void UpdateHover(SceneObject? hovered)
    {
        var chain = new HashSet<SceneObject>();
        for (var t = hovered?.Transform; t is not null; t = t.Parent)
            chain.Add(t.SceneObject);
        foreach (var left in _hoverChain.ToArray())
        {
            if (!chain.Contains(left) && !left.IsDestroyed)
                Execute<IPointerExitHandler>(left, h => h.OnPointerExit(_pointer));
        }

        foreach (var entered in chain)
        {
            if (!_hoverChain.Contains(entered))
                Execute<IPointerEnterHandler>(entered, h => h.OnPointerEnter(_pointer));
        }

        _hoverChain.Clear();
        _hoverChain.UnionWith(chain);
    }

    /// <summary>The object itself or the nearest ancestor with an enabled component of type T.</summary>
    private static SceneObject? FindUp<T>(SceneObject start)
        where T : class
    {
        for (var t = start.Transform; t is not null; t = t.Parent)
        {
            foreach (var component in t.SceneObject.Components)
            {
                if (component is T && component.IsActiveAndEnabled)
                    return t.SceneObject;
            }
        }

        return null;
    }

    private void Execute<T>(SceneObject target, Action<T> call)
        where T : class
    {
        foreach (var component in target.Components.ToArray())
        {
            if (component is not T handler || !component.IsActiveAndEnabled)
                continue;
            try
            {
                call(handler);
            }
            catch (Exception exception)
            {
                _world.ReportException(component, exception);
            }
        }
    }

    private static void FitPass(SceneObject node)
    {
        if (!node.ActiveSelf)
            return;
        foreach (var child in node.Transform.Children)
            FitPass(child.SceneObject);
        foreach (var group in node.GetComponents<LayoutGroup>())
        {
            if (group.Enabled && group.FitContent)
                group.FitToChildren();
        }
    }

    private static void ArrangePass(SceneObject node)
    {
        if (!node.ActiveSelf)
            return;
        foreach (var component in node.Components)
        {
            if (!component.Enabled)
                continue;
            if (component is LayoutGroup group)
                group.ArrangeChildren();
            else if (component is SnapPager pager)
                pager.ArrangePages();
        }

        foreach (var child in node.Transform.Children)
            ArrangePass(child.SceneObject);
    }
}
