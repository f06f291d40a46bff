/*
 * Follows single rounds down a firing range: detection, strikes, piercing, wind, drop and muzzle
 * speed. ShotRange supplies the world, places zones at a distance ahead of the muzzle along -Z and
 * fires. Most tests then step until the bullet is destroyed and read the hit counts of the zones.
 * With a RecordingPreset in place, the order of the calls made to the action camera can be checked
 * as well. The last test puts the bullet into a running level, to see which outcome is reported.
 */
using System.Numerics;
using Longshot.Game.Player;
using Longshot.Engine.Physics;
using Longshot.Game.GameFlow.Levels;
using Longshot.Game.Player.HitZones;
using Longshot.Game.Tests.GameFlow;

namespace Longshot.Game.Tests.Player;

public sealed class AsBulletTests
{
    [Fact]
    public void ADetectedShotReportsFirstDetectedThenStrikesItsTargetOnce()
    {
        using var range = ShotRange.WithPreset<RecordingPreset>(out var preset);
        var enemy = range.Zone("Enemy", 100f);

        var bullet = range.Fire();
        Assert.True(range.Test.StepUntil(() => bullet.destroyed, maxFrames: 120));
        // A few frames more would bring a second strike or a late camera call to light.
        range.Test.StepFrames(5);

        Assert.Equal(1, enemy.Hits);
        Assert.Equal(["Shoot", "FirstDetected Enemy", "TargetDetected Enemy", "TargetHited Enemy", "OnBulletDestroy"], preset.Calls);
        Assert.True(bullet.SceneObject.IsDestroyed);
        Assert.Equal(7f, preset.BaseDistance);
    }

    [Fact]
    public void AZoneWithinTheFiringRayIsStruckAtOnceWithoutAnyDetection()
    {
        using var range = ShotRange.WithPreset<RecordingPreset>(out var preset);
        var enemy = range.Zone("Enemy", 15f);

        var bullet = range.Fire();

        // Checked without another step: at 15 units the zone is struck as part of the firing
        // itself.
        Assert.True(bullet.firsthited);
        Assert.Equal(1, enemy.Hits);
        // The firing hit is not a camera stage: only the shot and the bullet's end are reported.
        Assert.Equal(["Shoot", "OnBulletDestroy"], preset.Calls);
    }

    [Fact]
    public void ZonesWithoutActionAreStruckButNeverDetected()
    {
        using var range = ShotRange.WithPreset<RecordingPreset>(out var preset);
        var crate = range.Zone("Crate", 60f, hasAction: false);

        var bullet = range.Fire();
        range.Test.StepUntil(() => bullet.destroyed, maxFrames: 120);

        Assert.Equal(1, crate.Hits);
        Assert.Equal(["Shoot", "OnBulletDestroy"], preset.Calls);
    }

    [Fact]
    public void WindDriftsTheBulletDownwind()
    {
        // The calm shot is a control. It must stay on the line x = 0, so any sideways travel in
        // the second shot comes from the wind.
        float calmX;
        using (var calm = ShotRange.WithoutActionCamera())
        {
            var still = calm.Fire();
            calm.Test.StepFrames(30);
            calmX = still.Transform.Position.X;
        }

        using var windy = ShotRange.WithoutActionCamera();
        // The wind has to exist before the shot, since the bullet is expected to carry its speed
        // from then on.
        windy.Test.Spawn("Weather").AddComponent<AsEnvironment>().WindSpeed = new Vector3(40f, 0, 0);
        var drifting = windy.Fire();
        windy.Test.StepFrames(30);

        Assert.Equal(0f, calmX, 3);
        Assert.Equal(new Vector3(40f, 0, 0), drifting.WindSpeed);
        // Half a second of 40 units/s² gives about 5 units sideways; the bullet turns into its flight.
        Assert.InRange(drifting.Transform.Position.X, 3f, 7f);
        Assert.True(drifting.Transform.Forward.X > 0f);
        Assert.True(drifting.Transform.Position.Z < -300f);
    }

    [Fact]
    public void HitsBehindTheShooterAreIgnored()
    {
        using var range = ShotRange.WithoutActionCamera();
        // The first flight ray reaches 100 units back from the muzzle, over this zone behind the player.
        var behind = range.Zone("Behind", -30f, hasAction: false);
        // The zone ahead proves that the round was live: without it, no hit behind could also mean
        // no hits at all.
        var ahead = range.Zone("Ahead", 200f, hasAction: false);

        var bullet = range.Fire();
        range.Test.StepUntil(() => bullet.destroyed, maxFrames: 120);

        Assert.Equal(0, behind.Hits);
        Assert.Equal(1, ahead.Hits);
    }

    /// <summary>
    /// The zones stand at 100, 120 and 140 with a wall at 300. A bullet destroyed by its hit stops
    /// at the first. A piercing one with a maximum of 10 takes all three and goes on to the wall,
    /// which does not add to its count. With a maximum of 2 it ends at the second zone and never
    /// gets to the wall.
    /// </summary>
    [Theory]
    [InlineData(true, 10, 1, false)]
    [InlineData(false, 10, 3, true)]
    [InlineData(false, 2, 2, false)]
    public void DoubleShotZonesAreCountedUntilTheMaximum(bool destroyWhenHit, int hitCountMax, int zonesStruck, bool wallStruck)
    {
        using var range = ShotRange.WithoutActionCamera();
        var zones = new[] { 100f, 120f, 140f }.Select((d, i) => range.Zone<Hit_DoubleShot>("Pair" + i, d, hasAction: false)).ToArray();
        var wall = range.Zone("Wall", 300f, hasAction: false);

        // The callback changes the bullet's settings before it flies.
        var bullet = range.Fire(b =>
        {
            b.DestroyWhenHit = destroyWhenHit;
            b.HitCountMax = hitCountMax;
        });
        range.Test.StepUntil(() => bullet.destroyed, maxFrames: 120);

        Assert.Equal(zonesStruck, bullet.hitcount);
        Assert.Equal(zonesStruck, bullet.hittedList.Count(c => c.Name.StartsWith("Pair", StringComparison.Ordinal)));
        Assert.Equal(wallStruck ? 1 : 0, wall.Hits);
    }

