using Longshot.Desktop;

namespace Longshot.Desktop.Tests;

/// <summary>A test that draws in a real window; skipped, with the reason, where there is no display.</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    /// <summary>Why a drawing test cannot run here, or null where it can.</summary>
    internal static string? NoDisplay => App.HasDisplay()
        ? null
        : "needs a display to draw in (DISPLAY and WAYLAND_DISPLAY are unset); run the tests under xvfb-run";

    public DisplayFactAttribute() => Skip = NoDisplay;
}
