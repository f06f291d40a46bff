namespace Longshot.Game.Startup;

/// <summary>The names the scenes are registered under.</summary>
public static class SceneNames
{
    public const string INVALID_SCENE = "InvalidScene";

    public static readonly IReadOnlyList<string> ScenesNameArray = ["Init", "Game"];

    /// <summary>
    /// The name of a scene that start-up may enter. Only the game scene is ever entered by name, so
    /// the splash scene (index 0) answers "InvalidScene" like any value out of range.
    /// </summary>
    public static string GetSceneName(GameScenes scene)
    {
        int index = (int)scene;
        return index >= 1 && index < ScenesNameArray.Count ? ScenesNameArray[index] : INVALID_SCENE;
    }
}
