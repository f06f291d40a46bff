/*
 * Builds the player's templates and the bullet-time rig in a GameTestWorld and steps a few frames,
 * so that their start-up code runs as well as their construction. Two tests also read the log and
 * fail on any entry of Warning or above. Order matters in the larger set-ups: the action camera
 * stands before the bullet it films, and the player rig before the bullet-time rig that uses its
 * scope.
 */
using System.Numerics;
using Longshot.Engine;
using Longshot.Game.Player;

namespace Longshot.Game.Tests.Player;

public sealed class PlayerTemplatesTests
{
    [Theory]
    [InlineData("Player/Bullet")]
    [InlineData("Player/MuzzleFlash")]
    [InlineData("Player/ActionCamera")]
    public void TheTemplateBuildsWithoutAComplaint(string path)
    {
        using var game = new GameTestWorld();

        var built = game.World.Instantiate(game.World.Assets.LoadTemplate(path));
        game.Test.StepFrames(3);

        Assert.NotNull(built);
        Assert.DoesNotContain(game.Test.LogLines, l => l.Level >= LogLevel.Warning);
    }

    [Fact]
    public void TheMuzzleFlashBurstsAndItsLightGoesOutAtOnce()
    {
        using var game = new GameTestWorld();
        var flash = game.World.Instantiate(game.World.Assets.LoadTemplate("Player/MuzzleFlash"))!;
        var sparks = flash.GetComponent<ParticleSystem>()!;
        var light = flash.GetComponentInChildren<Light>()!;

        game.Test.StepFrames(2);
        Assert.True(sparks.ParticleCount > 5);
        Assert.True(light.Enabled);

        // The burst and the light are both short: 0.2 s later no particle is left and the light is
        // off.
        game.Test.StepSeconds(0.2f);
        Assert.False(light.Enabled);
        Assert.Equal(0, sparks.ParticleCount);
    }

    [Fact]
    public void TheRoundFromItsTemplateIsFilmedByTheSceneCameraAndStrikesItsTarget()
    {
        using var game = new GameTestWorld();
        var world = game.World;
        var cam = world.Instantiate(world.Assets.LoadTemplate("Player/ActionCamera"))!.GetComponent<AsActionCamera>()!;
        world.Spawn("Scope").AddComponent<Camera>();
        // One step lets the action camera and the scope camera start before the round appears.
        game.Test.Step();
        var enemy = ShotRange.SpawnZone<RecordingZone>(world, "Enemy", 80f);

        var bullet = world.Instantiate(world.Assets.LoadTemplate("Player/Bullet"), Vector3.Zero, Quaternion.Identity)!.GetComponent<AsBullet>()!;
        game.Test.Step();
        Assert.True(cam.InAction);
        game.Test.StepFrames(5);
        Assert.True(cam.SpotLight!.Enabled);
        // The streak runs back from the bullet towards the muzzle.
        var trail = bullet.GetComponent<LineRenderer>()!;
        Assert.True(trail.PositionCount >= 2);
        Assert.Equal(bullet.Transform.Position, trail.GetPosition(0));
        // An identity rotation sends the round along negative Z, so the older end of the trail has
        // the larger Z.
        Assert.True(trail.GetPosition(trail.PositionCount - 1).Z > bullet.Transform.Position.Z);

        Assert.True(game.Test.StepUntil(() => bullet.SceneObject.IsDestroyed, maxFrames: 600));
        // Exactly one hit: a round that struck again on a later step would raise the count.
        Assert.Equal(1, enemy.Hits);
    }

    [Fact]
    public void TheBulletTimeRigFilmsFromTheSceneAndFiltersTheScope()
    {
        using var game = new GameTestWorld();
        var world = game.World;
        PlayerRig.Spawn(world);

        var cam = BulletTimeRig.Spawn(world);
        game.Test.Step();

        Assert.NotNull(cam);
        Assert.Equal(4, cam.ActionPresets.Length);
        Assert.Same(cam, AsSniperKit.ActionCam);
        // The scope starts inactive, so the search must include inactive objects.
        var scope = world.FindObjectOfType<GunHanddle>(includeInactive: true)!.FPScamera!;
        var vision = VisionController.Instance!;
        // The comparison is ordered: thermal comes first, night vision second, and both start
        // switched off.
        Assert.Equal([scope.GetComponent<ThermalEffect>()!, scope.GetComponent<NightVisionEffect>()!], vision.listVision);
        Assert.All(vision.listVision, effect => Assert.False(effect.Enabled));
        Assert.NotNull(world.AllObjects().FirstOrDefault(o => o.Tag == BulletTimeRig.ShotStartTag));
        Assert.NotNull(world.AllObjects().FirstOrDefault(o => o.Tag == BulletTimeRig.CameraStartTag));
        Assert.DoesNotContain(game.Test.LogLines, l => l.Level >= LogLevel.Warning);
    }
}
