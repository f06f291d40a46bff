using Longshot.Engine;
using Longshot.Game;
using Longshot.Game.Economy;
using Longshot.Game.Persistence;
using Longshot.Game.Startup;
using Longshot.Game.Startup.App;
using Longshot.Game.Startup.Utils;
using Longshot.Game.UI.Framework;
using Longshot.Game.UI.Screens.TopBar;

namespace Longshot.Game.Shop;

/// <summary>The remove-ads state and the purchase process's notifications.</summary>
public sealed class ShopControls : SingletonBehaviour<ShopControls>
{
    private static readonly WorldLocal<Signal<bool>> s_noAdsBought = new();
    private static readonly WorldLocal<Signal<bool, bool>> s_purchaseProcessEnded = new();
    private static readonly WorldLocal<Signal> s_purchaseProcessStarted = new();

    public static Signal PurchaseProcessStarted => s_purchaseProcessStarted.GetOrCreate(static () => new());

    /// <summary>Raised with (success, user-initiated) when a purchase or restore ends.</summary>
    public static Signal<bool, bool> PurchaseProcessEnded => s_purchaseProcessEnded.GetOrCreate(static () => new());

    /// <summary>Raised when remove-ads becomes owned.</summary>
    public static Signal<bool> NoAdsBought => s_noAdsBought.GetOrCreate(static () => new());

    private bool _userInitiated;

    public bool IsInitialized { get; private set; }

    /// <summary>Whether the last purchase process was started by the player.</summary>
    public bool UserInitiated => _userInitiated;

    /// <summary>Marks remove-ads as owned when the player bought it before; a player who never bought anything gets a restore.</summary>
    public void Initialize()
    {
        if (PlayerData.NoAdsPurchased)
            AppManager.Instance.ConsumableState = AppConsumableState.REMOVEADS;
        if (!PlayerData.AnyIAPPurchased)
            RestorePurchases();
        IsInitialized = true;
        Utilities.Print(this, "Store controls initialized.");
    }

    /// <summary>Announces a restore; the purchase controller does the restoring.</summary>
    public void RestorePurchases()
    {
        PurchaseProcessStarted.Raise();
        _userInitiated = true;
    }

    /// <summary>Announces a remove-ads purchase; the shop model asks the purchase controller for the product.</summary>
    public void BuyNoAds()
    {
        PurchaseProcessStarted.Raise();
        _userInitiated = true;
    }

    /// <summary>Reports the end of a purchase process to its listeners.</summary>
    public void EndPurchaseProcess(bool success)
    {
        PurchaseProcessEnded.Raise(success, _userInitiated);
        _userInitiated = false;
    }

    /// <summary>Remove-ads is owned from now on: stored, announced, and its buttons hidden.</summary>
    public void InvokeNoAdsBought()
    {
        PlayerData.NoAdsPurchased = true;
        AppManager.Instance.ConsumableState = AppConsumableState.REMOVEADS;
        NoAdsBought.Raise(true);
        if (UIModule.Instance?.Get<TopBarViewModel>() is { } topBar)
            topBar.Model.ShowNoads.Value = false;
        if (UIManager.Instance?._mapView is { } map)
            map.noAdsButton.SceneObject.SetActive(false);
        // The offer popup closes itself when the remove-ads it offers is bought.
    }
}
