using System.Diagnostics;

namespace Longshot.Desktop;

/// <summary>Opens a web address with the desktop's own opener (xdg-open, open, or the shell on Windows).</summary>
public static class DesktopBrowser
{
    public static bool Open(Uri address)
    {
        var start = OperatingSystem.IsWindows()
            ? new ProcessStartInfo(address.AbsoluteUri) { UseShellExecute = true }
            : new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open", [address.AbsoluteUri]) { UseShellExecute = false };
        try
        {
            using var process = Process.Start(start);
            return process is not null;
        }
        catch (System.ComponentModel.Win32Exception exception)
        {
            Console.Error.WriteLine($"Longshot: no browser could open {address}: {exception.Message}");
            return false;
        }
    }
}