    [Theory]
    [InlineData("Finish")]
    [InlineData("Human")]
    public void StoppingTagsEndAPiercingBullet(string tag)
    {
        using var range = ShotRange.WithoutActionCamera();
        var stopper = range.Zone("Stopper", 100f, hasAction: false, tag: tag);
        var after = range.Zone("After", 200f, hasAction: false);

        // Piercing is switched on so that the bullet would go through an ordinary zone; that
        // leaves the tag as the reason it stops.
        var bullet = range.Fire(b => b.DestroyWhenHit = false);
        range.Test.StepUntil(() => bullet.destroyed, maxFrames: 120);

        Assert.Equal(1, stopper.Hits);
        Assert.Equal(0, after.Hits);
    }

    [Fact]
    public void IgnoredTagsArePassedThrough()
    {
        using var range = ShotRange.WithoutActionCamera();
        // The tagged zone stands nearer than the enemy on the same line, so a hit on the enemy
        // shows the bullet went through it rather than around.
        var player = range.Zone("Player", 50f, hasAction: false, tag: "Player");
        var enemy = range.Zone("Enemy", 150f, hasAction: false);

        var bullet = range.Fire();
        range.Test.StepUntil(() => bullet.destroyed, maxFrames: 120);

        Assert.Equal(0, player.Hits);
        Assert.Equal(1, enemy.Hits);
    }

    [Fact]
    public void AGravityBulletPredictsItsDropAndHomesOnTheZoneItWillReach()
    {
        using var range = ShotRange.WithPreset<RecordingPreset>(out var preset);
        // Straight ahead the bullet would pass over this low zone; the predicted arc lands on it.
        var low = range.Zone("Low", 400f, x: 0f);
        // The zone is lowered to 1.8 below the muzzle line, where only a falling bullet can meet
        // it.
        low.Transform.Position = new Vector3(0, -1.8f, -400f);

        var bullet = range.Fire(gravity: true);

        // The target is locked right after firing, long before the round arrives, so it must come
        // from the predicted path and not from a strike.
        Assert.Equal(low.SceneObject, bullet.targetLocked);
        Assert.Contains("FirstDetected Low", preset.Calls);
        range.Test.StepUntil(() => bullet.destroyed, maxFrames: 120);
        Assert.Equal(1, low.Hits);
    }

    /// <summary>
    /// Twice the frame time gives twice the speed, but a 0.2 s frame gives no more than 1/30 s
    /// does: beyond that the scale is capped, so a stutter cannot launch a wildly fast round.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f, 816.33f)]
    [InlineData(1f / 30f, 1632.67f)]
    [InlineData(0.2f, 1632.67f)]
    public void TheRoundLeavesAtTheMuzzleVelocityScaledByTheFiringFrameUpToAHitch(float frameTime, float speed)
    {
        using var game = new GameTestWorld(frameTime);
        var bullet = ShotRange.SpawnBullet(game.World);

        game.Test.Step();

        Assert.Equal(speed, bullet.rigidBodyComp!.Velocity.Length(), 1);
        // The unscaled velocity is kept apart from the body's speed and is the same at any frame
        // time.
        Assert.Equal(-Vector3.UnitZ * 790f, bullet.initialVelocity);
    }

    [Fact]
    public void StrikingAnAllyFailsTheLevelEvenWithTheLastEnemyBehindItOnTheSameRay()
    {
        using var flow = new FlowWorld();
        // Collects each completion reported, so the order and the number of reports can both be
        // checked.
        var reports = new List<bool>();
        LevelManager.LevelCompleted.Subscribe(args => reports.Add(args.success));
        var ally = ShotRange.SpawnZone<RecordingZone>(flow.World, "Ally", 50f, hasAction: false, tag: "Ally");
        // The enemy is 0.8 units behind the ally, close enough to be processed together with him.
        var enemy = ShotRange.SpawnZone<LastEnemyZone>(flow.World, "Enemy", 50.8f, hasAction: false);

        var bullet = ShotRange.SpawnBullet(flow.World);
        Assert.True(flow.Test.StepUntil(() => bullet.destroyed, maxFrames: 60));

        Assert.Equal(1, ally.Hits);
        // The rest of the ray is still processed: the enemy behind is struck, but the failure came first.
        Assert.True(enemy.Struck);
        // One entry, false: the win that the enemy's zone asks for afterwards must neither replace
        // the failure nor add a second report.
        Assert.Equal([false], reports);
    }

    /// <summary>The level's last enemy: striking it wins the level.</summary>
    private sealed class LastEnemyZone : AsBulletHiter
    {
        public bool Struck { get; private set; }

        /// <summary>
        /// Stands in for the enemy count by asking the current level for a win directly. Struck is
        /// set first, so it holds even where there is no level to ask.
        /// </summary>
        public override void OnHit(RaycastHit hit, AsBullet bullet)
        {
            Struck = true;
            LevelManager.Instance?.CurrentLevel?.LevelCompleteState(true);
        }
    }
}
