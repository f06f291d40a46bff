/*
 * Checks bullet time together with the rest of the game: the interface, the rifle and the pause.
 * The first test builds a player, an enemy list and an action camera by hand in a FlowWorld; the
 * others fire the real rifle in PlayerWorld's game scene. In those, the enemy zone is moved onto
 * the round's line after the shot, since the direction is known only then. The tests then step
 * until the action is over and check that view, clock and controls are back.
 */
using System.Numerics;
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
        // Stays in the list throughout, so the fight goes on after the filmed shot. The button and
        // crosshair are expected back on that condition.
        enemies.enemyList.Add(world.Spawn("OtherEnemy"));

        var actionObject = world.Spawn("ActionCamera");
        // The action view and its listener start switched off, leaving the scope as the only live
        // view before the shot.
        actionObject.AddComponent<Camera>().Enabled = false;
        actionObject.AddComponent<AudioListener>().Enabled = false;
        var cam = actionObject.AddComponent<AsActionCamera>();
        cam.ActionPresets = [world.Spawn("Preset", actionObject.Transform).AddComponent<AP_BulletFollowFix>()];
        flow.Test.Step();

        var crossHair = UIManager.Instance!.crossHair!;
        // Shown by hand first, so that finding it hidden later can only come from the action.
        crossHair.SetActive(true);
        var topBar = UIModule.Instance!.Get<TopBarViewModel>()!.Model;
        ShotRange.SpawnZone<RecordingZone>(world, "Enemy", 30f);

        var bullet = ShotRange.SpawnBullet(world);
        flow.Test.Step();
        Assert.True(cam.disableTouch);
        Assert.False(crossHair.ActiveSelf);
        Assert.False(topBar.SettingsButtonState.Value);
        Assert.False(scopeCamera.Enabled);

        // The action ends by itself here; nothing in the test clears it.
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
        // The distance of 0 is only provisional; the zone gets its real place once the round
        // exists.
        var enemy = ShotRange.SpawnZone<RecordingZone>(world.World, "Enemy", 0f);
        var scopeCamera = world.Rifle.NormalCamera!;

        world.Fire();
        // The round is out of the muzzle and starts on the next frame: stand the enemy on its line, short
        // of the range's target post.
        var round = world.World.FindObjectOfType<AsBullet>()!.Transform;
        enemy.Transform.Position = round.Position + round.Forward * 30f;
        enemy.Transform.Rotation = round.Rotation;
        bool filmed = false;
        // The flag stays set once the action has been seen with the scope off, so filming and
        // impact need not fall in the same frame. A hit without any filming does not satisfy the
        // condition.
        Assert.True(world.Test.StepUntil(() => (filmed |= cam.InAction && !scopeCamera.Enabled) && enemy.Hits > 0, maxFrames: 600));
        Assert.True(world.Test.StepUntil(() => !cam.InAction, maxFrames: 600));

        Assert.True(scopeCamera.Enabled);
        Assert.False(cam.MainCamera!.Enabled);
        // The clock may return to full speed some frames after the view, so it gets its own wait.
        Assert.True(world.Test.StepUntil(() => world.World.Time.TimeScale == 1f, maxFrames: 60));
    }

    // Regression: a popup pausing the game in the middle of a filmed shot left the physics step shrunk
    // to almost nothing, and the frames after the pause ran at a crawl or flooded with physics steps.
    [Fact]
    public void APauseInTheMiddleOfAFilmedShotFreezesItAndTheShotFinishesAtFullSpeedAfterwards()
    {
        using var world = new PlayerWorld(gameScene: true);
        world.OpenScope();
        var cam = AsSniperKit.ActionCam!;
        cam.PresetIndex = 0;
        var enemy = ShotRange.SpawnZone<RecordingZone>(world.World, "Enemy", 0f);
        // Read before the shot, because slow motion shrinks the step while the round is filmed.
        float fullStep = world.World.Time.FixedDeltaTime;

        world.Fire();
        var round = world.World.FindObjectOfType<AsBullet>()!;
        // Far enough that the round is still in flight when the pause begins and has a distance
        // left to cover after it.
        enemy.Transform.Position = round.Transform.Position + round.Transform.Forward * 250f;
        enemy.Transform.Rotation = round.Transform.Rotation;
        // The pause has to fall into the slow motion, so the test waits for the scale to drop
        // below half and not just for the action to begin.
        Assert.True(world.Test.StepUntil(() => cam.InAction && world.World.Time.TimeScale < 0.5f, maxFrames: 600), "the shot was not filmed in slow motion");

        var game = Longshot.Game.GameFlow.GameManager.Instance!;
        // The bullet camera keeps the clock through its slow motion, then hands it to the pause.
        game.Paused.Value = true;
        // The wait uses the camera's own slow-motion length plus half a second, so the pause owns
        // the clock before the position is taken.
        world.Test.StepSeconds(cam.SlowTimeDuration + 0.5f);
        var frozenAt = round.Transform.Position;
        world.Test.StepSeconds(2f);
        // Two further seconds must not move the round by even a centimetre. The message lists
        // scale, step and pause state to show which of them failed to hold.
        Assert.True(Vector3.Distance(frozenAt, round.Transform.Position) < 0.01f, $"the round flew on through the pause: {Vector3.Distance(frozenAt, round.Transform.Position)} m at time scale {world.World.Time.TimeScale}, step {world.World.Time.FixedDeltaTime}, paused {game.Paused.Value}");
        Assert.Equal(0, enemy.Hits);

        game.Paused.Value = false;
        // The same round has to go on to its target: the pause may hold the shot but not end it.
        Assert.True(world.Test.StepUntil(() => enemy.Hits > 0, maxFrames: 600), "the round never reached the enemy after the pause");
        Assert.True(world.Test.StepUntil(() => !cam.InAction, maxFrames: 600));
        Assert.True(world.Test.StepUntil(() => world.World.Time.TimeScale == 1f, maxFrames: 120), "the clock never came back to normal speed");
        // The step must be back at its length from before the shot, or physics would run at the
        // wrong rate although the scale reads 1.
        Assert.Equal(fullStep, world.World.Time.FixedDeltaTime, 6);
    }
}
