namespace Longshot.Engine;

/// <summary>Keyboard keys the game listens to.</summary>
public enum Key
{
    None,
    Escape,
    Enter,
    Space,
    Backspace,
    Tab,
    F1,
    F11,
    Up,
    Down,
    Left,
    Right,
    /// <summary>Either shift key.</summary>
    Shift,
    /// <summary>The = / + key or the keypad's +.</summary>
    Plus,
    /// <summary>The - key or the keypad's -.</summary>
    Minus,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Digit0, Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9,
}
