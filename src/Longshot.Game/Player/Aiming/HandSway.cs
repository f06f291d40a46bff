using System.Numerics;

namespace Longshot.Game.Player.Aiming;

/// <summary>
/// How a hand holding a rifle wobbles: a slow figure drawn around the aim point by a few incommensurate
/// waves. It is a function of time alone, so it never accumulates, looks the same at any frame rate and
/// never leaves its bound.
/// </summary>
public static class HandSway
{
    // Each axis sums three waves whose weights add up to one, so |offset| never exceeds the amplitude.
    private static readonly (float Hz, float Weight, float Phase)[] s_yaw = [(0.21f, 0.6f, 0.3f), (0.53f, 0.3f, 1.7f), (1.31f, 0.1f, 4.1f)];
    private static readonly (float Hz, float Weight, float Phase)[] s_pitch = [(0.29f, 0.6f, 2.2f), (0.67f, 0.3f, 0.9f), (1.57f, 0.1f, 5.3f)];

    /// <summary>The sway at a moment, in degrees right (X) and up (Y), within <paramref name="amplitude"/> on each axis.</summary>
    public static Vector2 At(float seconds, float amplitude) =>
        new Vector2(Sum(s_yaw, seconds), Sum(s_pitch, seconds)) * amplitude;

    private static float Sum((float Hz, float Weight, float Phase)[] waves, float seconds)
    {
        float sum = 0f;
        foreach (var (hz, weight, phase) in waves)
            sum += weight * MathF.Sin(2f * MathF.PI * hz * seconds + phase);
        return sum;
    }
}
