/*
 * Times a bullet's flight through a world that Setup builds once and the invocations share:
 * scattered crates, a scope camera with its listener, a disabled action camera with one preset,
 * and an enemy 600 units down -Z. Each invocation spawns its own bullet, steps 60 frames, then
 * resets the action camera and destroys the bullet. That clean-up is needed because the world
 * carries over to the next invocation.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Longshot.Engine;
using Longshot.Engine.Audio;
using Longshot.Engine.Physics;
using Longshot.Game.Player;
using Longshot.Game.Player.HitZones;

namespace Longshot.Bench;

/// <summary>
/// One real second of a filmed shot in a level of 400 colliders: the bullet's hit rays and look-ahead,
/// the action camera's time control, camera moves and collision casts, 60 frames in all.
/// </summary>
[MemoryDiagnoser]
public class BulletTimeBenchmarks
{
    private TestWorld _world = null!; // made in Setup
    private AsActionCamera _camera = null!; // made in Setup

    [GlobalSetup]
    public void Setup()
    {
        _world = TestWorld.Create(frameTime: 1f / 60);
        // The fixed seed gives the same crates on each run, so timings can be compared.
        var random = new Random(7);
        for (int i = 0; i < 400; i++)
        {
            var crate = _world.Spawn("Crate" + i, new Vector3(random.Next(-60, 60), 0, -random.Next(5, 900)));
            // Keeps the line of fire open: a crate at x = -2 moves to 4, and one left at x = 3
            // reaches in only to x = 2.
            if (MathF.Abs(crate.Transform.Position.X) < 3f)
                crate.Transform.Position += new Vector3(6f, 0, 0);
            crate.AddComponent<BoxCollider>().Size = new Vector3(2, 2, 2);
        }

        var scope = _world.Spawn("Scope");
        scope.AddComponent<Camera>();
        scope.AddComponent<AudioListener>();
        var action = _world.Spawn("ActionCamera");
        action.AddComponent<Camera>().Enabled = false;
        action.AddComponent<AudioListener>().Enabled = false;
        _camera = action.AddComponent<AsActionCamera>();
        _camera.ActionPresets = [_world.Spawn("Preset", action.Transform).AddComponent<AP_BulletFollowFix>()];

        var enemy = _world.Spawn("Enemy", new Vector3(0, 0, -600));
        enemy.AddComponent<BoxCollider>().Size = new Vector3(1, 2, 1);
        var zone = enemy.AddComponent<AsBulletHiter>();
        zone.HasAction = true;
        zone.RootObject = enemy;
        _world.StepFrames(2);
    }

    [GlobalCleanup]
    public void Cleanup() => _world.Dispose();

    [Benchmark]
    public void SecondOfBulletTime()
    {
        var shot = _world.Spawn("Bullet");
        shot.AddComponent<Rigidbody>().UseGravity = false;
        shot.AddComponent<AsBullet>();
        _world.StepFrames(60);

        // This clean-up and its extra step are measured too, so an invocation steps 61 frames.
        _camera.ClearTarget();
        _camera.ClearTime();
        _world.World.Destroy(shot);
        _world.Step();
    }
}
