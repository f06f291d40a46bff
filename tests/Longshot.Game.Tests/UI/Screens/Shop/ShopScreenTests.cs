/*
 * Drives the shop popup through the real screen world and checks the saved PlayerData, the view
 * and the model against each other. Each test builds its own ScreenGame, and those that need a
 * certain purse, level or inventory write it in the callback passed to the constructor. Open then
 * shows the popup and waits until it can be closed, and BrowseTo moves the pager to an item by id.
 * Most actions are followed by Settle before anything is read, because pages, popups and labels
 * change over several frames.
 */
using Longshot.Game.Economy;
using Longshot.Game.Persistence;
using Longshot.Game.Shop;
using Longshot.Game.UI.Framework;

namespace Longshot.Game.Tests.UI.Screens.Shop;

/// <summary>The shop screen over the authored catalogue, pressed as the player presses it.</summary>
public sealed class ShopScreenTests
{
    /// <summary>
    /// The two purses lie on either side of the price of 1,500. With 1000 coins nothing is spent
    /// and rifle "0" stays selected at damage 70; with 5000 the purse drops to 3500 and rifle "1"
    /// is selected at damage 80.
    /// </summary>
    [Theory]
    [InlineData(1000, false)]   // the Ranger 308 costs 1500
    [InlineData(5000, true)]
    public void TheBuyButtonSpendsCoinsOnlyWhenThePurseCoversThePrice(int coins, bool bought)
    {
        using var game = new ScreenGame(() => PlayerData.Coin = coins);
        var shop = Open(game);
        BrowseTo(game, shop, "1");

        // Short of coins, BUY still answers: with the free-coins offer over the shop.
        Assert.True(shop.View.BuyButton.Interactable);
        Assert.Equal("1,500", shop.View.MoneyTextDisplay.Text);
        Hands.Click(game.Test, shop.View.BuyButton);
        game.Settle();
        Assert.Equal(!bought, Longshot.Game.Rewards.AddCoinPanel.instance!.IsShown);
        if (!bought)
        {
            // The offer has to be stacked on the shop, not replace it: it is the top popup now,
            // and closing it must bring the same shop back to the top.
            Assert.Same(Longshot.Game.Rewards.AddCoinPanel.instance, UIManager.Instance!.TopPopup);
            Hands.Click(game.Test, Longshot.Game.Rewards.AddCoinPanel.instance.CloseBtn!);
            Assert.Same(shop, UIManager.Instance.TopPopup);
        }

        int spent = bought ? 1500 : 0;
        Assert.Equal(coins - spent, PlayerData.Coin);
        Assert.Equal(bought, ShopManager.Instance!.IsUnlocked("1"));
        Assert.Equal(bought ? "1" : "0", PlayerData.SelectedGun);
        Assert.Equal(bought ? 80 : 70, PlayerData.GunDamage);
        // One label serves both outcomes: it turns from the price to the selected text after a
        // purchase, and BUY is hidden only then.
        Assert.Equal(bought ? ShopViewModel.SelectedText : "1,500", shop.View.MoneyTextDisplay.Text);
        Assert.Equal(!bought, shop.View.BuyButton.SceneObject.ActiveSelf);
    }

    // A video that fails counts nothing; the entry unlocks on the last successful one.
    [Fact]
    public void TheVideoBadgeCountsSuccessfulVideosUntilTheRifleUnlocks()
    {
        using var game = new ScreenGame(() => PlayerData.LastPlayedLevel = 1);
        var shop = Open(game);
        // Each press takes one outcome from the queue, so its length must match the number of
        // presses below; a fourth press would throw on the empty queue.
        var outcomes = new Queue<bool>([true, false, true]);
        shop.Model.ShowRewardedVideo = (success, failure, _) => (outcomes.Dequeue() ? success : failure)?.Invoke();
        BrowseTo(game, shop, "2");
        var page = shop.elements[shop.CurrentPage];
        Assert.True(shop.View.UnlockRewardButton.SceneObject.ActiveSelf);
        // The badge is made of two texts, the count with its slash and the number needed, so "0/"
        // and "2" read together as 0/2.
        Assert.Equal(("0/", "2"), (page.dValueCount!.Text, page.sValueCount!.Text));

        var seen = new List<string>();
        for (int i = 0; i < 3; i++)
        {
            shop.View.UnlockRewardButton.Press();
            game.Settle();
            seen.Add(page.dValueCount.Text);
        }

        // Traced through the queue: success gives "1/", failure leaves "1/", and the second
        // success reaches "2/", which unlocks and selects the rifle.
        Assert.Equal(["1/", "1/", "2/"], seen);
        Assert.True(ShopManager.Instance!.IsUnlocked("2"));
        Assert.Equal("2", PlayerData.SelectedGun);
        Assert.False(page.rewardObj!.ActiveSelf);
        Assert.False(shop.View.UnlockRewardButton.SceneObject.ActiveSelf);
        Assert.Equal(ShopViewModel.SelectedText, shop.View.MoneyTextDisplay.Text);
    }

