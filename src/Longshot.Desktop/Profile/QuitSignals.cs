using System.Runtime.InteropServices;
using Longshot.Engine;

namespace Longshot.Desktop.Profile;

/// <summary>
/// SIGTERM, SIGINT and SIGHUP (a logout, Ctrl+C, a system shutdown) end the game as its own quit
/// does: the next frame asks the world to quit and the loop saves on its way out. A second signal, or
/// a loop that has not ended a few seconds later, ends the process at once.
/// </summary>
public sealed class QuitSignals : IDisposable
{
    private const int GraceMilliseconds = 5000;

    private readonly List<PosixSignalRegistration> _registrations = [];
    private readonly Log _log;
    private int _received;

    private QuitSignals(Log log) => _log = log;

    public bool Received => Volatile.Read(ref _received) != 0;

    public static QuitSignals Listen(Log log)
    {
        var signals = new QuitSignals(log);
        foreach (var signal in new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP })
        {
            try
            {
                signals._registrations.Add(PosixSignalRegistration.Create(signal, signals.OnSignal));
            }
            catch (PlatformNotSupportedException)
            {
                // Not every system has every signal; the rest still count.
            }
        }

        return signals;
    }

    /// <summary>Called by the loop once a frame, on the game's own thread.</summary>
    public void Poll(World world)
    {
        if (Received && !world.QuitRequested)
            world.Quit();
    }

    public void Dispose()
    {
        foreach (var registration in _registrations)
            registration.Dispose();
        _registrations.Clear();
    }

    private void OnSignal(PosixSignalContext context)
    {
        if (Interlocked.Exchange(ref _received, 1) != 0)
            return;
        context.Cancel = true;
        _log.Info($"Longshot: {context.Signal} received; saving and quitting.");
        // A loop stuck in a frame never gets to its save; the exit handlers still do.
        _ = Task.Delay(GraceMilliseconds).ContinueWith(_ => Environment.Exit(1), TaskScheduler.Default);
    }
}
