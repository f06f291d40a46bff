using Longshot.Game.Ads;
using Longshot.Game.Economy.Offers;
using Longshot.Game.GameFlow;
using Longshot.Game.Leagues;
using Longshot.Game.Persistence;
using Longshot.Game.Progression;
using Longshot.Game.Ranks;
using Longshot.Game.Shop;
using Longshot.Game.Startup.App;
using Longshot.Game.UI.Screens.CrossPromo;
using Longshot.Game.UI.Screens.DailyReward;
using Longshot.Game.UI.Screens.Defeat;
using Longshot.Game.UI.Screens.NoInternetConnection;
using Longshot.Game.UI.Screens.Offers;
using Longshot.Game.UI.Screens.Popups;
using Longshot.Game.UI.Screens.RateUs;
using Longshot.Game.UI.Screens.Victory;

namespace Longshot.Game.UI.Framework;

// The popups the game flow asks for, each prepared with its data and opened on real time.
public sealed partial class UIManager
{
    /// <summary>
    /// Opens the victory popup 2 real seconds later (3.5 after a bonus level), showing what the win
    /// paid; the win was credited and saved when the level ended.
    /// </summary>
    public void ShowVictoryPopup(LevelPay pay, Action? onPopupClosed, bool immediate)
    {
        var topBar = TopBar;
        var victory = Module?.Get<VictoryViewModel>();
        if (victory is null)
        {
            StartRoutine(DelayedInvoke(immediate ? 3.5f : 2f, onPopupClosed));
            return;
        }

        var model = victory.Model;
        model.EarnedMoney.Value = pay.Coins;
        model.LevelComplete.Value = LevelProgression.LevelReward;
        model.Prepare(onPopupClosed);

        StartRoutine(DelayedInvoke(immediate ? 3.5f : 2f, () =>
        {
            HideDistanceDisplay();
            if (showIntersVictoryScreen)
                GameManager.Instance?.ShowInterstitial("VictoryScreenIntersShow");
            victory.Open();
        }));
    }

    /// <summary>Opens the rank-up popup 1.5 real seconds later (3.5 after a bonus level).</summary>
    public void ShowRankUpPopup(Action? onPopupClosed, bool immediate)
    {
        var rankUp = Module?.Get<RankUpViewModel>();
        if (rankUp is not null)
            rankUp.Model.CloseAction = onPopupClosed;
        StartRoutine(DelayedInvoke(immediate ? 3.5f : 1.5f, () =>
        {
            HideDistanceDisplay();
            if (rankUp is null)
                onPopupClosed?.Invoke();
            else
                rankUp.Open();
        }));
    }

    /// <summary>Prepares the defeat popup and opens it one real second later.</summary>
    public void ShowDefeatPopup(Action? onPopupClosed, bool immediate)
    {
        var defeat = Module?.Get<DefeatViewModel>();
        if (defeat is not null)
        {
            defeat.Model.CanWatchAd.Value = AdControls.Instance?.RewardedVideoReady ?? false;
            defeat.Model.closeAction = onPopupClosed;
            defeat.Model.InitializeAdState();
        }

        StartRoutine(DelayedInvoke(1f, () =>
        {
            if (defeat is null)
                GameManager.Instance?.RetryGame();
            else
                defeat.Open();
            HideDistanceDisplay();
        }));
    }

    /// <summary>Opens the defeat popup at once.</summary>
    public void ShowDefeatPopup(Action? o)
    {
        var defeat = Module?.Get<DefeatViewModel>();
        if (defeat is null)
            return;
        defeat.Model.CanWatchAd.Value = AdControls.Instance?.RewardedVideoReady ?? false;
        defeat.Model.InitializeAdState();
        defeat.OpenImmediate();
    }

    /// <summary>Opens the shop over the popup that is up, which shows again when the shop closes.</summary>
    public void ShowShopOnTop() => ShowShopPopup(null);

    /// <summary>Opens the shop popup; <paramref name="onClosed"/> runs once it has closed.</summary>
    public void ShowShopPopup(Action? onClosed)
    {
        var shop = Module?.Get<ShopViewModel>();
        if (shop is null)
        {
            onClosed?.Invoke();
            return;
        }

        shop.firebaseSniper = true;
        shop.firebaseArmor = true;
        shop.Model.customCloseAction = onClosed;
        shop.Model.CanWatchAds.Value = AdControls.Instance?.RewardedVideoReady ?? false;
        shop.Model.Initialize();
        shop.Open();
    }

