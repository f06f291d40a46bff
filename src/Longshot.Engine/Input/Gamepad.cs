using System.Numerics;

namespace Longshot.Engine;

/// <summary>
/// The first connected gamepad, reached as <c>Gamepad.For(world)</c>. The window backend reports what
/// the device does (plugged in or out, buttons, axes); tests do the same as a fake pad. Presses and
/// releases are worked out once a frame, like the keyboard's, and a press and release between two
/// frames still counts. While a menu is driven by the pad, its buttons also work as keys of the
/// world's input: the D-pad (and the left stick) as the arrow keys, A as Enter, B as Escape.
/// </summary>
public sealed class Gamepad : IWorldSystem
{
    /// <summary>Stick travel ignored around the centre, so a worn stick does not drift the aim.</summary>
    public const float StickDeadZone = 0.2f;

    /// <summary>How far a trigger is pulled before it counts as pressed.</summary>
    public const float TriggerThreshold = 0.6f;

    private const float StickKeyThreshold = 0.6f;
    private const float StickKeyFirstRepeat = 0.4f;
    private const float StickKeyRepeat = 0.15f;

    private static readonly int ButtonCount = Enum.GetValues<GamepadButton>().Length;
    private static readonly int AxisCount = Enum.GetValues<GamepadAxis>().Length;

    private readonly World _world;
    private readonly bool[] _raw = new bool[ButtonCount];
    private readonly bool[] _held = new bool[ButtonCount];
    private readonly bool[] _downLatched = new bool[ButtonCount];
    private readonly bool[] _upLatched = new bool[ButtonCount];
    private readonly bool[] _down = new bool[ButtonCount];
    private readonly bool[] _up = new bool[ButtonCount];
    private readonly float[] _rawAxes = new float[AxisCount];
    private readonly float[] _axes = new float[AxisCount];
    private bool _leftTriggerHeld;
    private bool _rightTriggerHeld;
    private Key _stickKey;
    private float _stickKeyWait;

    private Gamepad(World world) => _world = world;

    /// <summary>Raised when a pad is plugged in (true) or taken away (false).</summary>
    public event Action<bool>? ConnectionChanged;

    /// <summary>Listens to <see cref="ConnectionChanged"/> until the handle is disposed.</summary>
    public IDisposable OnConnectionChanged(Action<bool> handler) => Subscription.To(h => ConnectionChanged += h, h => ConnectionChanged -= h, handler);

    int IWorldSystem.Order => -900;

    public bool IsConnected { get; private set; }

    /// <summary>The device's own name, as the system reports it.</summary>
    public string Name { get; private set; } = "";

    /// <summary>True from the pad's last use until the mouse or keyboard is used again: prompts then show the pad's buttons.</summary>
    public bool IsInUse { get; private set; }

    /// <summary>Whether the pad's buttons also press the menu keys (arrows, Enter, Escape).</summary>
    public bool DrivesMenuKeys { get; set; } = true;

    /// <summary>The left stick with its dead zone taken out (Y upwards).</summary>
    public Vector2 LeftStick => new(_axes[(int)GamepadAxis.LeftX], _axes[(int)GamepadAxis.LeftY]);

    public Vector2 RightStick => new(_axes[(int)GamepadAxis.RightX], _axes[(int)GamepadAxis.RightY]);

    public static Gamepad For(World world) => world.GetOrAddSystem(static w => new Gamepad(w));

    public bool GetButton(GamepadButton button) => _held[(int)button];

    public bool GetButtonDown(GamepadButton button) => _down[(int)button];

    public bool GetButtonUp(GamepadButton button) => _up[(int)button];

    /// <summary>An axis this frame: sticks with the dead zone taken out and rescaled, triggers 0 to 1.</summary>
    public float GetAxis(GamepadAxis axis) => _axes[(int)axis];

    /// <summary>The left trigger pulled past its threshold this frame.</summary>
    public bool IsLeftTriggerHeld => _leftTriggerHeld;

    public bool IsRightTriggerHeld => _rightTriggerHeld;

    /// <summary>The right trigger came past its threshold this frame.</summary>
    public bool RightTriggerPressed { get; private set; }

    public bool LeftTriggerPressed { get; private set; }

    /// <summary>The device reports a pad plugged in.</summary>
    public void Connect(string name)
    {
        Name = name;
        if (IsConnected)
            return;
        IsConnected = true;
        ConnectionChanged?.Invoke(true);
    }

    /// <summary>The device reports the pad gone: everything it held is let go.</summary>
    public void Disconnect()
    {
        if (!IsConnected)
            return;
        for (int i = 0; i < ButtonCount; i++)
            SetButton((GamepadButton)i, false);
        Array.Clear(_rawAxes);
        IsConnected = false;
        IsInUse = false;
        ConnectionChanged?.Invoke(false);
    }

