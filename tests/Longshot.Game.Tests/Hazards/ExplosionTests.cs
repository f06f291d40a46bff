/*
 * Covers the things in a level that react to being shot or struck: drums alone and in groups, the
 * mine scene, the falling rock and the rotator. Most tests place a prop in a SoldierRange, step
 * once, hit it with range.Strike and step again before looking at the outcome. Outcomes are read
 * from the bodies, the hit points of the soldiers and the money counted in range.Victory. Drum and
 * ActionCamera build the props that several steps depend on.
 */
using System.Numerics;
using Longshot.Engine;
using Longshot.Engine.Physics;
using Longshot.Game.Audio;
using Longshot.Game.Hazards;
using Longshot.Game.Player;
using Longshot.Game.Player.HitZones;
using Longshot.Game.Startup;
using Longshot.Game.Tests.Player;

namespace Longshot.Game.Tests.Hazards;

public sealed class ExplosionTests
{
    [Fact]
    public void TheLastDrumOfAGroupBlowsTheGroupKillsEveryEnemyAndEachDrumPaysOnce()
    {
        using var range = new SoldierRange();
        var camera = ActionCamera(range);
        // A fixed seed makes the choice of camera preset the same on each run.
        World.Current!.Random.SeedStream(ExplosionMulti.RandomStream, 3);
        var near = range.Soldier(30f);
        // Ten times as far off as the drums, so a killing rule based on the blast's radius would
        // miss him.
        var far = range.Soldier(400f, x: 20f);
        var group = range.Test.Spawn("Drums").AddComponent<ExplosionMulti>();
        // ToList matters: the query spawns drums as it runs, so going through it again would place
        // three more.
        var drums = new[] { -1.5f, 0f, 1.5f }.Select(x => Drum(range, new Vector3(x, 0, -40))).ToList();
        group.expList.AddRange(drums);
        var crate = range.Test.Spawn("Crate", new Vector3(3f, 0.5f, -40));
        crate.AddComponent<BoxCollider>();
        var crateBody = crate.AddComponent<Rigidbody>();
        // Both bodies start kinematic and stand near the drums. The blast has to release the crate
        // and leave the one tagged Player as it is.
        crateBody.IsKinematic = true;
        var player = range.Test.Spawn("Player", new Vector3(-3f, 0.5f, -40));
        player.Tag = "Player";
        player.AddComponent<BoxCollider>();
        var playerBody = player.AddComponent<Rigidbody>();
        playerBody.IsKinematic = true;
        range.Test.Step();

        range.Strike(drums[0]);
        // The first drum always gives preset 1 here; the second is drawn, so either 2 or 3 is
        // right.
        Assert.Equal(1, camera.PresetIndex);
        range.Strike(drums[1]);
        Assert.InRange(camera.PresetIndex, 2, 3);
        range.Test.Step();
        // The first two shots only take their drums out of the group.
        Assert.All(drums, d => Assert.False(d.SceneObject.IsDestroyed));
        Assert.Equal(0, range.Victory.ExMoney.Value);
        Assert.True(near.IsAlive && near.hp > 0);

        range.Strike(drums[2]);
        range.Test.StepFrames(3);

        Assert.All(drums, d => Assert.True(d.SceneObject.IsDestroyed));
        // Three drums pay three times the single amount. A drum caught in its neighbours' blasts
        // as well must not be paid for again.
        Assert.Equal(3 * ExplosionObjects.ExplosionMoney, range.Victory.ExMoney.Value);
        // Every enemy of the level is dealt a killing blow, however far from the blast.
        Assert.All([near, far], enemy => Assert.True(enemy.hp <= 0));
        Assert.False(crateBody.IsKinematic);
        Assert.True(playerBody.IsKinematic);
        Assert.NotNull(range.World.Find("Explosion"));
    }

