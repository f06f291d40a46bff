/*
 * Follows damage from a struck zone through to the soldier's health, the payout and the body he
 * leaves behind. SoldierRange supplies the soldiers and strikes a chosen zone directly, so most
 * tests need no flying bullet. A few frames are stepped after a strike, since the death and the
 * swap to a SoldierBody are looked for only then. Later tests look at that body: its loose parts,
 * how it falls, where the rifle comes to rest, and what pose and impact effects it takes over from
 * the living soldier. Health may go below zero, and the exact remainder is checked.
 */
using System.Numerics;
using Longshot.Engine;
using Longshot.Engine.Audio;
using Longshot.Engine.Physics;
using Longshot.Game.Audio;
using Longshot.Game.Battlefield;
using Longshot.Game.Characters;
using Longshot.Game.Player;
using Longshot.Game.Player.HitZones;

namespace Longshot.Game.Tests.Player;

public sealed class DamageTests
{
    /// <summary>
    /// A soldier starts with 100. A head hit takes 210 and leaves -110; a body hit takes 70,
    /// leaving 30 after one and -40 after two. The lower leg costs the same as the spine.
    /// </summary>
    [Theory]
    [InlineData("Head", 1, -110, true)]
    [InlineData("Spine", 1, 30, false)]
    [InlineData("Spine", 2, -40, true)]
    [InlineData("LeftLowerLeg", 1, 30, false)]
    public void TheDefaultRifleKillsWithOneHeadHitOrTwoBodyHits(string part, int hits, int hpLeft, bool dead)
    {
        using var range = new SoldierRange();
        var soldier = range.Soldier(100f);
        range.Test.Step();
        var zone = SoldierRange.Zone<AsBulletHiter>(soldier, part);

        for (int i = 0; i < hits; i++)
            range.Strike(zone);
        range.Test.StepFrames(2);

        Assert.Equal(hpLeft, soldier.hp);
        Assert.Equal(!dead, soldier.SceneObject.ActiveSelf);
        // A body must appear exactly when he died, so the rows he survives also check that none
        // was left.
        Assert.Equal(dead, range.World.Find("SoldierBody") is not null);
    }

    [Fact]
    public void AFiredRoundThroughTheHeadKillsAndPaysTheHeadShot()
    {
        using var range = new SoldierRange();
        var soldier = range.Soldier(125f);
        range.Test.Step();
        var head = soldier.Transform.FindDeep("Head")!.SceneObject.GetComponent<Collider>()!.Bounds.Center;

        // The head's position is used as the direction to look in, which is right for a round that
        // starts at the world origin.
        ShotRange.SpawnBullet(range.World, b => b.Transform.Rotation = MathUtil.LookRotation(head, Vector3.UnitY));
        Assert.True(range.Test.StepUntil(() => !soldier.SceneObject.ActiveSelf, maxFrames: 60), "the round never killed");

        Assert.Equal(-110, soldier.hp);
        Assert.Equal(1, soldier.deadsuffix);
        Assert.Equal(100, range.Victory.HeadMoney.Value);
        // The sound is compared by reference: it has to be the shared bank's own impact clip.
        Assert.Same(SoundBank.Shared.BulletImpact, AudioManager.Instance!.GetComponent<AudioSource>()!.Clip);
        // Struck about 124.9 m out: 12 tens of metres and one.
        Assert.Equal(10 * 13 * 1, range.Distance.Score);
    }

    /// <summary>
    /// Components may complain while being built or in their first frames, so three frames are
    /// stepped before the log is read. Comparing the texts rather than a count makes a failure
    /// print the offending messages.
    /// </summary>
    [Theory]
    [InlineData("Enemies/Soldier")]
    [InlineData("Enemies/SoldierBody")]
    [InlineData("Enemies/SoldierPaired")]
    [InlineData("Enemies/Heavy")]
    [InlineData("Enemies/DoubleShotPair")]
    [InlineData("Props/Chest")]
    [InlineData("Effects/DustHit")]
    public void TheTemplatesBuildWithoutComplaint(string path)
    {
        using var range = new SoldierRange();

        Assert.NotNull(range.World.Instantiate(range.World.Assets.LoadTemplate(path)));
        range.Test.StepFrames(3);

        Assert.Empty(range.Test.LogLines.Where(l => l.Level >= LogLevel.Warning).Select(l => l.Text));
    }

