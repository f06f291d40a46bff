/*
 * Copies vectors and quaternions component by component between the two libraries' types, and adds
 * finiteness and tolerance tests on the numerics types.
 */
using System.Numerics;
using Jitter2.LinearMath;

namespace Longshot.Engine.Physics;

/// <summary>Conversions between the engine's numerics types and the physics library's.</summary>
internal static class JitterMath
{
    public static JVector ToJitter(this Vector3 v) => new(v.X, v.Y, v.Z);

    public static Vector3 ToNumerics(this JVector v) => new(v.X, v.Y, v.Z);

    public static JQuaternion ToJitter(this Quaternion q) => new(q.X, q.Y, q.Z, q.W);

    public static Quaternion ToNumerics(this JQuaternion q) => new(q.X, q.Y, q.Z, q.W);

    public static JMatrix ToJitterMatrix(this Quaternion q) => JMatrix.CreateFromQuaternion(q.ToJitter());

    public static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    public static bool IsFinite(Quaternion q) => float.IsFinite(q.X) && float.IsFinite(q.Y) && float.IsFinite(q.Z) && float.IsFinite(q.W);

    /// <summary>
    /// Compares squared lengths, so no root is needed; a NaN component makes the result false.
    /// </summary>
    public static bool NearlyEqual(Vector3 a, Vector3 b, float tolerance = 1e-5f) =>
        Vector3.DistanceSquared(a, b) <= tolerance * tolerance;

    /// <summary>
    /// Expects unit quaternions. The absolute value makes q and -q, the same rotation, equal; the
    /// default tolerance admits about half a degree of turn.
    /// </summary>
    public static bool NearlyEqual(Quaternion a, Quaternion b, float tolerance = 1e-5f) =>
        MathF.Abs(Quaternion.Dot(a, b)) >= 1f - tolerance;
}
