namespace Longshot.Game.Economy;

/// <summary>The owned items in the order they were first added; stored as JSON under "Inventory".</summary>
public sealed class Inventory
{
    public List<InventoryEntry> list { get; set; } = [];
}
