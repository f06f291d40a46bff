using System.Numerics;
using Longshot.Engine;
using Longshot.Engine.Physics;
using Longshot.Game;
using Longshot.Game.Player;

namespace Longshot.Tools.Autoplay;

// Follows each released round and writes down how far it passed from the point the marksman meant.
public sealed partial class Marksman
{
    /// <summary>Log every shot's aim against the bullet's path, not only the misses.</summary>
    public bool traceShots;

    private ShotTrace? _trace;

    /// <summary>Shots whose bullet struck no part of the enemy aimed at.</summary>
    public int Misses { get; private set; }

    /// <summary>The closest the last traced bullet came to the point aimed at, in metres.</summary>
    public float LastMissDistance { get; private set; }

    private sealed class ShotTrace
    {
        public required SceneObject Target;
        public required Transform Zone;
        public required Vector3 LocalPoint;
        public required Vector3 Aimed;
        public required string Kind;
        public required int Number;
        public required float FiredAt;
        public AsBullet? Bullet;
        public List<Collider>? Struck;
        public Vector3 Start;
        public Vector3 Goal;
        public Vector3 Direction;
        public Vector3 Last;
        public float Closest = float.MaxValue;
        public Vector3 ClosestOffset;
    }

    private void BeginTrace(Target target, Vector3 aimed)
    {
        _trace = new ShotTrace
        {
            Target = target.Root,
            Zone = target.Zone,
            LocalPoint = target.LocalPoint,
            Aimed = aimed,
            Kind = target.Kind,
            Number = Shots,
            FiredAt = Time.Time,
        };
    }

    private void FollowTrace()
    {
        if (_trace is not { } trace)
            return;
        if (trace.Bullet is null)
        {
            // The round leaves on the frame after the release.
            if (AsBullet.Instance is { IsAlive: true } bullet && bullet.initialPosition != Vector3.Zero && Time.Time >= trace.FiredAt)
            {
                trace.Bullet = bullet;
                LearnBullet(bullet);
                trace.Struck = bullet.hittedList;
                trace.Start = trace.Last = bullet.initialPosition;
                trace.Direction = bullet.initialDirection;
                trace.Goal = trace.Zone.TransformPoint(trace.LocalPoint);
            }
            else if (Time.Time - trace.FiredAt > 1f)
            {
                _trace = null;
            }

            return;
        }

        // Where the zone stood before the round struck: a struck man falls, and his body is not the measure.
        if (!trace.Zone.SceneObject.IsDestroyed && trace.Struck is not { Count: > 0 })
            trace.Goal = trace.Zone.TransformPoint(trace.LocalPoint);
        var goal = trace.Goal;
        bool alive = trace.Bullet.IsAlive && !trace.Bullet.destroyed;
        var now = alive ? trace.Bullet.Transform.Position : trace.Last;
        // A round that struck within its first frame (a slow frame, or the hit test at firing) was never
        // seen in flight: it flew straight along its firing line.
        if (!alive && trace.Last == trace.Start)
            now = trace.Start + trace.Direction * (Vector3.Distance(trace.Start, goal) * 2f);
        Measure(trace, trace.Last, now, goal);
        trace.Last = now;
        if (alive && Time.Time - trace.FiredAt < 3f)
            return;
        EndTrace(trace);
        _trace = null;
    }

    private static void Measure(ShotTrace trace, Vector3 from, Vector3 to, Vector3 goal)
    {
        var segment = to - from;
        float t = segment.LengthSquared() < 1e-9f ? 0f : Math.Clamp(Vector3.Dot(goal - from, segment) / segment.LengthSquared(), 0f, 1f);
        var offset = from + segment * t - goal;
        if (offset.Length() >= trace.Closest)
            return;
        trace.Closest = offset.Length();
        trace.ClosestOffset = offset;
    }

    private void EndTrace(ShotTrace trace)
    {
        bool struckTarget = false;
        string struck = "nothing";
        if (trace.Struck is { Count: > 0 } colliders)
        {
            struck = string.Join(", ", colliders.Select(c => c.IsAlive ? c.SceneObject.Name : "?"));
            struckTarget = colliders.Any(c => c.IsAlive && c.Transform.IsChildOf(trace.Target.Transform));
        }

        LastMissDistance = trace.Closest;
        if (!struckTarget)
            Misses++;
        if (struckTarget && !traceShots)
            return;
        var o = trace.ClosestOffset;
        Log.Info($"[Marksman]: {Time.Time:0.0} s: shot {trace.Number + 1} at {trace.Target.Name}'s {trace.Kind}, {Vector3.Distance(trace.Aimed, trace.Start):0} m out, " +
                 $"{(struckTarget ? "hit" : "MISSED")}: aimed at ({trace.Aimed.X:0.00}, {trace.Aimed.Y:0.00}, {trace.Aimed.Z:0.00}); the bullet passed " +
                 $"{trace.Closest:0.000} m from the zone's centre ({o.X:+0.000;-0.000;0}, {o.Y:+0.000;-0.000;0}, {o.Z:+0.000;-0.000;0}) and struck {struck}.");
    }
}
