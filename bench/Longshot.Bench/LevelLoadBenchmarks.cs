using BenchmarkDotNet.Attributes;
using Longshot.Engine;
using Longshot.Game.Battlefield;
using Longshot.Game.GameFlow.Levels;
using Longshot.Game.Persistence;
using Longshot.Game.Startup;

namespace Longshot.Bench;

/// <summary>
/// Building the checkpoint level (scenery, covers, positions and a sentry on his beat) in the game scene,
/// and, of that, laying the ground the sentry walks on.
/// </summary>
[MemoryDiagnoser]
public class LevelLoadBenchmarks
{
    private TestWorld _world = null!; // made in Setup
    private string _data = null!; // made in Setup

    [GlobalSetup]
    public void Setup()
    {
        _data = Path.Combine(Path.GetTempPath(), "longshot-bench-" + Guid.NewGuid().ToString("N"));
        _world = TestWorld.Create(1f / 60, new WorldOptions { DataDirectory = _data });
        PlayerData.LastPlayedLevel = 2;
        GameBootstrap.Install(_world.World);
        if (!_world.StepUntil(() => _world.World.FindObjectOfType<LevelManager>()?.CurrentLevel is not null, maxFrames: 600))
            throw new InvalidOperationException("the level did not come up");
        _world.StepFrames(3);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _world.Dispose();
        if (Directory.Exists(_data))
            Directory.Delete(_data, recursive: true);
    }

    [Benchmark]
    public int LoadLevel()
    {
        var manager = _world.World.FindObjectOfType<LevelManager>()!;
        manager.LoadLevel();
        return manager.CurrentLevel!.Transform.ChildCount;
    }

    [Benchmark]
    public int PatrolGroundOnly()
    {
        var level = _world.World.FindObjectOfType<LevelManager>()!.CurrentLevel!;
        return PatrolGround.Build(level.SceneObject)?.WalkableCellCount ?? 0;
    }
}
