/*
 * Takes the parsed launch flags to a process exit code. Run answers the flags that need no world,
 * checks the output paths, claims the data folder and opens the log, then hands over to Play
 * inside a crash guard. Play builds one World, spawns the helpers the flags ask for, fills the
 * scene, and drives it through RunHeadless or RunWindow. The helpers hold the state the loops
 * watch: a StagedView or LevelRun that is Done ends the loop. Order matters throughout, since the
 * saved level and the helpers must be in place before Populate installs the game.
 */
using System.Reflection;
using Longshot.Desktop.Bench;
using Longshot.Desktop.Input;
using Longshot.Desktop.Profile;
using Longshot.Desktop.Rendering;
using Longshot.Desktop.UI;
using Longshot.Engine;
using Longshot.Game.Startup;
using Longshot.Tools.Autoplay;
using Longshot.Tools.Demo;
using Longshot.Tools.Runs;
using Raylib_cs;

namespace Longshot.Desktop;

/// <summary>Starts the game headless or in a window, as the flags ask.</summary>
public static class App
{
    public const string Title = "Longshot";

    /// <summary>
    /// Turns seconds into frames for the run's frame cap, and gives the fixed step of a staged
    /// view: 1/60 s.
    /// </summary>
    private const int DefaultFrameRate = 60;

    /// <summary>
    /// Code 2 stands for a request that could not be met; a screenshot that fails to save ends with
    /// the same code.
    /// </summary>
    public static int Fail(string? message)
    {
        Console.Error.WriteLine($"Longshot: {message}");
        return 2;
    }

    /// <summary>
    /// The exit codes set here and in Play are 0 for success, 1 when the world counted exceptions,
    /// 2 for a bad flag or unwritable output, 3 for no display, 4 for a data folder that could not
    /// be locked and 5 for a core asset problem. A crash returns whatever RunEnd.Crashed gives.
    /// </summary>
    public static int Run(LaunchOptions options)
    {
        if (options.Help)
        {
            Console.WriteLine(CommandLine.Usage);
            return 0;
        }

        if (options.Version)
        {
            Console.WriteLine($"Longshot {Version}");
            return 0;
        }

        if (options.WriteDesktopEntry is { } entryFolder)
            return DesktopEntry.Write(entryFolder);

        // Headless runs skip this, so they work on a machine with neither variable set.
        if (!options.Headless && !HasDisplay())
        {
            Console.Error.WriteLine("Longshot: no display found (DISPLAY and WAYLAND_DISPLAY are unset); use --headless to run without a window.");
            return 3;
        }

        // Returns before the data folder is resolved or locked, so the drawing benchmark can run
        // beside a game that holds the folder.
        if (options.BenchDraw)
            return DrawBenchmark.Run(options);

        // Checked before anything is played, so that a long run does not end by finding that its
        // result has nowhere to go. Flags left out have a null path and are passed over.
        foreach (var (flag, path) in new[] { ("--report", options.Report), ("--screenshot", options.Screenshot), ("--dump-ui", options.DumpUi) })
        {
            if (path is not null && OutputPath.Problem(flag, path) is { } problem)
                return Fail(problem);
        }

        if (DataFolder.Resolve(options.DataDir, out string? folderProblem) is not { } dataDirectory)
            return Fail(folderProblem);

        var log = new Log();
        // The console is quiet by default (warnings and errors); the log file below keeps every line.
        log.MinimumLevel = options.LogLevel;
        log.AddSink(Log.ConsoleSink);
        // Taken before anything is written, the log included: a second game on this folder leaves it as it is.
        if (!DataFolder.TryLock(dataDirectory, log, out var folderLock, out string? lockProblem))
        {
            Console.Error.WriteLine($"Longshot: {lockProblem}.");
            return 4;
        }

        // Using declarations are disposed in reverse order: the signals first, then the log file,
        // and the folder lock last, so the log is closed while the folder is still held.
        using var heldLock = folderLock;
        using var logFile = LogFile.Open(LogFile.ResolveFolder(options.DataDir), TimeProvider.System, out string? logProblem);
        // A log file that cannot be opened does not stop the game; it costs the file and the
        // unhandled-exception report below, whose handler is then null.
        if (logFile is null)
            log.Warning($"Longshot: {logProblem}; logging to the console only.");
        else
            logFile.Attach(log);
        // An exception escaping another thread ends the process; the report is written first.
        UnhandledExceptionEventHandler? onUnhandled = logFile is null ? null : (_, e) =>
        {
            // ExceptionObject is typed as object, so anything that is not an Exception is passed
            // over.
            if (e.ExceptionObject is Exception exception)
                RunEnd.Crashed(exception, logFile, Version);
        };
        // Adding or removing a null handler does nothing, so neither this line nor the finally
        // block needs to test for a missing log file.
        AppDomain.CurrentDomain.UnhandledException += onUnhandled;
        using var signals = QuitSignals.Listen(log);
        try
        {
            return Play(options, log, dataDirectory, signals);
        }
        catch (Exception exception)
        {
            return RunEnd.Crashed(exception, logFile, Version);
        }
        finally
        {
            AppDomain.CurrentDomain.UnhandledException -= onUnhandled;
        }
    }

