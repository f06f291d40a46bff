using Longshot.Engine;
using Longshot.Game;
using Longshot.Game.Ads;
using Longshot.Game.Economy;
using Longshot.Game.Economy.Offers;
using Longshot.Game.GameFlow;
using Longshot.Game.GameFlow.Levels;
using Longshot.Game.Persistence;
using Longshot.Game.Services.Analytics;
using Longshot.Game.Services.Purchases;
using Longshot.Game.Startup.App;
using Longshot.Game.Startup.Utils;

namespace Longshot.Game.Shop;

/// <summary>
/// What the shop screen's buttons do: browse a page (an owned item is equipped at once, a revealed one
/// is tried on), buy with coins or through the store, unlock with rewarded videos, buy remove-ads, close.
/// </summary>
public sealed class ShopModel
{
    public const string RewardedTag = "ShopBuyItemWithRewardShow";

    public ShopModel()
    {
        var shop = ShopManager.Instance;
        var rifles = shop?.Search(e => e.category == ShopItemCategory.SniperGun) ?? [];
        CurrentState = new Subject<ShopPageState>(new ShopPageState(rifles, shop?.GetSelectedItem(ShopItemCategory.SniperGun)?.item?.id ?? ""));
        SelectedPage.Subscribe(OnSelectedPageSetOrUpdated);
        CurrentState.Subscribe(OnCurrentPageSetOrChanged);
    }

    /// <summary>Raised when an item was bought or unlocked and equipped.</summary>
    public event Action? ItemUnlockedAndSelected;

    /// <summary>Listens to <see cref="ItemUnlockedAndSelected"/> until the handle is disposed.</summary>
    public IDisposable OnItemUnlockedAndSelected(Action handler) => Subscription.To(h => ItemUnlockedAndSelected += h, h => ItemUnlockedAndSelected -= h, handler);

    /// <summary>Asks the screen to rebuild its pages from <see cref="CurrentState"/> and show the entry with this id.</summary>
    public event Action<string>? ListRefreshRequested;

    /// <summary>Listens to <see cref="ListRefreshRequested"/> until the handle is disposed.</summary>
    public IDisposable OnListRefreshRequested(Action<string> handler) => Subscription.To(h => ListRefreshRequested += h, h => ListRefreshRequested -= h, handler);

    /// <summary>Asks the screen to play the purchase-success animation.</summary>
    public event Action? PurchaseSucceeded;

    /// <summary>Listens to <see cref="PurchaseSucceeded"/> until the handle is disposed.</summary>
    public IDisposable OnPurchaseSucceeded(Action handler) => Subscription.To(h => PurchaseSucceeded += h, h => PurchaseSucceeded -= h, handler);

    /// <summary>Run once when the screen has closed, then cleared.</summary>
    public Action? customCloseAction { get; set; }

    public Subject<ShopItemCategory> SelectedPage { get; } = new(ShopItemCategory.SniperGun);

    public Subject<ShopPageState> CurrentState { get; }

    public Subject<bool> CanBuyNoAds { get; } = new(true);

    public Subject<bool> CanWatchAds { get; } = new(false);

    /// <summary>True blocks the screen's input while a video or a correction is under way.</summary>
    public Subject<bool> Locked { get; } = new(false);

    /// <summary>How the screen closes itself; the callback runs when it has closed. Without a screen the close is immediate.</summary>
    public Action<Action>? CloseView { get; set; }

    /// <summary>Plays a rewarded video (success, failure, tag); the game manager's unless replaced.</summary>
    public Action<Action?, Action?, string> ShowRewardedVideo { get; set; } = (success, failure, tag) =>
        GameManager.Instance?.ShowRewardedVideo(success, failure, tag);

    /// <summary>The store's remove-ads product id (ends in ".noads").</summary>
    public string NoAdsProductId { get; set; } = IApController.NoAdsProductId;

    public bool IsUnlocked => ShopManager.Instance?.IsUnlocked(CurrentState.Value.selectedItemId) ?? false;

    public bool CanUnlock => ShopManager.Instance?.CanCoverCost(CurrentState.Value.selectedItemId) ?? false;

    /// <summary>The shown entry is for sale for coins, not owned, and costs more than the purse holds.</summary>
    public bool IsShortOfCoins =>
        !IsUnlocked && ShopManager.Instance?.Find(CurrentState.Value.selectedItemId) is { item: { consumable: true } item } entry
        && item.itemType != ItemData.Type.purchaseItem && PlayerData.Coin < entry.cost;

    /// <summary>BUY was pressed with too few coins: the screen offers a way to get more.</summary>
    public event Action? ShortOfCoins;

    /// <summary>Listens to <see cref="ShortOfCoins"/> until the handle is disposed.</summary>
    public IDisposable OnShortOfCoins(Action handler) => Subscription.To(h => ShortOfCoins += h, h => ShortOfCoins -= h, handler);

    private static bool IsOnline => AppManager.Instance.State == AppState.ONLINE;

    /// <summary>Called at each opening of the screen: the remove-ads state and the rewarded video's readiness.</summary>
    public void Initialize()
    {
        CanBuyNoAds.Value = !PlayerData.NoAdsPurchased;
        ShopControls.NoAdsBought.Subscribe(OnNoAdsBought);
        AdControls.RewardedReadyStatusChanged.Subscribe(OnRewardedVideoStatusChanged);
    }

    public void Dispose()
    {
        ShopControls.NoAdsBought.Unsubscribe(OnNoAdsBought);
        AdControls.RewardedReadyStatusChanged.Unsubscribe(OnRewardedVideoStatusChanged);
    }