    [Fact]
    public void ABoxHitKeepsTheZoneCodeOfTheLastCodedHit()
    {
        using var range = new SoldierRange();
        var soldier = range.Soldier(100f);
        range.Test.Step();
        var head = SoldierRange.Zone<Hit_Head>(soldier, "Head");
        // The multiplier is cut so that he survives the head hit: 7 points instead of 210, which
        // leaves 93 for the second strike.
        head.DamageMult = 0.1f;

        range.Strike(head);
        range.Strike(SoldierRange.Zone<Hit_Box>(soldier, "LeftUpperLeg"));

        Assert.Equal(100 - 7 - 70, soldier.hp);
        // The box hit moves hitobject to the leg but leaves the head's code 1 in place, so the two
        // fields describe different hits here.
        Assert.Equal(1, soldier.deadsuffix);
        Assert.Equal("LeftUpperLeg", soldier.hitobject!.Name);
    }

    [Fact]
    public void DamagingTheDeadOnlyReportsDeathAndTargetsNeverDie()
    {
        using var range = new SoldierRange();
        var target = range.Test.Spawn("Target");
        target.Tag = DamageManager.TargetTag;
        var owner = target.AddComponent<DamageManager>();

        // This takes the target from 100 to -50 and already returns true, the answer for dead.
        Assert.True(owner.ApplyDamage(150, Vector3.Zero, null, 20f));
        // Cleared by hand so that a write by the second call, which passes a distance of 40, would
        // show.
        owner.distancedamage = 0f;
        Assert.True(owner.ApplyDamage(150, Vector3.Zero, null, 40f));
        range.Test.StepFrames(3);

        Assert.Equal(-50, owner.hp);
        Assert.Equal(0f, owner.distancedamage);
        // Health is below zero and yet the object stays active and no distance is scored: the
        // Target tag keeps it from dying.
        Assert.True(target.ActiveSelf);
        Assert.Equal(0, range.Distance.Score);
    }

    [Fact]
    public void TheHeavyKeepsHisHeadUntilTheHelmetIsOffButPaysForEveryHeadHit()
    {
        using var range = new SoldierRange();
        var soldier = range.Soldier(100f, template: "Enemies/Heavy");
        range.Test.Step();
        var head = SoldierRange.Zone<Hit_Head>(soldier, "Head");
        // The helmet is fetched before the strike, because its fate is followed after it has left
        // the head.
        var helmet = head.helmet!;

        range.Strike(head);
        range.Test.StepFrames(2);

        // The first hit costs no health, since the helmet takes it, but the head shot is paid all
        // the same.
        Assert.Equal(150, soldier.hp);
        Assert.Equal(100, range.Victory.HeadMoney.Value);
        // The helmet comes off as an object of its own: no parent to carry it, and no longer
        // kinematic, so gravity can pull it down.
        Assert.Null(helmet.Transform.Parent);
        Assert.False(helmet.GetComponent<Rigidbody>()!.IsKinematic);
        Assert.True(helmet.Transform.Position.Y < 1.8f, "the helmet falls");

        range.Strike(head);
        // The second hit meets a bare head: 150 - 210 = -60. The 5.1 s wait is for the helmet,
        // which is cleared away about five seconds after it comes off.
        range.Test.StepSeconds(5.1f);

        Assert.Equal(-60, soldier.hp);
        Assert.Equal(200, range.Victory.HeadMoney.Value);
        Assert.True(helmet.IsDestroyed);
    }

    [Fact]
    public void TheHeavysFirstBodyHitThrowsHisPlatesOffInsteadOfDamaging()
    {
        using var range = new SoldierRange();
        var heavy = range.Soldier(100f, template: "Enemies/Heavy");
        range.Test.Step();
        var body = SoldierRange.Zone<Hit_Body>(heavy, "Spine");
        // Copied into a list of its own, so the plates can still be checked whatever the hit does
        // to the zone's collection.
        var plates = body.body.ToList();
        Assert.Equal(2, plates.Count);

        range.Strike(body);
        Assert.Equal(150, heavy.hp);
        Assert.All(plates, p => Assert.Null(p.Transform.Parent));
        Assert.All(plates, p => Assert.False(p.GetComponent<Rigidbody>()!.IsKinematic));

        range.Strike(body);
        // With the plates gone a body hit does its usual 70, from 150 down to 80, and body hits
        // pay no head money.
        Assert.Equal(80, heavy.hp);
        Assert.Equal(0, range.Victory.HeadMoney.Value);
        range.Test.StepSeconds(5.1f);
        Assert.All(plates, p => Assert.True(p.IsDestroyed));
    }

