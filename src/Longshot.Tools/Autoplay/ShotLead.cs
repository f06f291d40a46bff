using System.Numerics;

namespace Longshot.Tools.Autoplay;

/// <summary>
/// Where to aim a round so that it meets a target: ahead of a moving one by the time the round takes to
/// reach it, and against the wind (and the drop, for a round that falls) by how far they carry it.
/// </summary>
public static class ShotLead
{
    /// <summary>
    /// The point to aim at from <paramref name="muzzle"/> so that a round flying at
    /// <paramref name="bulletSpeed"/> under <paramref name="acceleration"/> (wind, and gravity when it
    /// falls) meets a target now at <paramref name="target"/> moving at <paramref name="targetVelocity"/>.
    /// The round leaves <paramref name="latency"/> seconds from now; anything nearer than
    /// <paramref name="instantRange"/> is struck on the frame it leaves. <paramref name="step"/> is the
    /// physics step the flight is integrated with (each step adds the acceleration before it moves).
    /// </summary>
    public static Vector3 AimPoint(
        Vector3 muzzle, Vector3 target, Vector3 targetVelocity, float bulletSpeed, Vector3 acceleration,
        float latency, float instantRange, float step, out float flightTime)
    {
        flightTime = 0f;
        var meet = target + targetVelocity * latency;
        if (bulletSpeed <= 0f)
            return meet;

        // A few rounds of fixed-point iteration settle it: the flight time barely changes with the lead.
        for (int i = 0; i < 4; i++)
        {
            float distance = Vector3.Distance(muzzle, meet);
            flightTime = distance <= instantRange ? 0f : distance / bulletSpeed;
            meet = target + targetVelocity * (latency + flightTime);
        }

        // n steps of "speed += a * step, then move" carry the round a * step² * n(n+1)/2 off its line.
        float n = step > 0f ? flightTime / step : 0f;
        var carried = acceleration * (step * step * n * (n + 1f) * 0.5f);
        if (step <= 0f)
            carried = acceleration * (0.5f * flightTime * flightTime);
        return meet - carried;
    }
}
