using Longshot.Engine;
using Longshot.Game.Battlefield;
using Longshot.Game.GameFlow.Levels;
using Longshot.Game.Paths;
using Longshot.Game.Persistence;
using Longshot.Game.Player;
using Longshot.Game.Startup;
using Longshot.Tools.Autoplay;

namespace Longshot.Game.Tests.Scenery;

public sealed class LevelPlaythroughTests
{
    [Theory]
    [MemberData(nameof(LevelTemplateTests.LevelNames), MemberType = typeof(LevelTemplateTests))]
    public void TheMarksmanWinsTheLevelWithTheRoundsItHas(string name)
    {
        using var game = new GameTestWorld();
        var world = game.World;
        World.Current!.Random.SeedStream(LevelBehaviour.RandomStream, 7);
        World.Current!.Random.SeedStream(WPBehaviour.RandomStream, 7);
        World.Current!.Random.SeedStream(EnemyManager.RandomStream, 7);
        PlayerData.LastPlayedLevel = LevelTemplateTests.IndexOf(name);
        GameBootstrap.Install(world);
        Assert.True(game.Test.StepUntil(() => world.FindObjectOfType<LevelManager>()?.CurrentLevel is not null, maxFrames: 10));
        var level = LevelManager.Instance!.CurrentLevel!;
        Assert.Equal(name, level.Name);
        var outcomes = new List<bool>();
        level.Completed += outcomes.Add;
        var marksman = world.Spawn("Marksman").AddComponent<Marksman>();

        Assert.True(game.Test.StepUntil(() => outcomes.Count > 0, maxFrames: 60 * 180), $"{name}: no end after {marksman.Shots} shots");

        Assert.True(outcomes[0], $"{name}: lost after {marksman.Shots} shots at position {EnemyManager.Instance!.spawnOpenCounter}, {EnemyManager.Instance.enemyList.Count} living");
        Assert.Equal(0, world.ExceptionCount);
    }
}
