namespace Longshot.Engine;

/// <summary>A gamepad's axes: sticks from -1 to 1 (X rightwards, Y upwards), triggers from 0 at rest to 1 pulled.</summary>
public enum GamepadAxis
{
    LeftX,
    LeftY,
    RightX,
    RightY,
    LeftTrigger,
    RightTrigger,
}