    [Fact]
    public void ALoneDrumGoesUpAtTheFirstRoundAndASecondBlastPaysNothingMore()
    {
        using var range = new SoldierRange();
        var soldier = range.Soldier(60f);
        var drum = Drum(range, new Vector3(0, 0, -40));
        range.Test.Step();

        range.Strike(drum);
        // Sets the drum off directly after the round already has, as a neighbouring blast might
        // do. The money below must still be that of one drum.
        drum.Explode();
        range.Test.StepFrames(3);

        Assert.True(drum.SceneObject.IsDestroyed);
        Assert.Equal(ExplosionObjects.ExplosionMoney, range.Victory.ExMoney.Value);
        Assert.True(soldier.hp <= 0);
        // The blast is the game's shared explosion, played on the interface source.
        Assert.Same(SoundBank.Shared.Explosion, AudioManager.Instance!.UiSource.Clip);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheKeysThatSetOffEveryExplosiveWorkOnlyInADebugRun(bool debug)
    {
        using var range = new SoldierRange();
        var drums = new[] { -10f, 10f }.Select(x => Drum(range, new Vector3(x, 0, -40))).ToList();
        var mine = range.World.Instantiate(range.World.Assets.LoadTemplate("Props/MineScene"))!;
        mine.Transform.Position = new Vector3(0, 0, -80);
        var wreck = mine.Transform.Find("Wreck")!.SceneObject;
        range.Test.Step();
        // The switch is static and would carry over into other tests, so it is put back in the
        // finally block even when a step throws.
        DeveloperKeys.Enabled = debug;
        try
        {
            var keys = (ScriptedInput)range.World.Input;
            keys.TapKey(Key.M);
            keys.TapKey(Key.C);
            range.Test.StepFrames(3);
        }
        finally
        {
            DeveloperKeys.Enabled = false;
        }

        // The expected state is the flag itself: in a debug run all the drums go up, otherwise the
        // same keys change nothing.
        Assert.All(drums, d => Assert.Equal(debug, d.HasExploded));
        Assert.Equal(debug, wreck.ActiveSelf);
        Assert.Equal(!debug, mine.Transform.Find("Truck")!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void TheMineShowsTheWreckHidesTheTruckAndThrowsTheCrates()
    {
        using var range = new SoldierRange();
        var scene = range.World.Instantiate(range.World.Assets.LoadTemplate("Props/MineScene"))!;
        scene.Transform.Position = new Vector3(0, 0, -50);
        range.Test.Step();
        var mine = scene.GetComponentInChildren<ExplosionMine>()!;

        range.Strike(mine);
        // Half a second gives the crates time to be in the air, since being released alone would
        // not lift them above 0.6.
        range.Test.StepSeconds(0.5f);

        Assert.True(scene.Transform.Find("Wreck")!.SceneObject.ActiveSelf);
        Assert.False(scene.Transform.Find("Truck")!.SceneObject.ActiveSelf);
        Assert.Equal(3, mine.rigidbodys.Count);
        Assert.All(mine.rigidbodys, body => Assert.True(!body.IsKinematic && body.Transform.Position.Y > 0.6f));
    }

    [Fact]
    public void ARockFallsOnlyWhenShotAgainAfterItsHitPointsAreGone()
    {
        using var range = new SoldierRange();
        var rock = range.World.Instantiate(range.World.Assets.LoadTemplate("Props/FallingRock"))!;
        rock.Transform.Position = new Vector3(0, 6, -30);
        range.Test.Step();
        var zone = rock.GetComponent<AsBulletHiter>()!;

        // The first hit only uses up the hit points. The rock must still hang there, kinematic and
        // not destroyed, half a second later.
        range.Strike(zone);
        range.Test.StepSeconds(0.5f);
        Assert.True(rock.GetComponent<Rigidbody>()!.IsKinematic);
        Assert.False(rock.IsDestroyed);

        range.Strike(zone);
        range.Test.StepSeconds(0.5f);
        Assert.False(rock.GetComponent<Rigidbody>()!.IsKinematic);
        // The rock started at a height of 6. Half a second of free fall under ordinary gravity is
        // about 1.2 m, well past the 0.5 m asked for.
        Assert.True(rock.Transform.Position.Y < 5.5f);
    }

    [Fact]
    public void ARotatorSpinsAboutItsOwnAxesUntilSomethingStrikesIt()
    {
        using var range = new SoldierRange();
        var mill = range.Test.Spawn("Mill", new Vector3(0, 3, -20));
        // The quarter turn about Y parts the mill's own Z axis from the world's, so a spin about
        // the wrong axis would show.
        mill.Transform.Rotation = MathUtil.FromEulerDegrees(new Vector3(0, 90, 0));
        mill.AddComponent<BoxCollider>().Size = new Vector3(0.5f, 4f, 0.5f);
        var rotator = mill.AddComponent<Rotator>();
        rotator.currRotSpeedZ = 90f;

        range.Test.StepSeconds(0.5f);
        // 90 degrees a second for half a second makes 45 degrees.
        Assert.Equal(45f, MathUtil.ToEulerDegrees(mill.Transform.LocalRotation).Z, 1f);

        var ball = range.Test.Spawn("Ball", new Vector3(0, 3, -17));
        ball.AddComponent<SphereCollider>().Radius = 0.3f;
        // At 20 units a second the ball covers the 3 units to the mill in about 0.15 s. A rotator
        // stops by having its speed set to zero.
        ball.AddComponent<Rigidbody>().Velocity = new Vector3(0, 0, -20);
        Assert.True(range.Test.StepUntil(() => rotator.currRotSpeedZ == 0f, maxFrames: 60));
    }

    /// <summary>
    /// Places a barrel from its template and returns its explosive component. It joins no group; a
    /// test that wants one adds it to the list itself.
    /// </summary>
    private static ExplosionObjects Drum(SoldierRange range, Vector3 at)
    {
        var drum = range.World.Instantiate(range.World.Assets.LoadTemplate("Props/ExplosiveBarrel"))!;
        drum.Transform.Position = at;
        return drum.GetComponent<ExplosionObjects>()!;
    }

    /// <summary>
    /// The camera component is disabled, so the holder only serves to record which preset the
    /// blasts ask for.
    /// </summary>
    private static AsActionCamera ActionCamera(SoldierRange range)
    {
        var holder = range.Test.Spawn("ActionCamera", new Vector3(0, 50, 50));
        holder.AddComponent<Camera>().Enabled = false;
        return holder.AddComponent<AsActionCamera>();
    }
}
