/*
 * Checks what the hit zones do when struck: the double-kill bonus, the particles left on a body,
 * the chest, the barrier and the bonus trigger. Most tests strike a zone directly through
 * SoldierRange.Strike, so the result does not hang on a bullet's flight; the bonus trigger is set
 * off by a falling rock instead. World steps come between setting up and striking, and again
 * before results that need time, such as physics, animation or an effect's end. Payments are read
 * from the range's Victory and Distance objects or from the static PlayerData.
 */
using System.Numerics;
using Longshot.Engine;
using Longshot.Engine.Animation;
using Longshot.Engine.Physics;
using Longshot.Game.Persistence;
using Longshot.Game.Player;
using Longshot.Game.Player.HitZones;

namespace Longshot.Game.Tests.Player;

public sealed class HitZoneTests
{
    [Theory]
    [InlineData(2, 500)]
    [InlineData(1, 0)]
    public void OneBulletThroughTwoZonesPaysTheDoubleKillOnce(int zonesStruck, int money)
    {
        using var range = new SoldierRange();
        var zone = DoubleShotZone(range);
        var bullet = range.StillBullet(Vector3.Zero);
        // The count is set by hand, so a bullet that never moves can pass for one that has gone
        // through one or two zones.
        bullet.hitcount = zonesStruck;

        range.Strike(zone, bullet);
        // The second strike tries to earn the bonus again: with a count of 2 the money must stay
        // at 500 and not reach 1000.
        range.Strike(zone, bullet);

        // True in both cases, so this flag does not tell whether the bonus was paid; the money
        // does.
        Assert.True(zone.DoubleShot);
        Assert.Equal(money, range.Victory.OneShotMoney.Value);
        Assert.Equal(zonesStruck >= 2 ? 1 : 0, Count(range.World, "OneShotTwoKill"));
        // The bonus takes the place of the zone's own effects; while it shows, later strikes show those again.
        Assert.Equal(zonesStruck >= 2 ? 1 : 2, Count(range.World, "BloodHit"));
    }

    [Fact]
    public void TheDoubleKillPaysAgainOnceItsEffectHasGone()
    {
        using var range = new SoldierRange();
        var zone = DoubleShotZone(range);
        var bullet = range.StillBullet(Vector3.Zero);
        bullet.hitcount = 2;

        range.Strike(zone, bullet);
        // The pay is held back only while the effect lives. Waiting 0.1 s past its life lets the
        // second strike pay again, 500 + 500 = 1000.
        range.Test.StepSeconds(zone.LifeTimeFX + 0.1f);
        range.Strike(zone, bullet);

        Assert.Equal(1000, range.Victory.OneShotMoney.Value);
    }

    [Fact]
    public void ImpactParticlesStickToTheZoneAsFxAndFlowParticlesHangUnderTheStruckObject()
    {
        using var range = new SoldierRange();
        var soldier = range.Soldier(50f);
        range.Test.Step();
        var spine = SoldierRange.Zone<Hit_Body>(soldier, "Spine");
        spine.ParticleFlow = range.World.Assets.LoadTemplate("Effects/BloodSpray");

        var hit = range.Strike(spine);

        // The stuck particles are looked up by the shared DamageManager.EffectName, the flow by
        // its template's own name; that is how the test tells the two apart under one zone.
        var stuck = spine.Transform.Find(DamageManager.EffectName)!;
        Assert.Equal(hit.Point.Z, stuck.Position.Z, 0.01f);
        // A dot product of 1 between unit vectors means the same direction, so the particles face
        // straight out of the surface.
        Assert.Equal(1f, Vector3.Dot(stuck.Forward, hit.Normal), 0.01f);
        var flow = spine.Transform.Find("BloodSpray")!;
        // DeltaAngle compares around the circle, so a pitch read back as 270 counts as equal to
        // -90.
        Assert.Equal(0f, MathUtil.DeltaAngle(-90f, MathUtil.ToEulerDegrees(flow.LocalRotation).X), 0.5f);
        range.Test.StepSeconds(spine.ParticleLifeTime + 0.1f);
        Assert.True(stuck.SceneObject.IsDestroyed);
    }

    [Fact]
    public void AChestPaysOpensAndStopsGlowing()
    {
        using var range = new SoldierRange();
        var chest = range.World.Instantiate(range.World.Assets.LoadTemplate("Props/Chest"))!;
        chest.Transform.Position = new Vector3(0, 0, -30);
        range.Test.Step();
        // The balance is read first because PlayerData is static and need not start at zero; only
        // the gain is checked.
        int coins = PlayerData.Coin;

        range.Strike(chest.GetComponent<Hit_Chest>()!);
        // The lid is turned by an animation, so it needs this second to get past 60 degrees.
        range.Test.StepSeconds(1f);

        Assert.Equal(coins + Hit_Chest.ChestMoney, PlayerData.Coin);
        Assert.True(chest.GetComponent<Animator>()!.GetCurrentStateInfo(0).IsName(Hit_Chest.OpenState));
        Assert.True(MathUtil.ToEulerDegrees(chest.Transform.Find("Lid")!.LocalRotation).X > 60f);
        Assert.False(chest.GetComponent<BoxCollider>()!.Enabled);
        Assert.False(chest.GetComponent<Outline>()!.Enabled);
    }

