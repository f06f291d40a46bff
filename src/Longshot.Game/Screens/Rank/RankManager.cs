using Longshot.Game.Startup;

namespace Longshot.Game.Screens.Rank;

/// <summary>The player's rank by levels won.</summary>
// TODO(issue 10): the rank table with names and badges, and the rank-up popup.
public sealed class RankManager : SingletonBehaviour<RankManager>
{
    /// <summary>The level counters at which each rank begins, ascending; the first rank begins at 0.</summary>
    public List<int> rankStartLevels { get; } = [0];

    /// <summary>The level counter at which the rank held at <paramref name="levelIndex"/> begins.</summary>
    public int GetRank(int levelIndex)
    {
        int rank = rankStartLevels.Count > 0 ? rankStartLevels[0] : 0;
        foreach (int start in rankStartLevels)
        {
            if (start <= levelIndex)
                rank = start;
        }

        return rank;
    }

    /// <summary>Whether reaching <paramref name="levelIndex"/> from the level before it changes the rank.</summary>
    public bool TryGetRankProgress(int levelIndex, out int previousRank, out int newRank)
    {
        previousRank = GetRank(levelIndex - 1);
        newRank = GetRank(levelIndex);
        return previousRank != newRank;
    }
}
