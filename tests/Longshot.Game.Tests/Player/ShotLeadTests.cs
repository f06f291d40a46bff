/*
 * Checks ShotLead.AimPoint in two ways. One test flies a round at the returned point in fixed
 * steps under wind and fall, moves the target alongside, and requires the two to pass within a
 * centimetre. The other takes a target so close that the flight time is zero and only latency
 * shifts the aim.
 */
using System.Numerics;
using Longshot.Game.Player;
using Longshot.Tools.Autoplay;

namespace Longshot.Game.Tests.Player;

public sealed class ShotLeadTests
{
    private const float Step = 0.02f;
    private const float Speed = 816f;

    // Flies the round step by step as the bullet does (the wind added to its speed, then the move) and
    // moves the target alongside: the aim point must bring them together.
    [Theory]
    [InlineData(0f, 0f, 0f, 80f)]
    [InlineData(3f, 0f, 0f, 80f)]
    [InlineData(0f, 60f, 0f, 80f)]
    [InlineData(-2.5f, 80f, 0f, 120f)]
    [InlineData(1.5f, -40f, -9.81f, 150f)]
    public void ARoundAimedAtTheLeadPointMeetsTheTarget(float targetSpeed, float crossWind, float fall, float range)
    {
        var muzzle = new Vector3(0f, 1.5f, 0f);
        var target = new Vector3(2f, 1.7f, -range);
        var velocity = new Vector3(targetSpeed, 0f, 0f);
        var acceleration = new Vector3(crossWind, fall, 0f);
        const float latency = 0.025f;

        var aim = ShotLead.AimPoint(muzzle, target, velocity, Speed, acceleration, latency, instantRange: 20f, Step, out float flight);

        // At 80 m the straight flight takes 80 / 816 = 0.098 s; lead and wind may stretch that by
        // only two percent.
        Assert.InRange(flight, range / Speed * 0.99f, range / Speed * 1.02f);
        float closest = float.MaxValue;
        var position = muzzle;
        var speed = Vector3.Normalize(aim - muzzle) * Speed;
        // The flight time need not be a whole number of steps, so four extra ones carry the round
        // past the target.
        for (float t = 0f; t < flight + 4 * Step; t += Step)
        {
            speed += acceleration * Step;
            var next = position + speed * Step;
            // Measured in the target's own frame, as both move through the step.
            var before = position - (target + velocity * (latency + t));
            var after = next - (target + velocity * (latency + t + Step));
            // The round covers about 16 m per step, so comparing positions only at step ends would
            // overlook the meeting point.
            closest = MathF.Min(closest, DistanceToSegment(Vector3.Zero, before, after));
            position = next;
        }

        Assert.True(closest < 0.01f, $"passed {closest:0.000} m from the target");
    }

    [Fact]
    public void WithinTheFirstHitTestTheRoundNeedsNoLeadForItsFlight()
    {
        var aim = ShotLead.AimPoint(Vector3.Zero, new Vector3(0f, 0f, -15f), new Vector3(4f, 0f, 0f), Speed, new Vector3(80f, 0f, 0f),
            latency: 0.05f, instantRange: 20f, Step, out float flight);

        // At 15 m, inside the 20 m instant range, wind adds nothing; the aim moves only by 4 *
        // 0.05 = 0.2 m.
        Assert.Equal(0f, flight);
        Assert.Equal(new Vector3(0.2f, 0f, -15f), aim);
    }

    private static float DistanceToSegment(Vector3 point, Vector3 from, Vector3 to)
    {
        var along = to - from;
        // Clamping keeps the nearest point between the two ends, which must differ or the division
        // has a zero divisor.
        float t = Math.Clamp(Vector3.Dot(point - from, along) / along.LengthSquared(), 0f, 1f);
        return Vector3.Distance(point, from + along * t);
    }
}