    [Fact]
    public void ABarrierFreesTheLooseBodiesAroundItAndCannotBeStruckAgain()
    {
        using var range = new SoldierRange();
        var barrier = SoldierRange.Box<Hit_Barrier>(range.World, "Fence", new Vector3(0, 1, -20));
        // The plank, 1.5 m from the barrier, is inside both radii; FarPlank, 8 m away, is outside
        // both and must stay as it was.
        barrier.radius = 3f;
        barrier.radiusexp = 6f;
        barrier.explosionPower = 400f;
        var plank = range.Test.Spawn("Plank", barrier.Transform);
        plank.Transform.Position = new Vector3(1.5f, 1, -20);
        plank.AddComponent<BoxCollider>().Size = new Vector3(0.2f, 1.5f, 0.2f);
        // Kinematic to begin with, so the plank cannot move until the strike frees it.
        plank.AddComponent<Rigidbody>().IsKinematic = true;
        var far = range.Test.Spawn("FarPlank", new Vector3(8f, 1, -20));
        far.AddComponent<BoxCollider>();
        far.AddComponent<Rigidbody>().IsKinematic = true;
        range.Test.Step();

        range.Strike(barrier);
        range.Test.StepFrames(3);

        Assert.Null(plank.Transform.Parent);
        Assert.False(plank.GetComponent<Rigidbody>()!.IsKinematic);
        Assert.True(plank.Transform.Position.X > 1.5f, "the plank is thrown away from the blast");
        Assert.True(far.GetComponent<Rigidbody>()!.IsKinematic);
        Assert.Equal(Hit_Barrier.UnhittableTag, barrier.Tag);
        // Long enough for the freed plank to be cleared away, while the one the blast never
        // reached stays.
        range.Test.StepSeconds(5f);
        Assert.True(plank.IsDestroyed);
        Assert.False(far.IsDestroyed);
    }

    [Fact]
    public void ASmashIntoTheBonusTriggerKillsEveryoneAndScoresEachAtNoDistance()
    {
        using var range = new SoldierRange();
        var bonus = SoldierRange.Box<Hit_Bonus>(range.World, "Bonus", new Vector3(0, 0.5f, -40));
        // As a trigger the box lets the rock fall into it and reports the contact, where a solid
        // one would hold the rock up.
        bonus.GetComponent<BoxCollider>()!.IsTrigger = true;
        var heavy = range.Test.Spawn("Heavy");
        var heavyOwner = heavy.AddComponent<DamageManager>();
        // With 2000 health against a soldier's 100, the heavy shows that the smash kills whatever
        // health is left.
        heavyOwner.hp = 2000;
        var soldiers = new[] { range.Soldier(60f, x: -5f), range.Soldier(60f, x: 5f) };
        foreach (var soldier in soldiers)
            soldier.Transform.SetParent(null);
        var rock = range.Test.Spawn("Rock", new Vector3(0, 4, -40));
        // The tag sits on the falling rock, not on the trigger. The rock drops from y = 4 to the
        // box at 0.5, which is why the check below waits up to 120 frames.
        rock.Tag = Hit_Bonus.SmashSideTag;
        rock.AddComponent<SphereCollider>().Radius = 0.4f;
        rock.AddComponent<Rigidbody>();
        var shard = range.Test.Spawn("Shard", rock.Transform);
        shard.AddComponent<Rigidbody>().IsKinematic = true;
        range.Test.Step();

        Assert.True(range.Test.StepUntil(() => soldiers.All(s => s.SceneObject.IsDestroyed), maxFrames: 120));

        Assert.True(heavyOwner.hp <= 0);
        Assert.False(heavy.ActiveSelf);
        // The rock's kinematic child has to come loose too, so the smash also breaks up what hangs
        // under the rock.
        Assert.False(shard.GetComponent<Rigidbody>()!.IsKinematic);
        // Three kills at 0 m: 10 each.
        Assert.Equal(30, range.Distance.Score);
        Assert.Equal(0f, range.Distance.lastestDistance);
    }

    /// <summary>
    /// Gives the zone two effects with different template names, so Count can tell a bonus from a
    /// plain hit, and steps once so that the zone is ready to be struck.
    /// </summary>
    private static Hit_DoubleShot DoubleShotZone(SoldierRange range)
    {
        var zone = SoldierRange.Box<Hit_DoubleShot>(range.World, "Pair", new Vector3(0, 1, -30));
        zone.OneShotTwoKillFX = range.World.Assets.LoadTemplate("Effects/OneShotTwoKill");
        zone.HitFX = range.World.Assets.LoadTemplate("Effects/BloodHit");
        range.Test.Step();
        return zone;
    }

    /// <summary>
    /// Effects already destroyed are left out, so only those still showing are counted.
    /// </summary>
    private static int Count(World world, string name) => world.AllObjects().Count(o => o.Name == name && !o.IsDestroyed);
}
