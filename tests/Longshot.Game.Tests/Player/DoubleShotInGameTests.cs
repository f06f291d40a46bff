using System.Numerics;
using Longshot.Engine;
using Longshot.Game.Battlefield;
using Longshot.Game.GameFlow.Levels;
using Longshot.Game.Persistence;
using Longshot.Game.Player;
using Longshot.Game.Player.HitZones;
using Longshot.Game.Startup;

namespace Longshot.Game.Tests.Player;

/// <summary>The double-shot pair of the desert outpost, shot with the player's own round.</summary>
public sealed class DoubleShotInGameTests
{
    // Regression: the round stopped in the front man's head, and the man behind lived on.
    [Theory]
    [InlineData(1f)]
    [InlineData(0.05f)]
    public void OneRoundThroughBothMenOfThePairKillsBoth(float timeScale)
    {
        using var game = new GameTestWorld();
        PlayerData.LastPlayedLevel = 2;
        GameBootstrap.Install(game.World);
        var world = game.World;
        Assert.True(game.Test.StepUntil(() => world.FindObjectOfType<LevelManager>()?.CurrentLevel is not null, maxFrames: 10));
        Assert.Equal("Outpost01", LevelManager.Instance!.CurrentLevel!.Name);
        // The pair is called up at once, not when the player reaches the gate's cover.
        var gate = world.AllObjects().First(o => o.Name == "GatePair");
        for (var part = gate.Transform; part is not null; part = part.Parent)
            part.SceneObject.SetActive(true);
        foreach (var spawner in gate.GetComponentsInChildren<EnemySpawner>(includeInactive: true))
            spawner.PlayerEnter = false;
        Assert.True(game.Test.StepUntil(() => world.FindObjectsOfType<Hit_DoubleShot>().Count() >= 2, maxFrames: 120));
        game.Test.StepFrames(2);

        var pair = world.FindObjectsOfType<Hit_DoubleShot>().Select(z => z.Transform.Parent!.SceneObject).ToList();
        var heads = pair.Select(man => man.GetComponentInChildren<Hit_Head>()!.Transform).ToList();
        var player = PlayerController.player!.Transform.Position;
        heads.Sort((a, b) => Vector3.Distance(a.Position, player).CompareTo(Vector3.Distance(b.Position, player)));
        var line = Vector3.Normalize(heads[1].Position - heads[0].Position);
        var from = heads[0].Position - line * 40f;

        var round = world.Instantiate(world.FindObjectOfType<Gun>(includeInactive: true)!.Bullets!, from, MathUtil.LookRotation(line, Vector3.UnitY))!;
        Assert.NotNull(round.GetComponent<AsBullet>());
        // The round leaves at full speed; then bullet time, whose short steps each test only the last stretch flown.
        game.Test.Step();
        world.Time.TimeScale = timeScale;
        world.Time.FixedDeltaTime = 0.02f * timeScale;
        game.Test.StepFrames(600);

        Assert.All(pair, man => Assert.True(man.IsDestroyed || !man.ActiveInHierarchy, man.Name + " lives"));
        Assert.Equal(0, world.ExceptionCount);
    }
}
