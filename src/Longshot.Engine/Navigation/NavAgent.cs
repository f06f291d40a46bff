using System.Numerics;

namespace Longshot.Engine.Navigation;

/// <summary>
/// Walks its object over a <see cref="NavGrid"/> to a destination, around the static obstacles the grid
/// knows, turning to face where it goes. Paths are found and steps taken by the <see cref="NavigationSystem"/>.
/// </summary>
public sealed class NavAgent : Component
{
    private readonly List<Vector3> _corners = [];
    private int _corner;
    private int _pathVersion;
    private float _speedNow;
    private bool _pending;
    private bool _warned;
    private Vector3 _destination;

    /// <summary>Top speed in units per game second.</summary>
    public float Speed { get; set; } = 3.5f;

    /// <summary>Degrees per second the agent turns towards its motion.</summary>
    public float AngularSpeed { get; set; } = 360f;

    /// <summary>Units per second squared by which it gains and, with braking, loses speed.</summary>
    public float Acceleration { get; set; } = 8f;

    /// <summary>The agent halts this far from the destination.</summary>
    public float StoppingDistance { get; set; }

    /// <summary>Slow down so as to halt at the destination instead of arriving at full speed.</summary>
    public bool AutoBraking { get; set; } = true;

    public bool UpdateRotation { get; set; } = true;

    /// <summary>Height of the object's origin over the ground.</summary>
    public float BaseOffset { get; set; }

    /// <summary>A grid of the agent's own; null walks on the world's <see cref="NavigationSystem.Grid"/>.</summary>
    public NavGrid? OwnGrid { get; set; }

    /// <summary>The grid walked on now.</summary>
    public NavGrid? Grid => OwnGrid ?? NavigationSystem.Of(World).Grid;

    /// <summary>While true the agent stands still but keeps its path; setting it false walks on.</summary>
    public bool IsStopped { get; set; }

    /// <summary>True from <see cref="SetDestination"/> until its path has been found.</summary>
    public bool PathPending => _pending;

    public bool HasPath => _corners.Count > 0;

    public NavPathStatus PathStatus { get; private set; } = NavPathStatus.Invalid;

    /// <summary>The destination asked for; the path may end nearer when it cannot be reached.</summary>
    public Vector3 Destination => _destination;

    /// <summary>Distance left along the path; 0 without a path or while it is pending.</summary>
    public float RemainingDistance { get; private set; }

    /// <summary>World velocity of the last step.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>The turning points of the path, from where it started to where it ends.</summary>
    public IReadOnlyList<Vector3> Corners => _corners;

    /// <summary>The object stands on walkable ground of the grid.</summary>
    public bool IsOnNavGrid => Grid?.IsWalkable(Transform.Position) ?? false;

    internal bool NeedsPlan => _pending || (HasPath && Grid is { } grid && grid.Version != _pathVersion);

    /// <summary>Asks for a path to the point; false when there is no grid to walk on.</summary>
    public bool SetDestination(Vector3 target)
    {
        if (Grid is null)
        {
            WarnOnce("has no navigation grid to walk on");
            return false;
        }

        bool same = Vector3.DistanceSquared(target, _destination) < 1e-8f;
        _destination = target;
        if (same && (HasPath || _pending) && Grid.Version == _pathVersion)
            return true;
        _pending = true;
        return true;
    }

    /// <summary>Halts at once (as setting <see cref="IsStopped"/>); the path is kept.</summary>
    public void Stop()
    {
        IsStopped = true;
        Velocity = Vector3.Zero;
        _speedNow = 0f;
    }

    public void Resume() => IsStopped = false;

    /// <summary>Forgets the path and any pending request.</summary>
    public void ResetPath()
    {
        _corners.Clear();
        _pending = false;
        RemainingDistance = 0f;
        Velocity = Vector3.Zero;
        _speedNow = 0f;
        PathStatus = NavPathStatus.Invalid;
    }

