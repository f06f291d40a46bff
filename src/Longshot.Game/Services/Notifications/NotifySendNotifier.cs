/*
 * Shows a reminder by starting an external program found on PATH, and turns a missing program or a
 * failed start into false so the caller can log instead.
 */
using System.Diagnostics;

namespace Longshot.Game.Services.Notifications;

/// <summary>The desktop's notifier, "notify-send", when it is on the path; otherwise reminders are only logged.</summary>
public sealed class NotifySendNotifier : INotifier
{
    /// <summary>
    /// Searched once per instance, so a program installed later is noticed only by a new notifier.
    /// </summary>
    private readonly string? _program = Find("notify-send");

    public bool IsAvailable => _program is not null;

    public bool Show(string title, string body)
    {
        if (_program is null)
            return false;
        try
        {
            var start = new ProcessStartInfo(_program) { UseShellExecute = false };
            // Each list entry reaches the program as one argument, so spaces or quotes in the
            // texts need no escaping.
            start.ArgumentList.Add("--app-name=Longshot");
            start.ArgumentList.Add(title);
            if (body.Length > 0)
                start.ArgumentList.Add(body);
            using var process = Process.Start(start);
            // True means the process started; its exit code is not awaited.
            return process is not null;
        }
        catch (Exception exception) when (exception is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            return false;
        }
    }

    private static string? Find(string name)
    {
        foreach (string folder in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            string candidate = Path.Combine(folder, name);
            if (File.Exists(candidate))
                return candidate;
        }

        return null;
    }
}
