/*
 * Routes both rewards through the base Claim and ignores its result, so an owned rifle adds
 * nothing.
 */
namespace Longshot.Game.Economy.LootBoxes;

/// <summary>A loot box of rifles.</summary>
public sealed class WeaponLootBox : LootBoxData
{
    public override void Collect() => ClaimWeapon(rewardId);

    public override void CollectWithAd() => ClaimWeapon(adRewardId);

    private void ClaimWeapon(string itemId) => Claim(itemId);
}
