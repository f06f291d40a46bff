using Longshot.Engine;
using Longshot.Game.GameFlow.Levels;
using Longshot.Game.Persistence;
using Longshot.Game.Player;
using Longshot.Game.Player.Aiming;
using Longshot.Game.Startup;
using Longshot.Game.Tests.UI;
using Longshot.Game.Tests.UI.Screens;
using Longshot.Game.UI.Screens.TopBar;

namespace Longshot.Game.Tests.Player;

/// <summary>The scope's filters in the real game scene, level by level.</summary>
public sealed class VisionInGameTests
{
    // Regression: the level's vision mode was never put on the scene, so the night level's scope had no filter.
    [Theory]
    [InlineData(1, "Night01", true)]
    [InlineData(2, "Outpost01", false)]
    public void TheScopeShowsTheNightFilterOnlyOnTheNightLevel(int levelIndex, string name, bool night)
    {
        using var game = new GameTestWorld();
        PlayerData.LastPlayedLevel = levelIndex;
        GameBootstrap.Install(game.World);
        Assert.True(game.Test.StepUntil(() => game.World.FindObjectOfType<LevelManager>()?.CurrentLevel is not null, maxFrames: 10));
        game.Test.StepFrames(2);
        Assert.Equal(name, LevelManager.Instance!.CurrentLevel!.Name);

        var player = PlayerController.player!;
        player.isGunControl = true;
        player.fpsMod!.SetActive(true);
        game.Test.StepSeconds(0.3f);

        var scope = player.fpsMod.GetComponentInChildren<Camera>()!;
        Assert.True(scope.Enabled);
        Assert.Equal(night, scope.SceneObject.GetComponent<NightVisionEffect>()!.Enabled);
        Assert.False(scope.SceneObject.GetComponent<ThermalEffect>()!.Enabled);
        Assert.Equal(0, game.World.ExceptionCount);
    }

    // Regression: on the night and thermal levels the vision label under the level pill was drawn over the
    // scope's top readings ("THERMAL VISION ACTIVE" across "ENEMIES 1").
    [Fact]
    public void TheVisionLabelStepsAsideWhileTheScopeIsUpAndIsBackWhenItComesDown()
    {
        using var game = new ScreenGame(beforeStart: () => PlayerData.LastPlayedLevel = 1);
        Assert.Equal("Night01", LevelManager.Instance!.CurrentLevel!.Name);
        game.Settle(1f);
        var label = game.Module.Get<TopBarViewModel>()!.View.VisionButton;
        Assert.True(label.SceneObject.ActiveInHierarchy, "the night level's label is not shown in the third person");

        AimSettings.For(game.World).Scheme = ControlScheme.Mouse;
        game.Test.Input.MoveTo(game.World.UI.ScreenSize * 0.5f);
        Hands.Tap(game.Test, Longshot.Engine.Key.Space);
        game.Settle(1f);
        Assert.True(RifleInput.Current!.IsScopeRaised);
        Assert.False(label.SceneObject.ActiveInHierarchy);

        Hands.Tap(game.Test, Longshot.Engine.Key.Space);
        game.Settle(1f);
        Assert.False(RifleInput.Current.IsScopeRaised);
        Assert.True(label.SceneObject.ActiveInHierarchy);
        Assert.Equal(0, game.World.ExceptionCount);
    }
}
