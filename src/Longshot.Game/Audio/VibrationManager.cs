using Longshot.Engine;
using Longshot.Game.Persistence;

namespace Longshot.Game.Audio;

/// <summary>
/// The one way the game asks for a haptic pattern, and only while the player's vibration switch is
/// on; there is no plain-buzz fall-back. On the desktop the pattern is felt as a short camera shake.
/// </summary>
public static class VibrationManager
{
    private static readonly WorldLocal<Signal<HapticTypes>> s_vibrated = new();

    /// <summary>Raised for every pattern handed to the haptic facility.</summary>
    public static Signal<HapticTypes> Vibrated => s_vibrated.GetOrCreate(static () => new());

    public static void Vibrate(HapticTypes pattern)
    {
        var world = World.Current;
        if (world is null || !PlayerData.VibrationEnabled)
            return;
        CameraShakeHaptics.Play(world, pattern);
        Vibrated.Raise(pattern);
    }
}
