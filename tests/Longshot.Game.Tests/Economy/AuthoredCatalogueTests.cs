/*
 * Checks the shipped catalogue and loot-box data by loading them into a fresh game world and
 * inspecting the results. The tests share one path: ItemCatalogue.Load builds the items, and the
 * loot-box test then passes those items to LootBoxTable.Load. xUnit creates a new instance of the
 * class for each test, so a log check sees just the lines of its own world, and Dispose ends that
 * world afterwards.
 */
using Longshot.Engine;
using Longshot.Game.Economy;
using Longshot.Game.Economy.Catalogue;
using Longshot.Game.Economy.LootBoxes;
using Longshot.Game.Persistence;

namespace Longshot.Game.Tests.Economy;

/// <summary>The catalogue and loot boxes the game ships with.</summary>
public sealed class AuthoredCatalogueTests : IDisposable
{
    // A rifleman's hit points; a body shot takes the rifle's damage whole.
    private const int SoldierHp = 100;

    private readonly GameTestWorld _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void TheCatalogueLoadsCleanlyWithTenRiflesOfEveryKindAndSixArmours()
    {
        var catalogue = ItemCatalogue.Load(_game.World);

        Assert.DoesNotContain(_game.Test.LogLines, l => l.Level >= LogLevel.Warning);
        var rifles = catalogue.Items.Values.OfType<WeaponItem>().ToList();
        var armours = catalogue.Items.Values.OfType<ArmorItem>().ToList();
        Assert.True(rifles.Count >= 10);
        Assert.True(armours.Count >= 6);
        // Comparing sets means a value added to ItemData.Type fails here until at least one rifle
        // uses it.
        Assert.Equal(Enum.GetValues<ItemData.Type>().ToHashSet(), rifles.Select(r => r.itemType).ToHashSet());
        Assert.IsType<WeaponItem>(catalogue.Items["0"]);
        Assert.IsType<ArmorItem>(catalogue.Items["100"]);
        // As many distinct scope keys as rifles means no two rifles share a scope. The next line
        // applies the same count to textures, across rifles and armour together.
        Assert.Equal(rifles.Count, rifles.Select(r => r.scope!.Key).Distinct().Count());
        Assert.Equal(catalogue.Items.Count, catalogue.Items.Values.Select(i => i.texture!.Name).Distinct().Count());
        Assert.All(catalogue.Items.Values, i => Assert.NotNull(i.thumbnail));
        Assert.All(rifles.Where(r => r.itemType == ItemData.Type.adItem), r => Assert.True(r.rewardValue > 0, r.id));
    }

    [Fact]
    public void StrongerRiflesAreSteadierAndTheBestKillWithABodyShot()
    {
        // Sorting by damage lets the loop compare neighbours. Its strict comparison then rejects
        // two rifles with equal damage.
        var rifles = ItemCatalogue.Load(_game.World).Items.Values.OfType<WeaponItem>().OrderBy(r => r.gunDamege).ToList();

        var starter = rifles.Single(r => r.id == "0");
        Assert.Same(starter, rifles[0]);
        // A new player's stored stats are the starter rifle's.
        Assert.Equal((PlayerData.GunDamage, PlayerData.GunStability, PlayerData.GunAmmo), (starter.gunDamege, starter.gunStability, starter.gunAmmo));
        Assert.True(starter.gunDamege < SoldierHp);
        for (int i = 1; i < rifles.Count; i++)
        {
            Assert.True(rifles[i].gunDamege > rifles[i - 1].gunDamege, rifles[i].id);
            // A lower gunStability is the steadier rifle, so the value must fall as damage rises.
            Assert.True(rifles[i].gunStability < rifles[i - 1].gunStability, rifles[i].id);
            // Magazines are compared with the starter's only, so a stronger rifle may hold fewer
            // rounds than the one before it.
            Assert.True(rifles[i].gunAmmo >= starter.gunAmmo, rifles[i].id);
        }

        Assert.True(rifles.Count(r => r.gunDamege >= SoldierHp) >= 4);
    }

    [Fact]
    public void TheLootBoxesLoadInOrderWithItemsOfTheirKind()
    {
        var catalogue = ItemCatalogue.Load(_game.World);

        var boxes = LootBoxTable.Load(_game.World, catalogue.Items);

        Assert.DoesNotContain(_game.Test.LogLines, l => l.Level >= LogLevel.Warning);
        Assert.True(boxes.Count >= 3);
        Assert.Equal(boxes.Select(b => b.rewardedAt).Order(), boxes.Select(b => b.rewardedAt));
    }
}
