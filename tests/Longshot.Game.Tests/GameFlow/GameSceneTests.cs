/*
 * Runs the game scene as GameBootstrap installs it, in place of FlowWorld's small templates, and
 * plays through starting, winning and losing. Each test first steps until a LevelManager found in
 * the world has a current level; only then is LevelManager.Instance used. A level change is
 * detected by comparing level objects, so a replay of the same level counts too. The world's
 * exception count must stay 0 to the end, which catches errors that no other check would show.
 */
using System.Numerics;
using Longshot.Game.Tests.UI;
using Longshot.Game.GameFlow;
using Longshot.Game.GameFlow.Levels;
using Longshot.Game.GameFlow.Tutorial;
using Longshot.Game.Persistence;
using Longshot.Game.Player;
using Longshot.Game.Startup;
using Longshot.Game.UI.Framework;

namespace Longshot.Game.Tests.GameFlow;

public sealed class GameSceneTests
{
    [Fact]
    public void TheGameSceneStartsTheFirstLevelWithThePlayerAndTheTutorial()
    {
        using var game = new GameTestWorld();
        GameBootstrap.Install(game.World);

        // Looked for, not asked of Instance: asking early would make a manager outside the game scene.
        Assert.True(game.Test.StepUntil(() => game.World.FindObjectOfType<LevelManager>()?.CurrentLevel is not null, maxFrames: 10));
        game.Test.StepFrames(5);

        var level = LevelManager.Instance!.CurrentLevel!;
        Assert.Equal("Tutorial01", level.Name);
        Assert.Equal(0, PlayerData.LastPlayedLevel);
        Assert.NotNull(PlayerController.player);
        Assert.Single(game.World.FindObjectsOfType<AsActionCamera>());
        Assert.NotNull(level.playerWeaponSkin);
        Assert.NotNull(level.playerArmorSkin);
        // The tutorial hangs under the in-game panel and not under the level.
        Assert.Same(UIManager.Instance!.InGamePanel!.Transform, SniperTutorialBehaviour.sniperTutorial!.Transform.Parent);
        Assert.Equal(120, game.World.Time.TargetFrameRate);
        // Regression: the rifle waits in the switched-off scope rig, and the top bar read x0 until it started.
        Assert.False(PlayerController.player!.fpsMod!.ActiveSelf);
        Assert.Equal(30, UIModule.Instance!.Get<Longshot.Game.UI.Screens.TopBar.TopBarViewModel>()!.Model.Bullet.Value);
        // The debug level selector is built but shows only in debug mode.
        Assert.False(GameManager.Instance!.levelGoToInput!.SceneObject.ActiveSelf);
        Assert.False(GameManager.Instance.saveLevelButton!.SceneObject.ActiveSelf);
        Assert.Equal(0, game.World.ExceptionCount);

        level.LevelCompleteState(true);
        // The condition also does work: each frame it presses through any result screen, since a
        // won level waits there before the next one is built.
        Assert.True(game.Test.StepUntil(() =>
        {
            ResultScreens.PressThrough();
            return LevelManager.Instance.CurrentLevel != level;
        }, maxFrames: 900));
        Assert.Equal(1, PlayerData.LastPlayedLevel);
        Assert.Equal(0, game.World.ExceptionCount);
    }

    [Fact]
    public void LevelAfterLevelNothingPilesUp()
    {
        using var game = new GameTestWorld();
        GameBootstrap.Install(game.World);
        Assert.True(game.Test.StepUntil(() => game.World.FindObjectOfType<LevelManager>()?.CurrentLevel is not null, maxFrames: 10));
        // Holds one object count per level change. The first is taken after a change, so what the
        // first level sets up once is not mistaken for growth.
        var counts = new List<int>();

        for (int i = 0; i < 4; i++)
        {
            var level = LevelManager.Instance!.CurrentLevel!;
            level.LevelCompleteState(true);
            Assert.True(game.Test.StepUntil(() =>
            {
                ResultScreens.PressThrough();
                return LevelManager.Instance.CurrentLevel != level;
            }, maxFrames: 900));
            // Gives the old level and the closed screens time to go before the objects are
            // counted.
            game.Test.StepFrames(10);
            // The game scene's own objects; start-up keeps making its managers beside it for a while.
            // Levels differ in size and draw their covers at random, so only what lies outside the level is counted.
            var current = LevelManager.Instance.CurrentLevel!.Transform;
            counts.Add(game.World.AllObjects().Count(o => o.Scene == game.World.Scenes.ActiveScene && !o.Transform.IsChildOf(current)));
        }

        Assert.Equal(4, PlayerData.LastPlayedLevel);
        // Compared with the first count and not with a fixed number, so the scene may gain objects
        // without breaking the test, but a leak of even one per level fails it.
        Assert.All(counts, c => Assert.Equal(counts[0], c));
        // After four changes only the current level may remain.
        Assert.Single(game.World.FindObjectsOfType<LevelBehaviour>());
        Assert.Equal(0, game.World.ExceptionCount);
    }

    [Fact]
    public void ALostLevelIsPlayedAgainFromTheStartOfItsPath()
    {
        using var game = new GameTestWorld();
        GameBootstrap.Install(game.World);
        Assert.True(game.Test.StepUntil(() => game.World.FindObjectOfType<LevelManager>()?.CurrentLevel is not null, maxFrames: 10));
        var level = LevelManager.Instance!.CurrentLevel!;
        // The first waypoint is where the replayed level must put the player. It is copied now
        // because this level object will be replaced.
        var start = level.playerWaypoint!.waypointList[0].Position;
        // The player outlives the level change, so the same reference is read again after the
        // rebuild.
        var player = PlayerController.player!;
        game.Test.StepSeconds(1f);
        // Somewhere down the path when the level is lost.
        player.Transform.Position = start + new Vector3(4f, 0f, -12f);

        level.LevelCompleteState(false);
        // Control of the rifle is taken away as soon as the level is lost, before any frame runs.
        Assert.False(player.isGunControl);
        // Nothing is pressed here: a lost level has to lead to its replay by itself within the 900
        // frames.
        Assert.True(game.Test.StepUntil(() => LevelManager.Instance.CurrentLevel != level, maxFrames: 900));

        var again = LevelManager.Instance.CurrentLevel!;
        Assert.Equal(level.Name, again.Name);
        Assert.Equal(0, PlayerData.LastPlayedLevel);
        // The half unit leaves room for a little movement in the frames around the rebuild.
        Assert.True(Vector3.Distance(start, player.Transform.Position) < 0.5f, $"player at {player.Transform.Position}, path starts at {start}");
        // The replay must begin with the scope rig switched off, as a first start does.
        Assert.False(player.fpsMod!.ActiveSelf);
        Assert.Equal(0, game.World.ExceptionCount);
    }
}
