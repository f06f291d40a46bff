using Longshot.Game;
using Longshot.Game.Economy;

namespace Longshot.Game.Shop;

/// <summary>What a shop page shows: its entries in display order and the id of the entry on screen.</summary>
public readonly struct ShopPageState : IEquatable<ShopPageState>
{
    public ShopPageState(List<ShopItemModel> items, string selectedItemId)
    {
        this.items = items;
        this.selectedItemId = selectedItemId;
    }

    public List<ShopItemModel> items { get; }

    public string selectedItemId { get; }

    /// <summary>The shown entry, when the page holds it.</summary>
    public ShopItemModel? SelectedEntry
    {
        get
        {
            string id = selectedItemId;
            return items?.Find(e => e.item?.id == id);
        }
    }

    // The same list object, not equal contents: a rebuilt list is news to the screen.
    public bool Equals(ShopPageState other) => ReferenceEquals(items, other.items) && selectedItemId == other.selectedItemId;

    public override bool Equals(object? obj) => obj is ShopPageState other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(items is null ? 0 : System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(items), selectedItemId);

    public static bool operator ==(ShopPageState left, ShopPageState right) => left.Equals(right);

    public static bool operator !=(ShopPageState left, ShopPageState right) => !left.Equals(right);
}
