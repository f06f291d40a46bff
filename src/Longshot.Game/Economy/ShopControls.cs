using Longshot.Engine;
using Longshot.Game.Persistence;
using Longshot.Game.Startup;
using Longshot.Game.Startup.App;
using Longshot.Game.Startup.Utils;
using Longshot.Game.UI.Framework;
using Longshot.Game.UI.Screens.TopBar;

namespace Longshot.Game.Economy;

/// <summary>The remove-ads state and the purchase process's notifications.</summary>
public sealed class ShopControls : SingletonBehaviour<ShopControls>
{
    static ShopControls() => World.Resetting += _ =>
    {
        PurchaseProcessStarted = null;
        PurchaseProcessEnded = null;
        NoAdsBought = null;
    };

    public static event Action? PurchaseProcessStarted;

    /// <summary>Raised with (success, user-initiated) when a purchase or restore ends.</summary>
    public static event Action<bool, bool>? PurchaseProcessEnded;

    /// <summary>Raised when remove-ads becomes owned.</summary>
    public static event Action<bool>? NoAdsBought;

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
        PurchaseProcessStarted?.Invoke();
        _userInitiated = true;
    }

    /// <summary>Announces a remove-ads purchase; the shop model asks the purchase controller for the product.</summary>
    public void BuyNoAds()
    {
        PurchaseProcessStarted?.Invoke();
        _userInitiated = true;
    }

    /// <summary>Reports the end of a purchase process to its listeners.</summary>
    public void EndPurchaseProcess(bool success)
    {
        PurchaseProcessEnded?.Invoke(success, _userInitiated);
        _userInitiated = false;
    }

    /// <summary>Remove-ads is owned from now on: stored, announced, and its buttons hidden.</summary>
    public void InvokeNoAdsBought()
    {
        PlayerData.NoAdsPurchased = true;
        AppManager.Instance.ConsumableState = AppConsumableState.REMOVEADS;
        NoAdsBought?.Invoke(true);
        if (UIModule.Instance?.Get<TopBarViewModel>() is { } topBar)
            topBar.Model.ShowNoads.Value = false;
        if (UIManager.Instance?._mapView is { } map)
            map.noAdsButton.SceneObject.SetActive(false);
        // The offer popup closes itself when the remove-ads it offers is bought.
    }
}