    /// <summary>Moves the agent to a point without walking, dropping its path.</summary>
    public void Warp(Vector3 position)
    {
        ResetPath();
        var grid = Grid;
        Transform.Position = grid is not null && grid.SamplePosition(position, grid.SnapDistance, out var onGrid)
            ? onGrid + new Vector3(0f, BaseOffset, 0f)
            : position;
    }

    protected internal override void OnEnable() => NavigationSystem.Of(World).Add(this);

    protected internal override void OnDisable() => NavigationSystem.Of(World).Remove(this);

    /// <summary>Finds the path asked for; false when there was nothing to do.</summary>
    internal bool Plan()
    {
        var grid = Grid;
        if (grid is null)
            return false;
        _pending = false;
        _pathVersion = grid.Version;
        PathStatus = grid.FindPath(Transform.Position, _destination, _corners);
        _corner = Math.Min(1, _corners.Count - 1);
        if (PathStatus == NavPathStatus.Invalid)
        {
            WarnOnce("is off the walkable ground and cannot find a path");
            _corners.Clear();
        }
        else
        {
            _warned = false;
        }

        RemainingDistance = Remaining(Transform.Position);
        return true;
    }

    internal void Move(float dt)
    {
        var grid = Grid;
        if (grid is null || !HasPath || _pending || IsStopped || dt <= 0f)
        {
            Velocity = Vector3.Zero;
            _speedNow = 0f;
            return;
        }

        var position = Transform.Position;
        float remaining = Remaining(position);
        float toGo = remaining - StoppingDistance;
        if (toGo <= 1e-4f)
        {
            Velocity = Vector3.Zero;
            _speedNow = 0f;
            RemainingDistance = remaining;
            return;
        }

        float wanted = AutoBraking ? MathF.Min(Speed, MathF.Sqrt(2f * MathF.Max(Acceleration, 1e-3f) * toGo)) : Speed;
        _speedNow = Acceleration <= 0f ? wanted : MathUtil.MoveTowards(_speedNow, wanted, Acceleration * dt);
        // Arriving: a slow last step would leave a sliver of distance for ever, so take it whole.
        float step = MathF.Min(MathF.Max(_speedNow * dt, MathF.Min(toGo, 1e-3f)), toGo);

        var start = position;
        var flat = new Vector3(position.X, 0f, position.Z);
        while (step > 0f && _corner < _corners.Count)
        {
            var corner = _corners[_corner];
            var target = new Vector3(corner.X, 0f, corner.Z);
            float distance = Vector3.Distance(flat, target);
            if (distance > step)
            {
                flat += (target - flat) / distance * step;
                break;
            }

            flat = target;
            step -= distance;
            if (_corner == _corners.Count - 1)
                break;
            _corner++;
        }

        var moved = new Vector3(flat.X, 0f, flat.Z);
        moved.Y = grid.HeightAt(moved with { Y = position.Y }) + BaseOffset;
        Transform.Position = moved;
        Velocity = (moved - start) / dt;
        RemainingDistance = Remaining(moved);
        Turn(moved - start, dt);
    }

    // Agents ask every frame; one line until things change is enough.
    private void WarnOnce(string problem)
    {
        if (_warned)
            return;
        _warned = true;
        Log.Warning($"[{nameof(NavAgent)}]: '{Name}' {problem}.");
    }

    private float Remaining(Vector3 position)
    {
        if (_corners.Count == 0)
            return 0f;
        int index = Math.Clamp(_corner, 0, _corners.Count - 1);
        var here = new Vector2(position.X, position.Z);
        float total = 0f;
        for (int i = index; i < _corners.Count; i++)
        {
            var next = new Vector2(_corners[i].X, _corners[i].Z);
            total += Vector2.Distance(here, next);
            here = next;
        }

        return total;
    }

    private void Turn(Vector3 motion, float dt)
    {
        motion.Y = 0f;
        if (!UpdateRotation || motion.LengthSquared() < 1e-10f)
            return;
        var goal = MathUtil.LookRotation(motion, Vector3.UnitY);
        Transform.Rotation = AngularSpeed <= 0f ? goal : MathUtil.RotateTowards(Transform.Rotation, goal, AngularSpeed * dt);
    }
}
