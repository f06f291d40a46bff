using System.Globalization;
using Longshot.Tools.Previews;

namespace Longshot.Desktop;

/// <summary>The program's command-line flags.</summary>
public sealed record LaunchOptions
{
    public bool Help { get; init; }

    public bool Version { get; init; }

    public bool Headless { get; init; }

    /// <summary>Frames to run before exiting; 0 runs until the window closes.</summary>
    public int Frames { get; init; }

    public string? Screenshot { get; init; }

    /// <summary>Where to write the visible interface as JSON after the frames.</summary>
    public string? DumpUi { get; init; }

    public string? DataDir { get; init; }

    /// <summary>The 0-based level index to play, stored as the player's progress before the game starts; null keeps the saved one.</summary>
    public int? Level { get; init; }

    public int Width { get; init; } = 1280;

    public int Height { get; init; } = 720;

    /// <summary>True when --width or --height was given; otherwise the window opens at its remembered size.</summary>
    public bool WindowSizeGiven { get; init; }

    public bool Fullscreen { get; init; }

    /// <summary>Shows the widget gallery instead of the game.</summary>
    public bool Gallery { get; init; }

    /// <summary>Four-times multisampling of the window; off by default, it is costly on software GL.</summary>
    public bool Msaa { get; init; }

    /// <summary>Show the renderer's showcase scene instead of the game.</summary>
    public bool Demo { get; init; }

    public Longshot.Tools.Demo.DemoVision DemoVision { get; init; }

    /// <summary>Time the drawing of a crowded scene, against a bare loop drawing the same, and print the figures.</summary>
    public bool BenchDraw { get; init; }

    /// <summary>A level's name, or "all": its scope view timed at each cover, uncapped, in the window.</summary>
    public string? BenchLevel { get; init; }

    /// <summary>Turns the developer's shortcut keys on.</summary>
    public bool Debug { get; init; }

    /// <summary>A built-in marksman plays with a scripted finger instead of the mouse.</summary>
    public bool Autoplay { get; init; }

    /// <summary>The marksman logs where each of its rounds went against where it aimed.</summary>
    public bool TraceShots { get; init; }

    /// <summary>Opens the scope at the first cover and holds fire, for a look at the level through it.</summary>
    public bool Peek { get; init; }

    /// <summary>With --peek, zoom levels the scope steps in once it is up.</summary>
    public int PeekZoom { get; init; }

    /// <summary>Plays the level to the look book's moments, writing a picture of each and timing the scope view.</summary>
    public Longshot.Tools.Look.LookMoment? Look { get; init; }

    /// <summary>The first and last level index to play in turn, each saved as the progress when it begins.</summary>
    public (int First, int Last)? Levels { get; init; }

    /// <summary>Where to write the JSON report of the levels played.</summary>
    public string? Report { get; init; }

    /// <summary>A screen to open over the game with sample values (see the game's screen previews).</summary>
    public string? Screen { get; init; }

    /// <summary>A moment of play staged the same way every time (see the game's staged views); it ends the run.</summary>
    public string? Stage { get; init; }

    /// <summary>
    /// Whether the desktop host answers the game's host calls; null leaves the default: the desktop host,
    /// except under the marksman, who plays levels, not adverts, and in staged views, which show play alone.
    /// </summary>
    public bool? DesktopHost { get; init; }

    /// <summary>How the desktop host answers advert requests.</summary>
    public Host.AdAnswerMode Ads { get; init; } = Host.AdAnswerMode.Ok;

    /// <summary>The quietest lines the console shows; the log file takes every line whatever this says.</summary>
    public Longshot.Engine.LogLevel LogLevel { get; init; } = Longshot.Engine.LogLevel.Warning;

    /// <summary>A folder to write the desktop entry and the icon into, instead of playing.</summary>
    public string? WriteDesktopEntry { get; init; }

    public bool UsesDesktopHost => DesktopHost ?? !(Autoplay || Stage is not null || BenchLevel is not null || Look is not null);
}

/// <summary>Reads the flags; unknown flags are an error so typos do not go unnoticed.</summary>
public static class CommandLine
{
    /// <summary>The highest level number the game's progress can hold.</summary>
    public const int MaxLevel = Longshot.Game.Progression.LevelProgression.MaxLevelIndex;

    /// <summary>About two days of frames at 60 a second.</summary>
    public const int MaxFrames = 10_000_000;

    public const int MaxWindowSide = 16384;

