/*
 * Builds a level with two enemy positions and checks that TargetIndicators marks only the enemy of
 * the position being fought, parents the marker under the level, and replaces it when that enemy
 * dies and the next position takes over.
 */
using System.Numerics;
using Longshot.Engine;
using Longshot.Game.Battlefield;
using Longshot.Game.Marking;
using Longshot.Game.Player;
using Longshot.Game.Tests.GameFlow;

namespace Longshot.Game.Tests.Marking;

public sealed class TargetIndicatorsTests
{
    [Fact]
    public void OnlyTheStandingEnemiesOfTheFoughtPositionAreMarkedAndTheMarkersGoWithTheLevel()
    {
        using var flow = new FlowWorld(afterScene: world => TargetIndicators.Build(world, world.Scenes.ActiveScene));
        var root = flow.World.Spawn("Enemies", flow.Level.Transform);
        // Kept inactive until both positions are in enemyPosList, so the controller is not
        // activated with a half-built list.
        root.SetActive(false);
        var controller = root.AddComponent<EnemyController>();
        var enemies = new List<DamageManager>();
        for (int p = 0; p < 2; p++)
        {
            var position = flow.World.Spawn("Position" + p, root.Transform);
            controller.enemyPosList.Add(position);
            var enemy = flow.World.Spawn("Enemy" + p, position.Transform);
            enemy.Transform.Position = new Vector3(0, 0, -50 - 20 * p);
            enemy.AddComponent<EnemyAdvanced>();
            enemies.Add(enemy.AddComponent<DamageManager>());
        }

        root.SetActive(true);
        flow.Test.StepFrames(2);
        var markers = flow.World.FindObjectOfType<TargetIndicators>()!;

        Assert.Equal([enemies[0]], markers.Views.Keys);
        var first = markers.Views[enemies[0]];
        Assert.True(first.Transform.IsChildOf(flow.Level.Transform));

        enemies[0].ApplyDamage(500, Vector3.Zero, null, 50f);
        // The hand-over may take some frames, so it is polled for at most 10 of them instead of
        // being expected at once.
        Assert.True(flow.Test.StepUntil(() => markers.Views.ContainsKey(enemies[1]), maxFrames: 10));
        Assert.Single(markers.Views);
        Assert.True(first.SceneObject.IsDestroyed);
    }
}
