/*
 * Follows one sentry through the installed game in two phases. First the test steps the level and
 * records which walk points he reaches, how far he goes and how high or low he stands. Then it
 * readies the player's rifle, fires it through the game's own gun handling, and checks that the
 * sentry stays put, holds an alert pose, targets the player and shoots back. The random streams
 * are seeded before the install, so the sentry's choices repeat from run to run.
 */
using System.Numerics;
using Longshot.Engine;
using Longshot.Engine.Navigation;
using Longshot.Game.Battlefield;
using Longshot.Game.GameFlow.Levels;
using Longshot.Game.Paths;
using Longshot.Game.Persistence;
using Longshot.Game.Player;
using Longshot.Game.Startup;

namespace Longshot.Game.Tests.Battlefield;

/// <summary>A sentry on his beat in a real level: the level lays ground for him, he walks it, and the first shot stops him.</summary>
public sealed class PatrolInLevelTests
{
    [Fact]
    public void TheCheckpointSentryWalksHisPointsOnTheLevelsGroundAndTheFirstShotStopsHimForGood()
    {
        using var game = new GameTestWorld();
        World.Current!.Random.SeedStream(EnemyManager.RandomStream, 3);
        World.Current!.Random.SeedStream(WPBehaviour.RandomStream, 3);
        PlayerData.LastPlayedLevel = 2;
        GameBootstrap.Install(game.World);
        Assert.True(game.Test.StepUntil(() => game.World.FindObjectOfType<LevelManager>()?.CurrentLevel is not null, maxFrames: 10));
        Assert.Equal("Outpost01", LevelManager.Instance!.CurrentLevel!.Name);
        Assert.NotNull(NavigationSystem.Of(game.World).Grid);

        // Single also checks the level: it throws unless exactly one spawner there has walk
        // points.
        var zone = LevelManager.Instance.CurrentLevel.GetComponentsInChildren<EnemySpawner>().Single(z => z.enemyWalkPoints.Count > 0);
        // The sentry is made by the zone during play, so he can be looked up only after some
        // frames have run.
        Assert.True(game.Test.StepUntil(() => zone.spawnList.Count == 1, maxFrames: 10));
        var sentry = zone.spawnList[0];
        var enemy = sentry.GetComponent<EnemyAdvanced>()!;
        var agent = sentry.GetComponent<NavAgent>()!;
        var points = zone.enemyWalkPoints.Select(p => p.Position).ToList();

        var reached = new HashSet<int>();
        float walked = 0f, lowest = float.MaxValue, highest = float.MinValue;
        for (int frame = 0; frame < 60 * 25; frame++)
        {
            var before = sentry.Transform.Position;
            game.Test.Step();
            var at = sentry.Transform.Position;
            walked += Vector3.Distance(before, at);
            lowest = MathF.Min(lowest, at.Y);
            highest = MathF.Max(highest, at.Y);
            for (int i = 0; i < points.Count; i++)
            {
                // Height is left out, so a point marked a little above or below the ground still
                // counts as reached within half a unit across it.
                if (new Vector2(at.X - points[i].X, at.Z - points[i].Z).Length() < 0.5f)
                    reached.Add(i);
            }
        }

        Assert.True(reached.Count >= 2, $"reached only points {string.Join(", ", reached)} after walking {walked} m");
        // On the ground in front of the house, never up on a box of scenery or his own body.
        Assert.InRange(lowest, -0.3f, 0.3f);
        Assert.InRange(highest, -0.3f, 0.3f);

        // The player's first shot, through the scope at the rooftop lookout the cover faces.
        var player = PlayerController.player!;
        player.isGunControl = true;
        player.fpsMod!.SetActive(true);
        game.Test.StepSeconds(0.3f);
        // Waits for a speed above 1, so that the standstill measured afterwards is a halt and not
        // a pause at a walk point.
        game.Test.StepUntil(() => agent.Velocity.LengthSquared() > 1f, maxFrames: 600);
        game.World.FindObjectOfType<GunHanddle>()!.Shoot();
        // He stops once the shot's report reaches him.
        Assert.True(game.Test.StepUntil(() => enemy.IsPoseHeld, maxFrames: 60), "the shot never alerted the sentry");
        // Taken after the pose is held, so the steps he makes before the report reaches him don't
        // count as walking on.
        var stoppedAt = sentry.Transform.Position;
        game.Test.StepSeconds(4f);

        Assert.False(sentry.IsDestroyed);
        Assert.True(Vector3.Distance(stoppedAt, sentry.Transform.Position) < 1e-3f, $"walked on from {stoppedAt} to {sentry.Transform.Position}");
        Assert.Contains(enemy.currentAnim, enemy.animString);
        Assert.True(enemy.IsPoseHeld);
        Assert.Same(game.World.FindWithTag(EnemyAdvanced.PlayerTag), enemy.Target);
        Assert.True(enemy.shootStartTime > 0f, "the alerted sentry never fired back");
        Assert.Equal(0, game.World.ExceptionCount);
    }
}
