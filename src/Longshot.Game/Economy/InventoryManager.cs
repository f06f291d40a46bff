using System.Text.Json;
using Longshot.Game.Persistence;
using Longshot.Game.Startup;

namespace Longshot.Game.Economy;

/// <summary>
/// The item catalogue and the player's inventory: which item ids are owned and how many. The
/// inventory is the one record of ownership; everything that grants an item adds it here.
/// </summary>
public sealed class InventoryManager : SingletonBehaviour<InventoryManager>
{
    /// <summary>Where an unreadable inventory text is kept, so a damaged save can still be recovered by hand.</summary>
    public const string DamagedInventoryKey = "Inventory.damaged";

    // Compact on purpose: the stored text is {"list":[{"itemId":"0","quantity":1}]}.
    private static readonly JsonSerializerOptions s_json = new() { WriteIndented = false };

    /// <summary>The catalogue: item id to item record.</summary>
    public Dictionary<string, ItemData> items { get; } = new(StringComparer.Ordinal);

    public Inventory inventory { get; private set; } = new();

    public bool IsInitialized { get; private set; }

    /// <summary>Reads the stored inventory; an unreadable text is set aside and the player starts from an empty one.</summary>
    public void Initialize()
    {
        IsInitialized = true;
        string text = PlayerData.Inventory;
        Inventory? read;
        try
        {
            read = JsonSerializer.Deserialize<Inventory>(text, s_json);
        }
        catch (JsonException exception)
        {
            KeepDamaged(text, exception.Message);
            inventory = new Inventory();
            return;
        }

        if (read?.list is null)
        {
            KeepDamaged(text, "no item list");
            inventory = new Inventory();
            return;
        }

        int unnamed = read.list.RemoveAll(e => e.itemId is null);
        if (unnamed > 0)
            World.Log.Warning($"[InventoryManager]: dropped {unnamed} stored entries without an item id.");
        inventory = read;
    }

    public ItemData? GetItemData(string itemId) => items.GetValueOrDefault(itemId);

    /// <summary>True when the bundle with this purchase id was bought (bundles are kept as entries under their purchase id).</summary>
    public bool GetBundleData(string bundleId) => inventory.list.Exists(e => e.itemId == bundleId);

    /// <summary>Adds to the first entry of the id, or appends a new one; 0 changes and writes nothing.</summary>
    public void AddItem(string itemId, int quantity)
    {
        if (quantity == 0)
            return;
        var list = inventory.list;
        int index = list.FindIndex(e => string.Equals(e.itemId, itemId, StringComparison.Ordinal));
        if (index >= 0)
            list[index] = new InventoryEntry(itemId, list[index].quantity + quantity);
        else
            list.Add(new InventoryEntry(itemId, quantity));
        Save();
    }

    /// <summary>The quantity of the first entry of the id; an item counts as owned when this is above 0.</summary>
    public int GetQuantity(string itemId)
    {
        foreach (var entry in inventory.list)
        {
            if (string.Equals(entry.itemId, itemId, StringComparison.Ordinal))
                return entry.quantity;
        }

        return 0;
    }

    /// <summary>Takes up to <paramref name="quantity"/> away and returns how many were taken; an entry left with none goes.</summary>
    public int RemoveItem(string itemId, int quantity)
    {
        var list = inventory.list;
        int index = list.FindIndex(e => string.Equals(e.itemId, itemId, StringComparison.Ordinal));
        if (index < 0)
            return 0;

        int owned = list[index].quantity;
        int removed = Math.Min(owned, quantity);
        if (owned - removed <= 0)
            list.RemoveAt(index);
        else
            list[index] = new InventoryEntry(itemId, owned - removed);
        Save();
        return removed;
    }

    private void Save() => PlayerData.Inventory = JsonSerializer.Serialize(inventory, s_json);

    // Never over an earlier copy: each damaged text gets a key of its own.
    private void KeepDamaged(string text, string reason)
    {
        var store = World.Preferences;
        string key = DamagedInventoryKey;
        for (int n = 2; store.HasKey(key) && store.GetString(key) != text; n++)
            key = DamagedInventoryKey + "." + n;
        store.SetString(key, text);
        World.Log.Error($"[InventoryManager]: the stored inventory cannot be read ({reason}); kept it under \"{key}\" and started from an empty inventory.");
    }
}
