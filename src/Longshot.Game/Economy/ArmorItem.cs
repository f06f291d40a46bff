namespace Longshot.Game.Economy;

/// <summary>An armour skin; its class tells it from a rifle.</summary>
public sealed class ArmorItem : ItemData;
