/*
 * Wraps the world's input and decides at each call whether to pass on the raw value or a neutral
 * one. It keeps no results, so an answer follows the state UISystem has at that moment.
 */
using System.Numerics;

namespace Longshot.Engine.UI;

/// <summary>The world's input with what the UI took removed; see <see cref="UISystem.GameInput"/>.</summary>
internal sealed class UIFilteredInput : IInput
{
    private readonly World _world;
    private readonly UISystem _ui;

    public UIFilteredInput(World world, UISystem ui)
    {
        _world = world;
        _ui = ui;
    }

    public Vector2 ScreenSize => Raw.ScreenSize;

    public int TouchCount => _ui.PointerCapturedByUI ? 0 : Raw.TouchCount;

    public Vector2 PointerPosition => Raw.PointerPosition;

    public string TypedText => Typing ? "" : Raw.TypedText;

    private IInput Raw => _world.Input;

    /// <summary>
    /// False when nothing is selected, or when the selected object's InputField is missing or
    /// inactive.
    /// </summary>
    private bool Typing => _ui.Selected?.GetComponent<InputField>() is { IsActiveAndEnabled: true };

    /// <summary>
    /// Matches TouchCount, which is 0 during capture, so no index is valid.
    /// </summary>
    public Touch GetTouch(int index) =>
        _ui.PointerCapturedByUI ? throw new ArgumentOutOfRangeException(nameof(index), "The UI holds the touch.") : Raw.GetTouch(index);

    public bool GetPointer(int button = 0) => !_ui.PointerCapturedByUI && Raw.GetPointer(button);

    /// <summary>
    /// Capture begins only with button 0, so presses of other buttons are held back by hover
    /// instead.
    /// </summary>
    public bool GetPointerDown(int button = 0) => !_ui.PointerCapturedByUI && !(button != 0 && _ui.IsPointerOverUI) && Raw.GetPointerDown(button);

    public bool GetPointerUp(int button = 0) => !_ui.PointerCapturedByUI && Raw.GetPointerUp(button);

    /// <summary>
    /// The wheel depends on hover, the other axes on capture.
    /// </summary>
    public float GetAxis(string axisName) => axisName switch
    {
        "Mouse ScrollWheel" => _ui.IsPointerOverUI ? 0f : Raw.GetAxis(axisName),
        _ => _ui.PointerCapturedByUI ? 0f : Raw.GetAxis(axisName),
    };

    /// <summary>
    /// Escape still gets through while a text field has the keyboard.
    /// </summary>
    public bool GetKey(Key key) => (key == Key.Escape || !Typing) && Raw.GetKey(key);

    public bool GetKeyDown(Key key) => (key == Key.Escape || !Typing) && Raw.GetKeyDown(key);

    // The world rolls the raw input over itself; this view has no state of its own.
    public void BeginFrame()
    {
    }
}
