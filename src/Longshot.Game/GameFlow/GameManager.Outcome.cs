/*
 * Carries the game from a finished level to the next screen. A win credits the pay, then goes
 * through an optional rank-up popup and the victory popup to either a loot box or a fade towards
 * the map. A loss raises the defeat count and ends at the defeat popup, sometimes with an offer
 * first. The popups are chained by callbacks, and the steps share _lastPay and _defeatCount, so
 * both are updated before WinGame or DefeatGame runs.
 */
using Longshot.Game.Economy;
using Longshot.Game.Economy.LootBoxes;
using Longshot.Game.Economy.Offers;
using Longshot.Game.GameFlow.Levels;
using Longshot.Game.Persistence;
using Longshot.Game.Progression;
using Longshot.Game.Ranks;
using Longshot.Game.Services.Analytics;
using Longshot.Game.Startup.App;
using Longshot.Game.Startup.Utils;
using Longshot.Game.UI.Framework;
using Longshot.Game.UI.Screens.CrossPromo;
using Longshot.Game.UI.Screens.Offers;
using Longshot.Game.UI.Screens.Victory;

namespace Longshot.Game.GameFlow;

public sealed partial class GameManager
{
    /// <summary>
    /// Written by a win only; WinGame reads its RankUp and ShowVictoryPopup hands it to the screen.
    /// </summary>
    private LevelPay _lastPay;

    private void OnLevelCompleted(LevelFinishedArgs args)
    {
        SetGunControl(false);
        if (args.success)
        {
            // LastPlayedLevel counts from 0, so index 39 is level 40.
            if (PlayerData.LastPlayedLevel == 39)
                AnalyticsKov.Instance.Firebase_TrackEvent("level40_complete");
            // EarnedInPlay runs before CreditWin, which receives the finished sum and the loot box
            // step as a callback.
            _lastPay = LevelProgression.Of(World).CreditWin(EarnedInPlay(), CollectFilledLootBox);
            _defeatCount = 0;
            WinGame();
            return;
        }

        LevelProgression.Of(World).CreditLoss();
        StartDeadTps();
        HideCrossHair();
        StopPlayerPath();
        // Counted before DefeatGame, which compares the total with 2.
        _defeatCount++;
        DefeatGame();
    }

    // The level's reward and the bonuses the victory screen counted during play.
    private static int EarnedInPlay()
    {
        int earned = LevelProgression.LevelReward;
        if (Module?.Get<VictoryViewModel>()?.Model is { } victory)
        {
            foreach (int bonus in new[] { victory.EarnedMoney.Value, victory.HeadMoney.Value, victory.ExMoney.Value, victory.OneShotMoney.Value })
                earned = PlayerData.SaturatingAdd(earned, bonus);
        }

        return earned;
    }

    // A box filled by this very level is granted with the win, before any screen shows.
    private static void CollectFilledLootBox()
    {
        // Without a loot box manager the fallback has a null box, so nothing is collected.
        var (_, progressNow, lootBox) = LootBoxManager.Instance?.GetLootBoxProgress(PlayerData.LastPlayedLevel) ?? (0f, 0f, null);
        // The tolerance absorbs float rounding: 0.995 counts as full, 0.98 does not.
        if (lootBox is not null && MathF.Abs(progressNow - 1f) < 0.01f)
            lootBox.Collect();
    }

    private void WinGame()
    {
        Module?.Get<CrossPromoViewModel>()?.InitializeCrossPromo();
        ClearActionCameraTarget();

        var level = LevelManager.Instance?.CurrentLevel;
        bool isBonus = level?.isBonus ?? false;
        // The rank-up popup comes first and opens the victory popup from its callback. The level
        // is captured beforehand, so the callback clears isBonus on the level just won; without a
        // rank-up, isBonus decides whether the victory popup is immediate.
        if (_lastPay.RankUp && AppSettings.RankPopupState)
        {
            UIManager.Instance?.ShowRankUpPopup(() =>
            {
                if (level is not null)
                    level.isBonus = false;
                ShowVictoryPopup(immediate: false);
            }, isBonus);
            return;
        }

        ShowVictoryPopup(isBonus);
    }

    private void ShowVictoryPopup(bool immediate)
    {
        UIManager.Instance?.ShowVictoryPopup(_lastPay, OnVictoryPopupClosed, immediate);
    }

    private void OnVictoryPopupClosed()
    {
        var progress = LootBoxManager.Instance?.GetLootBoxProgress(PlayerData.LastPlayedLevel) ?? (0f, 0f, null);
        CheckAndShowLootBoxPopup(progress.progressPrevious, progress.progressNow, progress.lootBox);
    }

    private void CheckAndShowLootBoxPopup(float progressPrevious, float progressNow, LootBoxData? lootBox)
    {
        var victory = Module?.Get<VictoryViewModel>();
        if (lootBox is not null)
        {
            // Passed to the victory screen's Close when that screen exists, otherwise called
            // directly; this branch returns without starting the map transition itself.
            void OpenLootBox()
            {
                LootBoxModel.LootBox(progressPrevious, progressNow, lootBox);
            }

            if (victory is null)
                OpenLootBox();
            else
                victory.Close(OpenLootBox);
            return;
        }

        var ui = UIManager.Instance;
        // The victory screen closes in the fade's callback, and TransitionToNextLevel then fades
        // out to the map.
        ui?.FadeIn(null, () =>
        {
            victory?.Close();
            TransitionToNextLevel();
        }, 1f, 0f);
    }

    private void DefeatGame()
    {
        var offers = OfferWallManager.Instance;
        bool hasOffer = offers?.TryGetOfferProgress(PlayerData.LastPlayedLevel, out _) ?? false;
        Utilities.Print(this, hasOffer.ToString());

        var offerWall = Module?.Get<OfferWallViewModel>();
        // The offer needs an unowned item and a count of exactly 2. The first defeat shows the
        // plain popup; the second shows the offer and resets the count to 0, so two more defeats
        // are needed for another. ShowDefeatPopup is passed along as the offer's callback.
        if (hasOffer && offerWall is { offerType: OfferType.defeatOffer }
            && (InventoryManager.Instance?.GetQuantity(offerWall.staticiapID) ?? 0) == 0
            && _defeatCount == 2)
        {
            _defeatCount = 0;
            UIManager.Instance?.ShowOfferPopup(ShowDefeatPopup);
            return;
        }

        ShowDefeatPopup();
    }

    private void ShowDefeatPopup() => UIManager.Instance?.ShowDefeatPopup(null, false);

    /// <summary>Offers a victory or ad offer over the map when the player does not own it yet.</summary>
    private void OfferOnTheWayToTheMap()
    {
        bool hasOffer = OfferWallManager.Instance?.TryGetOfferProgress(PlayerData.LastPlayedLevel, out _) ?? false;
        var offerWall = Module?.Get<OfferWallViewModel>();
        if (!hasOffer || offerWall is null)
            return;
        // Defeat offers are left to DefeatGame.
        if (offerWall.offerType is not (OfferType.victoryOffer or OfferType.adOffer))
            return;
        string id = offerWall.offerType == OfferType.victoryOffer ? offerWall.staticiapID : "0";
        bool unowned = (InventoryManager.Instance?.GetQuantity(id) ?? 0) == 0;
        if (unowned || (offerWall.offerType == OfferType.adOffer && !PlayerData.NoAdsPurchased))
            UIManager.Instance?.ShowOfferPopup(null);
    }
}
