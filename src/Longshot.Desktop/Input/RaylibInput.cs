/*
 * Feeds raylib's mouse, keyboard and typed text into the engine's PointerInput. Poll reads the
 * state raylib holds for the current frame, so it has to run once in each frame. Keys go through a
 * table that BuildKeyMap makes once; a key absent from it does not reach the game as a key, though
 * its typed character still does.
 */
using System.Numerics;
using Longshot.Engine;
using Raylib_cs;

namespace Longshot.Desktop.Input;

/// <summary>Copies the mouse and keyboard into the engine's pointer input once per frame; the left button is the first finger.</summary>
public static class RaylibInput
{
    private static readonly (Key Key, KeyboardKey Raylib)[] s_keys = BuildKeyMap();

    public static void Poll(PointerInput input)
    {
        input.ScreenSize = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        input.SetPointerPosition(Raylib.GetMousePosition());
        input.SetButton(0, Raylib.IsMouseButtonDown(MouseButton.Left));
        input.SetButton(1, Raylib.IsMouseButtonDown(MouseButton.Right));
        input.SetButton(2, Raylib.IsMouseButtonDown(MouseButton.Middle));
        float wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0f)
            input.AddScroll(wheel);

        foreach (var (key, raylibKey) in s_keys)
        {
            // A held key matches neither branch and keeps the state its press set. Testing for
            // "not down" as well clears a key whose release was not seen.
            if (Raylib.IsKeyPressed(raylibKey))
                input.SetKey(key, true);
            else if (Raylib.IsKeyReleased(raylibKey) || !Raylib.IsKeyDown(raylibKey))
                input.SetKey(key, false);
        }

        // raylib queues typed characters and returns 0 when the queue is empty, so the loop takes
        // several from one frame. Code points above U+FFFF become two chars.
        for (int c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
            input.AddText(char.ConvertFromUtf32(c));
    }

    private static (Key, KeyboardKey)[] BuildKeyMap()
    {
        var map = new List<(Key, KeyboardKey)>
        {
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
        // Relies on both enums listing the letters in sequence: i = 3 pairs D with D. The digits
        // below work alike.
        for (int i = 0; i < 26; i++)
            map.Add((Key.A + i, KeyboardKey.A + i));
        for (int i = 0; i < 10; i++)
            map.Add((Key.Digit0 + i, KeyboardKey.Zero + i));
        return [.. map];
    }
}
