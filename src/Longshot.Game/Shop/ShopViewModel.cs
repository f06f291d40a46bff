using System.Globalization;
using System.Numerics;
using Longshot.Engine;
using Longshot.Engine.UI;
using Longshot.Game;
using Longshot.Game.Economy;
using Longshot.Game.GameFlow;
using Longshot.Game.GameFlow.Levels;
using Longshot.Game.Persistence;
using Longshot.Game.Services.Analytics;
using Longshot.Game.Services.Purchases;
using Longshot.Game.UI;
using Longshot.Game.UI.Framework;
using Longshot.Game.UI.Framework.Elements;
using Longshot.Game.UI.Screens;
using Longshot.Game.UI.Screens.TopBar;
using Longshot.Game.UI.Widgets;

namespace Longshot.Game.Shop;

/// <summary>
/// The shop screen: one pager page and one dot per entry of the chosen category, the entry's stats
/// against the starter rifle, its price or lock, and the 3D preview. Pager moves made by code and
/// swipes by the player are told apart, so only a swipe browses.
/// </summary>
public sealed class ShopViewModel : ViewModel<ShopView, ShopModel>
{
    // Opened by the player over whatever is up; the popup beneath shows again once it closes.
    public override bool IsExclusive => false;

    public const string ThermalText = "THERMAL VISION ACTIVE";
    public const string NightText = "NIGHT VISION ACTIVE";
    public const string SelectedText = "SELECTED";
    public const string LockedLevelFormat = "关卡 {0}";
    public const string OnTheWayText = "正在路上!";

    private static Color Green => Theme.Default.Success;

    public Func<RectTransform, ShopItemElement> shopEntryElementPrefab { get; set; } = null!; // set by the screen's builder

    public Func<RectTransform, PageIndicatorElement> pageIndicatorElementPrefab { get; set; } = null!; // set by the screen's builder

    public Color positiveFeedbackColor { get; set; } = Color.FromHex("#FFCB45");

    public Color negativeFeedbackColor { get; set; } = Color.FromHex("#E5484D");

    public Texture? inGameMoneyTexture { get; set; }

    public List<ShopItemElement> elements { get; } = [];

    public List<PageIndicatorElement> indicators { get; } = [];

    public bool recoverScrollerOutOfRange { get; private set; }

    public bool internalPageChange { get; private set; }

    /// <summary>Set at each opening: the first rifle shown in it is reported as browsed.</summary>
    public bool firebaseSniper { get; set; }

    public bool firebaseArmor { get; set; }

    /// <summary>Shown on pages whose entry the player has not reached yet.</summary>
    public ShopItemModel dummyModel { get; set; } = new(new ItemData { id = "dummy", itemName = "???" });

    public int CurrentPage => View.ScrollSnap.CurrentPage;

    private bool _topBarNoAds;

    private List<ShopItemModel> Entries => Model.CurrentState.Value.items ?? [];

    private static bool HuaweiIAP => GameManager.Instance?.HuaweiIAP == true;

    private static TopBarViewModel? TopBar => UIModule.Instance?.Get<TopBarViewModel>();

    /// <summary>Shows the level's scope vision on the top bar, then lights the scene for it.</summary>
    public void ItemVisionOnLevel(LevelBehaviour currentLevel)
    {
        if (TopBar is not { } topBar)
            return;
        var model = topBar.Model;
        switch (currentLevel.levelVision)
        {
            case Visions.TrijiconThermal:
                model.VisionButtonState.Value = true;
                model.VisionText.Value = ThermalText;
                break;
            case Visions.VulcanMGNight:
                model.VisionButtonState.Value = true;
                model.VisionText.Value = NightText;
                break;
            case Visions.Default:
            case Visions.NightDefaultMode:
                model.VisionButtonState.Value = false;
                break;
            default:
                return;
        }

        topBar.VisionActive(null);
    }

    public void ItemVision(ShopItemModel shopEntry)
    {
    }

