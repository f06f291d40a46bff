/*
 * Exercises the shop from both sides: ShopManager directly for buying, unlocking and equipping,
 * and ShopModel as the shop screen drives it. Most tests call ShopFixture.Install first, which
 * installs the small catalogue and starts the inventory before the shop. Results are read back
 * from PlayerData, which holds the coins, the selected ids and the equipped rifle's three stats.
 * In the model tests, assigning CurrentState stands for the player browsing to an item, and it
 * must come before the buy or video call that acts on that item.
 */
using Longshot.Game.Economy;
using Longshot.Game.Persistence;
using Longshot.Game.Shop;

namespace Longshot.Game.Tests.Economy;

public sealed class ShopTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so every test starts with its own
    /// game world and Dispose ends it.
    /// </summary>
    private readonly GameTestWorld _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void AFreshInstallOwnsAndWearsTheDefaultsWithTheStarterRiflesStats()
    {
        ShopFixture.Install(_game.World.Log);

        // The stored inventory is compared as exact text, so a change in property names or in the
        // order of the defaults, rifle before armour, fails here.
        Assert.Equal("""{"list":[{"itemId":"0","quantity":1},{"itemId":"100","quantity":1}]}""", PlayerData.Inventory);
        Assert.Equal("0", PlayerData.SelectedGun);
        Assert.Equal("100", PlayerData.SelectedArmor);
        Assert.Equal(70, PlayerData.GunDamage);
        Assert.Equal(2f, PlayerData.GunStability);
        Assert.Equal(6, PlayerData.GunAmmo);
    }

    [Fact]
    public void AShopWithoutItsDefaultRifleRefusesToStartAndSaysSo()
    {
        // The fixture is not installed here; the manager is taken as the game world provides it
        // and pointed at an id that no item has.
        var shop = ShopManager.Instance!;
        shop.defaultWeaponId = "missing";

        shop.Initialize();

        Assert.False(shop.IsInitialized);
        Assert.True(_game.Test.Logged(ShopManager.DefaultItemInvalidMessage));
        // The refusal comes before any default is granted, so the inventory stays an empty list.
        Assert.Equal("""{"list":[]}""", PlayerData.Inventory);
    }

    [Theory]
    [InlineData(499, false, 499)]  // too few coins: nothing changes
    [InlineData(500, true, 0)]     // exactly the price
    [InlineData(800, true, 300)]
    public void BuyingWithCoinsTakesThePriceOnlyWhenThePurseHoldsIt(int coins, bool bought, int left)
    {
        var shop = ShopFixture.Install(_game.World.Log);
        PlayerData.Coin = coins;
        // Kept so that a refused purchase can be shown to leave the stored inventory identical,
        // character for character.
        string inventoryBefore = PlayerData.Inventory;

        var (success, entry) = shop.BuyItem("g");

        Assert.Equal(bought, success);
        Assert.Equal(left, PlayerData.Coin);
        Assert.Equal(bought, shop.IsUnlocked("g"));
        if (!bought)
        {
            Assert.Null(entry);
            Assert.Equal(inventoryBefore, PlayerData.Inventory);
            Assert.Equal("0", PlayerData.SelectedGun);
        }
    }

    /// <summary>
    /// BuyItem on a purchaseItem only grants the rifle; 10 coins would not buy the 500-coin rifle,
    /// yet the call succeeds and the purse keeps all 10.
    /// </summary>
    [Fact]
    public void ARealMoneyRifleIsUnlockedWithoutTouchingTheCoins()
    {
        var shop = ShopFixture.Install(_game.World.Log);
        PlayerData.Coin = 10;

        Assert.True(shop.BuyItem("p").success);

        Assert.True(shop.IsUnlocked("p"));
        Assert.Equal(10, PlayerData.Coin);
    }

    [Fact]
    public void EquippingARifleWritesItsThreeStatsAndArmourWritesNone()
    {
        var shop = ShopFixture.Install(_game.World.Log);

        // The rifle is equipped without having been bought: SetSelected does not ask about
        // ownership. Armour comes second, so stats written by it would overwrite the 110, 1.2 and
        // 9 checked below.
        shop.SetSelected(ShopItemCategory.SniperGun, "g");
        shop.SetSelected(ShopItemCategory.Armor, "a1");

        Assert.Equal("g", PlayerData.SelectedGun);
        Assert.Equal("a1", PlayerData.SelectedArmor);
        Assert.Equal(110, PlayerData.GunDamage);
        Assert.Equal(1.2f, PlayerData.GunStability);
        Assert.Equal(9, PlayerData.GunAmmo);
    }

    [Fact]
    public void ACoinPurchaseFromTheShopScreenEquipsTheRifle()
    {
        ShopFixture.Install(_game.World.Log);
        PlayerData.Coin = 1000;
        var model = new ShopModel();
        // Revealed, as the shop screen reveals every entry the player has reached.
        ShopManager.Instance!.Find("g")!.item!.consumable = true;
        string? refreshed = null;
        model.ListRefreshRequested += id => refreshed = id;

        // BuyButton acts on the selected id of the current state, so "g" has to be selected first.
        model.CurrentState.Value = new ShopPageState(model.CurrentState.Value.items, "g");
        model.BuyButton();

        Assert.Equal(500, PlayerData.Coin);
        Assert.Equal("g", PlayerData.SelectedGun);
        Assert.Equal(110, PlayerData.GunDamage);
        // The refresh request carries the id of the bought rifle.
        Assert.Equal("g", refreshed);
    }

    [Fact]
    public void BrowsingToAnOwnedRifleEquipsItAndToAnUnownedOneDoesNot()
    {
        var shop = ShopFixture.Install(_game.World.Log);
        shop.UnlockItem("g");
        var model = new ShopModel();
        var rifles = model.CurrentState.Value.items;

        // "ad" is not owned, so it can be looked at while the starter "0" stays equipped.
        model.CurrentState.Value = new ShopPageState(rifles, "ad");
        Assert.Equal("0", PlayerData.SelectedGun);

        model.CurrentState.Value = new ShopPageState(rifles, "g");
        Assert.Equal("g", PlayerData.SelectedGun);
        Assert.Equal(9, PlayerData.GunAmmo);
    }

    [Fact]
    public void AnAdItemUnlocksAfterItsCountOfVideosAndAFailedVideoCountsNothing()
    {
        var shop = ShopFixture.Install(_game.World.Log);
        var model = new ShopModel();
        var outcomes = new Queue<bool>([true, false, true, true]);
        // Stands in for the video player and calls back at once, taking the next outcome from the
        // queue, so progress can be checked straight after each call without stepping frames.
        model.ShowRewardedVideo = (success, failure, _) => (outcomes.Dequeue() ? success : failure)?.Invoke();
        model.CurrentState.Value = new ShopPageState(model.CurrentState.Value.items, "ad");
        var entry = shop.Find("ad")!;
        var counts = new List<int>();

        for (int i = 0; i < 4; i++)
        {
            // Set again before every video; otherwise the release by the failure in round 1 would
            // carry over and hide what rounds 2 and 3 do.
            model.Locked.Value = true;
            model.UnlockItemWithAd();
            counts.Add(entry.rewardAdCount);
            Assert.Equal(i == 3, shop.IsUnlocked("ad"));
            // The failure unlocks the screen; the successes before the last leave it as it was.
            Assert.Equal(i is 1 or 3, !model.Locked.Value);
        }

        // The failed second video repeats the count of 1, and the third success reaches the
        // fixture's three videos.
        Assert.Equal([1, 1, 2, 3], counts);
        Assert.Equal("ad", PlayerData.SelectedGun);
        // Three videos grant one rifle, not one for each video.
        Assert.Equal(1, InventoryManager.Instance!.GetQuantity("ad"));
    }

    /// <summary>
    /// "ad0" has a reward value of 0, so the first success already meets the count and both unlocks
    /// and equips it.
    /// </summary>
    [Fact]
    public void AnAdItemThatNeedsNoVideoCountIsUnlockedByOneVideo()
    {
        var shop = ShopFixture.Install(_game.World.Log);
        var model = new ShopModel { ShowRewardedVideo = (success, _, _) => success?.Invoke() };
        model.CurrentState.Value = new ShopPageState(model.CurrentState.Value.items, "ad0");

        model.UnlockItemWithAd();

        Assert.True(shop.IsUnlocked("ad0"));
        Assert.Equal("ad0", PlayerData.SelectedGun);
    }

    [Fact]
    public void SwitchingToTheArmourPageShowsTheWornArmourOrElseTheFirst()
    {
        ShopFixture.Install(_game.World.Log);
        var model = new ShopModel();
        PlayerData.SelectedArmor = "a1";

        model.SelectedPage.Value = ShopItemCategory.Armor;
        Assert.Equal("a1", model.CurrentState.Value.selectedItemId);
        Assert.Equal(["100", "a1"], model.CurrentState.Value.items.Select(e => e.item!.id));

        // Leaving the armour page and coming back makes the last assignment a real change of page,
        // so the selection is worked out again with the new stored id.
        model.SelectedPage.Value = ShopItemCategory.SniperGun;
        PlayerData.SelectedArmor = "gone";
        model.SelectedPage.Value = ShopItemCategory.Armor;
        // "gone" matches no armour entry, so the page falls back to "100", the first in table
        // order.
        Assert.Equal("100", model.CurrentState.Value.selectedItemId);
    }
}
