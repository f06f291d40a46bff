namespace Longshot.Desktop.Diagnostics;

/// <summary>Frame times of a stretch of play with what each frame drew, summed up as the report gives them.</summary>
public sealed class FrameSeries
{
    /// <summary>A frame slower than this misses a 60 Hz display's refresh.</summary>
    public const double SlowMs = 16.7;

    /// <summary>A frame this long is a hitch the player notices, even behind a fade.</summary>
    public const double SpikeMs = 100;

    /// <summary>A frame this long reads as the game having stopped.</summary>
    public const double FrozenMs = 700;

    private readonly List<double> _milliseconds = [];
    private readonly List<int> _drawCalls = [];
    private readonly List<long> _triangles = [];

    public int Count => _milliseconds.Count;

    public void Add(double milliseconds, int drawCalls, long triangles)
    {
        _milliseconds.Add(milliseconds);
        _drawCalls.Add(drawCalls);
        _triangles.Add(triangles);
    }

    public WindowFrameSummary Summarize()
    {
        if (Count == 0)
            return new WindowFrameSummary(0, new FrameMs(0, 0, 0, 0), 0, 0, 0, 0, 0, 0);
        var sorted = _milliseconds.ToArray();
        Array.Sort(sorted);
        double median = Percentile(sorted, 0.5);
        return new WindowFrameSummary(
            Count,
            new FrameMs(Round(median), Round(Percentile(sorted, 0.9)), Round(Percentile(sorted, 0.99)), Round(sorted[^1])),
            median > 0 ? Math.Round(1000.0 / median, 1) : 0,
            Median(_drawCalls),
            Median(_triangles),
            sorted.Count(static ms => ms > SlowMs),
            sorted.Count(static ms => ms > SpikeMs),
            sorted.Count(static ms => ms > FrozenMs));
    }

    /// <summary>The value below which the share q (0..1) of the sorted values fall.</summary>
    public static double Percentile(double[] sorted, double q)
    {
        if (sorted.Length == 0)
            return 0;
        int index = (int)Math.Ceiling(q * sorted.Length) - 1;
        return sorted[Math.Clamp(index, 0, sorted.Length - 1)];
    }

    private static T Median<T>(List<T> values)
    {
        var sorted = values.ToArray();
        Array.Sort(sorted);
        return sorted[(sorted.Length - 1) / 2];
    }

    private static double Round(double ms) => Math.Round(ms, 2);
}

/// <summary>Median, 90th and 99th percentile and longest frame, in milliseconds.</summary>
public sealed record FrameMs(double Median, double P90, double P99, double Max);

/// <summary>Whole frames in the window: time between presents, frames per second at the median, what a frame drew.</summary>
public sealed record WindowFrameSummary(int Frames, FrameMs FrameMs, double Fps, int DrawCalls, long Triangles, int SlowFrames, int SpikeFrames, int FrozenFrames);