    [Fact]
    public void AnEntryBeyondTheLevelReachedShowsItsLevelAndCannotBeBought()
    {
        // The purse is far larger than needed, so a refusal can only come from the level and not
        // from a lack of coins.
        using var game = new ScreenGame(() => PlayerData.Coin = 50000);
        var shop = Open(game);
        BrowseTo(game, shop, "3");

        Assert.Equal("LOCKED", shop.elements[shop.CurrentPage].title!.Text);
        Assert.True(shop.View.UnlocLevelDisplay.SceneObject.ActiveSelf);
        Assert.Equal("关卡 2", shop.View.UnlocLevelDisplay.Text);
        Assert.False(shop.View.MoneyTextDisplay.SceneObject.ActiveSelf);
        Assert.False(shop.View.GunDamage.Transform.Parent!.SceneObject.ActiveSelf);
        Assert.False(shop.View.BuyButton.Interactable);
        // Calling the model directly goes past the disabled button, which shows that the model
        // itself refuses the purchase and leaves the coins alone.
        shop.Model.BuyButton();
        Assert.Equal(50000, PlayerData.Coin);
        Assert.True(shop.View.StorePlayerObject.ShowsSilhouette);
        var layouts = shop.View.SceneObject.GetComponent<StoreScene>()!;
        Assert.False(layouts.consumableObj!.ActiveSelf);
        Assert.True(layouts.unconsumableObj!.ActiveSelf);

        // Back on a rifle the player has reached, the buying layout returns.
        BrowseTo(game, shop, "0");
        Assert.True(layouts.consumableObj.ActiveSelf);
        Assert.False(layouts.unconsumableObj.ActiveSelf);
    }

    [Fact]
    public void OpeningCentresTheEquippedRifleAndReportsBrowsingOncePerOpening()
    {
        using var game = new ScreenGame(() =>
        {
            PlayerData.LastPlayedLevel = 2;
            // The equipped rifle "3" is also listed as owned and the level is raised to 2, so the
            // shop opens on an entry that is neither locked nor for sale.
            PlayerData.Inventory = """{"list":[{"itemId":"0","quantity":1},{"itemId":"100","quantity":1},{"itemId":"3","quantity":1}]}""";
            PlayerData.SelectedGun = "3";
        });
        var shop = Open(game);
        int page = Index(shop, "3");

        // The expected page is looked up by id, so the test still holds if the order of the
        // catalogue changes.
        Assert.Equal(page, shop.CurrentPage);
        Assert.True(shop.indicators[page].indicator!.ActiveSelf);
        Assert.Equal("+25", shop.View.GunDamage.Text);
        Assert.Same(shop.Model.CurrentState.Value.SelectedEntry!.item, shop.View.StorePlayerObject.Shown);
        BrowseTo(game, shop, "1");
        // Browsing to another page must not report again: the count is still 1 here and becomes 2
        // only after the shop is closed and opened anew.
        Assert.Equal(1, game.Count("Gun_Browsing"));

        int closed = 0;
        // Counting the calls, rather than setting a flag, also catches a close action that runs
        // twice.
        shop.Model.customCloseAction = () => closed++;
        shop.View.TopCloseButton.Press();
        game.Settle();
        Assert.Equal(1, closed);
        Assert.False(shop.View.StorePlayerObject.SceneObject.ActiveSelf);
        Open(game);
        Assert.Equal(2, game.Count("Gun_Browsing"));
    }

    [Fact]
    public void TheArmourTabShowsTheArmourPagesWithoutRifleStats()
    {
        using var game = new ScreenGame();
        var shop = Open(game);

        shop.View.ArmorCategoryButton.Click();
        game.Settle();

        Assert.Equal(ShopItemCategory.Armor, shop.Model.SelectedPage.Value);
        Assert.True(shop.View.ArmorCategoryButton.selected);
        Assert.False(shop.View.GunCategoryButton.selected);
        Assert.Equal(shop.Model.CurrentState.Value.items.Count, shop.elements.Count);
        // Assert.All passes on an empty list, so the check below that an ArmorItem is on show is
        // what proves the tab has content.
        Assert.All(shop.Model.CurrentState.Value.items, e => Assert.IsType<ArmorItem>(e.item));
        Assert.False(shop.View.GunDamage.Transform.Parent!.SceneObject.ActiveSelf);
        Assert.IsType<ArmorItem>(shop.View.StorePlayerObject.Shown);
    }

    /// <summary>
    /// Waits a full second and then requires CanClose, because a close asked for during the opening
    /// animation is ignored and would make later steps misleading.
    /// </summary>
    private static ShopViewModel Open(ScreenGame game)
    {
        UIManager.Instance!.ShowShopPopup(null);
        game.Settle(1f);
        var shop = game.Module.Get<ShopViewModel>()!;
        Assert.True(shop.View.CanClose);
        return shop;
    }

    /// <summary>
    /// Searches only the items of the tab now selected and gives -1 when the id is not among them,
    /// so switch tabs before asking for an item of another one.
    /// </summary>
    private static int Index(ShopViewModel shop, string id) =>
        shop.Model.CurrentState.Value.items.FindIndex(e => e.item?.id == id);

    // The pager moved from outside the view model is the player's swipe.
    private static void BrowseTo(ScreenGame game, ShopViewModel shop, string id)
    {
        // The check on the selected id afterwards makes a failed page change show up here, not in
        // some later assertion about the wrong item.
        shop.View.ScrollSnap.GoToPage(Index(shop, id));
        game.Settle();
        Assert.Equal(id, shop.Model.CurrentState.Value.selectedItemId);
    }
}
