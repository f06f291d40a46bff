using System.Numerics;
using Longshot.Engine;
using Raylib_cs;

namespace Longshot.Desktop.Input;

/// <summary>Copies the mouse and keyboard into the engine's pointer input once per frame; the left button is the first finger.</summary>
public static class RaylibInput
{
    private static readonly (Key Key, KeyboardKey[] Raylib)[] s_keys = BuildKeyMap();
    private static bool s_captured;

    public static void Poll(PointerInput input)
    {
        input.ScreenSize = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        input.SetPointerPosition(Raylib.GetMousePosition());
        Button(input, 0, MouseButton.Left);
        Button(input, 1, MouseButton.Right);
        Button(input, 2, MouseButton.Middle);
        float wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0f)
            input.AddScroll(wheel);

        foreach (var (key, raylibKeys) in s_keys)
        {
            bool pressed = false, down = false;
            foreach (var raylibKey in raylibKeys)
            {
                pressed |= Raylib.IsKeyPressed(raylibKey);
                down |= Raylib.IsKeyDown(raylibKey);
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
