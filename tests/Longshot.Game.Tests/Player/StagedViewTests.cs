/*
 * Runs the installed game with a StagedView on the level that the view's name maps to, and steps
 * until the stage reports its moment. It then checks that the right level is loaded, that the
 * Marksman has fired nothing and that the battlefield is in the state the view needs.
 */
using Longshot.Engine;
using Longshot.Game.Battlefield;
using Longshot.Game.GameFlow.Levels;
using Longshot.Game.Paths;
using Longshot.Game.Persistence;
using Longshot.Game.Player;
using Longshot.Game.Startup;
using Longshot.Tools.Autoplay;
using Longshot.Tools.Runs;

namespace Longshot.Game.Tests.Player;

/// <summary>The staged moments the screenshots are taken of come about on their own level, without a shot fired.</summary>
public sealed class StagedViewTests
{
    [Theory]
    [InlineData("patrol")]
    [InlineData("night")]
    [InlineData("behind")]
    [InlineData("explosion")]
    public void TheMomentComesOnItsLevelWithTheScopeHeldAndNoShotFired(string name)
    {
        using var game = new GameTestWorld();
        // Fixed seeds for both random streams, set before the game is installed, keep enemy
        // choices and paths repeatable from run to run.
        World.Current!.Random.SeedStream(EnemyManager.RandomStream, 5);
        World.Current!.Random.SeedStream(WPBehaviour.RandomStream, 5);
        int index = StagedView.LevelIndex(game.World, name);
        Assert.True(index >= 0, $"{name} has no level in the play order");
        PlayerData.LastPlayedLevel = index;
        var stage = game.World.Spawn("Stage").AddComponent<StagedView>();
        stage.View = name;
        // The stage has to survive scene loads, or nothing would be left to report Done.
        stage.SceneObject.DontDestroyOnLoad();
        GameBootstrap.Install(game.World);

        Assert.True(game.Test.StepUntil(() => stage.Done, maxFrames: 60 * 60), $"{name} never came");

        Assert.Equal(StagedView.Levels[name], game.World.FindObjectOfType<LevelManager>()!.CurrentLevel!.Name);
        Assert.Equal(0, game.World.FindObjectOfType<Marksman>()!.Shots);
        int living = PlayerLevel.LivingEnemyObjects().Count();
        // The explosion may either open a later spawn or leave nobody alive; the other views need
        // the scope up and a living enemy to look at.
        if (name == "explosion")
            Assert.True(EnemyManager.Instance!.spawnOpenCounter > 0 || living == 0, "the blast left the first position standing");
        else
            Assert.True(PlayerController.player!.fpsMod!.ActiveSelf && living > 0);
        Assert.Equal(0, game.World.ExceptionCount);
    }
}
