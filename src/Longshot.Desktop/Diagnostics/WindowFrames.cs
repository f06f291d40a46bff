using System.Diagnostics;
using Longshot.Engine;

namespace Longshot.Desktop.Diagnostics;

/// <summary>
/// Times the window's whole frames as the player sees them, from one present to the next (input,
/// game step, drawing, the swap and any wait for the frame cap), for the whole run and per level.
/// Frames before the first level is on screen are start-up and left out.
/// </summary>
public sealed class WindowFrames(Log log)
{
    /// <summary>A frame this long after the first level is on screen is logged with where its time went.</summary>
    public const double SpikeMs = 100;

    private readonly FrameSeries _all = new();
    private readonly SortedDictionary<int, FrameSeries> _levels = [];
    private long _lastPresent;
    private long _stepped;
    private long _drawn;
    private double _stepMs;
    private int _uploads;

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
            if (counting && ms > SpikeMs && _stepped != 0 && _drawn != 0)
            {
                log.Info($"[Frames] a frame of {ms:0} ms: game step {_stepMs:0} ms, drawing {Stopwatch.GetElapsedTime(_stepped, _drawn).TotalMilliseconds:0} ms, "
                    + $"present {Stopwatch.GetElapsedTime(_drawn, now).TotalMilliseconds:0} ms, {_uploads} meshes and textures uploaded");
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
