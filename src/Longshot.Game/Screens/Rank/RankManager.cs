using Longshot.Game.Startup;

namespace Longshot.Game.Screens.Rank;

/// <summary>The player's rank by levels won.</summary>
// TODO(issue 10): the rank table and the rank-up popup.
public sealed class RankManager : SingletonBehaviour<RankManager>
{
    /// <summary>Whether winning up to <paramref name="levelIndex"/> reached a new rank; never while no ranks are authored.</summary>
    public bool TryGetRankProgress(int levelIndex) => false;
}
