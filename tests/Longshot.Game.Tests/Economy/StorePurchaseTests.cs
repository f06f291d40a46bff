/*
 * Follows real-money purchases from the shop to the player's inventory, using a StoreGame whose
 * data lives in a temporary directory. The Confirmation counter shows how often the store asked
 * the buyer, and Owned gives the quantity held of an item. Each test disposes its StoreGame when
 * the method ends, before the class's Dispose deletes the directory.
 */
using Longshot.Game.Economy;
using Longshot.Game.Economy.Bundles;
using Longshot.Game.Economy.Offers;
using Longshot.Game.Persistence;
using Longshot.Game.Services.Purchases;
using Longshot.Game.Shop;
using Longshot.Game.Startup.App;
using Longshot.Game.Tests.Services;

namespace Longshot.Game.Tests.Economy;

/// <summary>The shop screen's real-money rifles, discounted offers, remove-ads and bundles, sold through the local store.</summary>
public sealed class StorePurchaseTests : IDisposable
{
    private readonly string _directory = StoreGame.NewDirectory();

    public void Dispose() => Directory.Delete(_directory, recursive: true);

    [Theory]
    [InlineData(AppState.ONLINE, 1)]
    [InlineData(AppState.OFFLINE, 0)]   // offline the store is not asked at all
    public void TheBuyButtonSellsARealMoneyRifleThroughTheStoreAndEquipsIt(AppState state, int owned)
    {
        using var game = new StoreGame(_directory);
        AppManager.Instance.State = state;
        var model = new ShopModel();
        // The controller is handed the model before the button is pressed, so that it knows the
        // open shop screen when the purchase completes.
        game.Controller.ShopModel = model;
        PlayerData.Coin = 50;
        model.CurrentState.Value = new ShopPageState(model.CurrentState.Value.items, "p");

        model.BuyButton();

        // One number serves for both outcomes: online there is one question and one rifle, offline
        // there is neither and the starter with its damage of 70 stays equipped. The coins stay at
        // 50 either way.
        Assert.Equal(owned, game.Confirmation.Asked);
        Assert.Equal(owned, game.Owned("p"));
        Assert.Equal(owned == 1 ? "p" : "0", PlayerData.SelectedGun);
        Assert.Equal(owned == 1 ? 130 : 70, PlayerData.GunDamage);
        Assert.Equal(50, PlayerData.Coin);
    }

    [Fact]
    public void ADiscountedOffersProductUnlocksTheOffersItem()
    {
        using var game = new StoreGame(_directory);
        // Links the store product "offer.g.half" to the item "g"; the unlock below is given only
        // the product id and has to find the item through this offer.
        OfferWallManager.Instance!.offersByLevel[4] = new OfferItem { id = "g", discountOfferID = "offer.g.half" };
        var model = new ShopModel();

        model.UnlockItem("offer.g.half");

        Assert.Equal(1, game.Owned("g"));
        Assert.Equal(0, game.Owned("offer.g.half"));
        Assert.Equal("g", PlayerData.SelectedGun);
    }

    [Fact]
    public void RemoveAdsBoughtFromTheShopIsStoredAndNoLongerOffered()
    {
        using var game = new StoreGame(_directory);
        AppManager.Instance.State = AppState.ONLINE;
        var model = new ShopModel();
        model.Initialize();

        model.BuyNoAds(IApController.NoAdsProductId);
        // The second purchase is deliberate: the buyer must still have been asked only once.
        model.BuyNoAds(IApController.NoAdsProductId);

        Assert.True(PlayerData.NoAdsPurchased);
        Assert.Equal(AppConsumableState.REMOVEADS, AppManager.Instance.ConsumableState);
        Assert.False(model.CanBuyNoAds.Value);
        Assert.Equal(1, game.Confirmation.Asked);
        model.Dispose();
    }

    [Fact]
    public void AGroupBundleGrantsItsRifleArmourAndMarkerOnceEachAndRevealsThem()
    {
        using var game = new StoreGame(_directory);
        var shop = game.Shop;
        var rifle = (WeaponItem)shop.Find("g")!.item!;
        var armour = (ArmorItem)shop.Find("a1")!.item!;
        // The dictionary key and the purchaseID are the same text, which is also the id of the
        // marker kept in the inventory.
        shop.bundleEntries["bundle.ranger"] = new BundleItemModel
        {
            bundle = new BundleGroupItem { purchaseID = "bundle.ranger", weaponData = rifle, ArmorData = armour, inGameMoney = 5000 },
            cost = 4.99f,
        };
        // Runs again so that the shop starts with the newly added bundle among its entries.
        shop.Initialize();

        Assert.True(shop.BuyBundleItem("bundle.ranger").found);

        Assert.Equal((1, 1), (game.Owned("g"), game.Owned("a1")));
        Assert.True(InventoryManager.Instance!.GetBundleData("bundle.ranger"));
        // consumable is the flag that reveals an entry on the shop screen, so both bundled items
        // must have it set.
        Assert.True(rifle.consumable && armour.consumable);
        Assert.False(shop.BuyBundleItem("bundle.unknown").found);
    }
}
