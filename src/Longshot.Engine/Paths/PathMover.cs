using System.Numerics;

namespace Longshot.Engine.Paths;

/// <summary>
/// Carries its object along an ordered list of points at a speed in units per game second, raising an
/// event at every point it reaches. Subclasses choose the shape between the points.
/// </summary>
public abstract class PathMover : Component
{
    private readonly List<Transform?> _pointTransforms = [];
    private readonly List<Vector3> _pointPositions = [];
    private IPathCurve? _curve;
    private bool _curveDirty = true;
    private float _distance;
    private int _nextPoint;
    private float _pauseLeft;
    private bool _loop;
    private WaypointPath? _path;

    /// <summary>Units per game second along the path.</summary>
    public float Speed { get; set; } = 5f;

    /// <summary>After the last point, go on to the first again and keep going.</summary>
    public bool Loop
    {
        get => _loop;
        set
        {
            _loop = value;
            _curveDirty = true;
        }
    }

    /// <summary>Start from the first point when the component starts, if a path is set.</summary>
    public bool PlayOnStart { get; set; }

    public PathOrientation Orientation { get; set; } = PathOrientation.None;

    /// <summary>Degrees per second the object turns towards the path; 0 turns at once.</summary>
    public float TurnSpeed { get; set; }

    /// <summary>Distance ahead along the path that the object looks at; 0 looks along the path's direction.</summary>
    public float LookAhead { get; set; }

    /// <summary>
    /// Handlers per point, run when that point is reached (entry i for point i). The list is the level's to
    /// fill and edit; setting a new path leaves it as it is.
    /// </summary>
    public List<EventList?> WaypointEvents { get; set; } = [];

    /// <summary>A path placed in the level; its waypoints are read when the mover starts.</summary>
    public WaypointPath? Path
    {
        get => _path;
        set
        {
            _path = value;
            if (value is not null)
                UseTransforms(value.Waypoints);
        }
    }

    public MoverState State { get; private set; } = MoverState.Idle;

    public bool IsMoving => State == MoverState.Moving;

    public bool IsPaused => State == MoverState.Paused;

    /// <summary>Index of the point reached last; -1 before the first.</summary>
    public int CurrentPointIndex { get; private set; } = -1;

    /// <summary>Index of the point the mover heads for.</summary>
    public int NextPointIndex => _nextPoint;

    public int PointCount => _pointPositions.Count;

    /// <summary>Distance travelled along the path since the start of this lap.</summary>
    public float DistanceTravelled => _distance;

    public float PathLength => Curve.Length;

    /// <summary>Game seconds left of a pause: infinite when paused until resumed, 0 when not paused.</summary>
    public float PauseTimeLeft => State == MoverState.Paused ? _pauseLeft : 0f;

    /// <summary>The shape of the current path.</summary>
    public IPathCurve Curve
    {
        get
        {
            if (_curveDirty || _curve is null)
            {
                RefreshPoints();
                _curve = BuildCurve(_pointPositions, Loop);
                _curveDirty = false;
            }

            return _curve;
        }
    }

    /// <summary>Raised with the index of each point when it is reached, after that point's handler.</summary>
    public event Action<int>? WaypointReached;

    /// <summary>Raised when the last point of an open path is reached, or at the end of every lap of a loop.</summary>
    public event Action? PathCompleted;

    public void SetPath(IEnumerable<Vector3> points)
    {
        _path = null;
        _pointTransforms.Clear();
        _pointPositions.Clear();
        foreach (var point in points)
        {
            _pointTransforms.Add(null);
            _pointPositions.Add(point);
        }

        _curveDirty = true;
    }

    /// <summary>Uses the positions of the transforms, read again at every <see cref="StartMove"/> and <see cref="RefreshPath"/>.</summary>
    public void SetPath(IEnumerable<Transform> points)
    {
        _path = null;
        UseTransforms(points);
    }

    public void SetPath(WaypointPath path) => Path = path;

    /// <summary>Reads the positions of transform points again, keeping the mover's place along the path.</summary>
    public void RefreshPath() => _curveDirty = true;

    public Vector3 GetPoint(int index)
    {
        RefreshPoints();
        return _pointPositions[index];
    }

    /// <summary>Places the object on the first point and moves from there; the first point counts as reached.</summary>
    public void StartMove()
    {
        if (_path is not null && _path.IsAlive)
            UseTransforms(_path.Waypoints);
        _curveDirty = true;
        if (Curve.PointCount == 0)
        {
            Log.Warning($"[{nameof(PathMover)}]: '{Name}' has no path to follow.");
            return;
        }

        MoveToStart();
        State = MoverState.Moving;
        ReachPoint(0);
    }

    /// <summary>Places the object on the first point and waits there.</summary>
    public void MoveToStart()
    {
        State = MoverState.Idle;
        _distance = 0f;
        _nextPoint = 0;
        CurrentPointIndex = -1;
        _pauseLeft = 0f;
        if (Curve.PointCount == 0)
            return;
        Transform.Position = Curve.PositionAt(0f);
        Orient(0f, snap: true);
    }

