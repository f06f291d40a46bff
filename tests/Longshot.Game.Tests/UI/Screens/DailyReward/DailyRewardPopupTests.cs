/*
 * Checks when the daily calendar opens, what claiming pays and what the calendar shows before and
 * after. FreshPlayer gives a game whose reward is still waiting, while a plain ScreenGame has it
 * already taken. A claim through the button goes by way of the prize popup, and several tests call
 * TakeRewardButtonClick directly to skip the button. Most tests settle the screens before reading
 * them, because the calendar opens by itself at the start when a reward waits.
 */
using Longshot.Game.Economy;
using Longshot.Game.Persistence;
using Longshot.Game.Rewards;
using Longshot.Game.GameFlow;
using Longshot.Game.UI.Framework;
using Longshot.Game.UI.Screens.DailyReward;

namespace Longshot.Game.Tests.UI.Screens.DailyReward;

public sealed class DailyRewardPopupTests
{
    /// <summary>
    /// The key is deleted in a callback given to the constructor, because it has to be gone before
    /// the game decides whether to open the calendar.
    /// </summary>
    private static ScreenGame FreshPlayer() =>
        new(() => Engine.World.Current!.Preferences.DeleteKey(GameTestWorld.TodaysRewardKey));

    [Fact]
    public void OnTheFirstPlayTheCalendarOpensPausedAndDayOnePaysOnceAfterThePrizePopup()
    {
        using var game = FreshPlayer();
        var daily = game.Module.Get<DailyRewardViewModel>()!;
        game.Settle();
        Assert.True(daily.View.IsActive);
        Assert.True(GameManager.Instance!.Paused.Value);
        int coins = PlayerData.Coin;

        daily.View.TakeRewardButton.Press();
        var prize = QiandaoReward.instance!;
        Assert.True(prize.SceneObject.ActiveSelf);
        // Taking the reward only brings up the prize; the coins are not paid until that popup is
        // closed.
        Assert.Equal(coins, PlayerData.Coin);
        prize.CloseBtn!.Press();
        // The whole claim is pressed through a second time: the balance must end 200 higher, not
        // 400.
        daily.View.TakeRewardButton.Press();
        QiandaoReward.instance!.CloseBtn!.Press();
        game.Settle();

        Assert.Equal(coins + 200, PlayerData.Coin);
        Assert.True(PlayerData.IsTodayRewardTaken);
        Assert.False(daily.View.IsActive);
        Assert.False(GameManager.Instance.Paused.Value);
        Assert.True(daily.View.DailyRewardItemsDataList[0].OkImage.SceneObject.ActiveSelf);
    }

    // Regression: "NEXT DAY IN 23:59" showed while Day 1 still waited to be claimed.
    [Fact]
    public void WhileTodaysRewardWaitsTheCalendarSaysItIsReadyAndCountsDownOnlyOnceItIsClaimed()
    {
        using var game = FreshPlayer();
        var daily = game.Module.Get<DailyRewardViewModel>()!;
        game.Settle();
        var line = daily.View.CountDownText;
        Assert.True(line.readyText!.SceneObject.ActiveInHierarchy);
        Assert.Equal("READY TO CLAIM", line.readyText.Text);
        Assert.False(line.countDownText!.SceneObject.ActiveInHierarchy);
        Assert.False(line.captionText!.SceneObject.ActiveInHierarchy);

        // The reward is claimed first and the calendar then opened again by hand, since it no
        // longer opens by itself that day.
        daily.TakeRewardButtonClick(daily.Model.GetTodaysReward());
        game.Settle();
        UIManager.Instance!.DailyRewardPopupOpen(null);
        game.Settle();

        Assert.True(daily.View.IsActive);
        Assert.False(line.readyText.SceneObject.ActiveInHierarchy);
        Assert.True(line.countDownText.SceneObject.ActiveInHierarchy);
        Assert.True(line.captionText.SceneObject.ActiveInHierarchy);
        // The test clock stands still, so the whole day may still be left.
        Assert.Matches(@"^2[0-4]:\d\d:\d\d$", line.countDownText.Text);
    }

    // Regression: claiming killed every tween of the game, so a fade that others wait for never ended.
    [Fact]
    public void ClaimingStopsOnlyTheCalendarsOwnTweens()
    {
        using var game = FreshPlayer();
        var daily = game.Module.Get<DailyRewardViewModel>()!;
        game.Settle();
        bool faded = false;
        // This fade has nothing to do with the calendar. It needs 1 s and the claim comes right
        // after its start, so a claim that stopped foreign tweens would leave faded false.
        UIManager.Instance!.FadeIn(null, () => faded = true, 1f, 0f);

        daily.TakeRewardButtonClick(daily.Model.GetTodaysReward());
        game.Settle(1.2f);

        Assert.True(faded);
        // The calendar's own tweens, on the button and on the first day's image, must have ended.
        Assert.False(game.World.Tweens.IsTweening(daily.View.TakeRewardButton.Transform));
        Assert.False(game.World.Tweens.IsTweening(daily.View.DailyRewardImages[0].Transform));
    }

    [Fact]
    public void WithTodaysRewardTakenTheCalendarStaysShutAndOpensWithTheClaimDisabled()
    {
        // Without FreshPlayer's callback today's reward counts as taken, so the calendar has no
        // reason to open.
        using var game = new ScreenGame();
        var daily = game.Module.Get<DailyRewardViewModel>()!;
        game.Settle();
        Assert.False(daily.View.IsActive);

        UIManager.Instance!.DailyRewardPopupOpen(null);
        game.Settle();

        Assert.True(daily.View.IsActive);
        Assert.False(daily.View.TakeRewardButton.Interactable);
        // playedDay counts from 1 and the list from 0, hence the subtraction.
        Assert.True(daily.View.DailyRewardItemsDataList[daily.Model.playedDay - 1].OkImage.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData("0")]   // the starter rifle, owned by every player
    [InlineData("1")]
    public void AnItemDayGivesTheItemOnceAndMarksTheDayTakenEvenWhenItIsOwned(string itemId)
    {
        using var game = FreshPlayer();
        var daily = game.Module.Get<DailyRewardViewModel>()!;
        var today = daily.Model.GetTodaysReward()!;
        // The item is put into today's entry itself, and that same entry is handed to both claims.
        today.DailyRewardItemData.rewardedItem = InventoryManager.Instance!.GetItemData(itemId);
        int coins = PlayerData.Coin;

        // The second claim must change nothing. The quantity is 1 whether the item was owned
        // before or not, and an owned item is not paid out in coins instead.
        daily.TakeRewardButtonClick(today);
        daily.TakeRewardButtonClick(today);

        Assert.Equal(1, InventoryManager.Instance.GetQuantity(itemId));
        Assert.Equal(coins, PlayerData.Coin);
        Assert.True(PlayerData.IsTodayRewardTaken);
    }
}