    protected override void Bind()
    {
        Model.CloseView = callback => Close(callback);
        if (IApController.Instance is { } store)
            store.ShopModel = Model;

        Keep(Model.Locked.Subscribe(OnLockedChanged));
        Keep(Model.CanBuyNoAds.Subscribe(OnBuyNoAdsChanged));
        Keep(Model.SelectedPage.Subscribe(OnSelectedPageSetOrUpdated));
        Keep(Model.CurrentState.Subscribe(OnShopCurrentStateChanged));
        Keep(Model.CanWatchAds.Subscribe(OnCanWatchAdsChanged));
        // Too few coins: the free-coins offer opens over the shop, which is back when it closes.
        Keep(Model.OnShortOfCoins(() => Longshot.Game.Rewards.AddCoinPanel.instance?.Show()));

        Keep(View.NoAdsButton.OnClick(OnNoAdsClicked));
        Keep(View.ScrollSnap.OnPageChanged(OnSelectionChangeEnd));
        Keep(View.ScrollSnap.OnWheelPastEnd(OnWheelPastEnd));
        Keep(View.BuyButton.OnClick(Model.BuyButton));
        Keep(View.UnlockRewardButton.OnClick(Model.UnlockItemWithAd));
        Keep(View.TopCloseButton.OnClick(Model.Close));

        View.StorePlayerImage.Transform.LocalPosition = View.StorePlayerImagePos.Transform.LocalPosition;
        View.StorePlayerObject.SceneObject.SetActive(true);
        if (ItemManager.Instance?.GetItemSettings(ItemType.SniperGun) is { rotationSpeed: > 0f } settings)
            View.StorePlayerObject.RotationSpeed = settings.rotationSpeed;

        Keep(Model.CanWatchAds.Subscribe(OnCanWatchAdsPulse));
        Keep(ShopCategoryButton.TabSelected.Subscribe(OnCategorySelected));
        Keep(Model.OnItemUnlockedAndSelected(OnItemUnlockedAndSelected));
        Keep(Model.OnListRefreshRequested(OnListRefreshRequested));

        // The shop offers remove-ads itself; the bar's button would sit over its close button.
        if (TopBar is { } topBar)
        {
            _topBarNoAds = topBar.Model.ShowNoads.Value;
            topBar.Model.ShowNoads.Value = false;
        }
    }

    protected override void Unbind()
    {
        ButtonPulse.Stop(World.Tweens, View.NoAdsButton, Green);

        View.StorePlayerImage.Transform.LocalPosition = View.StorePlayerImagePos.Transform.LocalPosition;
        View.StorePlayerObject.SceneObject.SetActive(false);
        internalPageChange = false;
        recoverScrollerOutOfRange = false;
        if (TopBar is { } topBar)
            topBar.Model.ShowNoads.Value = _topBarNoAds && !PlayerData.NoAdsPurchased;
    }

    public void BuynoAds()
    {
        Model.BuyNoAds(Model.NoAdsProductId);
        AnalyticsKov.Instance.Firebase_TrackEvent("NoAds", "Visit_Screen", "Shop");
    }

    public void OnBuyNoAdsChanged(bool init, bool value) =>
        View.NoAdsButton.SceneObject.SetActive(value && !HuaweiIAP);

    public void OnCategorySelected(ShopItemCategory category) => Model.SelectedPage.Value = category;

    public void OnSelectedPageSetOrUpdated(bool init, ShopItemCategory category)
    {
        View.GunCategoryButton.SetSelectedWithoutNotify(category == ShopItemCategory.SniperGun);
        View.ArmorCategoryButton.SetSelectedWithoutNotify(category == ShopItemCategory.Armor);
    }

    public void OnShopCurrentStateChanged(bool init, ShopPageState state)
    {
        UpdateItemList(false, state.items ?? []);
        UpdateSelectedItem(init, state.selectedItemId);
    }

    /// <summary>Keeps one page and one dot per entry, reusing the pages there are.</summary>
    public void UpdateItemList(bool init, List<ShopItemModel> itemEntries)
    {
        int level = PlayerData.LastPlayedLevel;
        int reused = Math.Min(itemEntries.Count, elements.Count);
        for (int i = 0; i < reused; i++)
        {
            RefreshBundleButton();
            ShowEntry(elements[i], itemEntries[i], level);
            elements[i].SceneObject.SetActive(true);
            indicators[i].SceneObject.SetActive(true);
        }

        for (int i = elements.Count; i < itemEntries.Count; i++)
        {
            RefreshBundleButton();
            var page = shopEntryElementPrefab(View.ElementsRoot);
            View.ScrollSnap.AddPage(page.SceneObject.GetComponent<RectTransform>()!);
            elements.Add(page);
            ShowEntry(page, itemEntries[i], level);
            indicators.Add(pageIndicatorElementPrefab(View.IndicotorRoot));
        }

        for (int i = elements.Count - 1; i >= itemEntries.Count; i--)
        {
            var page = elements[i];
            View.ScrollSnap.RemovePage(page.SceneObject.GetComponent<RectTransform>()!);
            Destroy(page.SceneObject);
            Destroy(indicators[i].SceneObject);
            elements.RemoveAt(i);
            indicators.RemoveAt(i);
        }
    }

