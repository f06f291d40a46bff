using System.Numerics;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Longshot.Engine;
using Longshot.Game.Player;

namespace Longshot.Bench;

/// <summary>
/// The game's own costs on a busy level: one frame of play at the first cover with the scope open and
/// the riflemen about (game logic only, no window), and building the level again from its template
/// (the old one removed first), which the game does for every level and retry.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class LevelBenchmarks
{
    private GameScene _scene = null!; // made in Setup

    [Params("Depot01", "Works01", "Rooftops01")]
    public string Level { get; set; } = "";

    [GlobalSetup(Target = nameof(Frame))]
    public void SetupFrame()
    {
        _scene = GameScene.Start(Level);
        if (!_scene.Test.StepUntil(() => PlayerController.player is { isGunControl: true }, maxFrames: 60 * 30))
            throw new InvalidOperationException("the player never reached the first cover");
        // A tap opens the scope, as the player's would; the positions' riflemen then stand outlined.
        _scene.Test.Input.Press(new Vector2(640f, 430f));
        _scene.Test.Step();
        _scene.Test.Input.Release();
        _scene.Test.StepSeconds(1f);
    }

    [GlobalSetup(Target = nameof(BuildLevel))]
    public void SetupBuild() => _scene = GameScene.Start(Level);

    [GlobalCleanup]
    public void Cleanup() => _scene.Dispose();

    [Benchmark]
    public void Frame() => _scene.Test.Step();

    [Benchmark]
    public void BuildLevel() => _scene.Levels.LoadLevel();
}

/// <summary>
/// From nothing to the game scene's first level on screen, in this process: the world, the managers,
/// the screens, the tables and the level. Each run starts cold, as a launch would (after the first,
/// the code is compiled and the files are in the disk cache).
/// </summary>
[SimpleJob(RunStrategy.ColdStart, launchCount: 1, warmupCount: 0, iterationCount: 5)]
public class StartupBenchmarks
{
    [Benchmark]
    public int GameSceneUp()
    {
        using var scene = GameScene.Start("Tutorial01");
        return scene.World.Time.FrameCount;
    }
}
