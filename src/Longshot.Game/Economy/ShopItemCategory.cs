namespace Longshot.Game.Economy;

/// <summary>The shop's pages; same members and values as <see cref="ItemType"/>.</summary>
public enum ShopItemCategory
{
    SniperGun = 0,
    Armor = 1,
}
