using System.Numerics;
using Longshot.Engine;

namespace Longshot.Game.Player.Aiming;

/// <summary>
/// Works the rifle from a gamepad, through the same rifle input as the mouse: hold the left trigger to
/// raise the scope (letting go lowers it), either stick aims, the right trigger fires, the bumpers
/// zoom out and in, and A held holds the breath. The player's sensitivity and invert-Y apply as for
/// the mouse.
/// </summary>
public sealed class PadRifleControls : Component
{
    /// <summary>The aim's motion at full tilt, in pointer-axis units a second (a mouse moved 600 px a second).</summary>
    public float FullTiltRate { get; set; } = 60f;

    private RifleInput? _rifle;
    private bool _scopeHeld;

    protected override void Awake() => _rifle = GetComponent<RifleInput>();

    protected override void Update()
    {
        var pad = Gamepad.For(World);
        if (_rifle is not { } rifle || !pad.IsConnected || !pad.IsInUse)
        {
            _scopeHeld = false;
            return;
        }

        Scope(pad, rifle);
        if (rifle.IsScopeRaised)
        {
            rifle.AimBy(Motion(pad) * Time.UnscaledDeltaTime);
            if (pad.RightTriggerPressed)
                rifle.Fire();
        }

        int zoom = (pad.GetButtonDown(GamepadButton.RightBumper) ? 1 : 0) - (pad.GetButtonDown(GamepadButton.LeftBumper) ? 1 : 0);
        rifle.StepZoom(zoom);
        rifle.HoldBreath(pad.GetButton(GamepadButton.A));
    }

    /// <summary>The stick's push as aim motion at full rate: the larger stick of the two, curved so small pushes aim finely.</summary>
    public Vector2 Motion(Gamepad pad)
    {
        var stick = pad.RightStick.LengthSquared() >= pad.LeftStick.LengthSquared() ? pad.RightStick : pad.LeftStick;
        float length = stick.Length();
        return length <= 0f ? Vector2.Zero : stick * length * FullTiltRate;
    }

    private void Scope(Gamepad pad, RifleInput rifle)
    {
        if (!rifle.CanAim)
        {
            // A cover left or a bullet camera: the next raise needs a fresh pull.
            _scopeHeld = pad.IsLeftTriggerHeld && _scopeHeld;
            return;
        }

        if (pad.LeftTriggerPressed)
            _scopeHeld = true;
        if (!pad.IsLeftTriggerHeld)
            _scopeHeld = false;
        if (_scopeHeld && !rifle.IsScopeRaised)
            rifle.RaiseScope();
        else if (!_scopeHeld && rifle.IsScopeRaised && PlayerController.player is { IsScopeOpening: false })
            rifle.LowerScope();
    }
}
