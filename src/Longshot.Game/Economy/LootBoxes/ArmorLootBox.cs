using Longshot.Engine;
using Longshot.Game.Shop;

namespace Longshot.Game.Economy.LootBoxes;

/// <summary>A loot box of armour skins.</summary>
public sealed class ArmorLootBox : LootBoxData
{
    public override void Collect() => ClaimArmor(rewardId);

    public override void CollectWithAd() => ClaimArmor(adRewardId);

    private void ClaimArmor(string itemId)
    {
        if (!Claim(itemId))
            return;
        // Granted all the same; the player just cannot pick it in the shop.
        if (ShopManager.Instance?.Find(itemId) is null)
            World.Current?.Log.Error("Item with id \"" + itemId + "\" cannot be selected because it is not a shop item!");
    }
}
