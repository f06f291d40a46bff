/*
 * Runs the frame loop that a LevelLook component steers from inside the world. Each pass reads its
 * flags to decide whether to time the frame, draw the interface or save a picture, and clears the
 * picture request once served. The loop ends when the component is done, on a quit or closed
 * window, or at the frame limit; the timings are then summarised on the console and the exit
 * status returned.
 */
using System.Diagnostics;
using System.Globalization;
using Longshot.Tools.Look;
using Longshot.Desktop.Rendering;
using Longshot.Desktop.UI;
using Longshot.Engine;
using Raylib_cs;

namespace Longshot.Desktop.Look;

/// <summary>
/// Plays one level in the window to the look book's moments, writes a picture of each as
/// PREFIX-NAME.png, and times the whole frame (game step, drawing and present) through the scope with
/// no frame cap. The game steps a steady sixtieth of a second, so the same moments come every run.
/// </summary>
public static class LookRunner
{
    /// <summary>
    /// At a sixtieth of a second per step this allows 180 seconds of game time, however fast the
    /// frames really run.
    /// </summary>
    private const int FrameLimit = 60 * 180;

    public static int Run(World world, LaunchOptions options, LookMoment moment)
    {
        string prefix = options.Screenshot ?? "/tmp/look/level";
        var keeper = world.Spawn("LevelLook");
        var look = keeper.AddComponent<LevelLook>();
        look.Moment = moment;
        keeper.DontDestroyOnLoad();

        // Declared before the renderer so that it is disposed after it: the renderer's GPU objects
        // need the window's context.
        using var window = GameWindow.Open(options.Width, options.Height, App.Title, options.Msaa, options.Fullscreen);
        using var renderer = new SceneRenderer(world.Log);
        Raylib.SetTargetFPS(0);
        var loop = new GameLoop(world);
        var times = new List<double>();
        var draws = new List<double>();
        long started = 0;
        while (!Raylib.WindowShouldClose() && !world.QuitRequested && !look.Done && loop.Frames < FrameLimit)
        {
            // Read once before the step, which may change the flag, so a frame's start and end are
            // either both taken or both skipped.
            bool timing = look.IsTiming;
            if (timing)
                started = Stopwatch.GetTimestamp();
            loop.Step(1f / 60f);
            int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
            Raylib.BeginDrawing();
            renderer.Render(world, width, height);
            if (!look.HidesInterface)
                UiRenderer.Draw(world, width, height);
            // The picture is taken before EndDrawing swaps the buffers, while this frame is still
            // in the back buffer.
            if (look.WantShot is { } name)
            {
                Screenshot.Save($"{prefix}-{name}.png", world.Log);
                look.WantShot = null;
            }

            Raylib.EndDrawing();
            if (timing)
                times.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
        }

        if (!look.Done)
            world.Log.Warning($"[LookRunner]: the level did not reach its moments in {FrameLimit} frames.");
        Report(prefix, times);
        world.Dispose();
        return world.ExceptionCount == 0 && look.Done ? 0 : 1;
    }

    private static void Report(string prefix, List<double> times)
    {
        if (times.Count == 0)
            return;
        times.Sort();
        double median = times[times.Count / 2];
        // Nearest rank in the sorted list: 150 frames give ceil(148.5) - 1 = 148, the second
        // slowest.
        double p99 = times[Math.Clamp((int)Math.Ceiling(0.99 * times.Count) - 1, 0, times.Count - 1)];
        string load = File.Exists("/proc/loadavg") ? File.ReadAllText("/proc/loadavg").Split(' ')[0] : "?";
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"look: {Path.GetFileName(prefix)} scope frames {times.Count} median {median:F2} ms ({1000 / median:F0} fps) p99 {p99:F2} ms max {times[^1]:F2} ms load {load}"));
    }
}
