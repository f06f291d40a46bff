/*
 * Checks how a zone makes enemies: when it starts, how many it makes a frame, where they stand and
 * which template they come from. The last test uses a ready-made pair instead, to follow one round
 * through two soldiers. The tests run in a SoldierRange, and Zone places a spawner under its
 * position object. A zone does its work as frames are stepped, so a test can still change its
 * settings after Zone returns and before the first step.
 */
using System.Numerics;
using Longshot.Engine;
using Longshot.Engine.Assets;
using Longshot.Engine.Physics;
using Longshot.Game.Battlefield;
using Longshot.Game.Player;
using Longshot.Game.Tests.Player;

namespace Longshot.Game.Tests.Battlefield;

public sealed class EnemySpawnerTests
{
    [Fact]
    public void AZoneWaitingForThePlayerMakesNothingUntilHeComesWithinItsWidth()
    {
        using var range = new SoldierRange();
        var zone = Zone(range, maxObject: 3, position: new Vector3(0, 0.5f, -30), scale: new Vector3(10, 1, 10));
        zone.PlayerEnter = true;
        var player = range.Test.Spawn("Player");
        // The zone is given no reference to the player; the name and tag are all that mark this
        // object out.
        player.Tag = "Player";
        player.Transform.Position = new Vector3(0, 0, 0);

        range.Test.StepFrames(5);
        Assert.Empty(zone.spawnList);
        Assert.False(zone.OnActive);

        // The zone is 10 wide and centred at z -30. From z 0 the player was 30 away; here he is
        // about 8 away, which is within the width.
        player.Transform.Position = new Vector3(0, 0, -22);
        range.Test.Step();
        Assert.Single(zone.spawnList);
    }

    [Fact]
    public void AZoneMakesOneEnemyAFrameOnTheGroundInsideItsAreaUpToItsNumber()
    {
        using var range = new SoldierRange();
        World.Current!.Random.SeedStream(EnemyManager.RandomStream, 3);
        var zone = Zone(range, maxObject: 3, position: new Vector3(0, 2f, -30), scale: new Vector3(6, 1, 4));

        var counts = new List<int>();
        // Counting after each single step shows both the pace of one a frame and the stop at
        // three.
        for (int i = 0; i < 5; i++)
        {
            range.Test.Step();
            counts.Add(zone.spawnList.Count);
        }

        Assert.Equal([1, 2, 3, 3, 3], counts);
        Assert.Equal(3, zone.ObjectsNumber);
        Assert.Equal(zone.spawnList, EnemyManager.Instance!.enemyList);
        foreach (var enemy in zone.spawnList)
        {
            var offset = enemy.Transform.Position - zone.Transform.Position;
            // An area of 6 by 4 reaches 3 and 2 from its centre. Offsets are whole numbers that
            // include the lower edge but not the upper, so X runs from -3 to 2 and Z from -2 to 1.
            Assert.InRange(offset.X, -3f, 2f);
            Assert.InRange(offset.Z, -2f, 1f);
            Assert.Equal(offset.X, MathF.Round(offset.X), 0.001f);
            // The zone itself hangs at height 2, so its enemies must be set down on the ground and
            // not at its centre.
            Assert.Equal(0f, enemy.Transform.Position.Y, 0.01f);
            Assert.Same(zone.Transform, enemy.Transform.Parent);
            // The zone's scale is its area, not a size for its enemies.
            Assert.Equal(Vector3.One, enemy.Transform.LossyScale);
            Assert.Same(zone, enemy.GetComponent<EnemyAdvanced>()!.enemySpawner);
        }
    }

    [Fact]
    public void AZoneOfTwoTemplatesMakesTheFirstThenOnlyTheSecond()
    {
        using var range = new SoldierRange();
        var zone = Zone(range, maxObject: 4, position: new Vector3(0, 0.5f, -30), scale: Vector3.One);
        var paired = range.World.Assets.LoadTemplate("Enemies/SoldierPaired");
        // The soldier stays first and the pair's template comes second, so of four enemies one is
        // a Soldier and three are SoldierPaired.
        zone.Objectman = [zone.Objectman[0], paired];

        range.Test.StepFrames(4);

        Assert.Equal(["Soldier", "SoldierPaired", "SoldierPaired", "SoldierPaired"], zone.spawnList.Select(e => e.Name));
    }

    [Fact]
    public void OneRoundThroughAPairKillsBothPaysTheDoubleKillOnceAndClearsThePositionOnce()
    {
        using var range = new SoldierRange();
        var pair = range.World.Instantiate(range.World.Assets.LoadTemplate("Enemies/DoubleShotPair"), range.Position.Transform)!;
        pair.Transform.SetPositionAndRotation(new Vector3(0, 0, -12), MathUtil.FromEulerDegrees(new Vector3(0, 180, 0)));
        range.Test.StepFrames(2);
        // Sorts the nearest soldier first, as seen from the eye at z 0 looking towards -Z:
        // soldiers at z -12 and -14 would give the keys 12 and 14.
        var soldiers = EnemyManager.Instance!.enemyList.Select(e => e.GetComponent<DamageManager>()!).OrderBy(s => -s.Transform.Position.Z).ToList();
        Assert.Equal(2, soldiers.Count);
        int clears = 0;
        var manager = EnemyManager.Instance;

        var head = soldiers[0].Transform.FindDeep("Head")!.SceneObject.GetComponent<Collider>()!.Bounds.Center;
        // From a marksman's eye height, so the line through the first head runs on into the second.
        var eye = new Vector3(0, 1.6f, 0);
        ShotRange.SpawnBullet(range.World, b => b.Transform.SetPositionAndRotation(eye, MathUtil.LookRotation(head - eye, Vector3.UnitY)));
        // Gives the round up to ten frames to fly and the deaths to close the position, and stops
        // at the first frame that finds it closed.
        for (int i = 0; i < 10 && clears == 0; i++)
        {
            range.Test.Step();
            if (!range.Position.ActiveSelf)
                clears++;
        }

        Assert.All(soldiers, s => Assert.True(s.hp <= 0, s.Name + " lives"));
        // Expected for the pair as a whole; paying once for each soldier would push the sum
        // higher.
        Assert.Equal(500, range.Victory.OneShotMoney.Value);
        Assert.Equal(200, range.Victory.HeadMoney.Value);
        Assert.Equal(1, clears);
        // One body for each of the two soldiers killed.
        Assert.Equal(2, range.World.AllObjects().Count(o => o.Name == "SoldierBody"));
        Assert.Equal(0, manager.currentLevel_enemyCounter);
    }

    private static EnemySpawner Zone(SoldierRange range, int maxObject, Vector3 position, Vector3 scale)
    {
        var zoneObject = range.Test.Spawn("Zone", range.Position.Transform);
        // Set after parenting, and as a world position, so the zone lands where the test says
        // wherever its parent stands.
        zoneObject.Transform.Position = position;
        zoneObject.Transform.LocalScale = scale;
        var zone = zoneObject.AddComponent<EnemySpawner>();
        zone.Objectman = [range.World.Assets.LoadTemplate("Enemies/Soldier")];
        zone.MaxObject = maxObject;
        return zone;
    }
}