    [Fact]
    public void ADeadSoldierLeavesHisBodyInTheLevelWithTheFatalLimbFlungAlongTheBullet()
    {
        using var range = new SoldierRange();
        var soldier = range.Soldier(100f);
        range.Test.Step();

        range.Strike(SoldierRange.Zone<Hit_Head>(soldier, "Head"));
        range.Test.StepFrames(2);

        var body = range.World.Find("SoldierBody")!;
        // The body hangs under the level's controller and not under the soldier, who is destroyed
        // soon after and would take it with him.
        Assert.Same(range.Controller.Transform, body.Transform.Parent);
        var parts = body.GetComponent<Ragdoll>()!.Parts;
        // The eleven jointed parts, and the rifle, loose.
        Assert.Equal(12, parts.Count);
        // The rifle has no joint to the body, which is what lets it drop from the hands.
        Assert.Null(body.Transform.FindDeep("Rifle")!.SceneObject.GetComponent<CharacterJoint>());
        Assert.All(parts, p => Assert.False(p.IsKinematic));
        // The bullet flew along -Z: the head leads the fall away from the player.
        Assert.True(body.Transform.FindDeep("Head")!.SceneObject.GetComponent<Rigidbody>()!.Velocity.Z < -1f);
        range.Test.StepSeconds(0.2f);
        // The soldier is first made inactive and destroyed a little later, so the body must stand
        // on its own by then.
        Assert.True(soldier.SceneObject.IsDestroyed);

        // Bodies do not pile up for the whole level: after a minute this one has to be gone.
        range.Test.StepSeconds(60f);
        Assert.True(body.IsDestroyed);
    }

    [Theory]
    [InlineData("Head", true, DeathFallKind.HeadSnap)]
    [InlineData("Spine", false, DeathFallKind.Crumple)]
    public void AFallenSoldierSettlesOnTheGroundWithHisRifleLyingFlat(string zone, bool head, DeathFallKind fall)
    {
        using var range = new SoldierRange();
        var soldier = range.Soldier(30f);
        range.Test.Step();

        var bullet = range.StillBullet(Vector3.Zero);
        // 500 makes a single hit fatal in either zone; the usual 70 to the spine would leave him
        // standing with 30.
        bullet.Damage = 500;
        range.Strike(head ? SoldierRange.Zone<Hit_Head>(soldier, zone) : SoldierRange.Zone<Hit_Body>(soldier, zone), bullet);
        range.Test.StepFrames(2);
        var body = range.World.Find("SoldierBody")!;
        // The zone struck decides the kind of fall: a head hit snaps, a body hit crumples.
        Assert.Equal(fall, body.GetComponent<DeathFall>()!.Kind);
        range.Test.StepSeconds(6f);

        // Down and still: nothing of him stands above knee height, and nothing of him still slides.
        var parts = body.GetComponent<Ragdoll>()!.Parts;
        // Both conditions are needed: a part may be low and still sliding, or at rest but propped
        // up.
        Assert.All(parts, p => Assert.True(p.Transform.Position.Y < 0.5f, $"{p.Name} at {p.Transform.Position.Y:F2} m"));
        Assert.All(parts, p => Assert.True(p.Velocity.Length() < 0.25f, $"{p.Name} moving at {p.Velocity.Length():F2} m/s"));
        // The rifle lies along the ground, not standing on its butt beside him.
        var rifle = body.Transform.FindDeep("Rifle")!;
        // The Y part of a unit forward vector is the sine of its tilt, so 0.35 allows about 20
        // degrees in either direction.
        Assert.True(MathF.Abs(rifle.Forward.Y) < 0.35f, $"rifle tilted {rifle.Forward.Y:F2}");
    }

