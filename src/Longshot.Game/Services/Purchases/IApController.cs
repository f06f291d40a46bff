using Longshot.Game.Economy;
using Longshot.Game.Economy.Shop;
using Longshot.Game.GameFlow;
using Longshot.Game.Startup;

namespace Longshot.Game.Services.Purchases;

/// <summary>
/// The way to the store. This build has no purchasing service: a purchase is only announced through
/// <see cref="PurchaseRequested"/>, and whoever plays the store reports a completed one with
/// <see cref="ProcessPurchase"/>, which hands the goods to the shop.
/// </summary>
// TODO(issue 14): the desktop's store with its confirmation, receipts, prices and restores.
public sealed class IApController : SingletonBehaviour<IApController>
{
    /// <summary>Raised with the product id when a purchase is started.</summary>
    public event Action<string>? PurchaseRequested;

    /// <summary>The shop model that completes real-money rifles; the shop screen sets it while it exists.</summary>
    public ShopModel? ShopModel { get; set; }

    /// <summary>Starts the purchase of a product; nothing happens in the store variant without purchases.</summary>
    public void BuyProductID(string productId)
    {
        if (GameManager.Instance?.HuaweiIAP == true)
        {
            World.Log.Warning("BuyProductID FAIL. Huawei Build");
            return;
        }

        World.Log.Info($"Purchasing product asychronously: '{productId}'");
        PurchaseRequested?.Invoke(productId);
    }

    /// <summary>The store's price text of a product; none without a store.</summary>
    public string? GetItemPrice(string productId) => null;

    /// <summary>A completed purchase: real-money rifles and armour go to the shop; false when nothing took the product.</summary>
    public bool ProcessPurchase(string productId)
    {
        var entry = ShopManager.Instance?.Find(productId);
        if (entry?.item?.itemType == ItemData.Type.purchaseItem)
        {
            (ShopModel ?? new ShopModel()).UnlockItem(productId);
            return true;
        }

        World.Log.Warning("purchase Failed Kov Game");
        return false;
    }
}
