/*
 * Flattens the summaries held by WindowFrames into one anonymous object, joining each level's
 * frame series to its LevelRecord by slot.
 */
using Longshot.Tools.Runs;

namespace Longshot.Desktop.Diagnostics;

/// <summary>The report's "window" section: the run's whole frames, then each level's, named as the run played them.</summary>
public static class WindowReport
{
    /// <summary>
    /// A slot is a position in levels, not the level's own number, which comes from the record's
    /// Index. A slot past the end of the list, such as 2 with two records, keeps the slot as its
    /// number and gets a null name.
    /// </summary>
    public static object Of(WindowFrames frames, IReadOnlyList<LevelRecord> levels)
    {
        // Each read of Summary copies and sorts the whole run's frames again, so it is read once
        // and kept.
        var all = frames.Summary;
        return new
        {
            all.Frames,
            all.FrameMs,
            all.Fps,
            all.DrawCalls,
            all.Triangles,
            all.SlowFrames,
            all.SpikeFrames,
            all.FrozenFrames,
            memory = frames.Memory,
            levels = frames.Levels.Select(entry => new
            {
                level = entry.Level < levels.Count ? levels[entry.Level].Index : entry.Level,
                name = entry.Level < levels.Count ? levels[entry.Level].Name : null,
                entry.Summary.Frames,
                entry.Summary.FrameMs,
                entry.Summary.Fps,
                entry.Summary.DrawCalls,
                entry.Summary.Triangles,
                entry.Summary.SlowFrames,
                entry.Summary.SpikeFrames,
                entry.Summary.FrozenFrames,
            }).ToList(),
        };
    }
}
