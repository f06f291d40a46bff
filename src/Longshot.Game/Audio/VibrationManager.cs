using Longshot.Engine;
using Longshot.Game.Persistence;

namespace Longshot.Game.Audio;

/// <summary>
/// The one way the game asks for a haptic pattern, and only while the player's vibration switch is
/// on; there is no plain-buzz fall-back. On the desktop the pattern is felt as a short camera shake.
/// </summary>
public static class VibrationManager
{
    static VibrationManager() => World.Resetting += _ => Vibrated = null;

    /// <summary>Raised for every pattern handed to the haptic facility.</summary>
    public static event Action<HapticTypes>? Vibrated;

    public static void Vibrate(HapticTypes pattern)
    {
        var world = World.Current;
        if (world is null || !PlayerData.VibrationEnabled)
            return;
        CameraShakeHaptics.Play(world, pattern);
        Vibrated?.Invoke(pattern);
    }
}
