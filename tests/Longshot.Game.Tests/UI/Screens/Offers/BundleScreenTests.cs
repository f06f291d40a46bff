/*
 * Buys bundles through the popup in a started game and checks what the player ends up owning. Open
 * reaches the popup by way of the top bar and lets it settle. The purchase test then presses a
 * row's button, answers the store's dialog with Confirm and settles again, so that the goods have
 * arrived before they are read. The results are read from the player's data, the inventory, the
 * top bar and the row, which must agree. The other tests cover the top bar's bundle button and the
 * number of rows after the popup has been opened twice.
 */
using Longshot.Game.Economy;
using Longshot.Game.Persistence;
using Longshot.Game.Services.Purchases;
using Longshot.Game.UI.Screens.Offers;
using Longshot.Game.UI.Screens.TopBar;

namespace Longshot.Game.Tests.UI.Screens.Offers;

/// <summary>The bundle popup over the authored bundles, bought through the local store's dialog.</summary>
public sealed class BundleScreenTests
{
    // Regression: a bundle's goods were given twice, its coins only when bought from its row, and
    // remove-ads came with every group bundle.
    [Theory]
    [InlineData("com.longshot.sniper.bundle.ranger", 5000, false, "3", "102")]
    [InlineData("com.longshot.sniper.bundle.phantom", 15000, true, "9", "105")]
    [InlineData("com.longshot.sniper.coins.chest", 25000, true, null, null)]
    public void ABundleGivesExactlyWhatItHoldsOnce(string product, int coins, bool removesAds, string? rifle, string? armour)
    {
        using var game = new ScreenGame();
        game.Online();
        var bundles = Open(game);
        // Single throws unless exactly one row carries the product, so a missing or doubled row
        // fails here already.
        var row = bundles.elements.Single(e => e.Bundleid == product);
        int before = PlayerData.Coin;

        row.bundleButton.Press();
        Assert.True(game.Confirm());
        game.Settle();
        // A restore straight after the purchase must add nothing: coins or items handed out again
        // would break the exact sums and quantities below.
        IApController.Instance!.RestorePurchases();
        game.Settle();
        // The handler is called directly because the button of an owned bundle is hidden by now,
        // and the refusal must hold behind the button too.
        bundles.OnButton(row.bundleButton, row);
        // Confirm both tells whether a dialog was up and, if so, buys. For the coin chest this
        // line therefore makes the second purchase.
        bool askedAgain = game.Confirm();

        var inventory = InventoryManager.Instance!;
        Assert.Equal(removesAds, PlayerData.NoAdsPurchased);
        if (removesAds)
            Assert.DoesNotContain(bundles.elements, e => e.noAdsObj.ActiveSelf);
        else
            Assert.Contains(bundles.elements, e => e.noAdsObj.ActiveSelf);
        if (rifle is null)
        {
            // Coins can be bought again; the second purchase was asked about and pays once more.
            Assert.True(askedAgain);
            game.Settle();
            // Two purchases of 25000 must give exactly 50000 more; a restore that paid as well
            // would show up here.
            Assert.Equal(before + 2 * coins, PlayerData.Coin);
            return;
        }

        Assert.False(askedAgain);
        Assert.Equal(before + coins, PlayerData.Coin);
        Assert.Equal(before + coins, game.Module.Get<TopBarViewModel>()!.Model.Money.Value);
        Assert.Equal((1, 1), (inventory.GetQuantity(rifle), inventory.GetQuantity(armour!)));
        Assert.Equal((rifle, armour), (PlayerData.SelectedGun, PlayerData.SelectedArmor));
        Assert.True(row.equipShow.ActiveSelf);
        Assert.False(row.bundleButton.SceneObject.ActiveSelf);
    }

    // Regression: the button stayed hidden until the shop had been opened once with the store ready.
    [Fact]
    public void TheBundleButtonShowsWithItsNameOnceTheStoreIsReady()
    {
        using var game = new ScreenGame();
        var store = IApController.Instance!;
        game.Settle();

        Assert.True(store.IapLoadState());
        var button = game.Module.Get<TopBarViewModel>()!.View.BundleButton;
        Assert.True(button.SceneObject.ActiveInHierarchy);
        Assert.True(button.Interactable);
        Assert.Contains(button.SceneObject.GetComponentsInChildren<Longshot.Engine.UI.Label>(includeInactive: true), l => l.Text == "BUNDLES");
    }

    [Fact]
    public void ReopeningThePopupAddsNoRowsTwice()
    {
        using var game = new ScreenGame();
        var bundles = Open(game);
        int rows = bundles.elements.Count;
        bundles.Model.Close();
        game.Settle();
        Open(game);

        Assert.Equal(4, rows);
        Assert.Equal(rows, bundles.elements.Count);
        // The view keeps its own list of buttons, which must not grow on a second opening any more
        // than the rows do.
        Assert.Equal(rows, bundles.View.Buttons.Count);
    }

    private static BundleViewModel Open(ScreenGame game)
    {
        game.Module.Get<TopBarViewModel>()!.Model.OpenBundleButton();
        game.Settle();
        var bundles = game.Module.Get<BundleViewModel>()!;
        Assert.True(bundles.View.CanClose);
        return bundles;
    }
}