    // He stands on a roof behind its waist-high edge: the rifle his hands let go of drops beside him and
    // lies down, never tumbling end over end up against the wall in front of him.
    [Theory]
    [InlineData("Head", true)]
    [InlineData("Spine", false)]
    public void ADroppedRifleFallsFlatBehindTheWallInFrontOfHim(string zone, bool head)
    {
        using var range = new SoldierRange();
        var soldier = range.Soldier(30f);
        // The wall is 0.9 high with its foot on the ground. Being 0.25 thick, it spans z -29.025
        // to -28.775, about a metre in front of the soldier at -30.
        var wall = range.Test.Spawn("RoofEdge", new Vector3(0f, 0.45f, -28.9f));
        wall.AddComponent<BoxCollider>().Size = new Vector3(4f, 0.9f, 0.25f);
        range.Test.Step();

        var bullet = range.StillBullet(new Vector3(0f, 1.2f, 0f));
        bullet.Damage = 500;
        range.Strike(head ? SoldierRange.Zone<Hit_Head>(soldier, zone) : SoldierRange.Zone<Hit_Body>(soldier, zone), bullet);
        range.Test.StepFrames(2);
        var rifle = range.World.Find("SoldierBody")!.Transform.FindDeep("Rifle")!;
        float steepest = 0f;
        for (int frame = 0; frame < 360; frame++)
        {
            range.Test.Step();
            // The steepest tilt is tracked on every frame, because a rifle that stood on end and
            // fell back would look fine at the end.
            steepest = MathF.Max(steepest, MathF.Abs(rifle.Forward.Y));
        }

        // A sine of 0.7 is about 44 degrees; the arcsine turns it back into degrees for the
        // message.
        Assert.True(steepest < 0.7f, $"the rifle stood {MathF.Asin(steepest) * MathUtil.Rad2Deg:F0} degrees up on its way down");
        Assert.True(MathF.Abs(rifle.Forward.Y) < 0.2f, $"rifle resting tilted {rifle.Forward.Y:F2}");
        // The wall's face on the soldier's side is at -29.025, so a rifle centre beyond -29.05 is
        // still on his side of it.
        Assert.True(rifle.Position.Z < -29.05f, $"the rifle went through the wall to z {rifle.Position.Z:F2}");
    }

    /// <summary>
    /// The pose is copied only when the current animation is the look-around state. With another
    /// name, or none, the body keeps its own rest pose.
    /// </summary>
    [Theory]
    [InlineData(EnemyAdvanced.LookAroundState, true)]
    [InlineData("EnemyCover", false)]
    [InlineData("", false)]
    public void OnlyTheLookAroundPoseCarriesOverToTheBody(string alertPose, bool posed)
    {
        using var range = new SoldierRange();
        var soldier = range.Soldier(100f);
        soldier.GetComponent<EnemyAdvanced>()!.currentAnim = alertPose;
        // A turned head tells the living pose from the body's rest pose.
        var head = soldier.Transform.FindDeep("Head")!;
        head.LocalEulerAngles = new Vector3(0, 60, 0);
        var body = range.World.Instantiate(range.World.Assets.LoadTemplate("Enemies/SoldierBody"), soldier.Transform.Position, soldier.Transform.Rotation)!;

        // Called directly instead of killing him, so no physics step moves the body before the two
        // heads are compared.
        soldier.CopyTransformsRecurse(soldier.Transform, body.Transform);

        float angle = MathUtil.Angle(head.Rotation, body.Transform.FindDeep("Head")!.Rotation);
        // Within one degree counts as copied. Otherwise the 60 degree turn keeps the two heads
        // clearly apart.
        Assert.Equal(posed, angle < 1f);
    }

    [Fact]
    public void StuckImpactEffectsMoveOntoTheBody()
    {
        using var range = new SoldierRange();
        var soldier = range.Soldier(100f);
        range.Test.Step();
        var spine = soldier.Transform.FindDeep("Spine")!;
        // An object with the effect's name under the spine stands for a mark left by an earlier
        // hit.
        range.Test.Spawn(DamageManager.EffectName, spine);
        var body = range.World.Instantiate(range.World.Assets.LoadTemplate("Enemies/SoldierBody"), soldier.Transform.Position, soldier.Transform.Rotation)!;

        soldier.CopyTransformsRecurse(soldier.Transform, body.Transform);

        // The effect must be gone from the soldier and present on the body: moved across, not
        // duplicated.
        Assert.Null(spine.Find(DamageManager.EffectName));
        Assert.NotNull(body.Transform.FindDeep("Spine")!.Find(DamageManager.EffectName));
    }

    [Fact]
    public void APlayerNeverDies()
    {
        using var range = new SoldierRange();
        var soldier = range.Soldier(100f);
        // Set before the first step, so he counts as a player from his first frame on.
        soldier.IsPlayer = true;
        range.Test.Step();

        // The same strike kills an ordinary soldier outright, so his staying active is due to the
        // player flag.
        range.Strike(SoldierRange.Zone<Hit_Head>(soldier, "Head"));
        range.Test.StepFrames(3);

        Assert.True(soldier.SceneObject.ActiveSelf);
        Assert.Null(range.World.Find("SoldierBody"));
    }
}
