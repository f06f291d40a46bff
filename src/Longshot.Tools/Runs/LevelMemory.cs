using Longshot.Tools.Autoplay;

namespace Longshot.Tools.Runs;

/// <summary>
/// Writes the memory the process holds into each level's record once the level has ended, after a full
/// collection, so a long run shows whether anything piles up from level to level.
/// </summary>
public sealed class LevelMemory
{
    private int _sampled;

    /// <summary>Samples the levels that have ended since the last call; cheap when none has.</summary>
    public void AfterFrame(LevelRun? run)
    {
        if (run is null)
            return;
        var levels = run.Levels;
        while (_sampled < levels.Count && levels[_sampled].Outcome != "playing")
        {
            // Collected twice, so what the finalizers freed is gone too.
            GC.Collect();
            GC.WaitForPendingFinalizers();
            GC.Collect();
            var level = levels[_sampled];
            level.WorkingSetMB = Math.Round(Environment.WorkingSet / (1024.0 * 1024.0), 1);
            level.ManagedMB = Math.Round(GC.GetTotalMemory(forceFullCollection: false) / (1024.0 * 1024.0), 1);
            _sampled++;
        }
    }
}
