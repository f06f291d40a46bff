using System.Numerics;
using BenchmarkDotNet.Attributes;
using Longshot.Engine;
using Longshot.Engine.Physics;

namespace Longshot.Bench;

/// <summary>
/// The two physics costs a shot and a blast put on a frame: 200 all-hits ray casts through a level of
/// 2,000 colliders (boxes, balls and capsules on mixed layers, some triggers), and one physics step of
/// the game's length (0.02 s) with 300 awake dynamic bodies piled on a floor, with the solver's
/// default passes and with the four that a level with rag-dolls uses.
/// </summary>
[MemoryDiagnoser]
public class PhysicsBenchmarks
{
    private const int BulletMask = unchecked((int)0xD3FFFFEB);

    private TestWorld _level = null!; // made in Setup
    private TestWorld _pile = null!; // made in Setup
    private (Vector3 Origin, Vector3 Direction)[] _rays = null!; // made in Setup
    private CharacterController[] _walkers = null!; // made in Setup

    [Params(1, 4)]
    public int SolverPasses { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        var random = new Random(7);
        _level = TestWorld.Create();
        for (int i = 0; i < 2_000; i++)
        {
            var item = _level.Spawn("prop" + i, new Vector3(Spread(random, 200f), Spread(random, 4f) + 4f, Spread(random, 200f)));
            item.Layer = random.Next(32);
            item.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(Spread(random, 3f), Spread(random, 0.5f), 0f);
            Collider collider = (i % 3) switch
            {
                0 => item.AddComponent<BoxCollider>(),
                1 => item.AddComponent<SphereCollider>(),
                _ => item.AddComponent<CapsuleCollider>(),
            };
            collider.IsTrigger = i % 20 == 0;
            item.Transform.LocalScale = new Vector3(1f + random.NextSingle() * 3f);
        }

        _rays = new (Vector3, Vector3)[200];
        for (int i = 0; i < _rays.Length; i++)
        {
            var origin = new Vector3(Spread(random, 100f), 1.7f, 110f);
            var target = new Vector3(Spread(random, 100f), random.NextSingle() * 8f, -110f);
            _rays[i] = (origin, Vector3.Normalize(target - origin));
        }

        _walkers = new CharacterController[20];
        for (int i = 0; i < _walkers.Length; i++)
        {
            var walker = _level.Spawn("walker" + i, new Vector3(Spread(random, 90f), 1f, Spread(random, 90f)));
            _walkers[i] = walker.AddComponent<CharacterController>();
        }

        _pile = TestWorld.Create(frameTime: 0.02f);
        var floor = _pile.Spawn("floor", new Vector3(0, -0.5f, 0)).AddComponent<BoxCollider>();
        floor.Size = new Vector3(60, 1, 60);
        for (int i = 0; i < 300; i++)
        {
            var crate = _pile.Spawn("crate" + i, new Vector3((i % 10) * 1.1f - 5f, 0.5f + (i / 100) * 1.05f, (i / 10 % 10) * 1.1f - 5f));
            if (i % 2 == 0)
                crate.AddComponent<BoxCollider>();
            else
                crate.AddComponent<SphereCollider>();
            crate.AddComponent<Rigidbody>();
        }

        _pile.World.Physics.AllowSleeping = false;
        _pile.World.Physics.SubstepCount = SolverPasses;
        _pile.StepSeconds(1f);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _level.Dispose();
        _pile.Dispose();
    }

    [Benchmark]
    public int RaycastAll200()
    {
        var physics = _level.World.Physics;
        int hits = 0;
        foreach (var (origin, direction) in _rays)
            hits += physics.RaycastAll(origin, direction, 400f, BulletMask).Length;
        return hits;
    }

    /// <summary>What 20 walking enemies do each frame: move, then look for the ground under their feet.</summary>
    [Benchmark]
    public int WalkAndCheckGround20()
    {
        var physics = _level.World.Physics;
        int grounded = 0;
        foreach (var walker in _walkers)
        {
            walker.Move(new Vector3(0.01f, -0.01f, 0f));
            if (physics.Raycast(walker.Transform.Position, -Vector3.UnitY, 1.1f))
                grounded++;
        }

        return grounded;
    }

    [Benchmark]
    public void Step300Bodies() => _pile.World.Physics.Simulate(0.02f);

    private static float Spread(Random random, float half) => (random.NextSingle() * 2f - 1f) * half;
}
