/*
 * Tests how LootBoxTable.Build turns rows into typed boxes, using a small in-memory catalogue.
 * Table and Box make the input, and Build resolves the item ids against the catalogue and reports
 * problems to the world's log. A valid table comes back sorted by level, while one bad row leaves
 * the result empty.
 */
using Longshot.Game.Economy;
using Longshot.Game.Economy.LootBoxes;

namespace Longshot.Game.Tests.Economy;

public sealed class LootBoxTableTests : IDisposable
{
    private static readonly Dictionary<string, ItemData> s_catalogue = new()
    {
        ["r1"] = new WeaponItem { id = "r1" },
        ["r2"] = new WeaponItem { id = "r2" },
        ["a1"] = new ArmorItem { id = "a1" },
        ["a2"] = new ArmorItem { id = "a2" },
    };

    private readonly GameTestWorld _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void ABoxListOutOfOrderIsPutInOrder()
    {
        var boxes = LootBoxTable.Build(Table(Box("armor", 12, "a1", "a2"), Box("weapon", 5, "r1", "r2")), s_catalogue, _game.World.Log);

        Assert.Equal([5, 12], boxes.Select(b => b.rewardedAt));
        // The row's kind decides the class. The rifle box was listed second but comes first, since
        // level 5 is below 12.
        Assert.IsType<WeaponLootBox>(boxes[0]);
        Assert.IsType<ArmorLootBox>(boxes[1]);
        Assert.Equal(("r1", "r2"), (boxes[0].rewardId, boxes[0].adRewardId));
    }

    /// <summary>
    /// Each case breaks one rule: a unique level, a level above 0, a known item, an item matching
    /// the box's kind, and a known kind.
    /// </summary>
    [Theory]
    [InlineData("weapon", 5, "r1", "r2", "another box is already earned at level 5")]  // two boxes on one level: nothing to fill the second over
    [InlineData("weapon", 0, "r1", "r2", "its level must be above 0")]
    [InlineData("weapon", 9, "r1", "gone", "item 'gone' is not in the catalogue")]
    [InlineData("weapon", 9, "a1", "r2", "item 'a1' is not a rifle")]
    [InlineData("chest", 9, "r1", "r2", "its kind 'chest' is neither weapon nor armor")]
    public void AnUnusableBoxRefusesTheWholeTableWithAClearMessage(string kind, int at, string reward, string adReward, string reason)
    {
        // The bad row sits between two valid ones, so the empty result shows that good rows are
        // dropped with it.
        var table = Table(Box("weapon", 5, "r1", "r2"), Box(kind, at, reward, adReward), Box("armor", 12, "a1", "a2"));

        var boxes = LootBoxTable.Build(table, s_catalogue, _game.World.Log);

        Assert.Empty(boxes);
        Assert.True(_game.Test.Logged("refusing the loot-box table"));
        Assert.True(_game.Test.Logged(reason));
    }

    private static LootBoxTable Table(params LootBoxRow[] rows) => new() { lootBoxes = [.. rows] };

    private static LootBoxRow Box(string kind, int at, string reward, string adReward) =>
        new() { kind = kind, rewardedAt = at, rewardId = reward, adRewardId = adReward };
}
