using Longshot.Engine;

namespace Longshot.Game.Startup;

/// <summary>
/// Puts the game into a world: registers the splash scene "Init" (the start-up sequence and its
/// loading bar) and the game scene "Game", and loads "Init". The program calls this once.
/// </summary>
public static class GameBootstrap
{
    public const string InitializerObjectName = "AppInitializer";

    /// <summary>
    /// What the game scene is made of, built in this order. Each feature of the game scene adds its
    /// builder here.
    /// </summary>
    public static readonly IReadOnlyList<Action<World, Scene>> GameSceneBuilders =
    [
        GameFlow.GameScene.Build,
        Marking.TargetIndicators.Build,
        Economy.EconomyScene.Build,
        Rewards.RewardsScene.Build,
    ];

    public static string SplashSceneName => SceneNames.ScenesNameArray[(int)GameScenes.Init];

    public static string GameSceneName => SceneNames.GetSceneName(GameScenes.Game);

    /// <param name="world">The world to run the game in.</param>
    /// <param name="extraGameSceneBuilders">Built after <see cref="GameSceneBuilders"/>: tests and tools add to the game scene here.</param>
    public static void Install(World world, IEnumerable<Action<World, Scene>>? extraGameSceneBuilders = null)
    {
        var builders = GameSceneBuilders.Concat(extraGameSceneBuilders ?? []).ToArray();
        Persistence.StoredValueCheck.Run(world);
        PaintAhead.Begin(world);
        // The player's volumes and display settings are in place before the first sound or frame.
        Settings.PlayerSettings.For(world).Apply();

        // Registered in build order: the splash scene first.
        world.Scenes.Register(SplashSceneName, scene => BuildSplashScene(world, scene));
        world.Scenes.Register(GameSceneName, scene =>
        {
            foreach (var build in builders)
                build(world, scene);
        });
        // The chest room, reached from the map after a bonus level.
        world.Scenes.Register(Chests.ReplayButton.SceneName, scene => Chests.ChestScene.Build(world, scene));
        world.Scenes.LoadSceneAsync(SplashSceneName);
    }

    /// <summary>The splash scene alone, for tools that run start-up without a game scene.</summary>
    public static void BuildSplashScene(World world, Scene scene)
    {
        // Made with the first scene, so the loading screen already reads in the player's language.
        Localization.LanguageMgr.Ensure(world);
        SplashScreen.Build(world);
    }
}
