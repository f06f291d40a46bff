/*
 * Solves a ray against a sphere, a turned box and a capsule in closed form, giving the distance to
 * the first surface point and the outward unit normal there. The methods share no state, and a
 * miss leaves both outputs at zero. Sphere and Box stand alone, while Capsule tries its
 * cylindrical side first and calls Sphere for the rounded ends only when the side gives no hit.
 */
using System.Numerics;

namespace Longshot.Engine.Physics;

/// <summary>Exact ray tests against the collider primitives. Directions are unit length; a ray that starts inside misses.</summary>
internal static class RayIntersection
{
    public static bool Sphere(Vector3 origin, Vector3 direction, Vector3 centre, float radius, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = default;
        var offset = origin - centre;
        float c = offset.LengthSquared() - radius * radius;
        if (c <= 0f)
            return false;
        // A positive b means the ray heads away from the centre, so from outside it can't hit.
        float b = Vector3.Dot(offset, direction);
        if (b > 0f)
            return false;
        // Unit direction reduces the quadratic to t² + 2bt + c = 0. From 5 units away, aimed at
        // the centre of a radius 1 sphere: c = 24, b = -5, h = 1, distance 4.
        float h = b * b - c;
        if (h < 0f)
            return false;
        distance = -b - MathF.Sqrt(h);
        normal = (offset + direction * distance) / radius;
        return true;
    }

    public static bool Box(Vector3 origin, Vector3 direction, Vector3 centre, Quaternion rotation, Vector3 halfSize,
        out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = default;
        // The conjugate is the inverse only for a unit quaternion, so the rotation must be
        // normalised.
        var inverse = Quaternion.Conjugate(rotation);
        var o = Vector3.Transform(origin - centre, inverse);
        var d = Vector3.Transform(direction, inverse);
        float enter = float.NegativeInfinity;
        float leave = float.PositiveInfinity;
        int axis = -1;
        for (int i = 0; i < 3; i++)
        {
            float oi = o[i], di = d[i], hi = halfSize[i];
            // Parallel to this pair of faces: dividing would blow up, and the ray is either
            // between them throughout or misses.
            if (MathF.Abs(di) < 1e-12f)
            {
                if (oi < -hi || oi > hi)
                    return false;
                continue;
            }

            float t1 = (-hi - oi) / di;
            float t2 = (hi - oi) / di;
            if (t1 > t2)
                (t1, t2) = (t2, t1);
            // The last pair of faces entered is the one hit, so its axis gives the normal.
            if (t1 > enter)
            {
                enter = t1;
                axis = i;
            }

            leave = MathF.Min(leave, t2);
            if (enter > leave)
                return false;
        }

        if (axis < 0 || enter <= 0f)
            return false;
        var local = Vector3.Zero;
        local[axis] = d[axis] > 0f ? -1f : 1f;
        distance = enter;
        normal = Vector3.Transform(local, rotation);
        return true;
    }

    /// <summary>A capsule of <paramref name="radius"/> around the segment from <paramref name="a"/> to <paramref name="b"/>.</summary>
    public static bool Capsule(Vector3 origin, Vector3 direction, Vector3 a, Vector3 b, float radius, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = default;
        var axis = b - a;
        var fromA = origin - a;
        float axisLength2 = axis.LengthSquared();
        float along = axisLength2 > 0f ? Math.Clamp(Vector3.Dot(fromA, axis) / axisLength2, 0f, 1f) : 0f;
        if (Vector3.DistanceSquared(origin, a + axis * along) <= radius * radius)
            return false;

        float best = float.PositiveInfinity;
        float axisDir = Vector3.Dot(axis, direction);
        float axisFrom = Vector3.Dot(axis, fromA);
        // Scaled by the squared axis length to avoid normalising the axis; near zero when the ray
        // runs along it or both ends coincide, leaving only the caps.
        float qa = axisLength2 - axisDir * axisDir;
        if (qa > 1e-12f)
        {
            float qb = axisLength2 * Vector3.Dot(direction, fromA) - axisFrom * axisDir;
            float qc = axisLength2 * fromA.LengthSquared() - axisFrom * axisFrom - radius * radius * axisLength2;
            float h = qb * qb - qa * qc;
            if (h >= 0f)
            {
                float t = (-qb - MathF.Sqrt(h)) / qa;
                float y = axisFrom + t * axisDir;
                // y carries the same scale, so 0 to axisLength2 spans the segment. The capsule
                // lies within the infinite cylinder, so a hit here precedes any cap hit.
                if (t > 0f && y > 0f && y < axisLength2)
                    best = t;
            }
        }

        if (float.IsPositiveInfinity(best))
        {
            if (Sphere(origin, direction, a, radius, out float ta, out _))
                best = ta;
            if (Sphere(origin, direction, b, radius, out float tb, out _) && tb < best)
                best = tb;
        }

        if (float.IsPositiveInfinity(best))
            return false;
        distance = best;
        var point = origin + direction * best;
        float at = axisLength2 > 0f ? Math.Clamp(Vector3.Dot(point - a, axis) / axisLength2, 0f, 1f) : 0f;
        var outward = point - (a + axis * at);
        normal = outward.LengthSquared() > 1e-12f ? Vector3.Normalize(outward) : -direction;
        return true;
    }
}