    private static string Version => Assembly.GetExecutingAssembly().GetName().Version?.ToString(3) ?? "?";

    /// <summary>
    /// Runs under the folder lock and the crash guard of Run; an exception that is not caught here
    /// becomes a crash report there.
    /// </summary>
    private static int Play(LaunchOptions options, Log log, string dataDirectory, QuitSignals signals)
    {
        // The gallery and the demo start without this check.
        if (!options.Gallery && !options.Demo && CoreAssets.Problem(Longshot.Engine.Assets.AssetRoot.Resolve()) is { } missing)
        {
            log.Error($"Longshot: {missing}.");
            return 5;
        }

        var world = new World(new WorldOptions
        {
            Log = log,
            // The marksman and the scope peek move a scripted finger; the mouse then plays no part.
            Input = options.Autoplay || options.Stage is not null || options.Peek || options.BenchLevel is not null || options.Look is not null ? new ScriptedInput { ScreenSize = new(options.Width, options.Height) } : new PointerInput(),
            DataDirectory = dataDirectory,
            Preferences = new FilePreferenceStore(dataDirectory, log),
            Host = options.UsesDesktopHost ? new Host.DesktopHost(options.Ads) : null,
        });
        SystemBrowser.For(world).Opener = DesktopBrowser.Open;
        // The gallery has its own loop and returns before any scene is built, so the flags handled
        // below have no effect on it.
        if (options.Gallery)
            return UI.GalleryWindow.Run(world, options.Width, options.Height, options.Frames, options.Screenshot);

        Longshot.Game.Startup.DeveloperKeys.Enabled = options.Debug;
        // A staged view set up further down overwrites this with its own level when that level is
        // in the play order.
        if (options.Level is { } level)
            Longshot.Game.Persistence.PlayerData.LastPlayedLevel = level;
        if (options.BenchLevel is { } benched)
        {
            if (options.Headless)
                return Fail("--bench-level times the window; leave out --headless");
            if (Bench.LevelBenchmark.Range(world, benched) is not { } range)
                return Fail($"--bench-level needs all or a level of the play order: {Bench.LevelBenchmark.Names(world)}");
            // Replaces the local options with a copy that carries the range, which makes StartRun
            // create a LevelRun. This has to come before that call, and it overrides any range
            // given by flag.
            options = options with { Levels = range };
            // RunWindowLoop later finds this component by type, and its presence there switches on
            // the benchmark's behaviour.
            var keeper = world.Spawn("LevelBench");
            keeper.AddComponent<LevelBench>();
            keeper.DontDestroyOnLoad();
        }

        // The stage and the run come before Populate so that the level they choose is settled when
        // the game is installed.
        var stage = StartStage(world, options);
        var run = StartRun(world, options);
        Populate(world, options);
        if (options.Autoplay)
        {
            var marksman = world.Spawn("Marksman");
            marksman.AddComponent<Longshot.Tools.Autoplay.Marksman>().traceShots = options.TraceShots;
            marksman.DontDestroyOnLoad();
        }

        if (options.Peek)
        {
            var peek = world.Spawn("ScopePeek");
            peek.AddComponent<ScopePeek>().ZoomSteps = options.PeekZoom;
            peek.DontDestroyOnLoad();
        }

        if (options.Screen is { } screen)
        {
            var preview = world.Spawn("ScreenPreview");
            preview.AddComponent<Longshot.Tools.Previews.ScreenPreview>().Screen = screen;
            preview.DontDestroyOnLoad();
        }

        // This path ends here, so it writes no report and does not register the save at exit. With
        // --headless the flag is passed over and the ordinary headless loop runs.
        if (options.Look is { } moment && !options.Headless)
            return Look.LookRunner.Run(world, options, moment);

        var frameTimes = new FrameTimes();
        var windowFrames = new Diagnostics.WindowFrames(log);
        RunEnd.SaveAtExit(world);
        // Subscribed before the loop starts, so the first level load is caught. The window loop
        // reads InteractiveSeconds to tell start-up from play.
        Longshot.Game.GameFlow.Levels.LevelManager.LevelLoaded.Subscribe(frameTimes.MarkInteractive);
        int code = options.Headless ? RunHeadless(world, options, run, stage, frameTimes, signals) : RunWindow(world, options, run, stage, frameTimes, windowFrames, signals);
        Longshot.Game.GameFlow.Levels.LevelManager.LevelLoaded.Unsubscribe(frameTimes.MarkInteractive);
        if (options.Report is { } report)
        {
            // A failed write replaces the run's own exit code with 2. Other kinds of exception go
            // on to the crash guard in Run.
            try
            {
                var window = options.Headless ? null : Diagnostics.WindowReport.Of(windowFrames, run?.Levels ?? []);
                RunReport.Write(report, run?.Levels ?? [], world.ExceptionCount, log.ErrorCount, frameTimes, window);
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                return Fail($"--report {report} could not be written ({exception.Message}); the game was saved");
            }

            Console.WriteLine($"Longshot: report written to {report}");
        }

        return code;
    }

