/*
 * Tests the owned-item list and the JSON text that stores it in the preferences. Each test gets
 * its own world, and Inventory and PlayerData are reached through static members, so the world
 * must exist before either is used. Initialize reads the stored text, so tests of loading write
 * PlayerData.Inventory first, while the others start empty and then add or remove items.
 */
using Longshot.Game.Economy;
using Longshot.Game.Persistence;

namespace Longshot.Game.Tests.Economy;

public sealed class InventoryTests : IDisposable
{
    private readonly GameTestWorld _game = new();

    public void Dispose() => _game.Dispose();

    private InventoryManager Inventory => InventoryManager.Instance!;

    [Fact]
    public void AddingAnIdTwiceSumsTheQuantityInTheFirstPosition()
    {
        Inventory.Initialize();

        Inventory.AddItem("a", 1);
        Inventory.AddItem("b", 1);
        Inventory.AddItem("a", 2);

        // The second "a" adds to the existing entry, 1 + 2 = 3, and does not move it behind "b".
        // The comparison relies on InventoryEntry having value equality.
        Assert.Equal([new InventoryEntry("a", 3), new InventoryEntry("b", 1)], Inventory.inventory.list);
        Assert.Equal("""{"list":[{"itemId":"a","quantity":3},{"itemId":"b","quantity":1}]}""", PlayerData.Inventory);
    }

    [Fact]
    public void AddingZeroWritesNothing()
    {
        Inventory.Initialize();

        Inventory.AddItem("a", 0);

        // The key is still absent, so neither starting empty nor adding zero saved anything.
        Assert.False(_game.World.Preferences.HasKey("Inventory"));
        Assert.Equal(0, Inventory.GetQuantity("a"));
    }

    /// <summary>
    /// The columns are owned, asked for, returned and left. Asking for 5 of 3 returns 3 and drops
    /// the entry, so only "b" stays in the list; asking for 2 leaves 1 and both entries.
    /// </summary>
    [Theory]
    [InlineData(3, 5, 3, 0)]   // more than owned: the entry goes, the owned amount comes back
    [InlineData(3, 3, 3, 0)]
    [InlineData(3, 2, 2, 1)]
    public void RemovingTakesAtMostWhatIsOwned(int owned, int remove, int removed, int left)
    {
        Inventory.Initialize();
        Inventory.AddItem("a", owned);
        Inventory.AddItem("b", 1);

        Assert.Equal(removed, Inventory.RemoveItem("a", remove));

        Assert.Equal(left, Inventory.GetQuantity("a"));
        Assert.Equal(left > 0 ? 2 : 1, Inventory.inventory.list.Count);
        Assert.Equal(1, Inventory.GetQuantity("b"));
    }

    [Fact]
    public void RemovingAnIdNotOwnedReturnsZeroAndWritesNothing()
    {
        Inventory.Initialize();

        Assert.Equal(0, Inventory.RemoveItem("a", 1));
        Assert.False(_game.World.Preferences.HasKey("Inventory"));
    }

    [Fact]
    public void TheStoredInventoryIsReadBackAtTheNextStart()
    {
        PlayerData.Inventory = """{"list":[{"itemId":"0","quantity":1},{"itemId":"bundle.gold","quantity":1}]}""";

        Inventory.Initialize();

        Assert.Equal(1, Inventory.GetQuantity("0"));
        // GetBundleData answers whether the bundle id is among the owned items.
        Assert.True(Inventory.GetBundleData("bundle.gold"));
        Assert.False(Inventory.GetBundleData("bundle.silver"));
    }

    /// <summary>
    /// The four texts fail in different ways: cut off, not JSON, valid JSON holding no object, and
    /// a list whose elements are not entries.
    /// </summary>
    [Theory]
    [InlineData("""{"list":[{"itemId":"0","quan""")]
    [InlineData("not json")]
    [InlineData("null")]
    [InlineData("""{"list":[1,2]}""")]
    public void ADamagedInventoryIsKeptAsideAndThePlayerStartsEmpty(string damaged)
    {
        PlayerData.Inventory = damaged;
        PlayerData.Coin = 4321;

        Inventory.Initialize();

        Assert.Empty(Inventory.inventory.list);
        Assert.Equal(damaged, _game.World.Preferences.GetString(InventoryManager.DamagedInventoryKey));
        Assert.True(_game.Test.Logged("kept it under \"Inventory.damaged\""));
        Assert.Equal(4321, PlayerData.Coin);
    }

    [Fact]
    public void ASecondDamagedTextDoesNotOverwriteTheFirstCopy()
    {
        _game.World.Preferences.SetString(InventoryManager.DamagedInventoryKey, "first");
        PlayerData.Inventory = "second";

        Inventory.Initialize();

        // The first copy keeps its key, and the later text goes under the same key with ".2"
        // added.
        Assert.Equal("first", _game.World.Preferences.GetString(InventoryManager.DamagedInventoryKey));
        Assert.Equal("second", _game.World.Preferences.GetString(InventoryManager.DamagedInventoryKey + ".2"));
    }
}
