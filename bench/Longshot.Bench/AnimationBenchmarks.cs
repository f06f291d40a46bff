using System.Numerics;
using BenchmarkDotNet.Attributes;
using Longshot.Engine;
using Longshot.Engine.Animation;

namespace Longshot.Bench;

/// <summary>
/// One frame of 100 animated people of 15 parts each, half of them in the middle of a cross-fade:
/// the cost of stepping state machines, sampling clips, blending and writing the poses.
/// </summary>
[MemoryDiagnoser]
public class AnimationBenchmarks
{
    private static readonly string[] s_parts =
        ["Hips", "Spine", "Chest", "Neck", "Head", "ArmL", "ForearmL", "HandL", "ArmR", "ForearmR", "HandR", "LegL", "ShinL", "LegR", "ShinR"];

    private TestWorld _world = null!; // made in Setup
    private readonly List<Animator> _animators = [];

    [GlobalSetup]
    public void Setup()
    {
        _world = TestWorld.Create(frameTime: 1f / 60);
        var controller = new AnimatorController("Person");
        controller.AddState("Walk", Swing("Walk", 30f));
        controller.AddState("Run", Swing("Run", 60f));
        for (int i = 0; i < 100; i++)
        {
            var body = _world.Spawn("person" + i);
            foreach (string part in s_parts)
                _world.Spawn(part, body.Transform);
            var animator = body.AddComponent<Animator>();
            animator.Controller = controller;
            _animators.Add(animator);
        }

        // Fades long enough never to end while measured.
        for (int i = 0; i < _animators.Count; i += 2)
            _animators[i].CrossFade("Run", 1e6f);
        _world.StepFrames(2);
    }

    [GlobalCleanup]
    public void Cleanup() => _world.Dispose();

    [Benchmark]
    public void Frame() => _world.Step();

    private static AnimationClip Swing(string name, float degrees)
    {
        var clip = new AnimationClip(name, loop: true, length: 1f);
        foreach (string part in s_parts)
        {
            clip.AnimateRotation(part, Interpolation.Smooth, (0f, new Vector3(degrees, 0, 0)), (0.5f, new Vector3(-degrees, 0, 0)), (1f, new Vector3(degrees, 0, 0)));
            clip.AnimatePosition(part, Interpolation.Linear, (0f, Vector3.Zero), (1f, new Vector3(0, 0.1f, 0)));
        }

        return clip;
    }
}
