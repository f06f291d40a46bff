using System.Numerics;
using Longshot.Engine;

namespace Longshot.Game.Scenery;

/// <summary>
/// The air of a level: ambient light, fog, the sky's colours with clouds or stars, and the sun's
/// direction, colour and strength. Applied while the level is live; the scene's own light and air come
/// back when it goes, so the next level starts from the same place.
/// </summary>
public sealed partial class LevelAtmosphere : Component
{
    private static readonly Dictionary<(int, float), Texture2D> s_skies = [];
    private static readonly Lock s_lock = new();

    /// <summary>
    /// Set only between enabling and disabling; null means there is nothing to put back.
    /// </summary>
    private Snapshot? _saved;

    public Color AmbientColor { get; set; } = new(0.42f, 0.45f, 0.52f);

    public FogMode FogMode { get; set; } = FogMode.ExponentialSquared;

    public Color FogColor { get; set; } = new(0.72f, 0.8f, 0.88f);

    /// <summary>
    /// Zero or less turns fog off altogether while the level is live.
    /// </summary>
    public float FogDensity { get; set; } = 0.006f;

    public Color SkyTopColor { get; set; } = new(0.32f, 0.52f, 0.82f);

    public Color SkyHorizonColor { get; set; } = new(0.78f, 0.85f, 0.92f);

    public Color SkyBottomColor { get; set; } = new(0.55f, 0.6f, 0.62f);

    public Color SkyTint { get; set; } = Color.White;

    /// <summary>0 clear .. 1 overcast; ignored when <see cref="Stars"/> is set.</summary>
    public float Clouds { get; set; } = 0.3f;

    /// <summary>A night sky: scattered stars instead of clouds.</summary>
    public bool Stars { get; set; }

    public int SkySeed { get; set; } = 3;

    /// <summary>The sun's rotation in Euler degrees; it shines along its forward (-Z).</summary>
    public Vector3 SunAngles { get; set; } = new(-50f, 30f, 0f);

    public Color SunColor { get; set; } = Color.White;

    public float SunIntensity { get; set; } = 1.2f;

    /// <summary>The picture of clouds for these settings, painted once and shared.</summary>
    public static Texture2D SkyPicture(float clouds, int seed)
    {
        var key = (seed, clouds);
        lock (s_lock)
        {
            if (s_skies.TryGetValue(key, out var cached))
                return cached;
            var texture = PaintClouds(clouds, seed);
            s_skies[key] = texture;
            return texture;
        }
    }

    protected override void OnEnable()
    {
        var settings = RenderSettings.For(World);
        var sun = settings.Sun ?? World.FindObjectsOfType<Light>().FirstOrDefault(l => l.Type == LightType.Directional);
        _saved ??= Snapshot.Take(settings, sun);
        Show(Own());
    }

    protected override void OnDisable()
    {
        _saved?.Restore(RenderSettings.For(World));
        _saved = null;
    }

    private static Texture2D PaintClouds(float coverage, int seed)
    {
        float threshold = 1f - Math.Clamp(coverage, 0f, 1f);
        return TextureGenerator.Paint(256, 128, "clouds", (x, y) =>
        {
            float f = TextureGenerator.Fractal(x / 256f, y / 128f, 6, 5, seed);
            // At cover 0.3 the threshold is 0.7, so cloud appears above f = 0.675 and reaches its
            // 0.9 limit at 0.975; at cover 1 those points drop to 0.15 and 0.45.
            float alpha = Math.Clamp((f - threshold * 0.75f - 0.15f) * 3f, 0f, 0.9f);
            // Thin towards the zenith and the horizon, where the dome's stretch would show.
            float band = MathF.Sin(MathF.PI * y / 127f);
            float shade = 0.86f + 0.14f * f;
            return new Color(shade, shade, shade + 0.02f, alpha * band);
        });
    }

    private sealed record Snapshot(
        Color Ambient, bool Fog, FogMode Mode, Color FogColor, float Density, bool SkyEnabled,
        Color Top, Color Horizon, Color Bottom, Color Tint, Texture2D? Sky, Vector2 SkyScale, float Stars,
        Light? Sun, Vector3 SunAngles, Color SunColor, float SunIntensity)
    {
        public static Snapshot Take(RenderSettings s, Light? sun) => new(
            s.AmbientColor, s.Fog, s.FogMode, s.FogColor, s.FogDensity, s.SkyEnabled,
            s.SkyTopColor, s.SkyHorizonColor, s.SkyBottomColor, s.SkyTint, s.SkyTexture, s.SkyTextureScale, s.SkyStars,
            sun, sun?.Transform.LocalEulerAngles ?? Vector3.Zero, sun?.Color ?? Color.White, sun?.Intensity ?? 1f);

        public void Restore(RenderSettings s)
        {
            s.AmbientColor = Ambient;
            s.Fog = Fog;
            s.FogMode = Mode;
            s.FogColor = FogColor;
            s.FogDensity = Density;
            s.SkyEnabled = SkyEnabled;
            s.SkyTopColor = Top;
            s.SkyHorizonColor = Horizon;
            s.SkyBottomColor = Bottom;
            s.SkyTint = Tint;
            s.SkyTexture = Sky;
            s.SkyTextureScale = SkyScale;
            s.SkyStars = Stars;
            if (Sun is not { IsAlive: true } sun)
                return;
            sun.Transform.LocalEulerAngles = SunAngles;
            sun.Color = SunColor;
            sun.Intensity = SunIntensity;
        }
    }
}
