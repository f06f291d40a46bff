/*
 * Checks the list helpers that choose a level: wrapping around one list, playing one list and then
 * cycling a second, and picking at random, with empty lists giving the default.
 */
using Longshot.Game.Startup.Utils;

namespace Longshot.Game.Tests.Startup;

public sealed class ListExtensionsTests
{
    private static readonly string[] s_levels = ["L0", "L1", "L2"];
    private static readonly string[] s_loop = ["R0", "R1"];

    /// <summary>
    /// The first list takes indexes 0 to 2, and the rest count from its end: index 8 gives (8 - 3)
    /// % 2 = 1, which is "R1".
    /// </summary>
    [Theory]
    [InlineData(0, "L0")]
    [InlineData(2, "L2")]
    [InlineData(3, "R0")]
    [InlineData(4, "R1")]
    [InlineData(5, "R0")]
    [InlineData(8, "R1")]
    public void LevelOrderPlaysTheListOnceThenCyclesTheLoopedList(int index, string expected) =>
        Assert.Equal(expected, s_levels.GetLooped(s_loop, index));

    /// <summary>
    /// In C#, -1 % 3 is -1, so a negative index must be brought back into range to reach the last
    /// element.
    /// </summary>
    [Theory]
    [InlineData(3, "L0")]
    [InlineData(7, "L1")]
    [InlineData(-1, "L2")]
    public void SingleListWrapsAround(int index, string expected) => Assert.Equal(expected, s_levels.GetLooped(index));

    [Fact]
    public void EmptyListsGiveTheDefault()
    {
        string[] empty = [];
        Assert.Null(empty.Random());
        Assert.Null(empty.GetLooped(4));
        // An empty first list gives null even though the looped list has elements.
        Assert.Null(empty.GetLooped(s_loop, 0));
        Assert.Equal(0, new List<int>().GetLooped(2));
    }

    [Fact]
    public void RandomReachesEveryElement()
    {
        // The fixed seed makes the sixty picks repeatable, so the test cannot fail by chance.
        var random = new Random(7);
        var seen = new HashSet<string>();
        for (int i = 0; i < 60; i++)
            seen.Add(s_levels.Random(random)!);

        Assert.Equal(s_levels.ToHashSet(), seen);
    }
}
