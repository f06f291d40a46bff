using System.Globalization;
using Longshot.Engine;
using Longshot.Game.Economy;
using Longshot.Game.Economy.Bundles;
using Longshot.Game.Economy.Offers;
using Longshot.Game.GameFlow;
using Longshot.Game.Persistence;
using Longshot.Game.Shop;
using Longshot.Game.Startup;
using Longshot.Game.UI.Framework;
using Longshot.Game.UI.Screens.Notice;
using Longshot.Game.UI.Screens.TopBar;

namespace Longshot.Game.Services.Purchases;

/// <summary>
/// The game's one way to the store: registers the shop's real-money rifles, the victory offers, the
/// bundles and the two remove-ads products, buys and prices them, restores them, and hands a paid
/// purchase to whatever grants its goods. A purchase is reported granted only when the goods were
/// given, so an ungranted one stays with the store; each transaction is granted once, even when the
/// store delivers it again.
/// </summary>
public sealed class IApController : SingletonBehaviour<IApController>, IStoreListener
{
    public const string NoAdsProductId = "com.longshot.sniper.noads";
    public const string NoAdsOfferProductId = "com.longshot.sniper.noadsoffer";

    /// <summary>Preference listing the transactions whose goods were given.</summary>
    public const string GrantedKey = "IapGrantedTransactions";

    private const decimal NoAdsPrice = 2.99m;

    public const string NoAdsTitle = "Remove ads";

    private IStoreController? m_StoreController;
    private bool _collected;
    private bool _started;
    private int _restoring;
    private int _restored;

    public List<BundleData> bundlesID { get; } = [];

    public List<ItemData> itemID { get; } = [];

    public List<OfferItem> offerID { get; } = [];

    public List<string> iapItemList { get; } = [];

    /// <summary>The store to use; the desktop's local store with its dialog unless set before the first start.</summary>
    public IPurchasingService? PurchasingService { get; set; }

    /// <summary>The shop model that completes real-money rifles; the shop screen sets it while it exists.</summary>
    public ShopModel? ShopModel { get; set; }

    /// <summary>Raised with the product id when a purchase is started.</summary>
    public event Action<string>? PurchaseRequested;

    /// <summary>Raised with the product and its reason when a purchase fails.</summary>
    public event Action<Product, PurchaseFailureReason>? PurchaseFailed;

    /// <summary>Raised with the product id when a purchase's goods were given.</summary>
    public event Action<string>? PurchaseGranted;

    /// <summary>Listens to <see cref="PurchaseGranted"/> until the handle is disposed.</summary>
    public IDisposable OnPurchaseGranted(Action<string> handler) => Subscription.To(h => PurchaseGranted += h, h => PurchaseGranted -= h, handler);

    public bool IsInitialized() => m_StoreController is not null;

    public bool IapLoadState() => m_StoreController is { Products.Count: > 0 };

    /// <summary>The store starts once the shop knows its entries, so that every product is registered.</summary>
    protected override void Update()
    {
        if (!_started && World.FindObjectOfType<ShopManager>() is { IsInitialized: true })
            InitializePurchasing();
    }

    /// <summary>Registers every product and starts the store, once; never in the alternative store's build.</summary>
    public void InitializePurchasing()
    {
        if (IsInitialized() || _started || GameManager.Instance?.HuaweiIAP == true)
            return;
        _started = true;
        CollectProducts();

        var products = new List<ProductDefinition>();
        foreach (var item in itemID)
            products.Add(new ProductDefinition(item.id, ProductType.NonConsumable, AuthoredPrice(item.iapPurchaseMoney), item.itemName));
        foreach (var offer in offerID)
            products.Add(new ProductDefinition(offer.discountOfferID, ProductType.NonConsumable, AuthoredPrice(offer.iapPurchaseMoney), offer.itemName));
        foreach (var bundle in bundlesID)
            products.Add(new ProductDefinition(bundle.purchaseID, bundle.type == 0 ? ProductType.Consumable : ProductType.NonConsumable, BundlePrice(bundle), bundle.title));
        products.Add(new ProductDefinition(NoAdsProductId, ProductType.NonConsumable, NoAdsPrice, NoAdsTitle));
        products.Add(new ProductDefinition(NoAdsOfferProductId, ProductType.NonConsumable, NoAdsPrice, NoAdsTitle));

        PurchasingService ??= new LocalStore(World, PurchaseDialog.Create(World), ServiceSettings.Load(World));
        PurchasingService.Initialize(this, products);
    }

    /// <summary>The price as a currency text of the product's own currency, or null when the store does not know it.</summary>
    public string? GetItemPrice(string currentProduct)
    {
        InitializePurchasing();
        if (m_StoreController is not { Products.Count: > 0 } controller)
            return null;
        string? id = GetProductIdentifierFromInappProductType(currentProduct);
        foreach (var product in controller.Products)
        {
            if (product.Id == id)
                return product.LocalizedPrice.ToString("C", GetCultureInfoFromISOCurrencyCode(product.IsoCurrencyCode) ?? CultureInfo.CurrentCulture);
        }

        return null;
    }