    public void SetButton(GamepadButton button, bool down)
    {
        int i = (int)button;
        if (_raw[i] == down)
            return;
        _raw[i] = down;
        if (down)
            _downLatched[i] = true;
        else
            _upLatched[i] = true;
    }

    /// <summary>Sticks -1 to 1 with Y upwards; triggers 0 to 1.</summary>
    public void SetAxis(GamepadAxis axis, float value) =>
        _rawAxes[(int)axis] = float.IsFinite(value) ? Math.Clamp(value, axis >= GamepadAxis.LeftTrigger ? 0f : -1f, 1f) : 0f;

    /// <summary>The mouse or keyboard was used: prompts go back to them.</summary>
    public void OtherDeviceUsed() => IsInUse = false;

    void IWorldSystem.BeginFrame(World world)
    {
        bool used = false;
        for (int i = 0; i < ButtonCount; i++)
        {
            _down[i] = _downLatched[i];
            _up[i] = _upLatched[i];
            _downLatched[i] = false;
            _upLatched[i] = false;
            _held[i] = _raw[i] || _down[i];
            used |= _down[i];
        }

        var sticks = (LeftStick, RightStick);
        ReadStick(GamepadAxis.LeftX, GamepadAxis.LeftY);
        ReadStick(GamepadAxis.RightX, GamepadAxis.RightY);
        _axes[(int)GamepadAxis.LeftTrigger] = _rawAxes[(int)GamepadAxis.LeftTrigger];
        _axes[(int)GamepadAxis.RightTrigger] = _rawAxes[(int)GamepadAxis.RightTrigger];
        bool left = _axes[(int)GamepadAxis.LeftTrigger] >= TriggerThreshold;
        bool right = _axes[(int)GamepadAxis.RightTrigger] >= TriggerThreshold;
        LeftTriggerPressed = left && !_leftTriggerHeld;
        RightTriggerPressed = right && !_rightTriggerHeld;
        _leftTriggerHeld = left;
        _rightTriggerHeld = right;
        // Use is a change: a stick or trigger merely held where it was leaves the mouse in charge once it moved.
        used |= LeftTriggerPressed || RightTriggerPressed || Moved(sticks.LeftStick, LeftStick) || Moved(sticks.RightStick, RightStick);
        var pointer = world.Input;
        if (pointer.GetPointerDown(0) || pointer.GetPointerDown(1) || pointer.GetAxis("Mouse X") != 0f || pointer.GetAxis("Mouse Y") != 0f)
            IsInUse = false;
        if (used && IsConnected)
            IsInUse = true;

        if (DrivesMenuKeys && IsConnected && world.Input is PointerInput keys)
            PressMenuKeys(keys, world.Time.UnscaledDeltaTime);
    }

    private static bool Moved(Vector2 before, Vector2 now) => now != Vector2.Zero && Vector2.DistanceSquared(before, now) > 0.0025f;

    // A radial dead zone, the rest rescaled to reach 1 again, so small pushes aim finely.
    private void ReadStick(GamepadAxis xAxis, GamepadAxis yAxis)
    {
        var raw = new Vector2(_rawAxes[(int)xAxis], _rawAxes[(int)yAxis]);
        float length = raw.Length();
        var stick = length <= StickDeadZone ? Vector2.Zero : raw / length * MathF.Min(1f, (length - StickDeadZone) / (1f - StickDeadZone));
        _axes[(int)xAxis] = stick.X;
        _axes[(int)yAxis] = stick.Y;
    }

    private void PressMenuKeys(PointerInput keys, float elapsed)
    {
        if (_down[(int)GamepadButton.A])
            keys.TapKey(Key.Enter);
        if (_down[(int)GamepadButton.B])
            keys.TapKey(Key.Escape);
        if (_down[(int)GamepadButton.DPadUp])
            keys.TapKey(Key.Up);
        if (_down[(int)GamepadButton.DPadDown])
            keys.TapKey(Key.Down);
        if (_down[(int)GamepadButton.DPadLeft])
            keys.TapKey(Key.Left);
        if (_down[(int)GamepadButton.DPadRight])
            keys.TapKey(Key.Right);

        // The stick steps like a held arrow key: once when pushed, then again while it stays pushed.
        var stick = LeftStick;
        Key key = MathF.Max(MathF.Abs(stick.X), MathF.Abs(stick.Y)) < StickKeyThreshold ? Key.None
            : MathF.Abs(stick.X) > MathF.Abs(stick.Y) ? (stick.X > 0f ? Key.Right : Key.Left)
            : stick.Y > 0f ? Key.Up : Key.Down;
        if (key != _stickKey)
        {
            _stickKey = key;
            _stickKeyWait = StickKeyFirstRepeat;
            if (key != Key.None)
                keys.TapKey(key);
            return;
        }

        if (key == Key.None)
            return;
        _stickKeyWait -= elapsed;
        if (_stickKeyWait > 0f)
            return;
        _stickKeyWait += StickKeyRepeat;
        keys.TapKey(key);
    }
}
