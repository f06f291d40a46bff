using System.Numerics;

namespace Longshot.Engine;

/// <summary>
/// Input fed from raw pointer and key state: the window backend writes what the devices report, tests
/// script presses and drags. Phases and axes are worked out at the start of each frame.
/// </summary>
public class PointerInput : IInput
{
    /// <summary>Axis units per pixel of pointer motion (a finger's drag of 10 px gives 1).</summary>
    public const float AxisPerPixel = 0.1f;

    private readonly HashSet<Key> _held = [];
    private readonly HashSet<Key> _pressedThisFrame = [];
    private readonly HashSet<Key> _pendingPresses = [];
    private readonly bool[] _buttons = new bool[3];
    private readonly bool[] _frameButtons = new bool[3];
    private readonly Queue<(int Button, bool Down)> _buttonEvents = new();
    private readonly bool[] _downThisFrame = new bool[3];
    private readonly bool[] _upThisFrame = new bool[3];
    private Vector2 _rawPosition;
    private Vector2 _position;
    private Vector2 _framePosition;
    private bool _wasCaptured;
    private Vector2 _delta;
    private float _pendingScroll;
    private float _scroll;
    private string _pendingText = "";

    public Vector2 ScreenSize { get; set; } = new(1280, 720);

    /// <summary>
    /// The game holds the cursor: the window hides it and reports only its motion, and the pointer stays
    /// at the middle of the screen, where the interface sees it.
    /// </summary>
    public bool CursorCaptured { get; set; }

    public Vector2 PointerPosition => _position;

    public int TouchCount => _frameButtons[0] || _upThisFrame[0] ? 1 : 0;

    public string TypedText { get; private set; } = "";

    public Touch GetTouch(int index)
    {
        if (index != 0 || TouchCount == 0)
            throw new ArgumentOutOfRangeException(nameof(index), "No such touch.");
        TouchPhase phase = _downThisFrame[0] ? TouchPhase.Began
            : _upThisFrame[0] ? TouchPhase.Ended
            : _delta.LengthSquared() > 0f ? TouchPhase.Moved
            : TouchPhase.Stationary;
        return new Touch(0, _position, _delta, phase);
    }

    public bool GetPointer(int button = 0) => _frameButtons[button];

    public bool GetPointerDown(int button = 0) => _downThisFrame[button];

    public bool GetPointerUp(int button = 0) => _upThisFrame[button];

    public float GetAxis(string axisName) => axisName switch
    {
        "Mouse X" => _delta.X * AxisPerPixel,
        "Mouse Y" => -_delta.Y * AxisPerPixel,
        "Mouse ScrollWheel" => _scroll,
        _ => 0f,
    };

    public bool GetKey(Key key) => _held.Contains(key) || _pressedThisFrame.Contains(key);

    public bool GetKeyDown(Key key) => _pressedThisFrame.Contains(key);

    /// <summary>The device reports the pointer at a position (pixels, top-left origin).</summary>
    public void SetPointerPosition(Vector2 position) => _rawPosition = position;

    /// <summary>
    /// The device reports a button's state. Each change is queued: a press and release between two
    /// frames both count in the next frame, and a further press waits for the frame after.
    /// </summary>
    public void SetButton(int button, bool down)
    {
        if (_buttons[button] == down)
            return;
        _buttons[button] = down;
        _buttonEvents.Enqueue((button, down));
    }

    public void SetKey(Key key, bool down)
    {
        if (down && _held.Add(key))
            _pendingPresses.Add(key);
        else if (!down)
            _held.Remove(key);
    }

    /// <summary>A key that goes down and up before the next frame.</summary>
    public void TapKey(Key key) => _pendingPresses.Add(key);

    public void AddScroll(float steps) => _pendingScroll += steps;

    public void AddText(string text) => _pendingText += text;

    public void BeginFrame()
    {
        var previous = _framePosition;
        _framePosition = _rawPosition;
        // The frame the capture starts or ends the device may jump the cursor: that is no motion of the hand.
        _delta = CursorCaptured == _wasCaptured ? _framePosition - previous : Vector2.Zero;
        _wasCaptured = CursorCaptured;
        _position = CursorCaptured ? ScreenSize * 0.5f : _framePosition;
        Array.Clear(_downThisFrame);
        Array.Clear(_upThisFrame);
        // A frame takes at most one press and, after it, one release of each button; a press after a
        // release in the same frame would read as never let go, so it stays queued.
        while (_buttonEvents.TryPeek(out var next))
        {
            var (button, down) = next;
            if (_upThisFrame[button] || (down && _downThisFrame[button]))
                break;
            _buttonEvents.Dequeue();
            if (down)
                _downThisFrame[button] = true;
            else
                _upThisFrame[button] = true;
            _frameButtons[button] = down;
        }

        _pressedThisFrame.Clear();
        _pressedThisFrame.UnionWith(_pendingPresses);
        _pendingPresses.Clear();
        _scroll = _pendingScroll;
        _pendingScroll = 0f;
        TypedText = _pendingText;
        _pendingText = "";
    }
}
