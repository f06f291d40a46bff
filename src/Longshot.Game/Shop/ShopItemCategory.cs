using Longshot.Game;
using Longshot.Game.Economy;

namespace Longshot.Game.Shop;

/// <summary>The shop's pages; same members and values as <see cref="ItemType"/>.</summary>
public enum ShopItemCategory
{
    SniperGun = 0,
    Armor = 1,
}
