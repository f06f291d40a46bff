using System.Numerics;
using Longshot.Engine;
using Raylib_cs;

namespace Longshot.Desktop.UI;

/// <summary>
/// Opens a window on the widget gallery: feeds the mouse and keyboard into the world, draws the UI and
/// can write a screenshot after a number of frames.
/// </summary>
public static class GalleryWindow
{
    public static int Run(World world, int width, int height, int frames, string? screenshot)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            Console.Error.WriteLine("Longshot: the gallery needs a display (DISPLAY and WAYLAND_DISPLAY are unset).");
            return 3;
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(width, height, "Longshot — widget gallery");
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(60);
        var input = world.Input as PointerInput;
        WidgetGallery.Build(world);
        var loop = new GameLoop(world);
        while (!Raylib.WindowShouldClose() && !world.QuitRequested)
        {
            if (input is not null)
                Feed(input);
            loop.Step(MathF.Min(Raylib.GetFrameTime(), 0.25f));
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Raylib_cs.Color(13, 19, 26, 255));
            UiRenderer.Draw(world, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            Raylib.EndDrawing();
            if (frames > 0 && loop.Frames >= frames)
            {
                if (screenshot is not null)
                    Save(screenshot);
                break;
            }
        }

        UiRenderer.Shutdown();
        Raylib.CloseWindow();
        world.Dispose();
        return 0;
    }

    private static void Feed(PointerInput input)
    {
        input.ScreenSize = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        input.SetPointerPosition(Raylib.GetMousePosition());
        input.SetButton(0, Raylib.IsMouseButtonDown(MouseButton.Left));
        float wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0f)
            input.AddScroll(wheel);
        for (int c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
            input.AddText(char.ConvertFromUtf32(c));
        // The queue keeps presses shorter than a frame, which the per-frame key state misses.
        for (var pressed = (KeyboardKey)Raylib.GetKeyPressed(); pressed != KeyboardKey.Null; pressed = (KeyboardKey)Raylib.GetKeyPressed())
            Tap(input, pressed);
        foreach (var held in new[] { KeyboardKey.Backspace })
        {
            if (Raylib.IsKeyPressedRepeat(held))
                Tap(input, held);
        }
    }

    private static void Tap(PointerInput input, KeyboardKey key)
    {
        var mapped = key switch
        {
            KeyboardKey.Backspace => Key.Backspace,
            KeyboardKey.Enter or KeyboardKey.KpEnter => Key.Enter,
            KeyboardKey.Escape => Key.Escape,
            _ => Key.None,
        };
        if (mapped != Key.None)
            input.TapKey(mapped);
    }

    /// <summary>Writes the window's last frame as a PNG (raylib's own screenshot call drops folders).</summary>
    private static void Save(string path)
    {
        string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder is not null)
            Directory.CreateDirectory(folder);
        var image = Raylib.LoadImageFromScreen();
        Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        Console.WriteLine($"Longshot: screenshot written to {path}");
    }
}
