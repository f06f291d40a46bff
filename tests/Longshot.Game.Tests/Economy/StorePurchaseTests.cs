using Longshot.Game.Economy;
using Longshot.Game.Economy.Bundles;
using Longshot.Game.Economy.Offers;
using Longshot.Game.Economy.Shop;
using Longshot.Game.Persistence;
using Longshot.Game.Services.Purchases;
using Longshot.Game.Startup.App;

namespace Longshot.Game.Tests.Economy;

/// <summary>Real-money rifles, discounted offers, bundles and remove-ads, with the store played by the test.</summary>
public sealed class StorePurchaseTests : IDisposable
{
    private readonly GameTestWorld _game = new();
    private readonly List<string> _requested = [];

    public StorePurchaseTests()
    {
        ShopFixture.Install(_game.World.Log);
        IApController.Instance!.PurchaseRequested += _requested.Add;
    }

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(AppState.ONLINE, true)]
    [InlineData(AppState.OFFLINE, false)]   // offline the store is not asked at all
    public void ARealMoneyRifleIsAskedOfTheStoreAndGrantedWhenTheStoreConfirms(AppState state, bool asked)
    {
        AppManager.Instance.State = state;
        var model = new ShopModel();
        IApController.Instance!.ShopModel = model;
        PlayerData.Coin = 50;
        model.CurrentState.Value = new ShopPageState(model.CurrentState.Value.items, "p");

        model.BuyButton();

        Assert.Equal(asked ? ["p"] : [], _requested);
        Assert.False(ShopManager.Instance!.IsUnlocked("p"));
        if (!asked)
            return;
        Assert.True(IApController.Instance.ProcessPurchase("p"));
        Assert.True(ShopManager.Instance.IsUnlocked("p"));
        Assert.Equal("p", PlayerData.SelectedGun);
        Assert.Equal(130, PlayerData.GunDamage);
        Assert.Equal(50, PlayerData.Coin);
    }

    [Fact]
    public void ADiscountedOffersProductUnlocksTheOffersItem()
    {
        OfferWallManager.Instance!.offersByLevel[4] = new OfferItem { id = "g", discountOfferID = "offer.g.half" };
        var model = new ShopModel();

        model.UnlockItem("offer.g.half");

        Assert.True(ShopManager.Instance!.IsUnlocked("g"));
        Assert.False(ShopManager.Instance.IsUnlocked("offer.g.half"));
        Assert.Equal("g", PlayerData.SelectedGun);
    }

    [Fact]
    public void AProductNoShopItemTakesIsLeftUngranted()
    {
        Assert.False(IApController.Instance!.ProcessPurchase("g"));   // a coin rifle is never a store product
        Assert.False(ShopManager.Instance!.IsUnlocked("g"));
        Assert.True(_game.Test.Logged("purchase Failed Kov Game"));
    }

    [Fact]
    public void RemoveAdsIsStoredAnnouncedAndNoLongerOffered()
    {
        var model = new ShopModel();
        model.Initialize();
        bool? announced = null;
        ShopControls.NoAdsBought += success => announced = success;

        model.BuyNoAds("com.longshot.sniper.noads");
        Assert.Equal(["com.longshot.sniper.noads"], _requested);
        ShopControls.Instance!.InvokeNoAdsBought();

        Assert.True(PlayerData.NoAdsPurchased);
        Assert.Equal(AppConsumableState.REMOVEADS, AppManager.Instance.ConsumableState);
        Assert.True(announced);
        Assert.False(model.CanBuyNoAds.Value);
        model.BuyNoAds("com.longshot.sniper.noads");
        Assert.Single(_requested);
        model.Dispose();
    }

    [Fact]
    public void AGroupBundleGrantsItsRifleArmourAndMarkerOnceEachAndRevealsThem()
    {
        var shop = ShopManager.Instance!;
        var rifle = (WeaponItem)shop.Find("g")!.item!;
        var armour = (ArmorItem)shop.Find("a1")!.item!;
        shop.bundleEntries["bundle.ranger"] = new BundleItemModel
        {
            bundle = new BundleGroupItem { purchaseID = "bundle.ranger", weaponData = rifle, ArmorData = armour, inGameMoney = 5000 },
            cost = 4.99f,
        };
        shop.Initialize();

        Assert.True(shop.BuyBundleItem("bundle.ranger").found);

        var inventory = InventoryManager.Instance!;
        Assert.Equal((1, 1), (inventory.GetQuantity("g"), inventory.GetQuantity("a1")));
        Assert.True(inventory.GetBundleData("bundle.ranger"));
        Assert.True(rifle.consumable && armour.consumable);
        Assert.False(shop.BuyBundleItem("bundle.unknown").found);
    }
}
