using Longshot.Game.Persistence;
using Longshot.Game.Startup;
using Longshot.Game.Startup.App;
using Longshot.Game.Startup.Utils;

namespace Longshot.Game.Economy;

/// <summary>The store's purchase state at start-up.</summary>
// TODO(issue 12): products, purchases, restores and the no-ads event.
public sealed class ShopControls : SingletonBehaviour<ShopControls>
{
    public bool IsInitialized { get; private set; }

    /// <summary>Marks remove-ads as owned when the player bought it before.</summary>
    public void Initialize()
    {
        if (PlayerData.NoAdsPurchased)
            AppManager.Instance.ConsumableState = AppConsumableState.REMOVEADS;
        IsInitialized = true;
        Utilities.Print(this, "Store controls initialized.");
    }
}