    /// <summary>Centres the pager on the entry, lights its dot and shows its price, lock or "SELECTED".</summary>
    public void UpdateSelectedItem(bool init, string itemId)
    {
        World.Log.Debug("UpdateSelectedItem:" + (init ? "True" : "False") + "-" + itemId);
        View.BuyButton.Interactable = Model.CanUnlock || Model.IsShortOfCoins;
        bool owned = Model.IsUnlocked;
        View.BuyButton.SceneObject.SetActive(!owned);
        View.UnlockRewardButton.SceneObject.SetActive(!owned);

        RefreshBundleButton();
        var entries = Entries;
        ShopItemModel? shown = null;
        for (int i = 0; i < indicators.Count && i < entries.Count; i++)
        {
            bool here = entries[i].item?.id == itemId;
            indicators[i].SetState(here);
            if (!here)
                continue;
            shown = entries[i];
            // Every move made here is the code's, also at opening, so its settling is never taken for a swipe.
            internalPageChange = true;
            View.ScrollSnap.GoToPage(i);
        }

        if (shown?.item is not { } item)
            return;
        View.StorePlayerObject.Show(item, item.consumable);
        if (owned)
        {
            View.MoneyImageDisplay.SceneObject.SetActive(false);
            View.MoneyTextDisplay.Text = SelectedText;
            View.MoneyTextDisplay.Color = positiveFeedbackColor;
            LevelManager.Instance?.CurrentLevel?.InitializePlayer();
            return;
        }

        View.MoneyImageDisplay.SceneObject.SetActive(true);
        View.BuyButton.Interactable = Model.CanUnlock || Model.IsShortOfCoins;
        string cost = Numbers.Grouped(shown.cost);
        switch (item.itemType)
        {
            case ItemData.Type.gameItem:
                View.UnlockRewardButton.SceneObject.SetActive(false);
                View.MoneyImageDisplay.Texture = inGameMoneyTexture;
                View.MoneyTextDisplay.Text = cost;
                break;
            case ItemData.Type.adItem:
                View.MoneyImageDisplay.Texture = inGameMoneyTexture;
                View.UnlockRewardButton.SceneObject.SetActive(item.consumable);
                View.MoneyTextDisplay.Text = cost;
                break;
            case ItemData.Type.purchaseItem:
                View.MoneyImageDisplay.SceneObject.SetActive(false);
                View.UnlockRewardButton.SceneObject.SetActive(false);
                View.MoneyTextDisplay.Text = IApController.Instance?.GetItemPrice(item.id) ?? item.iapPurchaseMoney;
                if (HuaweiIAP)
                {
                    View.BuyButton.SceneObject.SetActive(false);
                    View.MoneyTextDisplay.Text = OnTheWayText;
                }

                break;
        }

        View.MoneyTextDisplay.Color = Model.CanUnlock ? positiveFeedbackColor : negativeFeedbackColor;
    }

    /// <summary>The pager has settled: a move made by code shows the entry; a swipe browses to it.</summary>
    public void OnSelectionChangeEnd(int selectedPageIndex)
    {
        var entries = Entries;
        if (entries.Count == 0)
            return;
        if (internalPageChange)
        {
            var entry = entries[Math.Clamp(selectedPageIndex, 0, entries.Count - 1)];
            // The shop's own switch; the scene-wide one stands in for a shop built without it.
            (View.SceneObject.GetComponent<StoreScene>() ?? StoreScene.Instance)?.ConsumableControl(entry.item?.consumable ?? true);
            ItemStatsData(entry);
            internalPageChange = false;
            TrackBrowsing(entry);
            return;
        }

        if (recoverScrollerOutOfRange)
        {
            Model.Locked.Value = false;
            recoverScrollerOutOfRange = false;
        }

        int index = selectedPageIndex;
        if (index >= entries.Count || index < 0)
        {
            Model.Locked.Value = true;
            recoverScrollerOutOfRange = true;
            index = index < 0 ? 0 : entries.Count - 1;
        }

        var browsed = entries[index];
        ItemStatsData(browsed);
        string id = browsed.item?.id ?? "";
        if (Model.CurrentState.Value.selectedItemId == id)
        {
            // Back on the entry already chosen: nothing changes, but the pager still wants centring.
            UpdateSelectedItem(false, id);
            return;
        }

        Model.CurrentState.Value = new ShopPageState(Model.CurrentState.Value.items!, id);
    }

