/*
 * Checks which rank a level index leads to and that the authored rank table is well formed. The
 * lookup tests fill a RankManager by hand through Ranks, so they run against known keys, while the
 * last test loads the real table from the world. The test class is created anew for each case, so
 * each has its own world, disposed afterwards.
 */
using Longshot.Game.Ranks;

namespace Longshot.Game.Tests.UI;

public sealed class RankManagerTests : IDisposable
{
    private readonly GameTestWorld _game = new();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(-3, "a", false)]  // below every key: the first rank
    [InlineData(0, "a", false)]
    [InlineData(4, "a", false)]
    [InlineData(5, "b", true)]    // completing the fifth level reaches the rank at 5
    [InlineData(8, "b", false)]   // 8 and 9 share an id: no change
    [InlineData(9, "b", false)]
    [InlineData(12, "c", true)]
    [InlineData(400, "c", false)] // past the last key: the last rank
    public void TheRankFollowsTheLevelsWon(int levelIndex, string rank, bool changed)
    {
        // Each key is the first level index of its rank, so 8 still takes the row at 5. Index 9
        // hits a key of its own, but the id stays "b", so no change is reported.
        var ranks = Ranks((0, "a"), (5, "b"), (9, "b"), (12, "c"));

        Assert.Equal(rank, ranks.GetRank(levelIndex).id);
        Assert.Equal(changed, ranks.TryGetRankProgress(levelIndex, out _, out var now));
        Assert.Equal(rank, now.id);
    }

    [Fact]
    public void AnEmptyTableIsAnErrorAtTheFirstQuery()
    {
        var ranks = Ranks();

        // Creating a manager without rows is allowed; the query is what throws.
        Assert.Throws<InvalidOperationException>(() => ranks.GetRank(3));
    }

    [Fact]
    public void TheAuthoredTableHasAtLeastTenRanksWithEmblemsAndStartsAtTheFirstLevel()
    {
        var table = RankTable.Load(_game.World);

        Assert.True(table.Count >= 10);
        Assert.Equal(0, table.Keys[0]);
        // An id may not repeat in the authored table, unlike in the rows used above.
        Assert.Equal(table.Count, table.Values.Select(r => r.id).Distinct().Count());
        Assert.All(table.Values, rank => Assert.NotNull(rank.thumbnail));
        Assert.False(_game.Test.Logged("[RankTable]"));
    }

    private RankManager Ranks(params (int Start, string Id)[] rows)
    {
        var ranks = _game.Test.Spawn("Ranks").AddComponent<RankManager>();
        foreach (var (start, id) in rows)
            ranks._rankItems[start] = new RankItem { id = id, itemName = id };
        return ranks;
    }
}
