using Longshot.Engine;
using Longshot.Engine.Tweens;

namespace Longshot.Game.Audio;

/// <summary>
/// The desktop's stand-in for a phone's haptic motor: each pattern jolts the camera that is drawn on
/// top for a moment, harder for heavier patterns. A new pattern first settles the last one, so the
/// camera always comes back to where it was.
/// </summary>
public static class CameraShakeHaptics
{
    private static readonly WorldLocal<Tween> s_current = new();

    /// <summary>How far (metres) and how long (seconds) the camera is jolted for a pattern.</summary>
    public static (float Strength, float Duration) Feel(HapticTypes pattern) => pattern switch
    {
        HapticTypes.Selection => (0.004f, 0.06f),
        HapticTypes.LightImpact => (0.006f, 0.08f),
        HapticTypes.Success => (0.012f, 0.12f),
        HapticTypes.Warning => (0.02f, 0.18f),
        HapticTypes.MediumImpact => (0.03f, 0.2f),
        HapticTypes.Failure => (0.035f, 0.25f),
        HapticTypes.HeavyImpact => (0.06f, 0.3f),
        _ => (0f, 0f),
    };

    /// <summary>Shakes the active camera for the pattern; returns the shake, or null when there is nothing to shake.</summary>
    public static Tween? Play(World world, HapticTypes pattern)
    {
        var (strength, duration) = Feel(pattern);
        var camera = ActiveCamera(world);
        if (strength <= 0f || camera is null)
            return null;

        if (s_current.Value is { IsActive: true } running)
            running.Kill(complete: true);
        var shake = world.Tweens.Shake(camera.Transform, duration, strength, vibrato: 40, randomness: 90f, fadeOut: true);
        shake.IsRealTime = true;
        s_current.Value = shake;
        return shake;
    }

    /// <summary>The enabled camera drawn last (highest depth), the one the player is looking through.</summary>
    public static Camera? ActiveCamera(World world)
    {
        Camera? best = null;
        foreach (var camera in world.FindObjectsOfType<Camera>())
        {
            if (camera.IsActiveAndEnabled && camera.TargetTexture is null && (best is null || camera.Depth > best.Depth))
                best = camera;
        }

        return best;
    }
}
