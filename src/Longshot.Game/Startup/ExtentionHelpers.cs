namespace Longshot.Game.Startup;

/// <summary>Extension form of the scene-name lookup.</summary>
public static class ExtentionHelpers
{
    public static string GetName(this GameScenes scene) => SceneNames.GetSceneName(scene);
}