    /// <summary>
    /// The buy button: coins for a coin item, the store for a real-money one (only online). An owned
    /// entry is never bought again, and a coin entry only when revealed and covered by the purse,
    /// whatever state the button was left in.
    /// </summary>
    public void BuyButton()
    {
        var entry = CurrentState.Value.SelectedEntry;
        if (entry?.item is null || IsUnlocked)
            return;
        if (entry.item.itemType != ItemData.Type.purchaseItem)
        {
            if (CanUnlock)
                UnlockItem(null);
            else if (IsShortOfCoins)
                ShortOfCoins?.Invoke();
            return;
        }

        if (IsOnline)
            IApController.Instance?.BuyProductID(entry.item.id);
    }

    /// <summary>Completes a coin purchase of the shown entry (<paramref name="itemID"/> null) or a store purchase of that product.</summary>
    public void UnlockItem(string? itemID)
    {
        var shop = ShopManager.Instance;
        if (shop is null)
            return;

        if (itemID is null)
        {
            var (ok, entry) = shop.BuyItem(CurrentState.Value.selectedItemId);
            if (!ok || entry?.item is null)
                return;
            AnalyticsKov.Instance.Firebase_TrackEvent(entry.category == ShopItemCategory.SniperGun ? "Gun_Purchased" : "Armor_Purchased", "Item_Name", entry.item.itemName);
            UnlockedAndSelected(entry);
            PurchaseSucceeded?.Invoke();
            return;
        }

        // A discounted offer's product grants the offer's own item.
        foreach (var offer in OfferWallManager.Instance?.offersByLevel.Values ?? Enumerable.Empty<OfferItem>())
        {
            if (offer.discountOfferID == itemID)
                itemID = offer.id;
        }

        World.Current?.Log.Info("[ShopModel]: store purchase of " + itemID);
        var (bought, boughtEntry) = shop.BuyItem(itemID);
        if (!bought || boughtEntry?.item is null)
            return;
        UnlockedAndSelected(boughtEntry);
        PurchaseSucceeded?.Invoke();
    }

    /// <summary>The watch-video button: each successful video counts towards the entry's unlock; a failed one counts nothing.</summary>
    public void UnlockItemWithAd()
    {
        ShowRewardedVideo(OnRewardedSuccess, () => Locked.Value = false, RewardedTag);
    }

    /// <summary>Starts the store purchase of a remove-ads product, online and while remove-ads is not owned.</summary>
    public void BuyNoAds(string noadsname)
    {
        if (!CanBuyNoAds.Value || !IsOnline)
            return;
        ShopControls.Instance?.BuyNoAds();
        IApController.Instance?.BuyProductID(noadsname);
    }

    /// <summary>The close button: takes off a tried-on item, then closes.</summary>
    public void Close()
    {
        LevelManager.Instance?.CurrentLevel?.InitializePlayer();
        Dispose();
        if (CloseView is { } close)
            close(AfterClose);
        else
            AfterClose();
    }

    public void OnRewardedVideoStatusChanged(bool isReady) => CanWatchAds.Value = isReady;

    public void OnNoAdsBought(bool success)
    {
        if (success)
            CanBuyNoAds.Value = false;
    }

    private void AfterClose()
    {
        var action = customCloseAction;
        customCloseAction = null;
        action?.Invoke();
    }

    private void OnRewardedSuccess()
    {
        var shop = ShopManager.Instance;
        var entry = CurrentState.Value.SelectedEntry;
        if (shop is null || entry?.item is not { } item)
            return;

        AnalyticsKov.Instance.Firebase_TrackEvent(entry.category == ShopItemCategory.SniperGun ? "Gun_Rewarded" : "Armor_Rewarded", "Item_Name", item.itemName);
        if (entry.rewardAdCount < item.rewardValue)
            entry.rewardAdCount++;
        if (entry.rewardAdCount >= item.rewardValue)
        {
            if (!shop.IsUnlocked(item.id))
                shop.UnlockItem(item.id);
            shop.SetSelected(SelectedPage.Value, item.id);
            ItemUnlockedAndSelected?.Invoke();
            Locked.Value = false;
        }

        ListRefreshRequested?.Invoke(item.id);
    }

    private void UnlockedAndSelected(ShopItemModel entry)
    {
        string id = entry.item!.id;
        ShopManager.Instance?.SetSelected(entry.category, id);
        ItemUnlockedAndSelected?.Invoke();
        ListRefreshRequested?.Invoke(id);
    }

    private void OnSelectedPageSetOrUpdated(bool init, ShopItemCategory page)
    {
        if (init || ShopManager.Instance is not { } shop)
            return;
        var list = shop.Search(e => e.category == page);
        string id = shop.GetSelectedItem(page)?.item?.id ?? list.FirstOrDefault()?.item?.id ?? "";
        CurrentState.Value = new ShopPageState(list, id);
    }

    private void OnCurrentPageSetOrChanged(bool init, ShopPageState state)
    {
        if (init || ShopManager.Instance is not { } shop || state.SelectedEntry?.item is not { } item)
            return;
        if (shop.IsUnlocked(item.id))
        {
            shop.SetSelected(SelectedPage.Value, item.id);
            return;
        }

        if (item.consumable)
            TryOn(item);
    }

    // A preview only: closing the shop dresses the player in the equipped items again.
    private void TryOn(ItemData item)
    {
        var level = LevelManager.Instance?.CurrentLevel;
        var skin = SelectedPage.Value == ShopItemCategory.Armor ? level?.playerArmorSkin : level?.playerWeaponSkin;
        skin?.GetComponentInChildren<MeshRenderer>(includeInactive: true)?.SharedMaterial.SetTexture(Material.MainTexProperty, item.texture);
    }
}