    // A staged moment is played on its own level and, once it has come, ends the run.
    private static StagedView? StartStage(World world, LaunchOptions options)
    {
        // Returns null without a stage flag; the loops take a null stage as one that does not end
        // them.
        if (options.Stage is not { } name)
            return null;
        // A negative index means the level was not found. The view is still spawned, and then
        // waits on the saved level.
        int level = StagedView.LevelIndex(world, name);
        if (level >= 0)
            Longshot.Game.Persistence.PlayerData.LastPlayedLevel = level;
        else
            world.Log.Warning($"Longshot: the level of the staged view '{name}' is not in the play order; the saved level plays.");
        var keeper = world.Spawn("StagedView");
        var stage = keeper.AddComponent<StagedView>();
        stage.View = name;
        keeper.DontDestroyOnLoad();
        return stage;
    }

    // The levels to play in turn are kept by a record that outlives the scenes.
    private static LevelRun? StartRun(World world, LaunchOptions options)
    {
        if (options.Levels is not { } levels)
            return null;
        // First and Last have to be set before Begin. The keeper outlives scene changes, so one
        // record spans all the levels of the run.
        var keeper = world.Spawn("LevelRun");
        var run = keeper.AddComponent<LevelRun>();
        run.First = levels.First;
        run.Last = levels.Last;
        keeper.DontDestroyOnLoad();
        run.Begin();
        return run;
    }

    // With a run and no frame count, the run's own end stops the loop; this only guards against a hang.
    private static long FrameCap(LaunchOptions options, LevelRun? run, int otherwise) =>
        options.Frames > 0 ? options.Frames
        : run is null ? otherwise
        : (long)((run.Last - (long)run.First + 1) * (run.MaxLevelSeconds + 60.0) * DefaultFrameRate);

    /// <summary>
    /// An empty variable counts as unset, and either one of the two is enough.
    /// </summary>
    public static bool HasDisplay() =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    // The game runs once its game scene has something in it; until then the showcase stands in.
    private static void Populate(World world, LaunchOptions options)
    {
        // The demo also steps in when no game scene builder is registered, even without the demo
        // flag.
        if (!options.Demo && GameBootstrap.GameSceneBuilders.Count > 0)
            GameBootstrap.Install(world);
        else
            DemoScene.Build(world, options.DemoVision);
    }

