using System.Numerics;
using Longshot.Engine;

namespace Longshot.Game.Player.Aiming;

/// <summary>
/// Reads the mouse and keyboard in the player's control scheme and feeds the rifle's input.
/// Mouse: hold the right button (or press Space) to raise the scope, move the mouse to aim with the
/// cursor captured, left click to fire. Drag: press to raise, drag to aim, release to fire, a held
/// finger near a side edge pans. In both: the wheel or + / - zoom, Shift holds breath.
/// </summary>
public sealed class RifleControls : Component
{
    private RifleInput? _rifle;
    private bool _rightHeld;
    private bool _spaceRaised;
    private bool _touchHold;

    protected override void Awake() => _rifle = GetComponent<RifleInput>();

    protected override void Update()
    {
        if (_rifle is null)
            return;
        // While the pad is in use it works the rifle alone (see PadRifleControls); the mouse takes over when moved.
        if (Gamepad.For(World).IsInUse)
        {
            Capture(false);
            return;
        }

        var input = World.UI.GameInput;
        var scheme = AimSettings.For(World).Scheme;
        if (scheme == ControlScheme.Mouse)
            Mouse(input, _rifle);
        else
            Drag(input, _rifle);
        Capture(scheme == ControlScheme.Mouse && _rifle.IsScopeRaised && _rifle.CanAim);

        _rifle.HoldBreath(input.GetKey(Key.Shift));
        float wheel = input.GetAxis("Mouse ScrollWheel");
        int zoom = (wheel > 0f ? 1 : wheel < 0f ? -1 : 0) + (input.GetKeyDown(Key.Plus) ? 1 : 0) - (input.GetKeyDown(Key.Minus) ? 1 : 0);
        _rifle.StepZoom(zoom);
    }

    protected override void OnDisable() => Capture(false);

    private void Mouse(IInput input, RifleInput rifle)
    {
        if (!rifle.CanAim)
        {
            // A cover left or a bullet camera: the next raise needs a fresh press.
            _rightHeld = input.GetPointer(1) && _rightHeld;
            _spaceRaised = false;
            return;
        }

        if (input.GetPointerDown(1))
            _rightHeld = true;
        if (!input.GetPointer(1))
            _rightHeld = false;
        if (input.GetKeyDown(Key.Space))
            _spaceRaised = !rifle.IsScopeRaised;

        bool wanted = _rightHeld || _spaceRaised;
        if (wanted && !rifle.IsScopeRaised)
            rifle.RaiseScope();
        else if (!wanted && rifle.IsScopeRaised && PlayerController.player is { IsScopeOpening: false })
            rifle.LowerScope();

        if (!rifle.IsScopeRaised)
            return;
        rifle.AimBy(new Vector2(input.GetAxis("Mouse X"), input.GetAxis("Mouse Y")));
        if (input.GetPointerDown(0) && World.UI.Selected is null)
            rifle.Fire();
    }

    private void Drag(IInput input, RifleInput rifle)
    {
        var aim = PlayerController.player?.fpsMod is { ActiveSelf: true } rig ? rig.GetComponent<FPSController>() : null;
        if (aim is null || !rifle.CanAim)
        {
            if (aim is not null)
                aim.PanSide = 0;
            _touchHold = input.GetPointer() && _touchHold;
            return;
        }

        aim.PanSide = 0;
        if (input.GetPointer())
            _touchHold = true;
        else if (!_touchHold)
            return;

        var touch = input.PointerPosition;
        if (input.GetPointerDown())
            aim.CaptureAnchor(touch);
        if (input.GetPointer() && !input.GetPointerDown())
        {
            bool inDeadZone = MathF.Abs(touch.Y - aim.vertical) <= FPSController.DragDeadZone
                && MathF.Abs(touch.X - aim.horizontal) <= FPSController.DragDeadZone;
            if (!inDeadZone)
            {
                rifle.AimBy(new Vector2(input.GetAxis("Mouse X"), input.GetAxis("Mouse Y")));
                aim.PanSide = touch.X <= FPSController.EdgePanBand ? -1 : touch.X >= input.ScreenSize.X - FPSController.EdgePanBand ? 1 : 0;
            }
        }

        if (!input.GetPointerUp())
            return;

        // The shot leaves on release, not on press.
        _touchHold = false;
        if (World.UI.Selected is null)
            rifle.Fire();
    }

    private void Capture(bool captured)
    {
        if (World.Input is PointerInput pointer)
            pointer.CursorCaptured = captured;
    }
}
