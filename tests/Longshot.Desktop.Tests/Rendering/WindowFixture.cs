using Longshot.Desktop;
using Longshot.Engine;
using Raylib_cs;

namespace Longshot.Desktop.Tests.Rendering;

/// <summary>One small window for every drawing test of the class, opened only where a display exists.</summary>
public sealed class WindowFixture : IDisposable
{
    public const int Width = 320;
    public const int Height = 180;

    private GameWindow? _window;

    public void EnsureOpen()
    {
        if (_window is not null)
            return;
        _window = GameWindow.Open(Width, Height, "Longshot drawing tests", msaa: false, fullscreen: false);
        Raylib.SetTargetFPS(0);
    }

    public Log Log { get; } = new();

    public void Dispose() => _window?.Dispose();
}
