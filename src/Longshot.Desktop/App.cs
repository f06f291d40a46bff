using System.Reflection;
using Longshot.Engine;
using Raylib_cs;

namespace Longshot.Desktop;

/// <summary>Starts the game headless or in a window, as the flags ask.</summary>
public static class App
{
    public const string Title = "Longshot";

    public static int Fail(string? message)
    {
        Console.Error.WriteLine($"Longshot: {message}");
        return 2;
    }

    public static int Run(LaunchOptions options)
    {
        if (options.Help)
        {
            Console.WriteLine(CommandLine.Usage);
            return 0;
        }

        if (options.Version)
        {
            Console.WriteLine($"Longshot {Assembly.GetExecutingAssembly().GetName().Version?.ToString(3)}");
            return 0;
        }

        var log = new Log();
        log.AddSink(Log.ConsoleSink);
        string dataDirectory = DataDirectory.Resolve(options.DataDir);
        var world = new World(new WorldOptions
        {
            Log = log,
            DataDirectory = dataDirectory,
            Preferences = new FilePreferenceStore(dataDirectory, log),
        });

        if (options.Gallery)
            return UI.GalleryWindow.Run(world, options.Width, options.Height, options.Frames, options.Screenshot);
        return options.Headless ? RunHeadless(world, options) : RunWindow(world, options);
    }

    private static int RunHeadless(World world, LaunchOptions options)
    {
        var loop = new GameLoop(world);
        int frames = options.Frames > 0 ? options.Frames : 600;
        loop.StepFrames(frames);
        world.Preferences.Save();
        world.Dispose();
        return world.ExceptionCount == 0 ? 0 : 1;
    }

    private static int RunWindow(World world, LaunchOptions options)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            Console.Error.WriteLine("Longshot: no display found (DISPLAY and WAYLAND_DISPLAY are unset); use --headless to run without a window.");
            return 3;
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(options.Width, options.Height, Title);
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(60);
        Audio.RaylibAudio.Start(world);
        var loop = new GameLoop(world);
        while (!Raylib.WindowShouldClose() && !world.QuitRequested)
        {
            loop.Step(MathF.Min(Raylib.GetFrameTime(), 0.25f));
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Raylib_cs.Color(28, 34, 44, 255));
            Raylib.EndDrawing();
            if (options.Frames > 0 && loop.Frames >= options.Frames)
                break;
        }

        Raylib.CloseWindow();
        world.Preferences.Save();
        world.Dispose();
        return 0;
    }
}