    /// <summary>Shows the level map; without a map the player goes on after a moment.</summary>
    public void ShowMap(Action? onContinueClicked)
    {
        if (_mapView is null)
        {
            // The fade that reveals the map must end before the continue fades in again.
            StartRoutine(DelayedInvoke(NoMapContinueDelay, onContinueClicked));
            return;
        }

        _mapView.SceneObject.SetActive(true);
        _mapView.Initialize(PlayerData.LastPlayedLevel, onContinueClicked);
        if (TopBar is { } topBar)
        {
            // The map has its own remove-ads button; two would stand side by side.
            topBar.Model.LevelIndicatorVisible.Value = false;
            topBar.Model.ShowNoads.Value = false;
        }
    }

    public void HideMap()
    {
        _mapView?.SceneObject.SetActive(false);
        if (TopBar is not { } topBar)
            return;
        topBar.Model.LevelIndicatorVisible.Value = true;
        topBar.Model.ShowNoads.Value = true;
        topBar.Model.Level.Value = PlayerData.LastPlayedLevel + 1;
        topBar.Open();
    }

    /// <summary>Opens the offer popup; <paramref name="onPopupClosed"/> runs once it has closed.</summary>
    public void ShowOfferPopup(Action? onPopupClosed)
    {
        if (Module?.Get<OfferWallViewModel>() is not { } offerWall)
        {
            onPopupClosed?.Invoke();
            return;
        }

        offerWall.Model.CloseAction = onPopupClosed;
        offerWall.Open();
    }

    /// <summary>Opens the rate-us popup; its close button closes it, then runs <paramref name="onPopupClosed"/>.</summary>
    public void ShowRateUsPopup(Action? onPopupClosed)
    {
        if (Module?.Get<RateUsViewModel>() is not { } rateUs)
        {
            onPopupClosed?.Invoke();
            return;
        }

        rateUs.Model.CloseAction = () => rateUs.Close(onPopupClosed);
        rateUs.Open();
    }

    /// <summary>Opens the leaderboard with the stored league reloaded and fades its rows in; without one the callback runs at once.</summary>
    public void ShowLeaderBoard(Action? onPopupClosed)
    {
        if (Module?.Get<LeaderBoardViewModel>() is not { } leaderBoard)
        {
            onPopupClosed?.Invoke();
            return;
        }

        leaderBoard.Model.CloseAction = onPopupClosed;
        leaderBoard.Model.Initialize();
        leaderBoard.Open();
        leaderBoard.ShowWithAnim();
    }

    /// <summary>Opens the daily reward; the callback is not used.</summary>
    public void DailyRewardPopupOpen(Action? onPopupClosed)
    {
        if (Module?.Get<DailyRewardViewModel>() is not { } daily)
            return;
        World.Log.Info("UIMAN: " + daily.Model.playedDay);
        daily.Open();
    }

    /// <summary>Opens the large cross-promotion banner a real second later, freshly drawn.</summary>
    public void CrossPromoLargeWinOpen(Action? onPopupClosed)
    {
        if (Module?.Get<CrossPromoViewModel>() is not { } promo)
        {
            onPopupClosed?.Invoke();
            return;
        }

        promo.Model.CloseAction = onPopupClosed;
        StartRoutine(DelayedInvoke(1f, () =>
        {
            promo.InitializeCrossPromo();
            promo.Open();
        }));
    }

    /// <summary>The gacha popup is opened by its own screen, never from here.</summary>
    public void GachaPopupOpen(Action? onPopupClosed)
    {
    }

    /// <summary>Shows the no-internet popup while offline and takes it away once online; its button looks at the network again.</summary>
    public void ToggleNoInternetConnectionPopup(bool value)
    {
        if (Module?.Get<NoInternetConnectionViewModel>() is not { } noInternet)
            return;
        noInternet.Model.CloseAction ??= () => ToggleNoInternetConnectionPopup(AppManager.Instance.State == AppState.OFFLINE);
        noInternet.Toggle(value);
    }
}