    public const string Usage = """
        Longshot — a sniper game.

        Usage: Longshot [options]
          --help                 show this text and exit
          --version              print the version and exit
          --headless             run without a window
          --frames N             run N frames, then exit
          --screenshot FILE      write a PNG of the window after the frames (default 120), then exit
          --dump-ui FILE         after the frames, write the visible buttons and labels (rectangles, popup, banner strip) as JSON
          --data-dir DIR         keep the player's data in DIR
          --level N              play level N (0 is the first), saved as the player's progress
          --width W --height H   window size in pixels (default 1280x720)
          --fullscreen           start in full screen (F11 toggles)
          --gallery              show every UI widget on one screen
          --msaa                 smooth edges with 4x multisampling (slower)
          --demo                 show the renderer's showcase scene
          --demo-vision MODE     the showcase's filter: none, night or thermal
          --bench-draw           time the drawing of 500 lit objects and print the figures
          --bench-level NAME     time a level's scope view at each of its covers, uncapped, and print
                                 the figures; NAME is a level of the play order or all
          --debug                developer keys (Space and B move allies on, M and C set off explosives)
                                 and the level selector at the top left
          --autoplay             a built-in marksman plays the levels by itself
          --trace-shots          the marksman logs each shot's aim point against the bullet's path
          --peek                 open the scope at the first cover and hold fire (for a screenshot)
          --peek-zoom N          with --peek, step the scope N zoom levels in (as the wheel does)
          --look MOMENT          pictures of the level for the look book, named after --screenshot PREFIX:
                                 the first cover from behind and through the scope (timed, uncapped), then
                                 cover, death, headdeath, explosion or people (the five kinds lined up)
          --screen NAME          open a screen over the game with sample values (topbar, victory, ...)
          --levels A..B          play levels A to B in turn (with --autoplay, the marksman plays them),
                                 then exit; a lost level is recorded and the next one follows
          --report FILE          write a JSON report of the levels played and the frame times
          --stage NAME           stage a moment of play on its level and stop there, for a screenshot:
                                 patrol, night, behind (the edge marker), explosion, bulletcam (the round in flight) or hit (the hit marker)
          --host desktop|none    who answers the game's advert and device calls: the desktop host
                                 (house adverts over the game; the default, except with --autoplay and --stage)
                                 or none (rewards are granted at once, no adverts show)
          --ads MODE             how the desktop host answers adverts: ok (the default), error,
                                 notready (nothing ever loads) or silent (no answer at all)
          --log-level LEVEL      the quietest lines the console shows: debug, info, warning (the default)
                                 or error; the log file keeps every line
          --write-desktop-entry DIR  write longshot.desktop and longshot.png into DIR, then exit
        """;

