/*
 * Runs the installed game to see that economy data reaches play and survives damage. One test buys
 * and equips a rifle, wins the level, and compares the next level's gun, aim and scope with the
 * catalogue item. The other stores broken inventory text before the install and checks that the
 * game still starts with the other saved values intact. Saved values the start-up must see are
 * therefore set before Start, which installs the game and waits for a level.
 */
using Longshot.Engine;
using Longshot.Engine.UI;
using Longshot.Game.Economy;
using Longshot.Game.GameFlow.Levels;
using Longshot.Game.Persistence;
using Longshot.Game.Player;
using Longshot.Game.Shop;
using Longshot.Game.Startup;
using Longshot.Game.Tests.UI;
using Longshot.Game.UI.Framework;

namespace Longshot.Game.Tests.Economy;

/// <summary>The shop and the inventory inside the real game scene with the authored catalogue.</summary>
public sealed class EconomyInGameTests
{
    [Fact]
    public void TheNextLevelsRifleHasTheEquippedRiflesMagazineSwayAndScope()
    {
        using var game = new GameTestWorld();
        PlayerData.LastPlayedLevel = 1;
        var level = Start(game);
        var shop = ShopManager.Instance!;
        PlayerData.Coin = 20000;

        Assert.True(shop.BuyItem("8").success);
        shop.SetSelected(ShopItemCategory.SniperGun, "8");
        level.LevelCompleteState(true);
        // The result screens are pressed on each check, since the next level comes only after they
        // are passed. The finished level may linger, so a live level other than it is required.
        Assert.True(game.Test.StepUntil(() =>
        {
            ResultScreens.PressThrough();
            return LevelManager.Instance!.CurrentLevel is { IsAlive: true } next && next != level;
        }, maxFrames: 1200));
        var player = PlayerController.player!;
        // The scope view is switched on and given time to settle before the aim and scope values
        // are read.
        player.isGunControl = true;
        player.fpsMod!.SetActive(true);
        game.Test.StepSeconds(0.3f);

        var titan = (WeaponItem)InventoryManager.Instance!.GetItemData("8")!;
        Assert.Equal(titan.gunAmmo, Gun.gun!.Clip);
        Assert.Equal(titan.gunDamege, PlayerData.GunDamage);
        Assert.Equal(titan.gunStability, FPSController.fpsController!.breathHolderValtarget);
        var scope = UIManager.Instance!.crossHair!.GetComponentInChildren<Mask>(includeInactive: true)!.SceneObject.GetComponent<RawImage>()!;
        Assert.Same(titan.weaponScope, scope.Texture);
        Assert.Equal(0, game.World.ExceptionCount);
    }

    [Fact]
    public void ADamagedInventoryDoesNotStopTheGameAndLosesNothingElse()
    {
        using var game = new GameTestWorld();
        // The text breaks off inside a property name, so it cannot be parsed as JSON.
        PlayerData.Inventory = """{"list":[{"itemId":"7","quan""";
        PlayerData.Coin = 777;
        PlayerData.LastPlayedLevel = 2;
        PlayerData.CurrentXp = 55;

        var level = Start(game);

        Assert.NotNull(level);
        // The broken text must be kept unchanged under its own key, so replacing the inventory
        // doesn't destroy what was saved.
        Assert.Equal("""{"list":[{"itemId":"7","quan""", game.World.Preferences.GetString(InventoryManager.DamagedInventoryKey));
        Assert.Equal(777, PlayerData.Coin);
        Assert.Equal(2, PlayerData.LastPlayedLevel);
        Assert.Equal(55, PlayerData.CurrentXp);
        // The player still has a rifle to play with.
        Assert.Equal(1, InventoryManager.Instance!.GetQuantity("0"));
        Assert.Equal(0, game.World.ExceptionCount);
    }

    private static LevelBehaviour Start(GameTestWorld game)
    {
        GameBootstrap.Install(game.World);
        Assert.True(game.Test.StepUntil(() => game.World.FindObjectOfType<LevelManager>()?.CurrentLevel is not null, maxFrames: 10));
        // Two more frames let the new level's objects start before a test uses them.
        game.Test.StepFrames(2);
        return LevelManager.Instance!.CurrentLevel!;
    }
}
