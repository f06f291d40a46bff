/*
 * Answers spatial questions about the world: rays, segments, swept balls and ball overlaps against
 * registered colliders. Queries run the same course: synchronise transforms, store the layer and
 * trigger filter in fields, let the dynamic tree gather rough candidates, then test each accepted
 * ColliderShape exactly. Ray queries gather through Cast, ball sweeps through Sweep, and overlaps
 * do it in OverlapSphere itself. The candidate list, hit list and filter fields are shared between
 * queries, so one query must finish before the next begins.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Longshot.Engine.Physics;

public sealed partial class PhysicsWorld
{
    // A sweep or overlap without a length still needs a finite search box.
    private const float UnboundedCast = 10_000f;

    /// <summary>
    /// Scratch list for the tree's rough matches. It is emptied after the loop too, so that it does
    /// not hold on to proxies between queries.
    /// </summary>
    private readonly List<IDynamicTreeProxy> _candidates = [];
    /// <summary>
    /// Scratch hits for the overloads that return an array or a single hit; they copy out what they
    /// need and clear it before returning.
    /// </summary>
    private readonly List<RaycastHit> _hits = [];
    /// <summary>
    /// Layer mask of the running query. Accepts reads it, so it must be set before the candidate
    /// loop starts.
    /// </summary>
    private int _filterMask;
    private bool _filterTriggers;

    /// <summary>
    /// The nearest collider along the ray within <paramref name="maxDistance"/>, on a layer in
    /// <paramref name="layerMask"/>. A collider the ray starts inside is not reported.
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = LayerMask.DefaultRaycastLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        // Set before the early return, so a miss or an unusable direction hands back a default
        // hit.
        hit = default;
        if (!Cast(origin, direction, maxDistance, layerMask, triggers, out var unit))
            return false;
        float nearest = float.PositiveInfinity;
        foreach (var proxy in _candidates)
        {
            if (proxy is not ColliderShape shape || !Accepts(shape.Owner))
                continue;
            // The direction has unit length, so distance is in world units and compares directly
            // with maxDistance. With candidates at 7, 3 and 5, the hit becomes 7, then 3, and 5 is
            // rejected. On a tie the first one found stays.
            if (!shape.RayTest(origin, unit, out float distance, out var normal) || distance > maxDistance || distance >= nearest)
                continue;
            nearest = distance;
            hit = new RaycastHit(origin + unit * distance, SafeNormal(normal, unit), distance, shape.Owner);
        }

        _candidates.Clear();
        // The distance is still infinite only if no candidate passed, since an infinite distance
        // fails the comparison with the starting value.
        return !float.IsPositiveInfinity(nearest);
    }

    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = LayerMask.DefaultRaycastLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal) =>
        Raycast(origin, direction, out _, maxDistance, layerMask, triggers);

    /// <summary>Whether anything stands on the segment between two points; the hit is the one nearest <paramref name="start"/>.</summary>
    public bool Linecast(Vector3 start, Vector3 end, out RaycastHit hit, int layerMask = LayerMask.DefaultRaycastLayers,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        // The span goes in at full length because Cast normalises it; its length becomes the
        // maximum distance, so nothing beyond the end point counts. Two equal points give no
        // direction and therefore no hit.
        var span = end - start;
        float length = span.Length();
        hit = default;
        return length > 0f && Raycast(start, span, out hit, length, layerMask, triggers);
    }

    /// <summary>Every collider along the ray, nearest first; one hit per collider.</summary>
    public RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = LayerMask.DefaultRaycastLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        RaycastAll(origin, direction, _hits, maxDistance, layerMask, triggers);
        var result = _hits.ToArray();
        _hits.Clear();
        return result;
    }

    /// <summary>As <see cref="RaycastAll(Vector3, Vector3, float, int, QueryTriggerInteraction)"/>, filling a list the caller keeps.</summary>
    public int RaycastAll(Vector3 origin, Vector3 direction, List<RaycastHit> results, float maxDistance = float.PositiveInfinity,
        int layerMask = LayerMask.DefaultRaycastLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        // Cleared before the direction is checked, so a rejected cast leaves an empty list and not
        // the hits of an earlier call.
        results.Clear();
        if (!Cast(origin, direction, maxDistance, layerMask, triggers, out var unit))
            return 0;
        foreach (var proxy in _candidates)
        {
            if (proxy is not ColliderShape shape || !Accepts(shape.Owner))
                continue;
            if (!shape.RayTest(origin, unit, out float distance, out var normal) || distance > maxDistance)
                continue;
            results.Add(new RaycastHit(origin + unit * distance, SafeNormal(normal, unit), distance, shape.Owner));
        }

        _candidates.Clear();
        // The tree returns candidates in no useful order, so nearest first comes from this sort.
        // It is not stable: hits at equal distance may come in either order.
        results.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        return results.Count;
    }

    /// <summary>Sweeps a ball of <paramref name="radius"/> along the ray; the nearest collider it would touch.</summary>
    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = LayerMask.DefaultRaycastLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        // Runs the full sweep and takes the first entry, which is the nearest because Sweep sorts
        // its results.
        hit = default;
        SphereCastAll(origin, radius, direction, _hits, maxDistance, layerMask, triggers);
        if (_hits.Count == 0)
            return false;
        hit = _hits[0];
        _hits.Clear();
        return true;
    }

    /// <summary>Every collider a swept ball would touch, nearest first. Colliders the ball starts in are left out.</summary>
    public RaycastHit[] SphereCastAll(Vector3 origin, float radius, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = LayerMask.DefaultRaycastLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        SphereCastAll(origin, radius, direction, _hits, maxDistance, layerMask, triggers);
        var result = _hits.ToArray();
        _hits.Clear();
        return result;
    }

    /// <summary>
    /// Resolves the trigger setting to a plain yes or no here, so that Sweep needs no knowledge of
    /// the global default.
    /// </summary>
    public int SphereCastAll(Vector3 origin, float radius, Vector3 direction, List<RaycastHit> results, float maxDistance = float.PositiveInfinity,
        int layerMask = LayerMask.DefaultRaycastLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal) =>
        Sweep(origin, radius, direction, results, maxDistance, layerMask, HitsTriggers(triggers));

    /// <summary>Every collider that touches the ball; one entry per collider.</summary>
    public Collider[] OverlapSphere(Vector3 center, float radius, int layerMask = LayerMask.AllLayers,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        var found = new List<Collider>();
        OverlapSphere(center, radius, found, layerMask, triggers);
        return found.ToArray();
    }

    public int OverlapSphere(Vector3 center, float radius, List<Collider> results, int layerMask = LayerMask.AllLayers,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        // Fills the caller's list in tree order, not by distance, and returns the count. The box
        // finds candidates and the narrow phase then drops those that only touch its corners.
        results.Clear();
        SyncTransforms();
        _filterMask = layerMask;
        _filterTriggers = HitsTriggers(triggers);
        var c = center.ToJitter();
        var extent = new JVector(radius);
        var box = new JBoundingBox(c - extent, c + extent);
        _candidates.Clear();
        _space.DynamicTree.Query(_candidates, box);
        // The floor keeps the test shape from shrinking to nothing: a radius of 0 is tested as a
        // ball of 0.0001.
        var sphere = SupportPrimitives.CreateSphere(MathF.Max(radius, 1e-4f));
        foreach (var proxy in _candidates)
        {
            if (proxy is not ColliderShape shape || !Accepts(shape.Owner))
                continue;
            var body = shape.RigidBody;
            if (NarrowPhase.Overlap(sphere, shape, JQuaternion.Identity, body.Orientation, c, body.Position))
                results.Add(shape.Owner);
        }

        _candidates.Clear();
        return results.Count;
    }

    /// <summary>Whether any collider touches the ball.</summary>
    public bool CheckSphere(Vector3 center, float radius, int layerMask = LayerMask.DefaultRaycastLayers,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        // Uses a list of its own and counts all matches; it does not stop at the first one.
        var found = new List<Collider>();
        return OverlapSphere(center, radius, found, layerMask, triggers) > 0;
    }

    /// <summary>
    /// Moves a ball along the direction and records where it first meets each collider. The
    /// reported distance is how far the ball's centre travels, not the distance to the contact
    /// point.
    /// </summary>
    private int Sweep(Vector3 origin, float radius, Vector3 direction, List<RaycastHit> results, float maxDistance,
        int layerMask, bool hitTriggers)
    {
        results.Clear();
        if (!TryDirection(direction, out var unit) || maxDistance <= 0f)
            return 0;
        SyncTransforms();
        _filterMask = layerMask;
        _filterTriggers = hitTriggers;

        // An infinite length would make the box useless: infinity times a zero component of the
        // direction is NaN.
        float length = float.IsPositiveInfinity(maxDistance) ? UnboundedCast : maxDistance;
        var start = origin.ToJitter();
        var end = (origin + unit * length).ToJitter();
        var extent = new JVector(radius);
        // Encloses the whole path of the ball. From x = 0 to x = 10 with radius 0.5, the box spans
        // -0.5 to 10.5 on that axis.
        var box = new JBoundingBox(JVector.Min(start, end) - extent, JVector.Max(start, end) + extent);
        _candidates.Clear();
        _space.DynamicTree.Query(_candidates, box);

        var sphere = SupportPrimitives.CreateSphere(MathF.Max(radius, 1e-4f));
        var sweep = unit.ToJitter();
        foreach (var proxy in _candidates)
        {
            if (proxy is not ColliderShape shape || !Accepts(shape.Owner))
                continue;
            if (!shape.Sweep(sphere, JQuaternion.Identity, start, sweep, out _, out _, out var normal, out float lambda))
                continue;
            // The sweep vector has unit length, so lambda is the distance travelled. Zero or less
            // means the ball already touched the collider at the start, which is left out.
            if (lambda <= 0f || lambda > length)
                continue;
            var n = SafeNormal(normal.ToNumerics(), unit);
            var centre = origin + unit * lambda;
            // The normal points back towards the ball, so stepping against it from the centre
            // reaches the contact. A ball of radius 0.5 moving along +X with lambda 4.5 has its
            // centre at x = 4.5, normal -X and contact at x = 5.
            results.Add(new RaycastHit(centre - n * radius, n, lambda, shape.Owner));
        }

        _candidates.Clear();
        results.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        return results.Count;
    }

    /// <summary>Sets the query filter and gathers the tree's candidates along the ray.</summary>
    private bool Cast(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, QueryTriggerInteraction triggers, out Vector3 unit)
    {
        // Emptied first, so that a false result leaves no candidates behind.
        _candidates.Clear();
        if (!TryDirection(direction, out unit) || maxDistance <= 0f)
            return false;
        SyncTransforms();
        _filterMask = layerMask;
        _filterTriggers = HitsTriggers(triggers);
        // The tree gets no length here, so callers must compare each hit with maxDistance
        // themselves.
        _space.DynamicTree.Query(_candidates, origin.ToJitter(), unit.ToJitter());
        return true;
    }

    /// <summary>
    /// An explicit choice wins; UseGlobal and any other value fall back to the world's
    /// QueriesHitTriggers.
    /// </summary>
    private bool HitsTriggers(QueryTriggerInteraction triggers) => triggers switch
    {
        QueryTriggerInteraction.Collide => true,
        QueryTriggerInteraction.Ignore => false,
        _ => QueriesHitTriggers,
    };

    /// <summary>
    /// Reads the filter fields of the running query, so its answer is valid only inside that
    /// query's loop.
    /// </summary>
    private bool Accepts(Collider collider) =>
        LayerMask.Includes(_filterMask, collider.SceneObject.Layer) &&
        (_filterTriggers || !collider.IsTrigger);

    /// <summary>
    /// Fails on NaN and on lengths under 1e-12, where the division would give no usable direction.
    /// For example, (0, 0, 5) becomes (0, 0, 1).
    /// </summary>
    private static bool TryDirection(Vector3 direction, out Vector3 unit)
    {
        float length = direction.Length();
        if (length < 1e-12f || float.IsNaN(length))
        {
            unit = default;
            return false;
        }

        unit = direction / length;
        return true;
    }

    /// <summary>A unit normal facing back along the cast.</summary>
    private static Vector3 SafeNormal(Vector3 normal, Vector3 along)
    {
        // A normal this short cannot be normalised, so the reversed cast direction stands in.
        if (normal.LengthSquared() < 1e-12f)
            return -along;
        normal = Vector3.Normalize(normal);
        // A normal of +X on a cast along +X has a dot product of 1 and is flipped to -X.
        return Vector3.Dot(normal, along) > 0f ? -normal : normal;
    }
}
