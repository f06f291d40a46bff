using Longshot.Engine;

namespace Longshot.Game.Services.Analytics;

/// <summary>
/// The values a crash report should carry: which rifle and armour were about to be dressed, whether an
/// invalid selection was just repaired, the last level. Each is kept per world and logged when it
/// changes, so the log's last lines, which the crash report copies, say what the player had on.
/// </summary>
public static class CrashlyticsUtility
{
    public const string PlayerInitializeRecovered = "PlayerInitializeRecovered";
    public const string ArmorInitializeRecovered = "ArmorInitializeRecovered";
    public const string PreviouslySelectedWeapon = "PreviouslySelectedWeapon";
    public const string CurrentlySelectedWeapon = "CurrentlySelectedWeapon";
    public const string LastSpawnedWeaponId = "LastSpawnedWeaponId";
    public const string LastSpawnedArmorId = "LastSpawnedArmorId";
    public const string LastPlayedLevel = "LastPlayedLevel";

    private static readonly WorldLocal<Dictionary<string, string>> s_values = new();

    /// <summary>The values set so far in the running world.</summary>
    public static IReadOnlyDictionary<string, string> Values => s_values.Value ?? [];

    public static void SetInvalidWeaponIdRecovered(bool state) => Set(PlayerInitializeRecovered, state ? "true" : "false");

    public static void SetInvalidArmorIdRecovered(bool state) => Set(ArmorInitializeRecovered, state ? "true" : "false");

    public static void SetPreviouslySelectedWeapon(string weaponId) => Set(PreviouslySelectedWeapon, weaponId);

    public static void SetCurrentlySelectedWeapon(string weaponId) => Set(CurrentlySelectedWeapon, weaponId);

    public static void SetLastSpawnedWeaponId(string weaponId) => Set(LastSpawnedWeaponId, weaponId);

    public static void SetLastSpawnedArmorId(string armorId) => Set(LastSpawnedArmorId, armorId);

    public static void SetLastPlayedLevel(int level) => Set(LastPlayedLevel, level.ToString(System.Globalization.CultureInfo.InvariantCulture));

    private static void Set(string key, string value)
    {
        if (World.Current is not { } world)
            return;
        var values = s_values.Value ??= [];
        if (values.TryGetValue(key, out string? known) && known == value)
            return;
        values[key] = value;
        world.Log.Info($"[Crash keys]: {key} = {value}");
    }
}
