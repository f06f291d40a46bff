using Longshot.Engine.UI;
using System.Numerics;
using Longshot.Engine;
using Longshot.Game.GameFlow;
using Longshot.Game.Persistence;
using Longshot.Game.Player;
using Longshot.Game.UI.Screens.Defeat;
using Longshot.Game.UI.Screens.TopBar;
using Longshot.Game.UI.Framework;

namespace Longshot.Game.Tests.Player;

/// <summary>
/// The player rig from its real template in a headless world, with the top bar and defeat screens'
/// models registered, or inside the whole game scene with its first level.
/// </summary>
internal sealed class PlayerWorld : IDisposable
{
    public static readonly Vector2 ScreenCentre = new(640f, 360f);

    private readonly GameTestWorld _game;

    public PlayerWorld(int levelIndex = 2, int gunAmmo = 6, bool gameScene = false, float frameTime = 1f / 60f, IHost? host = null)
    {
        _game = new GameTestWorld(frameTime, host);
        PlayerData.LastPlayedLevel = levelIndex;
        PlayerData.GunAmmo = gunAmmo;
        if (gameScene)
        {
            GameScene.Build(World, World.Scenes.ActiveScene);
            TestRangeLevel.Use(World);
        }
        else
        {
            var ui = UIFactory.Canvas(World, "UI");
            var module = ui.SceneObject.AddComponent<UIModule>();
            module.viewModels.Add(TopBarScreen.Build(ui));
            module.viewModels.Add(DefeatScreen.Build(ui));
            module.InitializeModule();
        }

        // The game scene may bring the player itself.
        if (PlayerController.player is null)
            PlayerRig.Spawn(World);
        Test.Step();
    }

    public TestWorld Test => _game.Test;

    public World World => _game.World;

    public ScriptedInput Input => Test.Input;

    public PlayerController Player => PlayerController.player!;

    public SceneObject Scope => Player.fpsMod!;

    public FPSController Aim => Scope.GetComponent<FPSController>()!;

    public GunMecanim Rifle => (GunMecanim)Gun.gun!;

    public TopBarModel TopBar => UIModule.Instance!.Get<TopBarViewModel>()!.Model;

    public DefeatModel Defeat => UIModule.Instance!.Get<DefeatViewModel>()!.Model;

    /// <summary>Puts the player at a cover with the scope open, as a tap would after its short camera move.</summary>
    public void OpenScope()
    {
        Player.isGunControl = true;
        Scope.SetActive(true);
        // As in play, the scope opens some time into the level, well past the rifle's fire rate.
        Test.StepSeconds(0.3f);
    }

    public void Tap(Vector2 at)
    {
        Input.Press(at);
        Test.Step();
        Input.Release();
        Test.Step();
    }

    /// <summary>A short press and release in the middle of the screen: one shot when the rifle is ready.</summary>
    public void Fire() => Tap(ScreenCentre);

    /// <summary>Steps until the rifle is ready again with a round chambered.</summary>
    public void WaitForBolt()
    {
        Assert.True(Test.StepUntil(() => Rifle.gunState == 0 && Rifle.AmmoIn == 1, maxFrames: 240), "the bolt never closed");
        Test.Step();
    }

    public void Dispose() => _game.Dispose();
}
