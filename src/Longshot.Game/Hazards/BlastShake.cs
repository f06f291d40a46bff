using Longshot.Engine;
using Longshot.Game.Audio;

namespace Longshot.Game.Hazards;

/// <summary>
/// Jolts the camera the player looks through when the blast it sits on goes off: hard close by, a
/// nudge from far off, nothing past <see cref="Reach"/>.
/// </summary>
public sealed class BlastShake : Component
{
    /// <summary>Metres the camera is jolted at the blast itself.</summary>
    public float Strength { get; set; } = 0.12f;

    public float Duration { get; set; } = 0.45f;

    /// <summary>Metres beyond which the blast does not shake the camera.</summary>
    public float Reach { get; set; } = 400f;

    protected override void Start()
    {
        if (CameraShakeHaptics.ActiveCamera(World) is not { } camera)
            return;
        float distance = System.Numerics.Vector3.Distance(camera.Transform.Position, Transform.Position);
        float strength = Strength * MathF.Max(0f, 1f - distance / Reach);
        // Through a scope a far blast still shakes the view: it is magnified with everything else.
        if (strength < 0.004f)
            return;
        var shake = World.Tweens.Shake(camera.Transform, Duration, strength, vibrato: 30, randomness: 90f, fadeOut: true);
        shake.IsRealTime = true;
    }
}
