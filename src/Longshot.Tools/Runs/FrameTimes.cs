using System.Diagnostics;
using Longshot.Tools.Autoplay;

namespace Longshot.Tools.Runs;

/// <summary>Wall-clock cost of each frame of a run, and the process's peak working set.</summary>
public sealed class FrameTimes
{
    private readonly List<double> _milliseconds = [];
    private long _peakWorkingSet;
    private long _started;

    public int Count => _milliseconds.Count;

    public long PeakWorkingSetBytes => Math.Max(_peakWorkingSet, Environment.WorkingSet);

    public void Begin() => _started = Stopwatch.GetTimestamp();

    /// <summary>The last frame's time, in milliseconds.</summary>
    public double Last => _milliseconds.Count == 0 ? 0 : _milliseconds[^1];

    public void End()
    {
        _milliseconds.Add(Stopwatch.GetElapsedTime(_started).TotalMilliseconds);
        // Sampled now and then: reading the working set costs more than a frame of game logic.
        if (_milliseconds.Count % 60 == 1)
            _peakWorkingSet = Math.Max(_peakWorkingSet, Environment.WorkingSet);
    }

    /// <summary>The value below which the share q (0..1) of the frames fall; 0 with no frames.</summary>
    public double Percentile(double q)
    {
        if (_milliseconds.Count == 0)
            return 0;
        var sorted = _milliseconds.ToArray();
        Array.Sort(sorted);
        int index = (int)Math.Ceiling(q * sorted.Length) - 1;
        return sorted[Math.Clamp(index, 0, sorted.Length - 1)];
    }

    public double Max => _milliseconds.Count == 0 ? 0 : _milliseconds.Max();

    /// <summary>Seconds from the process's start to the first level on screen, ready to play; null until then.</summary>
    public double? InteractiveSeconds { get; private set; }

    /// <summary>Notes the first moment the game scene has a level up; later calls change nothing.</summary>
    public void MarkInteractive() =>
        InteractiveSeconds ??= Math.Round((DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds, 3);
}