    private static int RunHeadless(World world, LaunchOptions options, LevelRun? run, StagedView? stage, FrameTimes frameTimes, QuitSignals signals)
    {
        var loop = new GameLoop(world);
        var memory = new LevelMemory();
        // Without a frame count or a run this is 600 frames, ten seconds at 60 a second, or 7,200
        // for a staged view. A run gets its levels times (MaxLevelSeconds + 60) times 60: three
        // levels of at most 240 s give 3 × 300 × 60 = 54,000.
        long frames = FrameCap(options, run, stage is null ? 600 : 60 * 120);
        try
        {
            // The negated patterns also hold for null, so a missing run or stage leaves the loop
            // to the frame cap and the quit request.
            while (loop.Frames < frames && !world.QuitRequested && run is not { Done: true } && stage is not { Done: true })
            {
                signals.Poll(world);
                frameTimes.Begin();
                loop.Step();
                frameTimes.End();
                memory.AfterFrame(run);
            }

            // Taken before the finally block closes the world, and also when the loop ended early
            // on a quit request.
            DumpUi(world, options);
        }
        finally
        {
            RunEnd.Close(world);
        }

        return world.ExceptionCount == 0 ? 0 : 1;
    }

    private static void DumpUi(World world, LaunchOptions options)
    {
        if (options.DumpUi is not { } path)
            return;
        Longshot.Game.UI.Framework.UiDump.Take(world).Write(path);
        Console.WriteLine($"Longshot: interface written to {path}");
    }

    /// <summary>
    /// The loop sits in its own method so that its renderer and window are disposed on return,
    /// before the world is closed here. The close happens on an exception too.
    /// </summary>
    private static int RunWindow(World world, LaunchOptions options, LevelRun? run, StagedView? stage, FrameTimes frameTimes, Diagnostics.WindowFrames windowFrames, QuitSignals signals)
    {
        try
        {
            return RunWindowLoop(world, options, run, stage, frameTimes, windowFrames, signals);
        }
        finally
        {
            RunEnd.Close(world);
        }
    }

