using System.Collections;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Longshot.Engine;
using Longshot.Engine.Tweens;

namespace Longshot.Bench;

/// <summary>
/// One frame of a busy scene: 10,000 components with an update, 1,000 routines that wait a frame at a
/// time and 500 endless tweens. What it measures is the engine's own cost per frame.
/// </summary>
[MemoryDiagnoser]
public class FrameBenchmarks
{
    private TestWorld _world = null!; // made in Setup

    [Params(false, true)]
    public bool WithTweens { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _world = TestWorld.Create(frameTime: 1f / 60);
        for (int i = 0; i < 10_000; i++)
        {
            var drifter = _world.Spawn("drifter" + i).AddComponent<Drifter>();
            if (i < 1_000)
                drifter.StartRoutine(EveryFrame());
            if (WithTweens && i < 500)
                _world.World.Tweens.LocalMove(drifter.Transform, new Vector3(i, 1f, 0f), 1f).SetLoops(-1, LoopType.Yoyo);
        }

        // Past the first frame, so every component has started.
        _world.StepFrames(2);
    }

    [GlobalCleanup]
    public void Cleanup() => _world.Dispose();

    [Benchmark]
    public void Frame() => _world.Step();

    private static IEnumerator EveryFrame()
    {
        while (true)
            yield return null;
    }

    private sealed class Drifter : Component
    {
        private float _travelled;

        protected override void Update() => _travelled += Time.DeltaTime;
    }
}
