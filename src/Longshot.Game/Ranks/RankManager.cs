using Longshot.Game;
using Longshot.Game.Startup;
using Longshot.Game.UI;
using Longshot.Game.UI.Screens;

namespace Longshot.Game.Ranks;

/// <summary>The player's rank, a pure function of how many levels have been won.</summary>
public sealed class RankManager : SingletonBehaviour<RankManager>
{
    /// <summary>Each rank under the level index at which it begins, in ascending order.</summary>
    public SortedList<int, RankItem> _rankItems { get; } = [];

    /// <summary>The greatest start not above <paramref name="levelIndex"/>, or the first start when all lie above it.</summary>
    public int GetNearestRankIndex(int levelIndex)
    {
        var keys = _rankItems.Keys;
        if (keys.Count == 0)
            throw new InvalidOperationException("The rank table is empty.");
        int nearest = keys[0];
        foreach (int key in keys)
        {
            if (key > levelIndex)
                break;
            nearest = key;
        }

        return nearest;
    }

    public RankItem GetRank(int levelIndex) =>
        _rankItems.TryGetValue(levelIndex, out var exact) ? exact : _rankItems[GetNearestRankIndex(levelIndex)];

    /// <summary>Whether reaching <paramref name="levelIndex"/> from the level before it changes the rank.</summary>
    public bool TryGetRankProgress(int levelIndex, out RankItem previousRank, out RankItem newRank)
    {
        previousRank = GetRank(levelIndex - 1);
        newRank = GetRank(levelIndex);
        return !string.Equals(previousRank.id, newRank.id, StringComparison.Ordinal);
    }
}
