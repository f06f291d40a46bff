using System.Numerics;

namespace Longshot.Engine;

/// <summary>Input driven by a script: tests and the built-in marksman press, drag and release like a finger.</summary>
public sealed class ScriptedInput : PointerInput
{
    /// <summary>Puts the finger down at a position; takes effect at the next frame.</summary>
    public void Press(Vector2 position)
    {
        SetPointerPosition(position);
        SetButton(0, true);
    }

    /// <summary>Moves the finger (or the hovering pointer) to a position.</summary>
    public void MoveTo(Vector2 position) => SetPointerPosition(position);

    /// <summary>Moves the finger by a number of pixels from where it is now.</summary>
    public void MoveBy(Vector2 pixels) => SetPointerPosition(PendingPosition + pixels);

    public void Release() => SetButton(0, false);

    /// <summary>Holds a mouse button down (1 is the right button) where the pointer is.</summary>
    public void PressButton(int button) => SetButton(button, true);

    public void ReleaseButton(int button) => SetButton(button, false);

    /// <summary>Where the pointer will be at the next frame.</summary>
    public Vector2 PendingPosition { get; private set; }

    public new void SetPointerPosition(Vector2 position)
    {
        PendingPosition = position;
        base.SetPointerPosition(position);
    }
}
