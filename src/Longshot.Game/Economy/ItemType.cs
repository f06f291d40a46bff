namespace Longshot.Game.Economy;

/// <summary>The two kinds of equipment a player wears; keys the per-kind item settings.</summary>
public enum ItemType
{
    SniperGun = 0,
    Armor = 1,
}
