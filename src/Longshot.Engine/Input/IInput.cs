using System.Numerics;

namespace Longshot.Engine;

/// <summary>
/// What the game reads of the player's hands each frame. Screen positions are window pixels, origin
/// top-left. The pointer-motion axes follow a finger's drag: positive X is rightwards, positive Y upwards.
/// </summary>
public interface IInput
{
    /// <summary>Size of the window in pixels.</summary>
    Vector2 ScreenSize { get; }

    int TouchCount { get; }

    Touch GetTouch(int index);

    /// <summary>Primary pointer position (the mouse, or the first finger).</summary>
    Vector2 PointerPosition { get; }

    /// <summary>True while button 0 (the primary finger) is held.</summary>
    bool GetPointer(int button = 0);

    /// <summary>True on the frame the button went down.</summary>
    bool GetPointerDown(int button = 0);

    /// <summary>True on the frame the button came up.</summary>
    bool GetPointerUp(int button = 0);

    /// <summary>"Mouse X" / "Mouse Y": the pointer's motion this frame, scaled like a finger's drag; "Mouse ScrollWheel": wheel steps.</summary>
    float GetAxis(string axisName);

    bool GetKey(Key key);

    bool GetKeyDown(Key key);

    /// <summary>Characters typed this frame, for text fields.</summary>
    string TypedText { get; }

    /// <summary>Called by the world at the start of each frame to roll this frame's state over.</summary>
    void BeginFrame();
}
