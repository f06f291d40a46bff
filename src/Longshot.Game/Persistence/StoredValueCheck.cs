using System.Globalization;
using Longshot.Engine;
using Longshot.Game.Progression;

namespace Longshot.Game.Persistence;

/// <summary>
/// Checks the player's stored values when the game starts: a value out of its range (a hand-edited
/// file, a file from a faulty build) is set back to the nearest value the game can play with, with a
/// log line for each, instead of leaving a profile that cannot start a level or fire the rifle.
/// </summary>
public static class StoredValueCheck
{
    // Reset, when given, replaces a value out of range; else the value is held to the nearest end.
    // A rifle's figures go back to the starting rifle's: a clamped extreme would be no sounder.
    private readonly record struct IntRule(string Key, int Min, int Max, int? Reset = null);

    private readonly record struct FloatRule(string Key, float Min, float Max, float? Reset = null);

    private static readonly IntRule[] s_ints =
    [
        new("Coin", 0, int.MaxValue),
        new("LastPlayedLevel", 0, LevelProgression.MaxLevelIndex),
        new("LastUnlockedLevel", 0, LevelProgression.MaxLevelIndex),
        new("CurrentXp", 0, int.MaxValue),
        new("AllTimeXp", 0, int.MaxValue),
        new("LeagueData", 0, 99),
        new("LastLeagueData", 0, 99),
        new("GiftBoxValue", 0, int.MaxValue),
        new("OpenGameCount", 0, int.MaxValue),
        new("GunDamage", 1, 100_000, 70),
        new("GunAmmo", 1, 1000, 6),
    ];

    private static readonly FloatRule[] s_floats =
    [
        new("GunStability", 0.01f, 100f, 2f),
        new("BestDistance", 0f, 1_000_000f),
    ];

    /// <summary>Sets every stored value that is out of range back into it; returns how many were.</summary>
    public static int Run(World world)
    {
        var store = world.Preferences;
        int fixes = 0;
        foreach (var rule in s_ints)
        {
            if (!store.HasKey(rule.Key))
                continue;
            int value = store.GetInt(rule.Key, int.MinValue);
            if (value >= rule.Min && value <= rule.Max)
                continue;
            int fixedValue = rule.Reset ?? Math.Clamp(value, rule.Min, rule.Max);
            Report(world, rule.Key, value.ToString(CultureInfo.InvariantCulture), $"{rule.Min} to {rule.Max}", fixedValue.ToString(CultureInfo.InvariantCulture));
            store.SetInt(rule.Key, fixedValue);
            fixes++;
        }

        foreach (var rule in s_floats)
        {
            if (!store.HasKey(rule.Key))
                continue;
            float value = store.GetFloat(rule.Key, float.NaN);
            if (float.IsFinite(value) && value >= rule.Min && value <= rule.Max)
                continue;
            float fixedValue = rule.Reset ?? (float.IsFinite(value) ? Math.Clamp(value, rule.Min, rule.Max) : rule.Min);
            Report(world, rule.Key, value.ToString(CultureInfo.InvariantCulture), $"{rule.Min.ToString(CultureInfo.InvariantCulture)} to {rule.Max.ToString(CultureInfo.InvariantCulture)}", fixedValue.ToString(CultureInfo.InvariantCulture));
            store.SetFloat(rule.Key, fixedValue);
            fixes++;
        }

        return fixes;
    }

    private static void Report(World world, string key, string value, string range, string replacement) =>
        world.Log.Warning($"Stored value {key} = {value} is out of range ({range}); using {replacement}.");
}