    /// <summary>The entry's stats against the starter rifle, or its lock when the player has not reached it.</summary>
    public void ItemStatsData(ShopItemModel shopEntry)
    {
        if (shopEntry.item is not { } item)
            return;
        if (!item.consumable)
        {
            View.UnlocLevelDisplay.SceneObject.SetActive(true);
            View.UnlocLevelDisplay.Color = negativeFeedbackColor;
            View.UnlocLevelDisplay.Text = string.Format(CultureInfo.InvariantCulture, LockedLevelFormat, shopEntry.showLevelId);
            View.MoneyTextDisplay.SceneObject.SetActive(false);
            View.MoneyImageDisplay.SceneObject.SetActive(false);
            ShowRows(false);
            return;
        }

        shopEntry.showLevelId = 0;
        View.MoneyTextDisplay.SceneObject.SetActive(true);
        View.UnlocLevelDisplay.SceneObject.SetActive(false);
        View.ItemName.Text = item.itemName;
        if (item is not WeaponItem rifle)
        {
            ShowRows(false);
            // The name stays: without it the armour's side of the screen would stand empty.
            View.ItemName.Transform.Parent?.SceneObject.SetActive(true);
            return;
        }

        ShowRows(true);
        var starter = ShopManager.Instance?.Find("0")?.item as WeaponItem ?? rifle;
        View.GunStability.Text = WeaponStatComparison.Stability(starter, rifle);
        View.GunDamage.Text = WeaponStatComparison.Damage(starter, rifle);
        View.GunAmmo.Text = WeaponStatComparison.Ammo(starter, rifle);
        View.GunAmmoValue.SetValueWithoutNotify(rifle.gunAmmo);
        View.DamageValue.SetValueWithoutNotify(rifle.gunDamege);
        // The bar shows steadiness: a smaller sway factor fills it further.
        View.GunStabilityValue.SetValueWithoutNotify(-rifle.gunStability);
        if (ShopManager.Instance?.IsUnlocked(item.id) == true)
        {
            PlayerData.GunStability = rifle.gunStability;
            PlayerData.GunDamage = rifle.gunDamege;
            PlayerData.GunAmmo = rifle.gunAmmo;
        }
    }

    private void ShowEntry(ShopItemElement page, ShopItemModel entry, int level)
    {
        if (level < entry.showLevelId)
        {
            page.Set(dummyModel);
            return;
        }

        page.Set(entry);
        if (entry.item is { } item)
            item.consumable = true;
    }

    private void ShowRows(bool state)
    {
        foreach (var label in new[] { View.GunStability, View.GunDamage, View.GunAmmo, View.ItemName })
            label.Transform.Parent?.SceneObject.SetActive(state);
    }

    private void TrackBrowsing(ShopItemModel entry)
    {
        if (entry.category == ShopItemCategory.SniperGun && firebaseSniper)
        {
            firebaseSniper = false;
            AnalyticsKov.Instance.Firebase_TrackEvent("Gun_Browsing");
        }
        else if (entry.category == ShopItemCategory.Armor && firebaseArmor)
        {
            firebaseArmor = false;
            AnalyticsKov.Instance.Firebase_TrackEvent("Armor_Browsing");
        }
    }

    private static void RefreshBundleButton()
    {
        if (TopBar is { } topBar)
            topBar.Model.BundleButtonState.Value = IApController.Instance?.IapLoadState() ?? false;
    }

    private void OnLockedChanged(bool init, bool locked)
    {
        // At opening the blocker belongs to the open animation, which lowers it when done.
        if (!init)
            View.ToggleScreenBlocker(locked);
    }

    private void OnCanWatchAdsChanged(bool init, bool value)
    {
        // Interactable whether or not a video is ready: pressing it asks for one all the same.
        View.UnlockRewardButton.Interactable = true;
    }

    private void OnCanWatchAdsPulse(bool init, bool value) => ButtonPulse.Restart(World.Tweens, View.NoAdsButton, Green, 1.1f);

    private void OnNoAdsClicked()
    {
        BuynoAds();
        AnalyticsKov.Instance.Firebase_TrackEvent("NoAds_ShopScreen");
    }

    // The wheel reads the tabs as one list: on past the last rifle opens the armour, back past the
    // first armour the rifles, each tab on its chosen entry as a click on it shows.
    private void OnWheelPastEnd(int step) =>
        (step > 0 ? View.ArmorCategoryButton : View.GunCategoryButton).Click();

    private void OnItemUnlockedAndSelected() => UpdateSelectedItem(false, Model.CurrentState.Value.selectedItemId);

    private void OnListRefreshRequested(string itemId)
    {
        UpdateItemList(false, Entries);
        UpdateSelectedItem(false, itemId);
    }
}
