using Longshot.Engine;
using Raylib_cs;

namespace Longshot.Desktop;

/// <summary>Tells the game when the window is minimised or restored, as a phone tells it the app went to the background and back.</summary>
public sealed class WindowLifecycle
{
    private bool _minimized;

    public void Poll(World world)
    {
        bool minimized = Raylib.IsWindowMinimized();
        if (minimized == _minimized)
            return;
        _minimized = minimized;
        world.SetApplicationPaused(minimized);
    }
}
