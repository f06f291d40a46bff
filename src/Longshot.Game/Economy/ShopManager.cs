using Longshot.Game.Persistence;
using Longshot.Game.Startup;

namespace Longshot.Game.Economy;

/// <summary>The shop's entries and the equipped selection.</summary>
// TODO(issue 12): entries, prices, purchases, rewarded unlocks and the selection's stats.
public sealed class ShopManager : SingletonBehaviour<ShopManager>
{
    public List<ShopItemModel> shopEntries { get; } = [];

    public bool IsInitialized { get; private set; }

    public void Initialize() => IsInitialized = true;

    public ShopItemModel? Find(string itemId) => shopEntries.Find(e => e.item?.id == itemId);

    /// <summary>Ownership is not kept yet, so unlocking changes nothing.</summary>
    public void UnlockItem(string itemId)
    {
    }

    /// <summary>Equips the item of that page.</summary>
    public void SetSelected(ShopItemCategory category, string itemId)
    {
        if (category == ShopItemCategory.SniperGun)
            PlayerData.SelectedGun = itemId;
        else
            PlayerData.SelectedArmor = itemId;
    }
}
