using System.Numerics;
using Longshot.Engine;

namespace Longshot.Game.Paths;

/// <summary>
/// Moves an object in a straight line from waypoint to waypoint in the XY plane (z stays 0), as flat
/// props such as signs and drones do.
/// </summary>
public sealed class FollowThePath : Component
{
    public Transform[] waypoints = [];

    public float moveSpeed = 2f;

    public int waypointIndex;

    protected override void Start()
    {
        if (waypointIndex >= 0 && waypointIndex < waypoints.Length)
            Transform.Position = waypoints[waypointIndex].Position;
    }

    protected override void Update()
    {
        if (waypointIndex < 0 || waypointIndex >= waypoints.Length)
            return;
        var goal = Planar(waypoints[waypointIndex].Position);
        var here = Planar(Transform.Position);
        var moved = MoveTowards(here, goal, moveSpeed * Time.DeltaTime);
        Transform.Position = new Vector3(moved, 0f);
        // Only x and y move, so only they are compared: a waypoint off the plane is still reached.
        if (Vector2.Distance(moved, goal) <= 0.00001f)
            waypointIndex++;
    }

    private static Vector2 Planar(Vector3 position) => new(position.X, position.Y);

    private static Vector2 MoveTowards(Vector2 from, Vector2 to, float maxStep)
    {
        var offset = to - from;
        float length = offset.Length();
        return length <= maxStep || length == 0f ? to : from + offset / length * maxStep;
    }
}
