using Longshot.Engine;
using Raylib_cs;

namespace Longshot.Desktop;

/// <summary>
/// Tells the game when the window is minimised or restored, as a phone tells it the app went to the
/// background and back. Minimising or losing the focus saves the player's data:
/// a logout or a shutdown may follow with no further warning.
/// </summary>
public sealed class WindowLifecycle
{
    private bool _minimized;
    private bool _focused = true;

    public void Poll(World world)
    {
        bool minimized = Raylib.IsWindowMinimized();
        if (minimized != _minimized)
        {
            _minimized = minimized;
            world.SetApplicationPaused(minimized);
            if (minimized)
                world.Preferences.Save();
        }

        bool focused = Raylib.IsWindowFocused();
        if (focused == _focused)
            return;
        // Saved only: a virtual screen with no window manager never gives the focus, and play must not pause there.
        _focused = focused;
        if (!focused)
            world.Preferences.Save();
    }
}
