namespace Longshot.Engine;

/// <summary>A gamepad's buttons by place: the face buttons named as on the common layout (A at the bottom).</summary>
public enum GamepadButton
{
    A,
    B,
    X,
    Y,
    LeftBumper,
    RightBumper,
    Back,
    Start,
    DPadUp,
    DPadDown,
    DPadLeft,
    DPadRight,
    LeftStick,
    RightStick,
}
