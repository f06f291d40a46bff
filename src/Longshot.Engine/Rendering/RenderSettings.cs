using System.Numerics;

namespace Longshot.Engine;

/// <summary>
/// The light and air of a world: ambient light, distance fog and the sky dome. Read every frame by the
/// backend; levels and vision modes change it freely.
/// </summary>
public sealed class RenderSettings
{
    /// <summary>Light that reaches every surface, whatever its facing.</summary>
    public Color AmbientColor { get; set; } = new(0.42f, 0.45f, 0.52f);

    public bool Fog { get; set; } = true;

    public FogMode FogMode { get; set; } = FogMode.ExponentialSquared;

    public Color FogColor { get; set; } = new(0.72f, 0.8f, 0.88f);

    /// <summary>For the exponential modes: visibility falls as exp(-(density·distance)²).</summary>
    public float FogDensity { get; set; } = 0.012f;

    /// <summary>For <see cref="FogMode.Linear"/>: where fog begins, in world units from the camera.</summary>
    public float FogStartDistance { get; set; } = 30f;

    /// <summary>For <see cref="FogMode.Linear"/>: where fog hides everything.</summary>
    public float FogEndDistance { get; set; } = 300f;

    /// <summary>Whether cameras that clear to the sky draw the dome; otherwise they clear to the fog colour.</summary>
    public bool SkyEnabled { get; set; } = true;

    /// <summary>Colour straight up.</summary>
    public Color SkyTopColor { get; set; } = new(0.32f, 0.52f, 0.82f);

    /// <summary>Colour at the horizon, where the dome meets the fog.</summary>
    public Color SkyHorizonColor { get; set; } = new(0.78f, 0.85f, 0.92f);

    /// <summary>Colour below the horizon.</summary>
    public Color SkyBottomColor { get; set; } = new(0.55f, 0.6f, 0.62f);

    /// <summary>A picture laid over the dome (clouds), blended by its alpha; null for a plain gradient.</summary>
    public Texture2D? SkyTexture { get; set; }

    /// <summary>Shift of <see cref="SkyTexture"/> in texture units; moving it drifts the clouds.</summary>
    public Vector2 SkyTextureOffset { get; set; }

    /// <summary>Repeats of <see cref="SkyTexture"/> around and up the dome.</summary>
    public Vector2 SkyTextureScale { get; set; } = Vector2.One;

    /// <summary>How many and how bright the stars of a night sky are, 0 (none) to 1; they are worked out per pixel, round at any zoom.</summary>
    public float SkyStars { get; set; }

    /// <summary>Multiplies the dome's colours: dims or tints the sky for night scenes.</summary>
    public Color SkyTint { get; set; } = Color.White;

    /// <summary>The light that casts the sun's direction; null takes the first enabled directional light.</summary>
    public Light? Sun { get; set; }

    /// <summary>The settings of the newest world.</summary>
    public static RenderSettings Current =>
        RenderScene.Of(World.Current ?? throw new InvalidOperationException("No world has been made.")).Settings;

    /// <summary>The settings of a given world.</summary>
    public static RenderSettings For(World world) => RenderScene.Of(world).Settings;

    /// <summary>How much of a surface at <paramref name="distance"/> stays visible (1 = clear, 0 = all fog).</summary>
    public float Visibility(float distance)
    {
        if (!Fog)
            return 1f;
        return FogMode switch
        {
            FogMode.Linear => Math.Clamp((FogEndDistance - distance) / MathF.Max(1e-4f, FogEndDistance - FogStartDistance), 0f, 1f),
            FogMode.Exponential => MathF.Exp(-FogDensity * distance),
            _ => MathF.Exp(-(FogDensity * distance) * (FogDensity * distance)),
        };
    }
}
