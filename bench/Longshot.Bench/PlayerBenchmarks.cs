using System.Numerics;
using BenchmarkDotNet.Attributes;
using Longshot.Engine;
using Longshot.Game.Battlefield;
using Longshot.Game.Player;
using Longshot.Game.Startup;

namespace Longshot.Bench;

/// <summary>
/// Frames of the whole game scene with the player scoped in at a cover: the finger drags the aim
/// every frame and lifts to fire once a second, so the rifle cycles its bolt and rounds fly.
/// What it measures is the game logic of a frame of play, with no window.
/// </summary>
[MemoryDiagnoser]
public class PlayerBenchmarks
{
    private const int FramesPerSecond = 60;

    private TestWorld _world = null!; // made in Setup
    private string _data = null!; // made in Setup
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        _data = Path.Combine(Path.GetTempPath(), "longshot-bench-" + Guid.NewGuid().ToString("N"));
        _world = TestWorld.Create(1f / FramesPerSecond, new WorldOptions { DataDirectory = _data });
        GameBootstrap.Install(_world.World);
        if (!_world.StepUntil(() => PlayerController.player is not null && _world.World.FindObjectOfType<AsActionCamera>() is not null, maxFrames: 600))
            throw new InvalidOperationException("the game scene did not come up");
        _world.StepFrames(10);

        var player = PlayerController.player!;
        EnemyManager.Instance!.enemyList.Add(_world.World.Spawn("Enemy"));
        player.isGunControl = true;
        player.fpsMod!.SetActive(true);
        Gun.gun!.InfinityAmmo = true;
        _world.StepSeconds(0.5f);
        _world.Input.Press(new Vector2(640f, 360f));
        _world.Step();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _world.Dispose();
        if (Directory.Exists(_data))
            Directory.Delete(_data, recursive: true);
    }

    /// <summary>One second of aiming and one shot.</summary>
    [Benchmark(OperationsPerInvoke = FramesPerSecond)]
    public void Frame()
    {
        for (int i = 0; i < FramesPerSecond; i++)
        {
            _frame++;
            // A slow circle keeps the finger out of the dead zone and inside the screen's band.
            float angle = _frame * 0.05f;
            _world.Input.MoveTo(new Vector2(640f + MathF.Cos(angle) * 120f, 360f + MathF.Sin(angle) * 80f));
            if (i == FramesPerSecond - 2)
                _world.Input.Release();
            else if (i == FramesPerSecond - 1)
                _world.Input.Press(_world.Input.PendingPosition);
            _world.Step();
        }

        // Keep the clip from running dry over a long run.
        Gun.gun!.Clip = Gun.gun.ClipSize;
    }
}
