/*
 * Checks how EnemyManager keeps count of a level's enemies and opens its positions one after
 * another until the last kill wins. Positions builds a controller with its enemies under the
 * current level of a FlowWorld, and Kill brings one down and waits for the death to take effect.
 * Each test then reads the manager's counters, the active state of the positions, or what the kill
 * set off elsewhere. The manager and the controller share one list of positions, so a change
 * through either is seen by both.
 */
using System.Numerics;
using Longshot.Engine;
using Longshot.Game.Battlefield;
using Longshot.Game.GameFlow.Levels;
using Longshot.Game.GameFlow.Tutorial;
using Longshot.Game.Persistence;
using Longshot.Game.Player;
using Longshot.Game.Tests.GameFlow;

namespace Longshot.Game.Tests.Battlefield;

public sealed class EnemyManagerTests
{
    [Fact]
    public void PositionsComeOnOneAfterAnotherAndTheLastKillWinsTheLevel()
    {
        using var flow = new FlowWorld();
        var completions = new List<bool>();
        LevelManager.LevelCompleted.Subscribe(args => completions.Add(args.success));
        var (controller, enemies) = Positions(flow, 1, 1, 1);
        var manager = EnemyManager.Instance!;

        Assert.Equal([true, false, false], controller.enemyPosList.Select(p => p.ActiveSelf));
        Assert.Same(controller, EnemyController.enemy);
        Assert.Same(controller.enemyPosList, manager.enemySpawnPos);
        // In order: enemies in the level, enemies still alive, and the index of the open position.
        // The first kill turns the last two into 2 and 1.
        Assert.Equal((3, 3, 0), (manager.enemyCounter, manager.currentLevel_enemyCounter, manager.spawnOpenCounter));

        Kill(flow, enemies[0][0]);
        Assert.Equal([false, true, false], controller.enemyPosList.Select(p => p.ActiveSelf));
        Assert.Equal((2, 1), (manager.currentLevel_enemyCounter, manager.spawnOpenCounter));

        Kill(flow, enemies[1][0]);
        Assert.Equal([false, false, true], controller.enemyPosList.Select(p => p.ActiveSelf));
        Assert.Empty(completions);

        // Copied before the last kill, because winning empties the shared list and the check that
        // all positions are closed would then run over nothing.
        var positions = controller.enemyPosList.ToArray();
        Kill(flow, enemies[2][0]);
        Assert.Equal([true], completions);
        Assert.All(positions, p => Assert.False(p.ActiveSelf));
        Assert.Equal((0, 0, 0), (manager.enemyCounter, manager.currentLevel_enemyCounter, manager.spawnOpenCounter));
        // The manager holds the level's own list, so forgetting the level empties it too.
        Assert.Empty(controller.enemyPosList);
        Assert.Equal(1, PlayerData.LastPlayedLevel);
    }

    [Fact]
    public void APositionOfSpawnedEnemiesClearsWithTheLastOfThem()
    {
        using var flow = new FlowWorld();
        var (controller, enemies) = Positions(flow, 2, 1);
        var manager = EnemyManager.Instance!;
        // No spawner runs here, so the list of spawned enemies is filled by hand. While it still
        // holds someone, the position stays open.
        manager.enemyList.AddRange(enemies[0].Select(e => e.SceneObject));

        Kill(flow, enemies[0][0]);
        Assert.True(controller.enemyPosList[0].ActiveSelf);
        Assert.Equal(0, manager.spawnOpenCounter);

        Kill(flow, enemies[0][1]);
        Assert.False(controller.enemyPosList[0].ActiveSelf);
        Assert.True(controller.enemyPosList[1].ActiveSelf);
        Assert.Empty(manager.enemyList);
    }

    [Fact]
    public void TheFirstKillEndsTheSniperTutorial()
    {
        using var flow = new FlowWorld(startLevel: 0);
        // Taken before the kill, so that the overlay can still be asked afterwards whether it was
        // destroyed.
        var overlay = SniperTutorialBehaviour.sniperTutorial!;
        var (_, enemies) = Positions(flow, 1, 1);

        Kill(flow, enemies[0][0]);
        flow.Test.StepFrames(2);

        Assert.True(overlay.SceneObject.IsDestroyed);
    }

    [Theory]
    [InlineData("A", 1f, 0f)]
    [InlineData("C", 1f, 0f)]
    [InlineData("Y", 1f, 0.92f)]
    public void TheScopeOutlinesSpawnedEnemiesInTheColourOfTheLevelsVision(string level, float red, float green)
    {
        using var flow = new FlowWorld(levels: [level]);
        var (_, enemies) = Positions(flow, 2);
        var manager = EnemyManager.Instance!;
        var outlines = enemies[0].Select(e => e.SceneObject.AddComponent<Outline>()).ToList();
        // Switched off to begin with, so an outline found on was turned on by the manager.
        outlines.ForEach(o => o.Enabled = false);
        // Only the first enemy is listed; the second, in the same position, shows that the others
        // are left alone.
        manager.enemyList.Add(enemies[0][0].SceneObject);

        manager.EnemyOutlineState(true);
        Assert.True(outlines[0].Enabled);
        // Blue is rounded to one decimal, so a slight tint below 0.05 still counts as none.
        Assert.Equal((red, green, 0f), (outlines[0].Color.R, outlines[0].Color.G, MathF.Round(outlines[0].Color.B, 1)));
        // Only the spawned enemies the manager counts are outlined.
        Assert.False(outlines[1].Enabled);

        manager.EnemyOutlineState(false);
        Assert.False(outlines[0].Enabled);
    }

    /// <summary>An enemy controller under the current level with one position per count, each holding that many enemies.</summary>
    private static (EnemyController Controller, List<List<DamageManager>> Enemies) Positions(FlowWorld flow, params int[] counts)
    {
        var root = flow.World.Spawn("Enemies", flow.Level.Transform);
        // The root stays inactive while it is filled, so the controller does not wake up to an
        // empty or half-built list of positions.
        root.SetActive(false);
        var controller = root.AddComponent<EnemyController>();
        var enemies = new List<List<DamageManager>>();
        for (int p = 0; p < counts.Length; p++)
        {
            var position = flow.World.Spawn("Position" + (p + 1), root.Transform);
            controller.enemyPosList.Add(position);
            var here = new List<DamageManager>();
            for (int e = 0; e < counts[p]; e++)
                here.Add(flow.World.Spawn($"Enemy{p + 1}.{e + 1}", position.Transform).AddComponent<DamageManager>());
            enemies.Add(here);
        }

        // Now the controller wakes with all its positions in place, and the step lets it open the
        // first and set the manager's counters before a test looks.
        root.SetActive(true);
        flow.Test.Step();
        return (controller, enemies);
    }

    private static void Kill(FlowWorld flow, DamageManager enemy)
    {
        // The hit must be accepted, but the enemy may go down some frames later, so the helper
        // waits up to ten. ActiveSelf is the enemy's own state: a position closing around him
        // would not pass for his death.
        Assert.True(enemy.ApplyDamage(500, Vector3.Zero, null, 100f));
        Assert.True(flow.Test.StepUntil(() => !enemy.SceneObject.ActiveSelf, maxFrames: 10), enemy.Name + " never died");
    }
}