    public static bool TryParse(string[] args, out LaunchOptions options, out string? error)
    {
        options = new LaunchOptions();
        error = null;
        for (int i = 0; i < args.Length; i++)
        {
            string arg = args[i];
            string? Next() => i + 1 < args.Length ? args[++i] : null;
            switch (arg)
            {
                case "--help" or "-h":
                    options = options with { Help = true };
                    break;
                case "--version":
                    options = options with { Version = true };
                    break;
                case "--headless":
                    options = options with { Headless = true };
                    break;
                case "--gallery":
                    options = options with { Gallery = true };
                    break;
                case "--fullscreen":
                    options = options with { Fullscreen = true };
                    break;
                case "--msaa":
                    options = options with { Msaa = true };
                    break;
                case "--demo":
                    options = options with { Demo = true };
                    break;
                case "--bench-draw":
                    options = options with { BenchDraw = true };
                    break;
                case "--bench-level":
                    options = options with { BenchLevel = Next() ?? "" };
                    if (options.BenchLevel.Length == 0)
                        return Fail("--bench-level needs a level name or all", out error);
                    break;
                case "--debug":
                    options = options with { Debug = true };
                    break;
                case "--autoplay":
                    options = options with { Autoplay = true };
                    break;
                case "--trace-shots":
                    options = options with { TraceShots = true };
                    break;
                case "--peek":
                    options = options with { Peek = true };
                    break;
                case "--peek-zoom":
                    if (!int.TryParse(Next(), NumberStyles.Integer, CultureInfo.InvariantCulture, out int zoom) || zoom is < 0 or > 10)
                        return Fail("--peek-zoom needs a number of zoom levels from 0 to 10", out error);
                    options = options with { Peek = true, PeekZoom = zoom };
                    break;
                case "--look":
                    if (!Enum.TryParse(Next(), ignoreCase: true, out Longshot.Tools.Look.LookMoment moment) || !Enum.IsDefined(moment))
                        return Fail("--look needs cover, death, headdeath, explosion or people", out error);
                    options = options with { Look = moment };
                    break;
                case "--demo-vision":
                    Longshot.Tools.Demo.DemoVision? vision = Next() switch
                    {
                        "none" => Longshot.Tools.Demo.DemoVision.None,
                        "night" => Longshot.Tools.Demo.DemoVision.Night,
                        "thermal" => Longshot.Tools.Demo.DemoVision.Thermal,
                        _ => null,
                    };
                    if (vision is null)
                        return Fail("--demo-vision needs none, night or thermal", out error);
                    options = options with { Demo = true, DemoVision = vision.Value };
                    break;
                case "--host":
                    bool? desktop = Next() switch
                    {
                        "desktop" => true,
                        "none" => false,
                        _ => null,
                    };
                    if (desktop is null)
                        return Fail("--host needs desktop or none", out error);
                    options = options with { DesktopHost = desktop };
                    break;
                case "--ads":
                    Host.AdAnswerMode? mode = Next() switch
                    {
                        "ok" => Host.AdAnswerMode.Ok,
                        "error" => Host.AdAnswerMode.Error,
                        "notready" => Host.AdAnswerMode.NotReady,
                        "silent" => Host.AdAnswerMode.Silent,
                        _ => null,
                    };
                    if (mode is null)
                        return Fail("--ads needs ok, error, notready or silent", out error);
                    options = options with { Ads = mode.Value };
                    break;
                case "--log-level":
                    Longshot.Engine.LogLevel? logLevel = Next() switch
                    {
                        "debug" => Longshot.Engine.LogLevel.Debug,
                        "info" => Longshot.Engine.LogLevel.Info,
                        "warning" => Longshot.Engine.LogLevel.Warning,
                        "error" => Longshot.Engine.LogLevel.Error,
                        _ => null,
                    };
                    if (logLevel is null)
                        return Fail("--log-level needs debug, info, warning or error", out error);
                    options = options with { LogLevel = logLevel.Value };
                    break;
                case "--write-desktop-entry":
                    options = options with { WriteDesktopEntry = Next() ?? "" };
                    if (options.WriteDesktopEntry.Length == 0)
                        return Fail("--write-desktop-entry needs a folder", out error);
                    break;
                case "--frames":
                    if (!TryInt(Next(), 1, MaxFrames, out int frames))
                        return Fail($"--frames needs a number from 1 to {MaxFrames}", out error);
                    options = options with { Frames = frames };
                    break;
                case "--screen":
                    string? screen = Next();
                    if (screen is null || ScreenPreviews.Find(screen) is null)
                        return Fail($"--screen needs one of: {string.Join(", ", ScreenPreviews.Names)}", out error);
                    options = options with { Screen = screen };
                    break;
                case "--stage":
                    string? stage = Next();
                    if (stage is null || !Longshot.Tools.Runs.StagedView.Levels.ContainsKey(stage))
                        return Fail($"--stage needs one of: {string.Join(", ", Longshot.Tools.Runs.StagedView.Levels.Keys)}", out error);
                    options = options with { Stage = stage };
                    break;
                case "--level":
                    if (!TryInt(Next(), 0, MaxLevel, out int level))
                        return Fail($"--level needs a level number from 0 to {MaxLevel}", out error);
                    options = options with { Level = level };
                    break;
                case "--levels":
                    if (!TryRange(Next(), out var range))
                        return Fail($"--levels needs a range of level numbers from 0 to {MaxLevel} such as 0..3", out error);
                    options = options with { Levels = range };
                    break;
                case "--report":
                    options = options with { Report = Next() ?? "" };
                    if (options.Report.Length == 0)
                        return Fail("--report needs a file name", out error);
                    break;
                case "--width":
                    if (!TryInt(Next(), 320, MaxWindowSide, out int width))
                        return Fail($"--width needs a number from 320 to {MaxWindowSide}", out error);
                    options = options with { Width = width, WindowSizeGiven = true };
                    break;
                case "--height":
                    if (!TryInt(Next(), 240, MaxWindowSide, out int height))
                        return Fail($"--height needs a number from 240 to {MaxWindowSide}", out error);
                    options = options with { Height = height, WindowSizeGiven = true };
                    break;
                case "--dump-ui":
                    options = options with { DumpUi = Next() ?? "" };
                    if (options.DumpUi.Length == 0)
                        return Fail("--dump-ui needs a file name", out error);
                    break;
                case "--screenshot":
                    options = options with { Screenshot = Next() ?? "" };
                    if (options.Screenshot.Length == 0)
                        return Fail("--screenshot needs a file name", out error);
                    break;
                case "--data-dir":
                    options = options with { DataDir = Next() ?? "" };
                    if (options.DataDir.Length == 0)
                        return Fail("--data-dir needs a folder", out error);
                    break;
                default:
                    return Fail($"unknown option '{arg}' (see --help)", out error);
            }
        }

        return true;
    }

    private static bool TryInt(string? text, int minimum, int maximum, out int value) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value) && value >= minimum && value <= maximum;

    private static bool TryRange(string? text, out (int First, int Last) range)
    {
        range = default;
        string[] parts = (text ?? "").Split("..");
        if (parts.Length == 1 && TryInt(parts[0], 0, MaxLevel, out int single))
        {
            range = (single, single);
            return true;
        }

        if (parts.Length != 2 || !TryInt(parts[0], 0, MaxLevel, out int first) || !TryInt(parts[1], first, MaxLevel, out int last))
            return false;
        range = (first, last);
        return true;
    }

    private static bool Fail(string message, out string? error)
    {
        error = message;
        return false;
    }
}
