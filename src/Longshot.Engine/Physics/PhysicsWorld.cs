using System.Numerics;
using Jitter2.Collision.Shapes;
using JitterWorld = Jitter2.World;

namespace Longshot.Engine.Physics;

/// <summary>
/// The world's physics: colliders, rigid bodies, joints and character controllers on scene objects,
/// simulated once per fixed step with the step length the game sets (<see cref="GameTime.FixedDeltaTime"/>),
/// and the ray, sphere and overlap queries. Reach it as <c>world.Physics</c>.
/// </summary>
public sealed partial class PhysicsWorld : IWorldSystem
{
    // Longer solver steps than this lose resting contacts, so longer steps are sliced.
    private const float LongestStep = 1f / 60f;

    // A kinematic body moved faster than this by its transform was put somewhere, not driven there.
    private const float MaxCarriedSpeed = 60f;

    private readonly World _world;
    private readonly JitterWorld _space;
    private readonly List<Collider> _colliders = [];
    private readonly List<Rigidbody> _bodies = [];
    private readonly List<Collider> _changedColliders = [];
    private readonly List<Rigidbody> _changedBodies = [];
    private readonly Dictionary<ulong, ColliderShape> _shapesById = [];
    private readonly List<(int Depth, Rigidbody Body)> _writeOrder = [];
    private readonly List<Transform> _moved = [];
    private int _substepCount = 1;

    public PhysicsWorld(World world)
    {
        _world = world;
        _space = new JitterWorld();
        var filter = new ContactFilter(this);
        _space.NarrowPhaseFilter = filter;
        _space.BroadPhaseFilter = filter;
    }

    /// <summary>Runs after the other systems' fixed steps, so their moves of this step are seen.</summary>
    public int Order => 100;

    public Vector3 Gravity
    {
        get => _space.Gravity.ToNumerics();
        set => _space.Gravity = value.ToJitter();
    }

    /// <summary>Whether queries that say <see cref="QueryTriggerInteraction.UseGlobal"/> report triggers (off by default).</summary>
    public bool QueriesHitTriggers { get; set; }

    /// <summary>Lets the solver use worker threads; tests and deterministic runs leave it off.</summary>
    public bool MultiThreaded { get; set; }

    /// <summary>Solver passes per 1/60 s of simulated time; more make joints stiffer at a proportional cost.</summary>
    public int SubstepCount
    {
        get => _substepCount;
        set => _substepCount = Math.Max(1, value);
    }

    /// <summary>Whether resting bodies fall asleep and cost nothing until touched (on by default).</summary>
    public bool AllowSleeping
    {
        get => _space.AllowDeactivation;
        set => _space.AllowDeactivation = value;
    }

    /// <summary>Physics steps taken so far.</summary>
    public int StepCount { get; private set; }

    public int ColliderCount => _colliders.Count;

    public int RigidbodyCount => _bodies.Count;

    internal JitterWorld Space => _space;

    void IWorldSystem.FixedStep(World world) => Simulate(world.Time.FixedDeltaTime);

    void IWorldSystem.Shutdown(World world) => _space.Dispose();

    /// <summary>Advances the simulation by <paramref name="seconds"/> of game time and delivers its events.</summary>
    public void Simulate(float seconds)
    {
        if (seconds <= 0f || _space.IsDisposed)
            return;
        SyncTransforms();
        PrepareBodies(seconds);

        // One collision pass per step; the solver runs in slices no longer than the longest good step.
        int slices = Math.Max(1, (int)MathF.Ceiling(seconds / LongestStep - 1e-3f));
        _space.SubstepCount = slices * _substepCount;
        // Many short passes need fewer iterations each for the same stiffness.
        _space.SolverIterations = _substepCount > 1 ? (4, 2) : (6, 4);
        _space.Step(seconds, MultiThreaded);
        StepCount++;

        WriteBackBodies();
        UpdateTriggers();
        DeliverCollisions();
    }

    internal void MarkShapeChanged(Collider collider)
    {
        if (collider.AttachedRigidbody is { } rigidbody)
        {
            MarkShapesChanged(rigidbody);
            return;
        }

        if (collider.ShapeChanged)
            return;
        collider.ShapeChanged = true;
        _changedColliders.Add(collider);
    }

    internal void MarkShapesChanged(Rigidbody rigidbody)
    {
        if (rigidbody.ShapesChanged || rigidbody.Body is null)
            return;
        rigidbody.ShapesChanged = true;
        _changedBodies.Add(rigidbody);
    }

    internal Collider? ColliderOf(ulong shapeId) =>
        _shapesById.TryGetValue(shapeId, out var shape) ? shape.Owner : null;

    private static (Vector3 Position, Quaternion Rotation) RelativePose(Transform child, Transform body)
    {
        var inverse = Quaternion.Inverse(body.Rotation);
        return (Vector3.Transform(child.Position - body.Position, inverse), Quaternion.Normalize(inverse * child.Rotation));
    }

    private void AddShapeIds(IEnumerable<RigidBodyShape> shapes)
    {
        foreach (var shape in shapes)
        {
            if (shape is ColliderShape owned)
                _shapesById[owned.ShapeId] = owned;
        }
    }

    private void RemoveShapeIds(IEnumerable<RigidBodyShape> shapes)
    {
        foreach (var shape in shapes)
            _shapesById.Remove(shape.ShapeId);
    }
}
