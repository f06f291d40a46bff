namespace Longshot.Game.Economy;

/// <summary>One owned item id and how many of it.</summary>
public readonly record struct InventoryEntry(string itemId, int quantity);
