using Longshot.Engine;
using Longshot.Engine.Audio;
using Longshot.Game.Battlefield;
using Longshot.Game.Player;
using Longshot.Game.UI.Screens.TopBar;
using Longshot.Game.Tests.GameFlow;
using Longshot.Game.UI.Framework;

namespace Longshot.Game.Tests.Player;

public sealed class BulletTimeInGameTests
{
    [Fact]
    public void AnActionHidesTheSettingsButtonAndCrosshairAndShowsThemAgainWhileEnemiesAreLeft()
    {
        using var flow = new FlowWorld();
        var world = flow.World;
        var scope = world.Spawn("ScopeCamera");
        var scopeCamera = scope.AddComponent<Camera>();
        scope.AddComponent<AudioListener>();
        var player = world.Spawn("Player").AddComponent<PlayerController>();
        player.tpsCharacter = world.Spawn("ThirdPersonBody");
        player.tpsCharacter.SetActive(false);
        var enemies = world.Spawn("EnemyManager").AddComponent<EnemyManager>();
        enemies.enemyList.Add(world.Spawn("OtherEnemy"));

        var actionObject = world.Spawn("ActionCamera");
        actionObject.AddComponent<Camera>().Enabled = false;
        actionObject.AddComponent<AudioListener>().Enabled = false;
        var cam = actionObject.AddComponent<AsActionCamera>();
        cam.ActionPresets = [world.Spawn("Preset", actionObject.Transform).AddComponent<AP_BulletFollowFix>()];
        flow.Test.Step();

        var crossHair = UIManager.Instance!.crossHair!;
        crossHair.SetActive(true);
        var topBar = UIModule.Instance!.Get<TopBarViewModel>()!.Model;
        ShotRange.SpawnZone<RecordingZone>(world, "Enemy", 30f);

        var bullet = ShotRange.SpawnBullet(world);
        flow.Test.Step();
        Assert.True(cam.disableTouch);
        Assert.False(crossHair.ActiveSelf);
        Assert.False(topBar.SettingsButtonState.Value);
        Assert.False(scopeCamera.Enabled);

        Assert.True(flow.Test.StepUntil(() => !cam.InAction, maxFrames: 600));

        Assert.True(topBar.SettingsButtonState.Value);
        Assert.True(crossHair.ActiveSelf);
        Assert.True(scopeCamera.Enabled);
        Assert.False(cam.disableTouch);
        Assert.True(bullet.SceneObject.IsDestroyed);
    }

    [Fact]
    public void ARoundFiredFromTheRifleIsFilmedAndTheScopeIsHandedBack()
    {
        using var world = new PlayerWorld(gameScene: true);
        world.OpenScope();
        var cam = AsSniperKit.ActionCam!;
        // The level's spawn zones pick the preset at random: film this shot from behind the bullet.
        cam.PresetIndex = 0;
        var enemy = ShotRange.SpawnZone<RecordingZone>(world.World, "Enemy", 0f);
        var scopeCamera = world.Rifle.NormalCamera!;

        world.Fire();
        // The round is out of the muzzle and starts on the next frame: stand the enemy on its line, short
        // of the range's target post.
        var round = world.World.FindObjectOfType<AsBullet>()!.Transform;
        enemy.Transform.Position = round.Position + round.Forward * 30f;
        enemy.Transform.Rotation = round.Rotation;
        bool filmed = false;
        Assert.True(world.Test.StepUntil(() => (filmed |= cam.InAction && !scopeCamera.Enabled) && enemy.Hits > 0, maxFrames: 600));
        Assert.True(world.Test.StepUntil(() => !cam.InAction, maxFrames: 600));

        Assert.True(scopeCamera.Enabled);
        Assert.False(cam.MainCamera!.Enabled);
        Assert.True(world.Test.StepUntil(() => world.World.Time.TimeScale == 1f, maxFrames: 60));
    }
}
