using Longshot.Engine;
using Longshot.Game.UI.Screens.LeaderBoard;
using Longshot.Game.UI.Screens.Rank;

namespace Longshot.Game.Startup;

/// <summary>
/// Paints the scope's reticle and the rank and league emblems on the thread pool as the game starts, so building the game
/// scene finds them made instead of painting them one by one on the main thread (they were most of
/// the time between launch and the first level on screen).
/// </summary>
public static class PaintAhead
{
    /// <summary>Starts painting every emblem the rank and league tables name; the task ends when all are in the painters' caches.</summary>
    public static Task Begin(World world)
    {
        var jobs = new List<Action> { () => _ = UI.ScopeReticle.Shared };
        foreach (var rank in world.Assets.LoadJson<RankTable>(RankTable.AssetPath)?.ranks ?? [])
            jobs.Add(() => RankEmblem.Paint(rank.chevrons, rank.stars, rank.metal));
        foreach (var league in world.Assets.LoadJson<LeagueTable>(LeagueTable.AssetPath)?.leagues ?? [])
            jobs.Add(() => LeagueEmblem.Paint(league.colour, league.stars, league.wings, league.crown));
        return Task.Run(() => Parallel.ForEach(jobs, Paint));
    }

    private static void Paint(Action job)
    {
        try
        {
            job();
        }
        catch (Exception exception) when (exception is ArgumentException or InvalidOperationException or FormatException)
        {
            // The screen that shows the emblem paints it again, on the main thread, and reports what fails.
        }
    }
}
