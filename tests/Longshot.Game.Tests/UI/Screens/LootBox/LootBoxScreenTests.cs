/*
 * Wins a level, follows the result screens to the loot-box popup, and checks what it shows, what
 * it grants and that play goes on from it. WinUntilTheLootBox returns the popup with the level
 * just won, the tests press the view's buttons, and NextLevel waits for a live level other than
 * that one. Inventory counts are read through InventoryManager, so a grant is judged by what the
 * player owns and not by what the popup says.
 */
using Longshot.Game.Economy;
using Longshot.Game.GameFlow.Levels;
using Longshot.Game.Persistence;
using Longshot.Game.UI.Framework;
using Longshot.Game.UI.Screens.LootBox;

namespace Longshot.Game.Tests.UI.Screens.LootBox;

/// <summary>The loot-box popup after a won level, over the authored boxes (the first at level 3: armour "101", video item "102").</summary>
public sealed class LootBoxScreenTests
{
    /// <summary>
    /// An item already owned is never offered for a video, so the second flag has no effect in that
    /// case and one row covers it.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(false, false)]
    public void TheFullChestOpensOnTheVideoItemAndClaimingGrantsItOnce(bool alreadyOwned, bool videoSucceeds)
    {
        // The saved data has to be written before the game starts, hence the callback. A win from
        // this save fills the chest whole, while the same win from an untouched save, in the next
        // test, fills a third of it.
        using var game = new ScreenGame(() =>
        {
            PlayerData.LastPlayedLevel = 2;
            if (alreadyOwned)
                PlayerData.Inventory = """{"list":[{"itemId":"0","quantity":1},{"itemId":"100","quantity":1},{"itemId":"102","quantity":1}]}""";
        });
        var (popup, level) = WinUntilTheLootBox(game);
        var view = popup.View;
        // Stands in for the advert by calling exactly one of the two callbacks at once, so the
        // outcome is known as soon as the claim button is pressed.
        popup.Model.ShowRewardedVideo = (success, failure, _) => (videoSucceeds ? success : failure)?.Invoke();

        Assert.Equal(1f, view.UiFillMask.FillAmount, 3);
        Assert.Equal("DESERT PIXEL", view.TopTextView.Text);
        Assert.Same(InventoryManager.Instance!.GetItemData("102")!.thumbnail, view.Thumbnail.Texture);
        Assert.True(view.LootBox.IsOpen);
        // The armour is already granted here, before any button is pressed; only the video item
        // waits for a claim.
        Assert.Equal(1, InventoryManager.Instance.GetQuantity("101"));
        Assert.Equal(!alreadyOwned, view.ClaimWithAdButton.SceneObject.ActiveInHierarchy);
        Assert.False(view.DefaultButtonsContainer.ActiveSelf);

        if (alreadyOwned)
        {
            Assert.True(view.SimpleClaimButton.SceneObject.ActiveInHierarchy);
            // As written, or in English once the game's translation has passed over it.
            Assert.Contains(view.SimpleClaimButtonText.Text, new[] { LootBoxViewModel.ContinueText, "CONTINUE" });
            view.SimpleClaimButton.Press();
        }
        else
        {
            // Pressed twice in a row to show that the item is granted once: the count below must
            // be 1, not 2, after a video that succeeds.
            view.ClaimWithAdButton.Press();
            view.ClaimWithAdButton.Press();
        }

        bool goesOn = alreadyOwned || videoSucceeds;
        // Where play should go on, waiting for the next level is the check. After a failed video
        // nothing should happen, so 240 frames are run to give a wrong departure time to show. An
        // item owned from the start must still count 1 afterwards.
        if (goesOn)
            Assert.True(NextLevel(game, level));
        else
            game.Test.StepFrames(240);
        Assert.Equal(goesOn ? 1 : 0, InventoryManager.Instance.GetQuantity("102"));
        // A failed video leaves the popup up and pressable, to try again or go on.
        Assert.Equal(!goesOn, view.CanClose && !popup.Model.Locked.Value && !view.ScreenBlockerShown);
    }

    [Fact]
    public void AnEarlyWinFillsTheChestPartWayAndOffersContinueAndTheShop()
    {
        using var game = new ScreenGame();
        var (popup, level) = WinUntilTheLootBox(game);
        var view = popup.View;

        Assert.Equal(1f / 3f, view.UiFillMask.FillAmount, 3);
        Assert.Equal("33%", view.TopTextView.Text);
        Assert.False(view.LootBox.IsOpen);
        Assert.True(view.DefaultButtonsContainer.ActiveSelf);
        Assert.False(view.AdButtonsContainer.ActiveSelf);

        // Regression: a second press restarted the fade to black, so the next level never came.
        view.ContinueButton.Press();
        game.Test.Step();
        view.ContinueButton.Press();
        Assert.True(NextLevel(game, level));
        Assert.False(view.IsActive);
    }

    [Fact]
    public void TheShopOpenedFromTheLootBoxBringsThePopupBackWhenItCloses()
    {
        using var game = new ScreenGame();
        var (popup, level) = WinUntilTheLootBox(game);
        var shop = game.Module.Get<Longshot.Game.Shop.ShopViewModel>()!;

        popup.View.ShopButton.Press();
        game.Settle(1f);
        Assert.True(shop.View.CanClose);
        // The shop has to be on top and not merely shown, since the loot box must come back from
        // under it once it closes.
        Assert.Same(shop, UIManager.Instance!.TopPopup);
        Assert.True(game.Test.Logged("fire log event: Shop_Visit Visit_Screen LootBox"));

        shop.View.TopCloseButton.Press();
        game.Settle(1f);
        Assert.True(popup.View.CanClose);
        Assert.Equal("33%", popup.View.TopTextView.Text);
        Assert.True(game.Module.Get<Longshot.Game.UI.Screens.TopBar.TopBarViewModel>()!.Model.ShowMoney.Value);
        popup.View.ContinueButton.Press();
        Assert.True(NextLevel(game, level));
    }

    // On through the level map to the next level.
    private static bool NextLevel(ScreenGame game, LevelBehaviour level) =>
        game.Test.StepUntil(() =>
        {
            // Pressed at each poll, because several screens can stand between the loot box and the
            // next level. The won level can still be the current one meanwhile, so being alive is
            // not enough and it must also be a different object.
            ResultScreens.PressThrough();
            return LevelManager.Instance!.CurrentLevel is { IsAlive: true } next && next != level;
        }, maxFrames: 900);

    /// <summary>
    /// Expects a level in play. The level is taken before it is completed, so callers can later
    /// tell its successor from it.
    /// </summary>
    private static (LootBoxViewModel Popup, LevelBehaviour Level) WinUntilTheLootBox(ScreenGame game)
    {
        var popup = game.Module.Get<LootBoxViewModel>()!;
        var level = LevelManager.Instance!.CurrentLevel!;
        level.LevelCompleteState(true);
        // Looked at before pressing on, or the scripted player would go on from the loot box too.
        Assert.True(game.Test.StepUntil(() =>
        {
            if (popup.View.CanClose)
                return true;
            ResultScreens.PressThrough();
            return false;
        }, maxFrames: 1200));
        // The popup can be closed before its show is over, and the tests read the fill, the text
        // and the chest's state, so it gets more time first.
        game.Settle(2f);
        return (popup, level);
    }
}
