/*
 * Opens popups in a running game and checks that a click or Escape leads out of each, back to what
 * was beneath or on to a new level. UIManager.TopPopup tells which popup is in front, and the
 * tests compare it by identity with the view model or panel they expect. Open maps a short name to
 * the steps that raise one popup, which lets a single theory put them all through the same Escape
 * check. Waits are capped in frames, so a stuck popup fails the test.
 */
using Longshot.Engine;
using Longshot.Game.GameFlow.Levels;
using Longshot.Game.LuckyWheel;
using Longshot.Game.Rewards;
using Longshot.Game.Rewards.Regional;
using Longshot.Game.Shop;
using Longshot.Game.UI.Framework;
using Longshot.Game.UI.Screens.DailyReward;
using Longshot.Game.UI.Screens.Defeat;
using Longshot.Game.UI.Screens.HowToPlay;
using Longshot.Game.UI.Screens.LootBox;
using Longshot.Game.UI.Screens.Notice;
using Longshot.Game.UI.Screens.Offers;
using Longshot.Game.UI.Screens.Settings;
using Longshot.Game.UI.Screens.TopBar;
using Longshot.Game.UI.Screens.Victory;

namespace Longshot.Game.Tests.UI.Screens;

/// <summary>The real game driven by clicks where the buttons are drawn and by the keyboard: no popup leaves the player stuck.</summary>
public sealed class NoDeadEndTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheTopBarsGearUnderAResultPopupOpensNothingAndTheResultCanStillBeLeft(bool win)
    {
        using var game = new ScreenGame();
        var level = LevelManager.Instance!.CurrentLevel!;
        // Held as the common base type so the checks on being shown and on top serve both results;
        // only the button that leaves differs.
        ViewModel result = win ? game.Module.Get<VictoryViewModel>()! : game.Module.Get<DefeatViewModel>()!;
        level.LevelCompleteState(win);
        Assert.True(game.Test.StepUntil(() => result.IsShown, maxFrames: 600));
        game.Settle(1.5f);

        // The gear is still drawn while the result is up, so a player can aim at it. The click
        // must neither open the settings nor take the result off the top.
        Hands.Click(game.Test, game.Module.Get<TopBarViewModel>()!.View.SettingsButton);
        game.Settle();
        Assert.False(game.Module.Get<SettingsViewModel>()!.IsShown);
        Assert.Same(result, UIManager.Instance!.TopPopup);

        var leave = win ? game.Module.Get<VictoryViewModel>()!.View.ContinueButton : game.Module.Get<DefeatViewModel>()!.View.RetryButton;
        Hands.Click(game.Test, leave, instant: true);
        // Leaving counts only when a new live level is current and the result is gone.
        // PressThrough deals with the screens that may come between, such as those after a
        // victory.
        Assert.True(game.Test.StepUntil(() =>
        {
            ResultScreens.PressThrough();
            return LevelManager.Instance!.CurrentLevel is { IsAlive: true } next && next != level && !result.IsShown;
        }, maxFrames: 1200));
    }

    [Fact]
    public void TheShopOverTheDefeatClosesWithEscapeAndTheDefeatIsBackToRetry()
    {
        using var game = new ScreenGame();
        var defeat = game.Module.Get<DefeatViewModel>()!;
        var shop = game.Module.Get<ShopViewModel>()!;
        var level = LevelManager.Instance!.CurrentLevel!;
        level.LevelCompleteState(false);
        // Waits for the popup to be closable, not just shown, before its shop button is used.
        Assert.True(game.Test.StepUntil(() => defeat.View.CanClose, maxFrames: 600));

        Hands.Click(game.Test, defeat.View.ShopButton, instant: true);
        game.Settle();
        Assert.Same(shop, UIManager.Instance!.TopPopup);

        // One Escape may close one popup only: the shop goes, the defeat stays, and the quit
        // question must not appear over it.
        Hands.Tap(game.Test, Key.Escape);
        game.Settle();
        Assert.False(shop.IsShown);
        Assert.Same(defeat, UIManager.Instance.TopPopup);
        Assert.False(QuitConfirm.instance!.IsShown);

        Hands.Click(game.Test, defeat.View.RetryButton);
        // Nothing is pressed through here, so the retry click alone has to bring the new level. A
        // retry makes a new level object, which is why comparing with the old one works.
        Assert.True(game.Test.StepUntil(() => LevelManager.Instance!.CurrentLevel is { IsAlive: true } next && next != level, maxFrames: 600));
        Assert.False(defeat.IsShown);
    }

    /// <summary>
    /// Each name needs a case of the same spelling in Open, which throws on one it does not know. A
    /// new popup is covered by adding it in both places.
    /// </summary>
    public static TheoryData<string> Popups() =>
    [
        "victory", "defeat", "lootbox", "shop", "settings", "dailyreward", "bundles", "leaderboard",
        "wheel", "coinoffer", "feedback", "howtoplay", "notice", "prize", "replay", "quit",
        "offerwall", "rateus", "crosspromo", "gacha", "rankup", "nointernet",
    ];

    [Theory]
    [MemberData(nameof(Popups))]
    public void EscapeClosesThePopupOnTopAndNeverOpensTheQuestionOverIt(string name)
    {
        using var game = new ScreenGame();
        var ui = UIManager.Instance!;
        var popup = Open(game, name);
        // Some popups come up well after Open returns, so the test waits until this very one is in
        // front; Escape sent earlier would reach something else.
        Assert.True(game.Test.StepUntil(() => ui.TopPopup == popup, maxFrames: 600), name + " never came up");
        game.Settle(2.5f);

        Hands.Tap(game.Test, Key.Escape);
        // The victory goes on behind a fade to the map, so the popup may take a moment to go.
        Assert.True(game.Test.StepUntil(() => !popup.IsShown, maxFrames: 300), name + " is still up");
        Assert.NotSame(popup, ui.TopPopup);
        // For "quit" the popup is the question itself, and the wait above has already seen it
        // close.
        if (name != "quit")
            Assert.False(QuitConfirm.instance!.IsShown);
    }

    [Fact]
    public void EscapeInPlayPausesWithTheSettingsOverThePauseAndEscapeAgainGoesBackToThePlay()
    {
        using var game = new ScreenGame();
        var question = QuitConfirm.instance!;
        var settings = game.Module.Get<SettingsViewModel>()!;

        Hands.Tap(game.Test, Key.Escape);
        Assert.True(question.IsShown);
        // The pause is allowed up to five frames to take hold after the question is shown.
        Assert.True(game.Test.StepUntil(() => game.World.Time.TimeScale == 0f, maxFrames: 5));

        // Found by its object name under the question, so renaming that object breaks the test
        // here.
        Hands.Click(game.Test, question.SceneObject.Transform.FindDeep("SettingsButton")!.SceneObject.GetComponent<Longshot.Engine.UI.Button>()!);
        game.Settle();
        Assert.Same(settings, UIManager.Instance!.TopPopup);
        // The first Escape takes away only the settings and leaves the question up. The second
        // closes the question and must set time running again, without asking the game to quit.
        Hands.Tap(game.Test, Key.Escape);
        game.Settle();
        Assert.Same(question, UIManager.Instance.TopPopup);

        Hands.Tap(game.Test, Key.Escape);
        game.Test.StepFrames(2);
        Assert.False(question.IsShown);
        Assert.Equal(1f, game.World.Time.TimeScale);
        Assert.False(game.World.QuitRequested);
    }

    /// <summary>
    /// Starts the named popup and returns the object that TopPopup should become. It does not
    /// promise that the popup is up yet: a result appears only some frames after the level
    /// completes, so the caller has to wait. Needs a current level, even for popups that do not use
    /// it.
    /// </summary>
    private static IPopup Open(ScreenGame game, string name)
    {
        var module = game.Module;
        var ui = UIManager.Instance!;
        var level = LevelManager.Instance!.CurrentLevel!;
        switch (name)
        {
            case "victory":
                level.LevelCompleteState(true);
                return module.Get<VictoryViewModel>()!;
            case "defeat":
                level.LevelCompleteState(false);
                return module.Get<DefeatViewModel>()!;
            case "lootbox":
                var lootBox = module.Get<LootBoxViewModel>()!;
                level.LevelCompleteState(true);
                // The loot box comes after other result screens, which are pressed away one poll
                // at a time. It is looked for before each press, or the press could dismiss it
                // too. The outcome is not checked here; if it never shows, the caller's own wait
                // fails with the name.
                game.Test.StepUntil(() =>
                {
                    if (lootBox.IsShown)
                        return true;
                    ResultScreens.PressThrough();
                    return false;
                }, maxFrames: 1200);
                return lootBox;
            case "shop":
                ui.ShowShopPopup(null);
                return module.Get<ShopViewModel>()!;
            case "settings":
                // Goes through the top bar's model and not a click on the gear, so the case
                // depends on the popup alone and not on where the button is drawn.
                module.Get<TopBarViewModel>()!.Model.OpenSettingsPopup();
                return module.Get<SettingsViewModel>()!;
            case "dailyreward":
                ui.DailyRewardPopupOpen(null);
                return module.Get<DailyRewardViewModel>()!;
            case "bundles":
                module.Get<TopBarViewModel>()!.Model.OpenBundleButton();
                return module.Get<BundleViewModel>()!;
            case "leaderboard":
                ui.ShowLeaderBoard(null);
                return module.Get<Longshot.Game.Leagues.LeaderBoardViewModel>()!;
            case "wheel":
                // The panels from here to the quit question are reached through their static
                // instance, not the module, and the panel itself is the popup returned.
                ZhuanpanPanel.instance!.Show();
                return ZhuanpanPanel.instance;
            case "coinoffer":
                AddCoinPanel.instance!.Show();
                return AddCoinPanel.instance;
            case "feedback":
                FankuiPanel.instance!.Show();
                return FankuiPanel.instance;
            case "howtoplay":
                HowToPlayPanel.instance!.Show();
                return HowToPlayPanel.instance;
            case "notice":
                NoticePanel.instance!.Show("NOTICE", "A line");
                return NoticePanel.instance;
            case "prize":
                QiandaoReward.instance!.Show(null, 100, null);
                return QiandaoReward.instance;
            case "replay":
                RePlayPanel.instance!.Show(null);
                return RePlayPanel.instance;
            case "quit":
                QuitConfirm.instance!.Show();
                return QuitConfirm.instance;
            case "offerwall":
                ui.ShowOfferPopup(null);
                return module.Get<OfferWallViewModel>()!;
            case "rateus":
                ui.ShowRateUsPopup(null);
                return module.Get<Longshot.Game.UI.Screens.RateUs.RateUsViewModel>()!;
            case "crosspromo":
                ui.CrossPromoLargeWinOpen(null);
                return module.Get<Longshot.Game.UI.Screens.CrossPromo.CrossPromoViewModel>()!;
            case "gacha":
                // The reel is opened by its own screen (the loot box's video prize), as the preview does.
                var gacha = module.Get<Longshot.Game.UI.Screens.Gacha.GachaViewModel>()!;
                gacha.Open();
                return gacha;
            case "rankup":
                ui.ShowRankUpPopup(null, immediate: true);
                return module.Get<Longshot.Game.Ranks.RankUpViewModel>()!;
            case "nointernet":
                ui.ToggleNoInternetConnectionPopup(true);
                return module.Get<Longshot.Game.UI.Screens.NoInternetConnection.NoInternetConnectionViewModel>()!;
            default:
                // A misspelt name stops the test at once, instead of passing as a popup that never
                // came up.
                throw new ArgumentException(name);
        }
    }
}