    /// <summary>The first specific culture whose region pays in that currency, or null.</summary>
    public static CultureInfo? GetCultureInfoFromISOCurrencyCode(string code)
    {
        foreach (var culture in CultureInfo.GetCultures(CultureTypes.SpecificCultures))
        {
            try
            {
                if (new RegionInfo(culture.Name).ISOCurrencySymbol == code)
                    return culture;
            }
            catch (ArgumentException)
            {
                // A culture without a region of its own.
            }
        }

        return null;
    }

    public string? GetProductIdentifierFromInappProductType(string currInappProduct) =>
        iapItemList.Contains(currInappProduct) ? currInappProduct : null;

    public void BuyProductID(string productId)
    {
        if (GameManager.Instance?.HuaweiIAP == true)
        {
            World.Log.Warning("BuyProductID FAIL. Huawei Build");
            return;
        }

        var product = m_StoreController?.WithId(productId);
        if (product is not { AvailableToPurchase: true })
        {
            World.Log.Info("BuyProductID: FAIL. Not purchasing product, either is not found or is not available for purchase");
            return;
        }

        World.Log.Info($"Purchasing product asychronously: '{product.Id}'");
        PurchaseRequested?.Invoke(product.Id);
        m_StoreController!.InitiatePurchase(product);
    }

    /// <summary>
    /// Asks the store to deliver again everything owned for good; remove-ads comes back through the grant.
    /// <paramref name="answered"/> hears how many purchases the store gave back, or null when the restore failed.
    /// </summary>
    public void RestorePurchases(Action<int?>? answered = null)
    {
        if (!IsInitialized())
        {
            World.Log.Info("RestorePurchases FAIL. Not initialized.");
            answered?.Invoke(null);
            return;
        }

        if (GameManager.Instance?.HuaweiIAP == true)
        {
            World.Log.Info("RestorePurchases FAIL. Huawei Build");
            answered?.Invoke(null);
            return;
        }

        if (UIModule.Instance?.Get<TopBarViewModel>() is { } topBar)
            topBar.Model.sceneNoAds = false;
        World.Log.Info("RestorePurchases started ...");
        _restored = 0;
        _restoring++;
        m_StoreController!.RestoreTransactions(result =>
        {
            _restoring--;
            World.Log.Info("RestorePurchases continuing: " + result + ". If no further messages, no purchases available to restore.");
            answered?.Invoke(result ? _restored : null);
        });
    }

    public void OnInitialized(IStoreController controller)
    {
        m_StoreController = controller;
        World.Log.Info($"[IApController]: the store is ready with {controller.Products.Count} products.");
        // The bundles are for sale from now on: the top bar's bundle button shows without waiting for a shop visit.
        if (UIModule.Instance?.Get<TopBarViewModel>() is { } topBar)
            topBar.Model.BundleButtonState.Value = IapLoadState();
    }

    public void OnInitializeFailed(InitializationFailureReason error)
    {
        World.Log.Info("Billing failed to initialize!");
        switch (error)
        {
            case InitializationFailureReason.PurchasingUnavailable:
                World.Log.Info("Billing disabled!");
                break;
            case InitializationFailureReason.NoProductsAvailable:
                World.Log.Info("No products available for purchase!");
                break;
            case InitializationFailureReason.AppNotKnown:
                World.Log.Error("Is your App correctly uploaded on the relevant publisher console?");
                break;
        }
    }

    public PurchaseProcessingResult ProcessPurchase(Product product)
    {
        string id = product.Id;
        var granted = GrantedTransactions();
        if (product.TransactionId is { } transaction && granted.Contains(transaction))
        {
            World.Log.Info($"ProcessPurchase: '{id}' was granted before; nothing more to give.");
            CountRestored();
            return PurchaseProcessingResult.Complete;
        }

        bool? result = Grant(id);
        if (result is null)
        {
            World.Log.Warning("purchase Failed Kov Game");
            return PurchaseProcessingResult.Pending;
        }

        if (result == false)
        {
            World.Log.Warning($"ProcessPurchase: the goods of '{id}' could not be given; the purchase stays pending.");
            return PurchaseProcessingResult.Pending;
        }

        PlayerData.AnyIAPPurchased = true;
        if (product.TransactionId is { } done)
            World.Preferences.SetString(GrantedKey, string.Join(',', granted.Append(done)));

        // The goods and the record of their transaction reach the disk in the same write.
        World.Preferences.Save();
        World.Log.Info($"ProcessPurchase: PASS. Product: '{id}'");
        CountRestored();
        if (_restoring == 0 && IsNoAds(id))
            NoticePanel.instance?.Show("PURCHASE COMPLETE", "Remove ads is yours: no more adverts between levels.");
        PurchaseGranted?.Invoke(id);
        ShopControls.Instance?.EndPurchaseProcess(true);
        return PurchaseProcessingResult.Complete;
    }

