/*
 * Gathers frame timings during a benchmark run and turns them into a text report. Range turns a
 * requested name into the level indexes to play, and Names lists the accepted names from the same
 * asset. Each Add call files one frame under both its level and its cover; Table then summarizes
 * the levels, so it belongs after the last Add.
 */
using Longshot.Desktop.Diagnostics;
using Longshot.Engine;
using Longshot.Game.GameFlow;

namespace Longshot.Desktop.Bench;

/// <summary>
/// The figures of <c>--bench-level</c>: whole frames timed while the scope is raised at each cover,
/// grouped by level, printed as a table with the worst level last.
/// </summary>
public sealed class LevelBenchmark
{
    private readonly Dictionary<string, FrameSeries> _levels = [];
    /// <summary>
    /// Keys must start with the level's name and " #", because Table finds a level's covers by that
    /// prefix.
    /// </summary>
    private readonly Dictionary<string, FrameSeries> _covers = [];
    /// <summary>
    /// Level names in order of their first frame, which sets the row order; a dictionary promises
    /// no order of its own.
    /// </summary>
    private readonly List<string> _order = [];

    /// <summary>The levels to play for <paramref name="name"/> ("all" or a level of the play order), or null when there is no such level.</summary>
    public static (int First, int Last)? Range(World world, string name)
    {
        var list = world.Assets.LoadJson<LevelList>(LevelList.AssetPath)?.levelNameList;
        if (list is null || list.Count == 0)
            return null;
        // With three levels, "all" gives (0, 2); unlike level names, the word is matched
        // case-sensitively.
        if (name == "all")
            return (0, list.Count - 1);
        int index = list.FindIndex(level => string.Equals(level, name, StringComparison.OrdinalIgnoreCase));
        return index < 0 ? null : (index, index);
    }

    public static string Names(World world) =>
        string.Join(", ", world.Assets.LoadJson<LevelList>(LevelList.AssetPath)?.levelNameList ?? []);

    public void Add(string level, string cover, double milliseconds, int drawCalls, long triangles)
    {
        if (!_levels.TryGetValue(level, out var series))
        {
            _levels[level] = series = new FrameSeries();
            _order.Add(level);
        }

        series.Add(milliseconds, drawCalls, triangles);
        if (!_covers.TryGetValue(cover, out var atCover))
            _covers[cover] = atCover = new FrameSeries();
        atCover.Add(milliseconds, drawCalls, triangles);
    }

    public string Table(int width, int height)
    {
        var lines = new List<string>
        {
            $"Scope views at every cover, {width}x{height}, uncapped (load average {LoadAverage()}):",
            $"{"level",-14} {"covers",6} {"frames",7} {"median ms",10} {"fps",6} {"p99 ms",8} {"max ms",8} {"draws",6} {"triangles",10}",
        };
        (string Level, WindowFrameSummary Summary)? worst = null;
        foreach (var level in _order)
        {
            var summary = _levels[level].Summarize();
            // The " #" keeps a name that begins another apart: "Dock" counts "Dock #1" but not
            // "Dock 2 #1".
            int covers = _covers.Keys.Count(key => key.StartsWith(level + " #", StringComparison.Ordinal));
            lines.Add($"{level,-14} {covers,6} {summary.Frames,7} {summary.FrameMs.Median,10:0.00} {summary.Fps,6:0} {summary.FrameMs.P99,8:0.00} {summary.FrameMs.Max,8:0.0} {summary.DrawCalls,6} {summary.Triangles,10}");
            // Ranked by median frame time; on a tie the earlier level stays.
            if (worst is null || summary.FrameMs.Median > worst.Value.Summary.FrameMs.Median)
                worst = (level, summary);
        }

        lines.Add(worst is { } w
            ? $"worst level: {w.Level}, median {w.Summary.FrameMs.Median:0.00} ms ({w.Summary.Fps:0} fps), p99 {w.Summary.FrameMs.P99:0.00} ms"
            : "no cover was timed");
        return string.Join(Environment.NewLine, lines);
    }

    public bool Empty => _order.Count == 0;

    private static string LoadAverage()
    {
        try
        {
            // The first field is the one-minute average: "0.52 0.58 0.59 1/467 1234" gives "0.52".
            return File.ReadAllText("/proc/loadavg").Split(' ')[0];
        }
        catch (IOException)
        {
            // A system without this file lands here, so the table still prints.
            return "unknown";
        }
    }
}
