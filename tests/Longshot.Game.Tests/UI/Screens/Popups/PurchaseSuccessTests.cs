/*
 * Buys an item in the shop and checks that the success popup appears over it without closing it.
 * The coins are set before the game starts, the shop is turned to one item's page, and both views
 * are read after the purchase and again after the success popup has been closed.
 */
using Longshot.Game.Persistence;
using Longshot.Game.Shop;
using Longshot.Game.UI.Framework;
using Longshot.Game.UI.Screens.Popups;
using Longshot.Game.UI.Screens.ShowAnim;

namespace Longshot.Game.Tests.UI.Screens.Popups;

public sealed class PurchaseSuccessTests
{
    [Fact]
    public void ABuyInTheShopIsCelebratedOverItAndTheShopStaysOpen()
    {
        using var game = new ScreenGame(() => PlayerData.Coin = 5000);
        UIManager.Instance!.ShowShopPopup(null);
        game.Settle(1f);
        var shop = game.Module.Get<ShopViewModel>()!;
        var success = game.Module.Get<ShowAnimViewModel>()!;
        // The page is looked up by item id, so the order of the items does not matter, and the
        // snap must settle before the buy button is pressed.
        shop.View.ScrollSnap.GoToPage(shop.Model.CurrentState.Value.items.FindIndex(e => e.item?.id == "1"));
        game.Settle();
        Assert.False(success.View.IsActive);

        shop.View.BuyButton.Press();
        game.Settle();

        Assert.True(success.View.IsActive);
        Assert.True(shop.View.IsActive);
        success.View.CloseButton.Press();
        game.Settle();
        Assert.False(success.View.IsActive);
        Assert.True(shop.View.IsActive);
    }
}
