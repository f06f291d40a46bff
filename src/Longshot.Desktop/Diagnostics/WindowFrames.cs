using System.Diagnostics;
using System.Runtime;
using Longshot.Engine;

namespace Longshot.Desktop.Diagnostics;

/// <summary>
/// Times the window's whole frames as the player sees them, from one present to the next (input,
/// game step, drawing, the swap and any wait for the frame cap), for the whole run and per level.
/// Frames before the first level is on screen are start-up and left out.
/// </summary>
public sealed class WindowFrames(Log log)
{
    /// <summary>
    /// A frame this long after the first level is on screen is logged with where its time went: at
    /// info from <see cref="FrameSeries.SpikeMs"/>, at debug (the log file only) from this.
    /// </summary>
    public const double LoggedMs = 50;

    private readonly FrameSeries _all = new();
    private readonly SortedDictionary<int, FrameSeries> _levels = [];
    private long _lastPresent;
    private long _stepped;
    private long _drawn;
    private double _stepMs;
    private int _uploads;
    private TimeSpan _jitAtPresent;
    private long _methodsAtPresent;
    private TimeSpan _pausedAtPresent;

    /// <summary>The last few frame times, newest last, for the live graph.</summary>
    public FrameRing Recent { get; } = new(240);

    /// <summary>Call once the frame's game step is done; <paramref name="stepMs"/> is what it took.</summary>
    public void Stepped(double stepMs)
    {
        _stepMs = stepMs;
        _stepped = Stopwatch.GetTimestamp();
    }

    /// <summary>Call once the frame's drawing is handed to the GPU, before the present, with what it had to upload.</summary>
    public void Drawn(int uploads)
    {
        _drawn = Stopwatch.GetTimestamp();
        _uploads = uploads;
    }

    /// <summary>Call once a frame, right after it was presented.</summary>
    /// <param name="level">The slot of the level being played (its place in the run), or null outside a run.</param>
    public void Presented(bool counting, int drawCalls, long triangles, int? level)
    {
        long now = Stopwatch.GetTimestamp();
        if (_lastPresent != 0)
        {
            double ms = Stopwatch.GetElapsedTime(_lastPresent, now).TotalMilliseconds;
            LastMs = ms;
            Recent.Add((float)ms);
            if (counting && ms > LoggedMs && _stepped != 0 && _drawn != 0)
            {
                // Compiling code met for the first time (on this thread) and the collector's pauses fall inside the parts above.
                log.Write(ms > FrameSeries.SpikeMs ? LogLevel.Info : LogLevel.Debug, $"[Frames] a frame of {ms:0} ms: game step {_stepMs:0} ms, drawing {Stopwatch.GetElapsedTime(_stepped, _drawn).TotalMilliseconds:0} ms, "
                    + $"present {Stopwatch.GetElapsedTime(_drawn, now).TotalMilliseconds:0} ms, {_uploads} meshes and textures uploaded; "
                    + $"{(JitInfo.GetCompilationTime(currentThread: true) - _jitAtPresent).TotalMilliseconds:0} ms compiling {JitInfo.GetCompiledMethodCount(currentThread: true) - _methodsAtPresent} methods, "
                    + $"{(GC.GetTotalPauseDuration() - _pausedAtPresent).TotalMilliseconds:0} ms collecting");
            }

            if (counting)
            {
                _all.Add(ms, drawCalls, triangles);
                if (level is { } slot)
                {
                    if (!_levels.TryGetValue(slot, out var series))
                        _levels[slot] = series = new FrameSeries();
                    series.Add(ms, drawCalls, triangles);
                }
            }
        }

        _lastPresent = now;
        _jitAtPresent = JitInfo.GetCompilationTime(currentThread: true);
        _methodsAtPresent = JitInfo.GetCompiledMethodCount(currentThread: true);
        _pausedAtPresent = GC.GetTotalPauseDuration();
    }

    /// <summary>Where the memory went by the end of the run (see <see cref="MemoryReport"/>), once the loop has ended.</summary>
    public object? Memory { get; set; }

    /// <summary>The last whole frame, in milliseconds.</summary>
    public double LastMs { get; private set; }

    public WindowFrameSummary Summary => _all.Summarize();

    /// <summary>Each level's frames, keyed by its place in the run.</summary>
    public IEnumerable<(int Level, WindowFrameSummary Summary)> Levels =>
        _levels.Select(pair => (pair.Key, pair.Value.Summarize()));
}
