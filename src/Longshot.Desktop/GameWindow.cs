using Raylib_cs;

namespace Longshot.Desktop;

/// <summary>The native window: opened with the game's flags, closed when disposed.</summary>
public sealed class GameWindow : IDisposable
{
    private GameWindow()
    {
    }

    public static GameWindow Open(int width, int height, string title, bool msaa, bool fullscreen)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = ConfigFlags.ResizableWindow;
        if (msaa)
            flags |= ConfigFlags.Msaa4xHint;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(width, height, title);
        WindowIcon.Apply();
        // Escape is the game's back key, not a way out of the window.
        Raylib.SetExitKey(KeyboardKey.Null);
        if (fullscreen)
            Raylib.ToggleBorderlessWindowed();
        return new GameWindow();
    }

    public void Dispose() => Raylib.CloseWindow();
}
