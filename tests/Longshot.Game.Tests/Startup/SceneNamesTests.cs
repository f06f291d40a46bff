/*
 * Checks that, of the values tried, Game alone has a scene name; the others, even a number outside
 * the enum, give "InvalidScene", and the extension method agrees.
 */
using Longshot.Game.Startup;

namespace Longshot.Game.Tests.Startup;

public sealed class SceneNamesTests
{
    [Theory]
    [InlineData(GameScenes.Init, "InvalidScene")]
    [InlineData(GameScenes.Game, "Game")]
    [InlineData(GameScenes.END, "InvalidScene")]
    [InlineData((GameScenes)(-1), "InvalidScene")]
    public void OnlyTheGameSceneIsLookedUpByName(GameScenes scene, string expected)
    {
        Assert.Equal(expected, SceneNames.GetSceneName(scene));
        Assert.Equal(expected, scene.GetName());
    }
}