    /// <summary>Halts where it is; <see cref="Resume"/> or a timed <see cref="Pause"/> goes on from there.</summary>
    public void Stop()
    {
        if (State is MoverState.Moving or MoverState.Paused)
            State = MoverState.Stopped;
        _pauseLeft = 0f;
    }

    /// <summary>Halts until <see cref="Resume"/>.</summary>
    public void Pause()
    {
        if (State is MoverState.Idle or MoverState.Completed)
            return;
        State = MoverState.Paused;
        _pauseLeft = float.PositiveInfinity;
    }

    /// <summary>
    /// Halts for <paramref name="seconds"/> of game time and then goes on; a stopped mover goes on too, and
    /// a pause of 0 or less goes on at once.
    /// </summary>
    public void Pause(float seconds)
    {
        if (State is MoverState.Idle or MoverState.Completed)
            return;
        if (seconds <= 0f)
        {
            Resume();
            return;
        }

        State = MoverState.Paused;
        _pauseLeft = seconds;
    }

    public void Resume()
    {
        if (State is MoverState.Paused or MoverState.Stopped)
            State = MoverState.Moving;
        _pauseLeft = 0f;
    }

    protected abstract IPathCurve BuildCurve(IReadOnlyList<Vector3> points, bool closed);

    protected internal override void Start()
    {
        if (PlayOnStart && (_pointPositions.Count > 0 || _path is not null) && State == MoverState.Idle)
            StartMove();
    }

    protected internal override void Update()
    {
        float dt = Time.DeltaTime;
        if (State == MoverState.Paused)
        {
            _pauseLeft -= dt;
            if (_pauseLeft > 0f)
                return;
            // The rest of the frame after the pause ran out is spent moving.
            dt = -_pauseLeft;
            _pauseLeft = 0f;
            State = MoverState.Moving;
        }

        if (State != MoverState.Moving || dt <= 0f)
            return;
        Advance(Speed * dt);
        if (State is MoverState.Moving or MoverState.Completed)
            Orient(dt, snap: false);
    }

    private void Advance(float budget)
    {
        var curve = Curve;
        while (budget > 0f && State == MoverState.Moving)
        {
            float target = curve.DistanceOfPoint(_nextPoint == 0 && curve.IsClosed ? curve.PointCount : _nextPoint);
            if (_distance + budget < target)
            {
                _distance += budget;
                break;
            }

            budget -= target - _distance;
            _distance = target;
            if (_nextPoint == 0 && curve.IsClosed)
            {
                _distance = 0f;
                PathCompleted?.Invoke();
                if (State != MoverState.Moving)
                    break;
            }

            ReachPoint(_nextPoint);
        }

        Transform.Position = curve.PositionAt(_distance);
    }

    private void ReachPoint(int index)
    {
        var curve = Curve;
        CurrentPointIndex = index;
        bool last = index == curve.PointCount - 1;
        if (last && !curve.IsClosed)
            State = MoverState.Completed;
        else
            _nextPoint = (index + 1) % curve.PointCount;

        // Handlers may pause, stop or restart the mover; the state above is already consistent for them,
        // and they find the object standing on the point.
        Transform.Position = curve.PositionAt(_distance);
        if (index < WaypointEvents.Count)
            WaypointEvents[index]?.Invoke();
        WaypointReached?.Invoke(index);
        if (last && !curve.IsClosed)
            PathCompleted?.Invoke();
    }

    private void Orient(float dt, bool snap)
    {
        if (Orientation == PathOrientation.None)
            return;
        var curve = Curve;
        var here = curve.PositionAt(_distance);
        var direction = LookAhead > 0f && (curve.IsClosed || _distance + LookAhead < curve.Length)
            ? curve.PositionAt(_distance + LookAhead) - here
            : curve.TangentAt(_distance);
        if (Orientation == PathOrientation.Horizontal)
            direction.Y = 0f;
        if (direction.LengthSquared() < 1e-10f)
            return;
        var goal = MathUtil.LookRotation(direction, Vector3.UnitY);
        Transform.Rotation = snap || TurnSpeed <= 0f ? goal : MathUtil.RotateTowards(Transform.Rotation, goal, TurnSpeed * dt);
    }

    private void UseTransforms(IEnumerable<Transform> points)
    {
        _pointTransforms.Clear();
        _pointPositions.Clear();
        foreach (var point in points)
        {
            _pointTransforms.Add(point);
            _pointPositions.Add(point.Position);
        }

        _curveDirty = true;
    }

    private void RefreshPoints()
    {
        for (int i = 0; i < _pointTransforms.Count; i++)
        {
            if (_pointTransforms[i] is { } point && point.SceneObject.IsAlive)
                _pointPositions[i] = point.Position;
        }
    }
}
