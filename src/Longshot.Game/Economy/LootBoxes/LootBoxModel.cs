using Longshot.Engine;
using Longshot.Game.Ads;
using Longshot.Game.GameFlow;
using Longshot.Game.GameFlow.Levels;
using Longshot.Game.Services.Analytics;
using Longshot.Game.Startup.Utils;
using Longshot.Game.UI.Framework;
using Longshot.Game.UI.Screens.TopBar;

namespace Longshot.Game.Economy.LootBoxes;

/// <summary>
/// The loot-box popup's model: how full the bar was and is, the item the box reveals, and the
/// popup's buttons: claim that item for a rewarded video, continue to the next level, or visit the shop.
/// </summary>
public sealed class LootBoxModel
{
    public const string RewardedTag = "LootBoxRewardShow";

    private static readonly WorldLocal<LootBoxModel> s_shared = new();
    private static readonly WorldLocal<Action<LootBoxModel, Action>> s_openScreen = new();
    private static readonly WorldLocal<Action> s_closeScreen = new();

    /// <summary>True when the revealed item was owned before the popup opened.</summary>
    public bool rewardIsAlreadyUnlocked { get; set; }

    /// <summary>The bar's fill, 0 to 1.</summary>
    public Subject<float> FillPercentage { get; } = new(0f);

    /// <summary>The item the box reveals and a video claims.</summary>
    public Subject<string> RewardId { get; } = new("");

    public Subject<int> RewardQuantity { get; } = new(1);

    /// <summary>The box is complete: the claim buttons show instead of continue.</summary>
    public Subject<bool> ShowAdContainer { get; } = new(false);

    public Subject<bool> CanWatchAd { get; } = new(false);

    public Subject<bool> Locked { get; } = new(false);

    public LootBoxData? rewardedLootBox { get; set; }

    /// <summary>True from the popup's opening until the player goes on; a video that answers later grants nothing.</summary>
    public bool lootboxValid { get; set; }

    /// <summary>The model the popup shows; one per game scene, reused by every opening. The popup hands in its own.</summary>
    public static LootBoxModel Shared
    {
        get => s_shared.Value ??= new LootBoxModel();
        set => s_shared.Value = value;
    }

    /// <summary>
    /// Opens the popup for the model, calling back once its open animation has ended. The loot-box
    /// screen of the current world sets it; without a screen the player goes straight on.
    /// </summary>
    public static Action<LootBoxModel, Action>? OpenScreen
    {
        get => s_openScreen.Value;
        set => s_openScreen.Value = value;
    }

    /// <summary>Closes the popup at once; set with <see cref="OpenScreen"/>.</summary>
    public static Action? CloseScreenImmediately
    {
        get => s_closeScreen.Value;
        set => s_closeScreen.Value = value;
    }

    /// <summary>Plays a rewarded video (success, failure, tag); the game manager's unless replaced.</summary>
    public Action<Action?, Action?, string> ShowRewardedVideo { get; set; } = (success, failure, tag) =>
        GameManager.Instance?.ShowRewardedVideo(success, failure, tag);

    private bool _goingOn;

    private static TopBarModel? TopBar => UIModule.Instance?.Get<TopBarViewModel>()?.Model;

    /// <summary>Fills the popup's model with the box's progress and opens it; the bar then fills to <paramref name="progressNow"/>.</summary>
    public static void LootBox(float progressPrevious, float progressNow, LootBoxData? lootBox)
    {
        if (lootBox is null)
            return;
        Utilities.Print(null, $"Loot box popup: {progressPrevious:0.##} to {progressNow:0.##} towards level {lootBox.rewardedAt}");

        var model = Shared;
        model.lootboxValid = true;
        model._goingOn = false;
        model.Locked.Value = false;
        model.RewardId.Value = lootBox.adRewardId;
        model.RewardQuantity.Value = lootBox.quantity;
        model.FillPercentage.Value = progressPrevious;
        model.ShowAdContainer.Value = MathF.Abs(progressNow - 1f) < 0.01f;
        model.CanWatchAd.Value = AdControls.Instance?.RewardedVideoReady ?? false;
        model.rewardIsAlreadyUnlocked = (InventoryManager.Instance?.GetQuantity(lootBox.adRewardId) ?? 0) > 0;
        model.rewardedLootBox = lootBox;
        AdControls.RewardedReadyStatusChanged.Unsubscribe(model.OnRewardedReadyStatusChanged);
        AdControls.RewardedReadyStatusChanged.Subscribe(model.OnRewardedReadyStatusChanged);

        if (OpenScreen is { } open)
            open(model, () => model.FillPercentage.Value = progressNow);
        else
        {
            model.FillPercentage.Value = progressNow;
            model.Continue();
        }
    }

    /// <summary>Claims the revealed item with a rewarded video, then goes on; a failed video unlocks the popup again.</summary>
    public void ClaimWithAd()
    {
        if (!lootboxValid)
            return;
        Locked.Value = true;
        ShowRewardedVideo(() =>
        {
            if (!lootboxValid)
                return;
            rewardedLootBox?.CollectWithAd();
            Continue();
        }, () => Locked.Value = false, RewardedTag);
    }

    /// <summary>Leaves the popup: fade to black, remove the level, close the popup and go on to the next level. Once per opening.</summary>
    public void Continue()
    {
        // A second press would restart the fade, which then never reaches black.
        if (_goingOn)
            return;
        _goingOn = true;
        lootboxValid = false;
        AdControls.RewardedReadyStatusChanged.Unsubscribe(OnRewardedReadyStatusChanged);
        AdControl.Instance.HideMessageAd();
        var ui = UIManager.Instance;
        ui?.FadeIn(null, () =>
        {
            LevelManager.Instance?.DisposeLevel();
            CloseScreenImmediately?.Invoke();
            GameManager.Instance?.TransitionToNextLevel();
        }, 1f, 0f);
    }

    /// <summary>Visits the shop from the popup; closing the shop brings the popup back.</summary>
    public void OpenShop()
    {
        AdControls.RewardedReadyStatusChanged.Unsubscribe(OnRewardedReadyStatusChanged);
        AnalyticsKov.Instance.Firebase_TrackEvent("Shop_Visit", "Visit_Screen", "LootBox");
        UIManager.Instance?.ShowShopPopup(() =>
        {
            AdControls.RewardedReadyStatusChanged.Subscribe(OnRewardedReadyStatusChanged);
            OpenScreen?.Invoke(this, () => { });
        });
    }

    private void OnRewardedReadyStatusChanged(bool isReady) => CanWatchAd.Value = isReady;
}
