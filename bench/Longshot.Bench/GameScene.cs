/*
 * Brings up the installed game without a window for other benchmarks to step. Start makes the
 * world through the private constructor, which picks the level and installs the game, then steps
 * up to 600 frames until a LevelManager has a current level. The caller owns the result and must
 * dispose it, which also removes its data directory.
 */
using Longshot.Engine;
using Longshot.Game.GameFlow;
using Longshot.Game.GameFlow.Levels;
using Longshot.Game.Persistence;
using Longshot.Game.Startup;

namespace Longshot.Bench;

/// <summary>A headless game at a chosen level, in a data directory of its own, for the game's benchmarks.</summary>
internal sealed class GameScene : IDisposable
{
    private readonly string _data = Path.Combine(Path.GetTempPath(), "longshot-bench-" + Guid.NewGuid().ToString("N"));

    private GameScene(string level)
    {
        Test = TestWorld.Create(1f / 60, new WorldOptions { DataDirectory = _data });
        var list = World.Assets.LoadJson<LevelList>(LevelList.AssetPath);
        // A level list that did not load and a name missing from it both give -1, and so the
        // exception below.
        int index = list?.levelNameList.IndexOf(level) ?? -1;
        if (index < 0)
            throw new ArgumentException($"no level named {level} in the play order", nameof(level));
        PlayerData.LastPlayedLevel = index;
        GameBootstrap.Install(World);
    }

    public TestWorld Test { get; }

    public World World => Test.World;

    public LevelManager Levels => World.FindObjectOfType<LevelManager>()!;

    /// <summary>Builds the game and steps until the level is on screen.</summary>
    public static GameScene Start(string level)
    {
        var scene = new GameScene(level);
        if (!scene.Test.StepUntil(() => scene.World.FindObjectOfType<LevelManager>()?.CurrentLevel is not null, maxFrames: 600))
            throw new InvalidOperationException("the game scene did not come up");
        return scene;
    }

    public void Dispose()
    {
        // The world goes first, so that it is no longer running when its directory is deleted.
        Test.Dispose();
        if (Directory.Exists(_data))
            Directory.Delete(_data, recursive: true);
    }
}
