using Longshot.Desktop;

namespace Longshot.Desktop.Tests;

/// <summary>A test that draws in a real window; skipped, with the reason, where there is no display.</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (!App.HasDisplay())
            Skip = "needs a display to draw in (DISPLAY and WAYLAND_DISPLAY are unset); run the tests under xvfb-run";
    }
}
