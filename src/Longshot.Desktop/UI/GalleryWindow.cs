/*
 * Runs a world holding the widget gallery in its own window until the window closes, the world
 * asks to quit or a frame limit is reached. Each pass polls input, steps the loop, then draws the
 * scene with the UI over it. A finished run disposes the caller's world.
 */
using Longshot.Desktop.Input;
using Longshot.Engine;
using Longshot.Tools.Gallery;
using Raylib_cs;

namespace Longshot.Desktop.UI;

/// <summary>Opens the window on the widget gallery alone: input, the UI pass and an optional screenshot.</summary>
public static class GalleryWindow
{
    public static int Run(World world, int width, int height, int frames, string? screenshot)
    {
        if (!App.HasDisplay())
        {
            Console.Error.WriteLine("Longshot: the gallery needs a display (DISPLAY and WAYLAND_DISPLAY are unset).");
            return 3;
        }

        using (GameWindow.Open(width, height, "Longshot — widget gallery", msaa: false, fullscreen: false))
        {
            Raylib.SetTargetFPS(60);
            using var renderer = new Rendering.SceneRenderer(world.Log);
            var input = world.Input as PointerInput;
            WidgetGallery.Build(world);
            var loop = new GameLoop(world);
            while (!Raylib.WindowShouldClose() && !world.QuitRequested)
            {
                if (input is not null)
                    RaylibInput.Poll(input);
                // Caps the step after a stall: a 2 s frame advances the world by 0.25 s.
                loop.Step(MathF.Min(Raylib.GetFrameTime(), 0.25f));
                Raylib.BeginDrawing();
                Raylib.ClearBackground(new Raylib_cs.Color(13, 19, 26, 255));
                renderer.Render(world, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
                UiRenderer.Draw(world, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
                // With frames at zero or below no pass is last, so no screenshot is taken either.
                bool last = frames > 0 && loop.Frames >= frames;
                if (last && screenshot is not null)
                    Screenshot.Save(screenshot, world.Log);
                Raylib.EndDrawing();
                if (last)
                    break;
            }

            // Must come before the using block ends and disposes the window.
            UiRenderer.Shutdown();
        }

        world.Dispose();
        return 0;
    }
}