    private static bool IsNoAds(string id) =>
        string.Equals(id, NoAdsProductId, StringComparison.Ordinal) || string.Equals(id, NoAdsOfferProductId, StringComparison.Ordinal);

    /// <summary>A purchase the store hands over while a restore is running is one the restore gave back.</summary>
    private void CountRestored()
    {
        if (_restoring > 0)
            _restored++;
    }

    public void OnPurchaseFailed(Product product, PurchaseFailureReason failureReason)
    {
        World.Log.Error("Purchase Failed");
        World.Log.Info($"OnPurchaseFailed: FAIL. Product: '{product.Id}', PurchaseFailureReason: {failureReason}");
        PurchaseFailed?.Invoke(product, failureReason);
        ShopControls.Instance?.EndPurchaseProcess(false);
    }

    /// <summary>The dollar price an item or offer was authored with ("$1.99"); the default price when it has none.</summary>
    public static decimal AuthoredPrice(string text) =>
        decimal.TryParse(text.TrimStart('$'), NumberStyles.Number, CultureInfo.InvariantCulture, out decimal price) && price > 0m
            ? price
            : ProductDefinition.DefaultPrice;

    private decimal BundlePrice(BundleData bundle)
    {
        var entry = World.FindObjectOfType<ShopManager>()?.bundleList.FirstOrDefault(b => ReferenceEquals(b.bundle, bundle));
        return entry is { cost: > 0f } ? (decimal)Math.Round(entry.cost, 2) : ProductDefinition.DefaultPrice;
    }

    private HashSet<string> GrantedTransactions() =>
        World.Preferences.GetString(GrantedKey, "").Split(',', StringSplitOptions.RemoveEmptyEntries).ToHashSet(StringComparer.Ordinal);

    /// <summary>Gives the product's goods: true when given, false when its grant gave nothing, null when no list knows it.</summary>
    private bool? Grant(string id)
    {
        foreach (var bundle in bundlesID)
        {
            if (string.Equals(bundle.purchaseID, id, StringComparison.Ordinal))
                return GrantBundle(bundle);
        }

        if (IsNoAds(id))
        {
            var controls = ShopControls.Instance;
            controls?.InvokeNoAdsBought();
            return controls is not null;
        }

        foreach (var item in itemID)
        {
            if (string.Equals(item.id, id, StringComparison.Ordinal))
                return UnlockInShop(id, item.id);
        }

        foreach (var offer in offerID)
        {
            if (string.Equals(offer.discountOfferID, id, StringComparison.Ordinal))
                return UnlockInShop(id, offer.id);
        }

        return null;
    }

    /// <summary>The bundle's items, its coins and, when it carries it, remove-ads.</summary>
    private bool GrantBundle(BundleData bundle)
    {
        // A group bundle is owned for good: a second delivery of it has nothing more to give.
        if (bundle is BundleGroupItem && (InventoryManager.Instance?.GetBundleData(bundle.purchaseID) ?? false))
        {
            World.Log.Info($"ProcessPurchase: the bundle '{bundle.purchaseID}' is owned already; nothing more to give.");
            return true;
        }

        if (ShopManager.Instance?.BuyBundleItem(bundle.purchaseID) is not (true, { } entry))
            return false;
        if (entry.noAdsState)
            ShopControls.Instance?.InvokeNoAdsBought();
        PlayerData.AddCoins(bundle.inGameMoney);
        return true;
    }

    private bool UnlockInShop(string productId, string itemId)
    {
        var inventory = InventoryManager.Instance;
        if (ShopManager.Instance is not { IsAlive: true } || inventory is null)
            return false;
        int before = inventory.GetQuantity(itemId);
        (ShopModel ?? new ShopModel()).UnlockItem(productId);
        return inventory.GetQuantity(itemId) > before;
    }

    /// <summary>Gathers the shop's, the offer wall's and the bundles' products, once.</summary>
    private void CollectProducts()
    {
        if (_collected)
            return;
        _collected = true;
        var shop = World.FindObjectOfType<ShopManager>();
        foreach (var entry in shop?.bundleList ?? [])
        {
            if (entry.bundle is { } bundle && bundle.purchaseID.Length > 0)
            {
                bundlesID.Add(bundle);
                iapItemList.Add(bundle.purchaseID);
            }
        }

        foreach (var entry in shop?.shopEntries.Values ?? Enumerable.Empty<ShopItemModel>())
        {
            if (entry.item is { itemType: ItemData.Type.purchaseItem } item)
            {
                itemID.Add(item);
                iapItemList.Add(item.id);
            }
        }

        foreach (var offer in World.FindObjectOfType<OfferWallManager>()?.offersByLevel.Values ?? Enumerable.Empty<OfferItem>())
        {
            // Remove-ads offers sell the remove-ads offer product, registered below.
            if (offer.offerType != OfferType.adOffer && offer.discountOfferID.Length > 0)
            {
                offerID.Add(offer);
                iapItemList.Add(offer.discountOfferID);
            }
        }

        iapItemList.Add(NoAdsProductId);
        iapItemList.Add(NoAdsOfferProductId);
    }
}
