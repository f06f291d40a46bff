/*
 * Opens the offer popup at the levels of its two offers, buys each one and checks the grant and
 * the closing. Open shows the popup through UIManager with a callback that counts closings, and
 * the level set at the start decides which offer comes up. The tests let time pass before reading
 * the close buttons and before the store dialog is answered.
 */
using Longshot.Game.Economy;
using Longshot.Game.Persistence;
using Longshot.Game.UI.Framework;
using Longshot.Game.UI.Screens.Offers;

namespace Longshot.Game.Tests.UI.Screens.Offers;

/// <summary>The offer popup over the authored offers: a rifle at level 3, remove-ads at level 6.</summary>
public sealed class OfferWallScreenTests
{
    [Fact]
    public void ARifleOfferShowsItsSignedStatsAndItsPurchaseGrantsTheRifleAndCloses()
    {
        using var game = new ScreenGame(() => PlayerData.LastPlayedLevel = 3);
        var offer = Open(game, out int[] closed);
        var view = offer.View;
        // The popup has been open for only 0.3 seconds, and the close button is held back at
        // first. After 1.2 seconds more both close buttons are there.
        Assert.False(view.CloseButton.SceneObject.ActiveSelf);
        game.Settle(1.2f);

        Assert.Equal("TUNDRA WOLF", view.OfferContainer._text.Text);
        Assert.True(view.WeaponFeatures.ActiveSelf);
        Assert.Equal(("+40", "+0.7", "+2"), (view.GunDamage.Text, view.GunStability.Text, view.GunAmmo.Text));
        Assert.True(view.CloseButton.SceneObject.ActiveSelf && view.CloseXButton.SceneObject.ActiveSelf);

        // Without a connection the press brings up no dialog to confirm, and the offer stays open
        // for the second try.
        game.Online(false);
        view.BuyButton.Press();
        Assert.False(game.Confirm());
        game.Online();
        view.BuyButton.Press();
        Assert.True(game.Confirm());
        game.Settle();

        Assert.Equal(1, InventoryManager.Instance!.GetQuantity("4"));
        Assert.False(view.IsActive);
        Assert.Equal(1, closed[0]);
    }

    [Fact]
    public void TheRemoveAdsOfferHidesTheStatsAndItsPurchaseRemovesAdsAndCloses()
    {
        using var game = new ScreenGame(() => PlayerData.LastPlayedLevel = 6);
        game.Online();
        var offer = Open(game, out int[] closed);
        game.Settle(1.2f);

        Assert.False(offer.View.WeaponFeatures.ActiveSelf);
        offer.View.BuyButton.Press();
        Assert.True(game.Confirm());
        game.Settle();

        Assert.True(PlayerData.NoAdsPurchased);
        Assert.False(offer.View.IsActive);
        Assert.Equal(1, closed[0]);
    }

    private static OfferWallViewModel Open(ScreenGame game, out int[] closed)
    {
        // A lambda cannot capture an out parameter, so the count lives in a one-element array. The
        // caller holds the same array and sees closings that happen after this method has
        // returned.
        var counter = new int[1];
        closed = counter;
        UIManager.Instance!.ShowOfferPopup(() => counter[0]++);
        game.Settle(0.3f);
        var offer = game.Module.Get<OfferWallViewModel>()!;
        Assert.True(offer.View.IsActive);
        return offer;
    }
}
