using Longshot.Engine;
using Longshot.Engine.UI;
using Longshot.Game.Economy;
using Longshot.Game.Economy.Bundles;
using Longshot.Game.Persistence;
using Longshot.Game.Services.Purchases;
using Longshot.Game.Shop;
using Longshot.Game.Startup.App;
using Longshot.Game.UI.Framework;

namespace Longshot.Game.UI.Screens.Offers;

/// <summary>
/// The bundle popup: one row per bundle, added once however often the popup opens. A row's button
/// buys its product; the purchase controller gives the goods (exactly what the bundle holds, once,
/// however the purchase completes), and the popup then shows the row as owned and equips a group's
/// rifle and armour when the purchase was started from it.
/// </summary>
public sealed class BundleViewModel : ViewModel<BundleView, BundleModel>
{
    // Opened by the player over whatever is up; the popup beneath shows again once it closes.
    public override bool IsExclusive => false;

    public Func<RectTransform, BundleItemElement> _bundleGroupElementPrefab { get; set; } = null!; // set by the screen's builder

    public Func<RectTransform, BundleItemElement> _singleShopEntryElementPrefab { get; set; } = null!; // set by the screen's builder

    public List<BundleItemElement> elements { get; } = [];

    public Button? currentButton { get; private set; }

    public BundleItemElement? currentElement { get; private set; }

    protected override void Bind()
    {
        Keep(Model.CurrentState.Subscribe(OnStateChanged));
        Keep(View.CloseButton.OnClick(Model.Close));
        for (int i = 0; i < View.Buttons.Count && i < elements.Count; i++)
        {
            var button = View.Buttons[i];
            var element = elements[i];
            Keep(button.OnClick(() => OnButton(button, element)));
        }

        if (IApController.Instance is { } store)
            Keep(store.OnPurchaseGranted(OnPurchaseComplate));
        Keep(ShopControls.NoAdsBought.Subscribe(OnNoAdsBought));
        Refresh();
    }

    /// <summary>Adds a row for each bundle not shown yet: group bundles in the upper row, single ones below.</summary>
    public void AddBundleList(List<BundleItemModel> itemEntries)
    {
        for (int i = elements.Count; i < itemEntries.Count; i++)
        {
            var entry = itemEntries[i];
            string key = entry.bundle?.purchaseID ?? "";
            var row = entry.bundle is BundleGroupItem
                ? _bundleGroupElementPrefab(View.ElementsRoot)
                : _singleShopEntryElementPrefab(View.OtherElementsRoot);
            row.Set(key, entry);
            View.Buttons.Add(row.bundleButton);
            elements.Add(row);
        }
    }

    /// <summary>Starts the store purchase of the row's bundle, online only; a group bundle already owned is not sold again.</summary>
    public void OnButton(Button thisbutton, BundleItemElement element)
    {
        if (element.IsGroup && (InventoryManager.Instance?.GetBundleData(element.Bundleid) ?? false))
            return;
        currentButton = thisbutton;
        currentElement = element;
        if (AppManager.Instance.State == AppState.ONLINE && element.Model?.bundle is { } bundle)
            IApController.Instance?.BuyProductID(bundle.purchaseID);
    }

    /// <summary>The goods of a bundle product were given: show its row as owned and, for a group bought from its row, equip its rifle and armour.</summary>
    public void OnPurchaseComplate(string bundleID)
    {
        var element = elements.Find(e => e.Bundleid == bundleID);
        if (element is null)
            return;
        bool fromRow = currentElement == element;
        currentButton = null;
        currentElement = null;
        Refresh();
        if (!fromRow || element.Model?.bundle is not BundleGroupItem group || ShopManager.Instance is not { } shop)
            return;
        var shopScreen = UIModule.Instance?.Get<ShopViewModel>();
        if (group.ArmorData is { } armor)
        {
            shop.SetSelected(ShopItemCategory.Armor, armor.id);
            if (shopScreen is { View.IsActive: true })
                shopScreen.UpdateSelectedItem(true, armor.id);
        }

        if (group.weaponData is { } rifle)
        {
            shop.SetSelected(ShopItemCategory.SniperGun, rifle.id);
            if (shopScreen is { View.IsActive: true })
                shopScreen.UpdateSelectedItem(true, rifle.id);
        }
    }

    private void OnStateChanged(bool init, BundlePageState state) => AddBundleList(state.Bundles);

    private void OnNoAdsBought(bool success) => Refresh();

    private void Refresh()
    {
        var inventory = InventoryManager.Instance;
        foreach (var element in elements)
        {
            if (element.Model is { } model)
                element.BuyValueSet(model);
            if (PlayerData.NoAdsPurchased)
                element.NoAdsState();
            if (!element.IsGroup)
                continue;
            if (inventory?.GetBundleData(element.Bundleid) ?? false)
                element.BuyShow();
            else
                element.ForSale();
        }
    }
}
