/*
 * Polls raylib for one gamepad and writes its state into the engine's pad that the caller passes
 * in. Poll is meant to run once a frame: it first lets go of a pad that has vanished, then looks
 * for one if none is held, and only then copies buttons and axes. The slot number carries over
 * between frames, so a held pad stays in use until it is unplugged, even if another appears in a
 * lower slot.
 */
using Longshot.Engine;
using Raylib_cs;
using EngineButton = Longshot.Engine.GamepadButton;
using EngineAxis = Longshot.Engine.GamepadAxis;
using RaylibButton = Raylib_cs.GamepadButton;
using RaylibAxis = Raylib_cs.GamepadAxis;

namespace Longshot.Desktop.Input;

/// <summary>
/// Copies the first gamepad the system knows into the engine's pad once a frame, and notices one
/// plugged in or pulled out while the game runs. A key pressed on the keyboard hands the prompts back
/// to the keyboard and mouse.
/// </summary>
public sealed class RaylibGamepad
{
    private const int Slots = 4;

    /// <summary>
    /// Face buttons are paired by position, so A is the bottom one. Raylib's Trigger1 buttons are
    /// the bumpers; the analogue triggers are read as axes in Poll.
    /// </summary>
    private static readonly (EngineButton Engine, RaylibButton Raylib)[] s_buttons =
    [
        (EngineButton.A, RaylibButton.RightFaceDown),
        (EngineButton.B, RaylibButton.RightFaceRight),
        (EngineButton.X, RaylibButton.RightFaceLeft),
        (EngineButton.Y, RaylibButton.RightFaceUp),
        (EngineButton.LeftBumper, RaylibButton.LeftTrigger1),
        (EngineButton.RightBumper, RaylibButton.RightTrigger1),
        (EngineButton.Back, RaylibButton.MiddleLeft),
        (EngineButton.Start, RaylibButton.MiddleRight),
        (EngineButton.DPadUp, RaylibButton.LeftFaceUp),
        (EngineButton.DPadDown, RaylibButton.LeftFaceDown),
        (EngineButton.DPadLeft, RaylibButton.LeftFaceLeft),
        (EngineButton.DPadRight, RaylibButton.LeftFaceRight),
        (EngineButton.LeftStick, RaylibButton.LeftThumb),
        (EngineButton.RightStick, RaylibButton.RightThumb),
    ];

    private readonly Gamepad _pad;
    private readonly Log _log;
    /// <summary>
    /// The raylib slot in use, 0 to 3, or -1 when no pad is held.
    /// </summary>
    private int _slot = -1;

    public RaylibGamepad(Gamepad pad, Log log)
    {
        _pad = pad;
        _log = log;
    }

    public void Poll()
    {
        // Runs before the search, so a second pad can take over in the same frame.
        if (_slot >= 0 && !Raylib.IsGamepadAvailable(_slot))
        {
            _log.Info($"[Gamepad]: {_pad.Name} unplugged.");
            _slot = -1;
            _pad.Disconnect();
        }

        if (_slot < 0 && !Find())
            return;

        foreach (var (engine, raylib) in s_buttons)
            _pad.SetButton(engine, Raylib.IsGamepadButtonDown(_slot, raylib));
        // The system's sticks read Y downwards; the engine's upwards. Triggers rest at -1.
        _pad.SetAxis(EngineAxis.LeftX, Raylib.GetGamepadAxisMovement(_slot, RaylibAxis.LeftX));
        _pad.SetAxis(EngineAxis.LeftY, -Raylib.GetGamepadAxisMovement(_slot, RaylibAxis.LeftY));
        _pad.SetAxis(EngineAxis.RightX, Raylib.GetGamepadAxisMovement(_slot, RaylibAxis.RightX));
        _pad.SetAxis(EngineAxis.RightY, -Raylib.GetGamepadAxisMovement(_slot, RaylibAxis.RightY));
        _pad.SetAxis(EngineAxis.LeftTrigger, Trigger(RaylibAxis.LeftTrigger));
        _pad.SetAxis(EngineAxis.RightTrigger, Trigger(RaylibAxis.RightTrigger));

        // Each call takes one key off raylib's queue and returns 0 once it is empty. The loop
        // drops the rest, so several keys in one frame count once. With no pad held, Poll has
        // already returned and the queue is untouched.
        if (Raylib.GetKeyPressed() != 0)
        {
            _pad.OtherDeviceUsed();
            while (Raylib.GetKeyPressed() != 0)
            {
            }
        }
    }

    /// <summary>
    /// Takes the lowest available slot; false leaves the slot at -1, so the next Poll searches
    /// again.
    /// </summary>
    private bool Find()
    {
        for (int slot = 0; slot < Slots; slot++)
        {
            if (!Raylib.IsGamepadAvailable(slot))
                continue;
            _slot = slot;
            string name = Raylib.GetGamepadName_(slot);
            _pad.Connect(name);
            _log.Info($"[Gamepad]: {name} plugged in.");
            return true;
        }

        return false;
    }

    /// <summary>
    /// Maps -1..1 to 0..1: rest gives (-1 + 1) / 2 = 0, half-way 0.5, a full pull 1.
    /// </summary>
    private float Trigger(RaylibAxis axis) => (Raylib.GetGamepadAxisMovement(_slot, axis) + 1f) / 2f;
}
