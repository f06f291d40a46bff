using Longshot.Engine;
using Longshot.Game.Persistence;

namespace Longshot.Game.Audio;

/// <summary>
/// The one way the game asks for a haptic pattern: sent to the host by name when the player's
/// vibration switch is on, with no plain-buzz fall-back; nothing when it is off.
/// </summary>
public static class VibrationManager
{
    /// <summary>Host method that plays a named pattern.</summary>
    public const string HostMethod = "Haptic";

    static VibrationManager() => World.Resetting += _ => Vibrated = null;

    /// <summary>Raised for every pattern sent to the host.</summary>
    public static event Action<HapticTypes>? Vibrated;

    public static void Vibrate(HapticTypes pattern)
    {
        var world = World.Current;
        if (world is null || !PlayerData.VibrationEnabled)
            return;
        world.Host.Call(HostMethod, pattern.ToString());
        Vibrated?.Invoke(pattern);
    }
}
