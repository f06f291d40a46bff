using Longshot.Engine;

namespace Longshot.Game.Scenery;

public sealed partial class LevelAtmosphere
{
    // The scope's night light against its daylight: the sun keeps this share of its strength.
    private const float NightSunShare = 0.25f / 1.2f;

    private static readonly Air DayPalette = new(
        Ambient: new Color(0.42f, 0.45f, 0.52f), Fog: new Color(0.72f, 0.8f, 0.88f),
        Top: new Color(0.32f, 0.52f, 0.82f), Horizon: new Color(0.78f, 0.85f, 0.92f), Bottom: new Color(0.55f, 0.6f, 0.62f),
        Clouds: 0.3f, Stars: false, SunColor: Color.White, SunIntensity: 1.2f);

    /// <summary>
    /// Lights the level for the day or the night the scope shows. A level shown at the time of day it
    /// was made for keeps its own air; a day level shown by night keeps its colours, darkened by
    /// <paramref name="nightDepth"/> (0 dusk, 1 deep night), with a weak sun and stars; a night level
    /// shown by day takes the daylight sky and sun but keeps its fog and the sun's direction.
    /// </summary>
    public void ApplyTimeOfDay(bool madeForNight, bool night, float nightDepth)
    {
        if (madeForNight == night)
        {
            Show(Own());
            return;
        }

        if (night)
        {
            float shade = 0.45f - 0.2f * Math.Clamp(nightDepth, 0f, 1f);
            var own = Own();
            Show(own with
            {
                Ambient = own.Ambient * shade,
                Fog = own.Fog * shade,
                Top = own.Top * shade,
                Horizon = own.Horizon * shade,
                Bottom = own.Bottom * shade,
                Stars = true,
                SunIntensity = own.SunIntensity * NightSunShare,
            });
            return;
        }

        Show(DayPalette with { SunIntensity = MathF.Min(SunIntensity / NightSunShare, DayPalette.SunIntensity) });
    }

    private Air Own() => new(AmbientColor, FogColor, SkyTopColor, SkyHorizonColor, SkyBottomColor, Clouds, Stars, SunColor, SunIntensity);

    private void Show(Air air)
    {
        var settings = RenderSettings.For(World);
        settings.AmbientColor = air.Ambient;
        settings.Fog = FogDensity > 0f;
        settings.FogMode = FogMode;
        settings.FogColor = air.Fog;
        settings.FogDensity = FogDensity;
        settings.SkyEnabled = true;
        settings.SkyTopColor = air.Top;
        settings.SkyHorizonColor = air.Horizon;
        settings.SkyBottomColor = air.Bottom;
        settings.SkyTint = SkyTint;
        // Stars are drawn by the sky itself: painted into a picture stretched over the dome they came
        // out as streaks, and as smears through the scope.
        settings.SkyStars = air.Stars ? 1f : 0f;
        settings.SkyTexture = !air.Stars && air.Clouds > 0f ? SkyPicture(air.Clouds, SkySeed) : null;
        settings.SkyTextureScale = new System.Numerics.Vector2(2f, 1f);
        var sun = settings.Sun ?? World.FindObjectsOfType<Light>().FirstOrDefault(l => l.Type == LightType.Directional);
        if (sun is null)
            return;
        sun.Transform.LocalEulerAngles = SunAngles;
        sun.Color = air.SunColor;
        sun.Intensity = air.SunIntensity;
    }

    private sealed record Air(
        Color Ambient, Color Fog, Color Top, Color Horizon, Color Bottom,
        float Clouds, bool Stars, Color SunColor, float SunIntensity);
}
