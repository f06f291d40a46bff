using System.Numerics;
using Longshot.Engine;
using Raylib_cs;

namespace Longshot.Desktop;

/// <summary>
/// Keeps the native window and the game's display settings in step: what the game asks (full screen,
/// a size, the frame pacing) is applied on the next frame, and what the player does to the window
/// (dragging its border or moving it, F11 or Alt+Enter) is reported back, so it is remembered.
/// </summary>
public sealed class DisplayWindow
{
    private static readonly (int Width, int Height)[] s_commonSizes =
    [
        (1024, 576), (1280, 720), (1366, 768), (1600, 900), (1920, 1080), (2560, 1080), (2560, 1440), (3440, 1440), (3840, 2160),
    ];

    private readonly Display _display;
    private bool _fullscreen;
    private (int Width, int Height) _size;
    private (int X, int Y)? _position;
    private FramePacing? _pacing;

    private DisplayWindow(Display display, bool fullscreen, (int, int) size)
    {
        _display = display;
        _fullscreen = fullscreen;
        _size = size;
    }

    /// <summary>
    /// Opens the window as the display settings say, where it was last placed. A remembered size larger
    /// than this monitor (the game last ran on a bigger screen) is brought down to the largest common
    /// size that fits, unless <paramref name="sizeGiven"/> says the size was asked for on the command line.
    /// </summary>
    public static (GameWindow Window, DisplayWindow Display) Open(Display display, string title, bool msaa, bool sizeGiven, Log log)
    {
        var (width, height) = display.WindowSize;
        var window = GameWindow.Open(width, height, title, msaa || display.Multisampling, fullscreen: false);
        var keeper = new DisplayWindow(display, fullscreen: false, (width, height));
        keeper.ListSizes();
        var monitor = MonitorSize();
        var fitted = FitToMonitor((width, height), monitor);
        if (!sizeGiven && fitted != (width, height))
        {
            log.Info($"[Display] the remembered window of {width}x{height} is larger than this screen ({monitor.Width}x{monitor.Height}); it opens at {fitted.Width}x{fitted.Height}.");
            (width, height) = fitted;
            keeper._size = fitted;
            display.WindowSize = fitted;
            Raylib.SetWindowSize(width, height);
            Raylib.SetWindowPosition((monitor.Width - width) / 2, (monitor.Height - height) / 2);
        }
        else if (display.WindowPosition is { } position && keeper.FitsOnMonitor(position, (width, height)))
            Raylib.SetWindowPosition(position.X, position.Y);
        keeper._position = Where();
        display.WindowPosition = keeper._position;
        return (window, keeper);
    }

    /// <summary>Once a frame, before the game steps.</summary>
    public void Poll()
    {
        bool alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        if (Raylib.IsKeyPressed(KeyboardKey.F11) || (alt && Raylib.IsKeyPressed(KeyboardKey.Enter)))
            _display.ToggleFullscreen();

        ReportPlayersChanges();
        ApplyRequests();
    }

    private void ReportPlayersChanges()
    {
        if (_fullscreen || Raylib.IsWindowMinimized())
            return;
        var size = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        if (size != _size && size.Item1 > 0 && size.Item2 > 0)
        {
            _size = size;
            _display.WindowSize = size;
        }

        var position = Where();
        if (position != _position)
        {
            _position = position;
            _display.WindowPosition = position;
        }
    }

    private void ApplyRequests()
    {
        if (_display.IsFullscreen != _fullscreen)
        {
            _fullscreen = _display.IsFullscreen;
            // Raylib keeps the window's size and place across a borderless full screen and restores them after it.
            Raylib.ToggleBorderlessWindowed();
        }

        if (!_fullscreen && _display.WindowSize != _size)
        {
            _size = _display.WindowSize;
            Raylib.SetWindowSize(_size.Width, _size.Height);
        }

        if (_pacing != _display.Pacing)
        {
            _pacing = _display.Pacing;
            if (_pacing.Value.VSync)
                Raylib.SetWindowState(ConfigFlags.VSyncHint);
            else
                Raylib.ClearWindowState(ConfigFlags.VSyncHint);
            Raylib.SetTargetFPS(_pacing.Value.VSync ? 0 : _pacing.Value.Cap);
        }
    }

    /// <summary>
    /// The window size to open at on a monitor: the size itself when it fits, else the largest common size
    /// that does (the monitor's own when none of them fits).
    /// </summary>
    public static (int Width, int Height) FitToMonitor((int Width, int Height) size, (int Width, int Height) monitor)
    {
        if (size.Width <= monitor.Width && size.Height <= monitor.Height)
            return size;
        var fitting = s_commonSizes.Where(s => s.Width <= monitor.Width && s.Height <= monitor.Height).ToList();
        return fitting.Count == 0 ? monitor : fitting.MaxBy(static s => s.Width * s.Height);
    }

    // The sizes offered are the common ones that fit the monitor, with the monitor's own.
    private void ListSizes()
    {
        var monitor = MonitorSize();
        var sizes = s_commonSizes.Where(s => s.Width <= monitor.Width && s.Height <= monitor.Height).ToList();
        if (!sizes.Contains(monitor))
            sizes.Add(monitor);
        _display.WindowSizes = [.. sizes.OrderBy(s => s.Width * s.Height)];
    }

    // A place remembered on a monitor that has since gone would leave the window out of sight.
    private bool FitsOnMonitor((int X, int Y) position, (int Width, int Height) size)
    {
        var monitor = MonitorSize();
        return position.X > -size.Width / 2 && position.Y >= 0 && position.X < monitor.Width - 64 && position.Y < monitor.Height - 64;
    }

    private static (int Width, int Height) MonitorSize()
    {
        int monitor = Raylib.GetCurrentMonitor();
        return (Math.Max(320, Raylib.GetMonitorWidth(monitor)), Math.Max(240, Raylib.GetMonitorHeight(monitor)));
    }

    private static (int X, int Y) Where()
    {
        Vector2 at = Raylib.GetWindowPosition();
        return ((int)at.X, (int)at.Y);
    }
}
