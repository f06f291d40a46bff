namespace Longshot.Engine.Paths;

/// <summary>An ordered list of waypoints placed in a level; by default the object's children, in order.</summary>
public sealed class WaypointPath : Component
{
    private readonly List<Transform> _waypoints = [];

    /// <summary>The waypoints: those set explicitly, or else the children in sibling order.</summary>
    public IReadOnlyList<Transform> Waypoints => _waypoints.Count > 0 ? _waypoints : Transform.Children;

    public void SetWaypoints(IEnumerable<Transform> waypoints)
    {
        _waypoints.Clear();
        _waypoints.AddRange(waypoints);
    }
}
