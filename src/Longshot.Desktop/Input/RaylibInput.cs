using System.Numerics;
using Longshot.Engine;
using Raylib_cs;

namespace Longshot.Desktop.Input;

/// <summary>Copies the mouse and keyboard into the engine's pointer input once per frame; the left button is the first finger.</summary>
public static class RaylibInput
{
    private static readonly (Key Key, KeyboardKey[] Raylib)[] s_keys = BuildKeyMap();
    private static readonly Lazy<X11Buttons?> s_rawButtons = new(X11Buttons.TryOpen);
    private static readonly List<(int Button, bool Down)> s_buttonEvents = [];
    private static readonly HashSet<KeyboardKey> s_keysPressed = [];
    private static bool s_captured;
    private static bool s_rawButtonsHeard;

    public static void Poll(PointerInput input)
    {
        input.ScreenSize = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        input.SetPointerPosition(Raylib.GetMousePosition());
        PollButtons(input);
        float wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0f)
            input.AddScroll(wheel);

        // The queue of presses keeps a key tapped between two frames, which the held state misses.
        s_keysPressed.Clear();
        for (int code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed())
            s_keysPressed.Add((KeyboardKey)code);
        foreach (var (key, raylibKeys) in s_keys)
        {
            bool pressed = false, down = false;
            foreach (var raylibKey in raylibKeys)
            {
                pressed |= Raylib.IsKeyPressed(raylibKey) || s_keysPressed.Contains(raylibKey);
                down |= Raylib.IsKeyDown(raylibKey);
            }

            if (pressed && !down)
            {
                input.SetKey(key, false);
                input.TapKey(key);
                continue;
            }

            if (pressed)
                input.SetKey(key, true);
            else if (!down)
                input.SetKey(key, false);
        }

        ApplyCapture(input);

        for (int c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
            input.AddText(char.ConvertFromUtf32(c));
    }

    // Each press and release as the X server reports it, so a click within one frame counts; the
    // window's end-of-poll state stands in where raw events are not heard.
    private static void PollButtons(PointerInput input)
    {
        s_buttonEvents.Clear();
        s_rawButtons.Value?.Drain(s_buttonEvents);
        if (s_buttonEvents.Count > 0)
            s_rawButtonsHeard = true;
        if (!s_rawButtonsHeard)
        {
            Button(input, 0, MouseButton.Left);
            Button(input, 1, MouseButton.Right);
            Button(input, 2, MouseButton.Middle);
            return;
        }

        var position = Raylib.GetMousePosition();
        bool inside = s_captured || (Raylib.IsWindowFocused() && position.X >= 0 && position.Y >= 0
            && position.X < Raylib.GetScreenWidth() && position.Y < Raylib.GetScreenHeight());
        foreach (var (button, down) in s_buttonEvents)
        {
            // Raw events come from the whole screen: a press counts only over the window, a release always.
            if (!down || inside)
                input.SetButton(button, down);
        }
    }

    // A click that went down and up between two frames reads as up now; it still counts as a press.
    private static void Button(PointerInput input, int button, MouseButton mouse)
    {
        bool down = Raylib.IsMouseButtonDown(mouse);
        if (!down && Raylib.IsMouseButtonPressed(mouse))
            input.SetButton(button, true);
        input.SetButton(button, down);
    }

    // The game asks for the cursor while the scope is raised with the mouse; the window hides it and
    // reports its motion without bounds.
    private static void ApplyCapture(PointerInput input)
    {
        if (input.CursorCaptured == s_captured)
            return;
        s_captured = input.CursorCaptured;
        if (s_captured)
            Raylib.DisableCursor();
        else
            Raylib.EnableCursor();
    }

    private static (Key, KeyboardKey[])[] BuildKeyMap()
    {
        var map = new List<(Key, KeyboardKey)>
        {
            (Key.Shift, KeyboardKey.LeftShift),
            (Key.Shift, KeyboardKey.RightShift),
            (Key.Plus, KeyboardKey.Equal),
            (Key.Plus, KeyboardKey.KpAdd),
            (Key.Minus, KeyboardKey.Minus),
            (Key.Minus, KeyboardKey.KpSubtract),
            (Key.Escape, KeyboardKey.Escape),
            (Key.Enter, KeyboardKey.Enter),
            (Key.Space, KeyboardKey.Space),
            (Key.Backspace, KeyboardKey.Backspace),
            (Key.Tab, KeyboardKey.Tab),
            (Key.F1, KeyboardKey.F1),
            (Key.F11, KeyboardKey.F11),
            (Key.Up, KeyboardKey.Up),
            (Key.Down, KeyboardKey.Down),
            (Key.Left, KeyboardKey.Left),
            (Key.Right, KeyboardKey.Right),
        };
        for (int i = 0; i < 26; i++)
            map.Add((Key.A + i, KeyboardKey.A + i));
        for (int i = 0; i < 10; i++)
            map.Add((Key.Digit0 + i, KeyboardKey.Zero + i));
        return [.. map.GroupBy(static pair => pair.Item1).Select(static group => (group.Key, group.Select(static pair => pair.Item2).ToArray()))];
    }
}