    private static int RunWindowLoop(World world, LaunchOptions options, LevelRun? run, StagedView? stage, FrameTimes frameTimes, Diagnostics.WindowFrames windowFrames, QuitSignals signals)
    {
        var display = Display.For(world);
        // Size and fullscreen are set on the display before the window opens, so that it opens
        // with them.
        if (options.WindowSizeGiven)
            display.WindowSize = (options.Width, options.Height);
        if (options.Fullscreen)
            display.IsFullscreen = true;
        var (window, displayWindow) = DisplayWindow.Open(display, Title, options.Msaa, options.WindowSizeGiven, world.Log);
        // Declared before the renderer and so disposed after it: the renderer's graphics resources
        // need the window's context to be released.
        using var windowScope = window;
        using var renderer = new SceneRenderer(world.Log);
        Audio.RaylibAudio.Start(world);
        var input = world.Input as PointerInput;
        var loop = new GameLoop(world);
        var memory = new LevelMemory();
        var lifecycle = new WindowLifecycle();
        var notice = new ProfileNotice();
        var pad = new RaylibGamepad(Gamepad.For(world), world.Log);
        var overlay = new Diagnostics.PerformanceOverlay();
        var bench = world.FindObjectOfType<LevelBench>();
        // Null exactly when bench is null, which is what the null-forgiving use in the loop relies
        // on.
        var benchFigures = bench is null ? null : new LevelBenchmark();
        // The level bench runs uncapped, so its figures say what a frame costs.
        if (bench is not null)
            display.Pacing = FramePacing.Unlimited;
        // A screenshot with no frame count is taken once the scene has had two seconds to settle.
        long frames = FrameCap(options, run, stage is not null ? 60 * 120 : options.Screenshot is null ? 0 : 120);
        int code = 0;
        // The game's code is compiled ahead once the first level is up; a benchmark times the frames as they come.
        bool warmupDue = bench is null;
        // A frame cap of 0 means no cap, so ordinary play goes on until the window is closed or
        // the game asks to quit.
        while (!Raylib.WindowShouldClose() && !world.QuitRequested)
        {
            // The frame that builds the first level is start-up; whole frames count from the next one.
            bool levelOnScreen = frameTimes.InteractiveSeconds is not null;
            if (levelOnScreen && warmupDue)
            {
                Host.CodeWarmup.Start(world.Log, Host.CodeWarmup.GameAssemblies);
                warmupDue = false;
            }

            // The player's frame pacing rules the window, whatever rate the game asks of a phone.
            displayWindow.Poll();
            // A scripted finger gets only the current window size, which may change while running;
            // the mouse and the pad are not polled, so they cannot disturb the script.
            if (input is ScriptedInput finger)
                finger.ScreenSize = new(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            else if (input is not null)
            {
                RaylibInput.Poll(input);
                pad.Poll();
            }
            lifecycle.Poll(world);
            signals.Poll(world);
            overlay.Poll();

            // Begin and End enclose the step alone, so drawing is not in these times. In ordinary
            // play the step is capped: after a stall of 2 s the world moves on by 0.25 s.
            frameTimes.Begin();
            // A staged moment runs on a steady sixtieth of a second however slowly the window draws,
            // so that the same moment is caught every time.
            loop.Step(stage is not null ? 1f / DefaultFrameRate : MathF.Min(Raylib.GetFrameTime(), 0.25f));
            frameTimes.End();
            windowFrames.Stepped(frameTimes.Last);
            memory.AfterFrame(run);

            int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
            Raylib.BeginDrawing();
            // Later calls draw over earlier ones: scene, interface, notice, overlay. The draw
            // calls are summed before the overlay draws, so it does not add to the figure it
            // shows.
            renderer.Render(world, width, height);
            UiRenderer.Draw(world, width, height);
            notice.Draw(world, width);
            int drawCalls = renderer.Stats.DrawCalls + UiRenderer.DrawCalls;
            overlay.Draw(windowFrames.Recent, drawCalls, renderer.Stats.Triangles, height);
            // Worked out before the frame is presented, so the final picture can still be saved.
            // With a screenshot and no frame count, frames is 120 and this turns true at the 120th
            // step.
            bool last = (frames > 0 && loop.Frames >= frames) || run is { Done: true } || stage is { Done: true };
            // Saved before EndDrawing swaps the buffers. A failure is kept in code and the loop
            // still finishes its frame. Closing the window earlier leaves neither screenshot nor
            // interface dump.
            if (last && options.Screenshot is { } path && !Screenshot.Save(path, world.Log))
                code = 2;
            if (last)
                DumpUi(world, options);
            // Stepped, Drawn and Presented mark the stages of one frame and must stay in this
            // order; EndDrawing, with its buffer swap and any wait, falls between the last two.
            windowFrames.Drawn(renderer.Cache.UploadsThisFrame);
            Raylib.EndDrawing();
            // The last argument is the index of the run's newest level: with three entries in
            // Levels it is 2, and with none it is null.
            windowFrames.Presented(levelOnScreen, drawCalls, renderer.Stats.Triangles, run is { Levels.Count: > 0 } ? run.Levels.Count - 1 : null);
            // Follows Presented so that LastMs belongs to this frame. Frames outside a measured
            // cover are left out.
            if (bench is { Measuring: { } cover, Level: { } benchedLevel })
                benchFigures!.Add(benchedLevel, cover, windowFrames.LastMs, drawCalls, renderer.Stats.Triangles);
            if (last)
                break;
        }

        // Read while the renderer and the window are still open; both are disposed when this
        // method returns.
        windowFrames.Memory = Diagnostics.MemoryReport.Of(renderer, frameTimes.PeakWorkingSetBytes);
        if (benchFigures is not null)
            Console.WriteLine(benchFigures.Table(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()));

        // A failed screenshot (2) takes precedence over exceptions counted in the world (1).
        return code != 0 ? code : world.ExceptionCount == 0 ? 0 : 1;
    }
}
