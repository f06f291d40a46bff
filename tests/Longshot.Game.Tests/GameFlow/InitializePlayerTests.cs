/*
 * Checks how loading a level turns the stored rifle and armour ids into a dressed player.
 * Catalogue fills the item settings, the inventory items and the shop entries by hand, and it runs
 * in afterScene, once the managers exist but before the first frame starts the game. Each test
 * then stores its selection and calls LoadLevel again, so the checks concern that second load. The
 * outcome is read from PlayerData, the crash report keys and the materials in the scene.
 */
using Longshot.Engine;
using Longshot.Engine.UI;
using Longshot.Game.Economy;
using Longshot.Game.GameFlow.Levels;
using Longshot.Game.Persistence;
using Longshot.Game.Services.Analytics;
using Longshot.Game.Shop;
using Longshot.Game.UI.Framework;

namespace Longshot.Game.Tests.GameFlow;

public sealed class InitializePlayerTests
{
    /// <summary>
    /// An id is valid only if its shop entry has the matching category: "100" exists but is armour,
    /// so as a rifle it gives way to "0", and "5" as armour gives way to "100". The corrected id is
    /// written back to PlayerData.
    /// </summary>
    [Theory]
    [InlineData(false, "5", "5", false)]     // a rifle of the shop stays selected
    [InlineData(false, "100", "0", true)]    // an armour id is no rifle: back to the default rifle
    [InlineData(false, "  ", "0", true)]
    [InlineData(false, "gone", "0", true)]   // no shop entry at all
    [InlineData(true, "100", "100", false)]
    [InlineData(true, "5", "100", true)]     // a rifle id is no armour
    [InlineData(true, "", "100", true)]
    public void AnInvalidSelectionFallsBackToTheDefaultAndTheCrashReportSaysSo(bool armour, string stored, string selected, bool recovered)
    {
        using var flow = new FlowWorld(afterScene: _ => Catalogue());
        if (armour)
            PlayerData.SelectedArmor = stored;
        else
            PlayerData.SelectedGun = stored;

        flow.Levels.LoadLevel();

        Assert.Equal(selected, armour ? PlayerData.SelectedArmor : PlayerData.SelectedGun);
        var keys = CrashlyticsUtility.Values;
        string flag = armour ? CrashlyticsUtility.ArmorInitializeRecovered : CrashlyticsUtility.PlayerInitializeRecovered;
        string spawned = armour ? CrashlyticsUtility.LastSpawnedArmorId : CrashlyticsUtility.LastSpawnedWeaponId;
        // The flag is also written as "false" when nothing had to be recovered, so a report does
        // not keep the "true" of an earlier load.
        Assert.Equal(recovered ? "true" : "false", keys[flag]);
        Assert.Equal(selected, keys[spawned]);
        Assert.True(flow.Test.Logged($"[Crash keys]: {spawned} = {selected}"));
    }

    [Fact]
    public void TheSelectedSkinsAndScopeDressThePlayer()
    {
        // The checks compare texture instances, not pixels, so each picture must reach its target
        // as the very same object.
        var rifleSkin = TextureGenerator.Solid(2, 2, Color.Red, "rifle");
        var scopePicture = TextureGenerator.Solid(2, 2, Color.Green, "scope");
        var armourSkin = TextureGenerator.Solid(2, 2, Color.Blue, "armour");
        using var flow = new FlowWorld(afterScene: world =>
        {
            Catalogue(rifleSkin, scopePicture, armourSkin);
            // The weapon skin object starts inactive, so the level has to find it by its tag even
            // while it is switched off.
            Tagged(world, LevelBehaviour.PlayerWeaponSkinTag, active: false);
            Tagged(world, LevelBehaviour.PlayerArmorSkinTag, active: true);
        });
        PlayerData.SelectedGun = "5";
        PlayerData.SelectedArmor = "100";

        flow.Levels.LoadLevel();

        var level = flow.Level;
        Assert.Same(rifleSkin, level.playerWeaponSkin!.GetComponent<MeshRenderer>()!.SharedMaterial.MainTexture);
        Assert.Same(armourSkin, level.playerArmorSkin!.GetComponent<MeshRenderer>()!.SharedMaterial.MainTexture);
        // The scope picture sits on the masked child of the crosshair, which may be inactive at
        // this point, so inactive children are searched as well.
        var scope = UIManager.Instance!.crossHair!.GetComponentInChildren<Mask>(includeInactive: true)!;
        Assert.Same(scopePicture, scope.SceneObject.GetComponent<RawImage>()!.Texture);
    }

    /// <summary>
    /// Ids "0" and "100" are the defaults that a bad selection falls back to, and "5" is the rifle
    /// that is valid without being the default. The textures may be left null when only the ids
    /// matter.
    /// </summary>
    private static void Catalogue(Texture? rifle = null, Texture? scope = null, Texture? armour = null)
    {
        ItemManager.Instance!.itemSettings[ItemType.SniperGun] = new ItemSettings { defaultWeaponId = "0" };
        ItemManager.Instance.itemSettings[ItemType.Armor] = new ItemSettings { defaultArmorId = "100" };
        var items = InventoryManager.Instance!.items;
        items["0"] = new WeaponItem { id = "0" };
        items["5"] = new WeaponItem { id = "5", texture = rifle, weaponScope = scope };
        items["100"] = new ArmorItem { id = "100", texture = armour };
        // The shop entries hold the same item objects as the inventory, so both lookups lead to
        // one texture.
        var shop = ShopManager.Instance!.shopEntries;
        shop["0"] = new ShopItemModel { category = ShopItemCategory.SniperGun, item = items["0"] };
        shop["5"] = new ShopItemModel { category = ShopItemCategory.SniperGun, item = items["5"] };
        shop["100"] = new ShopItemModel { category = ShopItemCategory.Armor, item = items["100"] };
    }

    private static void Tagged(World world, string tag, bool active)
    {
        var skin = world.Spawn(tag);
        skin.Tag = tag;
        // Each object gets a material of its own; with a shared one, the armour texture would also
        // show on the rifle.
        MeshRenderer.Create(skin, PrimitiveType.Cube, new Material(tag));
        skin.SetActive(active);
    }
}
