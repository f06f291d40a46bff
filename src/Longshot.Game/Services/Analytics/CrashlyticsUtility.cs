/*
 * Holds string keys and static setters with empty bodies, so a call keeps no state, accepts any
 * argument including null, and needs no set-up or order.
 */
namespace Longshot.Game.Services.Analytics;

/// <summary>Crash-report keys; the hooks report nowhere in this build.</summary>
public static class CrashlyticsUtility
{
    /// <summary>
    /// A const is compiled into each assembly that uses it, so changing a key's text means
    /// rebuilding those assemblies too.
    /// </summary>
    public const string PlayerInitializeRecovered = "PlayerInitializeRecovered";
    public const string PreviouslySelectedWeapon = "PreviouslySelectedWeapon";
    public const string CurrentlySelectedWeapon = "CurrentlySelectedWeapon";
    public const string LastSpawnedWeaponId = "LastSpawnedWeaponId";
    public const string LastPlayedLevel = "LastPlayedLevel";

    public static void SetInvalidWeaponIdRecovered(bool state)
    {
    }

    public static void SetPreviouslySelectedWeapon(string weaponId)
    {
    }

    public static void SetCurrentlySelectedWeapon(string weaponId)
    {
    }

    public static void SetLastSpawnedWeaponId(string weaponId)
    {
    }

    public static void SetLastPlayedLevel(int level)
    {
    }
}
