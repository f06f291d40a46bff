using System.Text.Json;
using System.Text.Json.Serialization;
using Longshot.Engine;
using Longshot.Tools.Autoplay;

namespace Longshot.Tools.Runs;

/// <summary>The JSON report of a marksman's run: each level's outcome, then the run's health and frame times.</summary>
public static class RunReport
{
    private static readonly JsonSerializerOptions Options = new()
    {
        WriteIndented = true,
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
    };

    public static string ToJson(IReadOnlyList<LevelRecord> levels, int exceptions, int errorLines, FrameTimes frames, object? window = null)
    {
        var report = new
        {
            levels,
            exceptions,
            errorLines,
            frames = frames.Count,
            frameMs = new
            {
                median = Math.Round(frames.Percentile(0.5), 3),
                p99 = Math.Round(frames.Percentile(0.99), 3),
                max = Math.Round(frames.Max, 3),
            },
            peakWorkingSetMB = frames.PeakWorkingSetBytes / (1024 * 1024),
            interactiveSeconds = frames.InteractiveSeconds,
            window,
        };
        return JsonSerializer.Serialize(report, Options);
    }

    /// <summary>Writes the report whole or not at all.</summary>
    /// <param name="window">The window's whole-frame figures, or null for a headless run.</param>
    public static void Write(string path, IReadOnlyList<LevelRecord> levels, int exceptions, int errorLines, FrameTimes frames, object? window = null) =>
        AtomicFile.WriteText(path, ToJson(levels, exceptions, errorLines, frames, window) + "\n");
}
