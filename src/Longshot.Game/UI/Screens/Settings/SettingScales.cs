using System.Globalization;

namespace Longshot.Game.UI.Screens.Settings;

/// <summary>How the settings' sliders map their travel to values, and how the values read.</summary>
public static class SettingScales
{
    public const float MinSensitivity = 0.1f;
    public const float MaxSensitivity = 5f;

    /// <summary>The sensitivity at a slider position: 0.1× at the left, 5× at the right, 1× a little past the middle.</summary>
    public static float Sensitivity(float position) =>
        MinSensitivity * MathF.Pow(MaxSensitivity / MinSensitivity, Math.Clamp(position, 0f, 1f));

    public static float SensitivityPosition(float sensitivity) =>
        MathF.Log(Math.Clamp(sensitivity, MinSensitivity, MaxSensitivity) / MinSensitivity) / MathF.Log(MaxSensitivity / MinSensitivity);

    /// <summary>A sensitivity rounded as it reads, so the readout and the stored value agree.</summary>
    public static float RoundSensitivity(float sensitivity) => MathF.Round(sensitivity, sensitivity < 1f ? 2 : 1);

    public static string SensitivityText(float sensitivity) =>
        RoundSensitivity(sensitivity).ToString(sensitivity < 1f ? "0.00" : "0.0", CultureInfo.InvariantCulture) + "×";

    /// <summary>A volume rounded to a whole percent.</summary>
    public static float RoundVolume(float volume) => MathF.Round(Math.Clamp(volume, 0f, 1f) * 100f) / 100f;

    public static string VolumeText(float volume) =>
        ((int)MathF.Round(Math.Clamp(volume, 0f, 1f) * 100f)).ToString(CultureInfo.InvariantCulture) + " %";
}
