/*
 * Plays whole levels with an automatic marksman and requires a win. Each run seeds the random
 * streams, picks the level through the saved progress, installs the game, waits for the level to
 * load, and then steps frames until the level reports its outcome.
 */
using Longshot.Engine;
using Longshot.Game.Battlefield;
using Longshot.Game.GameFlow.Levels;
using Longshot.Game.Paths;
using Longshot.Game.Persistence;
using Longshot.Game.Player;
using Longshot.Game.Player.Aiming;
using Longshot.Game.Startup;
using Longshot.Tools.Autoplay;

namespace Longshot.Game.Tests.Scenery;

public sealed class LevelPlaythroughTests
{
    /// <summary>
    /// Start 0 and stride 3 take the names at 0, 3, 6 and so on.
    /// </summary>
    [Theory]
    [MemberData(nameof(LevelTemplateTests.LevelNames), 0, 3, MemberType = typeof(LevelTemplateTests))]
    public void TheMarksmanWinsTheLevelWithTheRoundsItHas(string name) => MarksmanWins(name);

    internal static void MarksmanWins(string name)
    {
        using var game = new GameTestWorld();
        var world = game.World;
        // Seeded before the game is installed, so draws made while the level loads are repeatable
        // too.
        world.Random.SeedStream(LevelBehaviour.RandomStream, 7);
        world.Random.SeedStream(WPBehaviour.RandomStream, 7);
        world.Random.SeedStream(EnemyManager.RandomStream, 7);
        PlayerData.LastPlayedLevel = LevelTemplateTests.IndexOf(name);
        GameBootstrap.Install(world);
        Assert.True(game.Test.StepUntil(() => world.FindObjectOfType<LevelManager>()?.CurrentLevel is not null, maxFrames: 10));
        var level = LevelManager.Instance!.CurrentLevel!;
        Assert.Equal(name, level.Name);
        var outcomes = new List<bool>();
        // Subscribed before the marksman exists, so the outcome cannot be missed.
        level.Completed += outcomes.Add;
        var marksman = world.Spawn("Marksman").AddComponent<Marksman>();

        // The limit is 10,800 frames; running out fails here, apart from a lost level, which fails
        // on the next check.
        Assert.True(game.Test.StepUntil(() => outcomes.Count > 0, maxFrames: 60 * 180), $"{name}: no end after {marksman.Shots} shots");

        Assert.True(outcomes[0], $"{name}: lost after {marksman.Shots} shots at position {EnemyManager.Instance!.spawnOpenCounter}, {EnemyManager.Instance.enemyList.Count} living");
        // A win does not excuse exceptions thrown along the way.
        Assert.Equal(0, world.ExceptionCount);
    }

    // Regression: at ten frames a second the patrolman the first shot alerted froze behind the pier's
    // posts, hidden from the rifle, and the marksman stood at Outpost01 for minutes with no shot.
    [Theory]
    [InlineData(1)]
    [InlineData(6)]
    public void AtTenFramesASecondTheMarksmanWinsOutpost01WhereAnAlertedWalkerOnceHidForGood(int seed)
    {
        using var game = new GameTestWorld(frameTime: 0.1f);
        var world = game.World;
        AimSettings.For(world).Scheme = ControlScheme.Mouse;
        world.Random.SeedStream(LevelBehaviour.RandomStream, seed);
        world.Random.SeedStream(WPBehaviour.RandomStream, seed);
        world.Random.SeedStream(EnemyManager.RandomStream, seed);
        PlayerData.LastPlayedLevel = LevelTemplateTests.IndexOf("Outpost01");
        GameBootstrap.Install(world);
        Assert.True(game.Test.StepUntil(() => world.FindObjectOfType<LevelManager>()?.CurrentLevel is not null, maxFrames: 10));
        var outcomes = new List<bool>();
        LevelManager.Instance!.CurrentLevel!.Completed += outcomes.Add;
        var marksman = world.Spawn("Marksman").AddComponent<Marksman>();

        // At 0.1 s a frame, 600 frames allow one minute of game time, so a marksman left without a
        // shot fails the test.
        Assert.True(game.Test.StepUntil(() => outcomes.Count > 0, maxFrames: 10 * 60), $"no end after {marksman.Shots} shots: {marksman.State}");
        Assert.True(outcomes[0]);
    }
}
