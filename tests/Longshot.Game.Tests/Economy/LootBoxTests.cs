/*
 * Tests loot boxes from progress bar to reward: the fill fractions for a level, the grant on
 * winning, and the extra item claimed by watching a video. Boxes are put straight into
 * LootBoxManager or passed to LootBoxModel, so the authored table plays no part. Tests that grant
 * shop items install ShopFixture first, which also gives the player the starter rifle. Video and
 * screen calls are replaced by delegates that answer at once.
 */
using Longshot.Game.Economy;
using Longshot.Game.Economy.LootBoxes;
using Longshot.Game.Persistence;
using Longshot.Game.Tests.GameFlow;

namespace Longshot.Game.Tests.Economy;

public sealed class LootBoxTests
{
    /// <summary>
    /// The bar runs from (level - previous box - 1) / span to (level - previous box) / span. Level
    /// 3 towards the box at 5 gives 2/5 and 3/5; level 6 towards 12 has a span of 12 - 5 = 7 and
    /// gives 0 and 1/7.
    /// </summary>
    [Theory]
    [InlineData(1, 0f, 0.2f, 5)]
    [InlineData(3, 0.4f, 0.6f, 5)]
    [InlineData(5, 0.8f, 1f, 5)]
    [InlineData(6, 0f, 1f / 7f, 12)]   // the second box fills over the seven levels after the first
    [InlineData(12, 6f / 7f, 1f, 12)]
    [InlineData(13, 0f, 0f, 0)]        // every box passed: none
    public void TheBarFillsOverTheLevelsSinceTheBoxBefore(int level, float before, float now, int box)
    {
        using var game = new GameTestWorld();
        var manager = LootBoxManager.Instance!;
        manager.lootBoxes.AddRange([new WeaponLootBox { rewardedAt = 5 }, new ArmorLootBox { rewardedAt = 12 }]);

        var (previous, current, found) = manager.GetLootBoxProgress(level);

        Assert.Equal(before, previous, 1e-5f);
        Assert.Equal(now, current, 1e-5f);
        Assert.Equal(box, found?.rewardedAt ?? 0);
    }

    [Fact]
    public void ABoxGrantsItsItemOnceAndNeverASecondCopy()
    {
        using var game = new GameTestWorld();
        ShopFixture.Install(game.World.Log);
        var box = new WeaponLootBox { rewardId = "g", adRewardId = "0", rewardedAt = 3 };

        box.Collect();
        box.Collect();
        box.CollectWithAd();

        Assert.Equal(1, InventoryManager.Instance!.GetQuantity("g"));
        // The starter rifle was owned already: the video adds nothing.
        Assert.Equal(1, InventoryManager.Instance.GetQuantity("0"));
        // Granted, not equipped.
        Assert.Equal("0", PlayerData.SelectedGun);
    }

    [Fact]
    public void WinningTheBoxesLevelGrantsItsItemBeforeAnyScreen()
    {
        // The box is added once the scene exists and before the win. Winning from start level 2
        // reaches the box set at level 3.
        using var flow = new FlowWorld(startLevel: 2, afterScene: _ =>
            LootBoxManager.Instance!.lootBoxes.Add(new ArmorLootBox { rewardId = "a1", adRewardId = "a2", rewardedAt = 3 }));

        flow.Level.LevelCompleteState(true);

        // No frame is stepped after the win, so the grant must happen inside LevelCompleteState
        // itself. The video item "a2" stays ungranted.
        Assert.Equal(1, InventoryManager.Instance!.GetQuantity("a1"));
        Assert.Equal(0, InventoryManager.Instance.GetQuantity("a2"));
        // Not a shop item: granted all the same, with a line saying why it cannot be worn.
        Assert.True(flow.Test.Logged("Item with id \"a1\" cannot be selected because it is not a shop item!"));
    }

    [Fact]
    public void TheVideoClaimsTheRevealedItemOnceAndAFailedVideoLetsThePlayerTryAgain()
    {
        using var game = new GameTestWorld();
        ShopFixture.Install(game.World.Log);
        LootBoxModel? opened = null;
        LootBoxModel.OpenScreen = (model, onOpened) =>
        {
            opened = model;
            onOpened();
        };
        LootBoxModel.LootBox(0.8f, 1f, new WeaponLootBox { rewardId = "g", adRewardId = "p", rewardedAt = 5 });
        var model = Assert.IsType<LootBoxModel>(opened);
        Assert.Equal(1f, model.FillPercentage.Value);
        Assert.True(model.ShowAdContainer.Value);
        Assert.Equal("p", model.RewardId.Value);
        // Three outcomes are queued but only two should be used. The one left at the end proves
        // that the third claim started no video.
        var outcomes = new Queue<bool>([false, true, true]);
        model.ShowRewardedVideo = (success, failure, _) => (outcomes.Dequeue() ? success : failure)?.Invoke();

        model.ClaimWithAd();
        // The failed video leaves the model unlocked and grants nothing, so the next claim can go
        // through.
        Assert.False(model.Locked.Value);
        Assert.Equal(0, InventoryManager.Instance!.GetQuantity("p"));

        model.ClaimWithAd();
        Assert.Equal(1, InventoryManager.Instance.GetQuantity("p"));
        Assert.False(model.lootboxValid);

        // Gone on: the claim button plays no further video.
        model.ClaimWithAd();
        Assert.Equal(1, InventoryManager.Instance.GetQuantity("p"));
        Assert.Single(outcomes);
    }
}
