using System.Numerics;
using Longshot.Engine;

namespace Longshot.Game.Scenery;

/// <summary>
/// Paints a light-and-shade picture (wood, brick, bark, sand...) for the material of the renderer on its
/// object when the level wakes. The picture is grey, so the material's own colour keeps the hue; it is
/// set on the shared material, so every renderer of that material shows it. A material that already
/// has a picture keeps it. Pictures of the same settings are painted once and shared.
/// </summary>
public sealed class SurfaceTexture : Component
{
    private static readonly Dictionary<(SurfacePattern, float, int, int, int), Texture2D> s_painted = [];
    private static readonly Lock s_lock = new();

    public SurfacePattern Pattern { get; set; }

    /// <summary>0 flat .. 1 from black to full colour.</summary>
    public float Contrast { get; set; } = 0.35f;

    public int Seed { get; set; } = 1;

    /// <summary>Pixels along each side.</summary>
    public int Resolution { get; set; } = 64;

    /// <summary>Boards, brick courses or blotches across the picture.</summary>
    public int Features { get; set; } = 4;

    /// <summary>Repeats of the picture across each face.</summary>
    public Vector2 Tiling { get; set; } = Vector2.One;

    /// <summary>The picture for these settings, painted on first use.</summary>
    public static Texture2D Paint(SurfacePattern pattern, float contrast, int seed, int resolution, int features)
    {
        resolution = Math.Clamp(resolution, 4, 512);
        features = Math.Max(1, features);
        var key = (pattern, contrast, seed, resolution, features);
        lock (s_lock)
        {
            if (s_painted.TryGetValue(key, out var cached))
                return cached;
            var texture = TextureGenerator.Paint(resolution, resolution, pattern + " " + seed, (x, y) =>
            {
                float b = Brightness(pattern, (x + 0.5f) / resolution, (y + 0.5f) / resolution, features, seed);
                float value = 1f - Math.Clamp(contrast, 0f, 1f) * (1f - Math.Clamp(b, 0f, 1f));
                return new Color(value, value, value);
            });
            s_painted[key] = texture;
            return texture;
        }
    }

    /// <summary>0 darkest .. 1 full colour at texture coordinates (u, v) of a pattern; tiles across the edges.</summary>
    public static float Brightness(SurfacePattern pattern, float u, float v, int features, int seed)
    {
        switch (pattern)
        {
            case SurfacePattern.Planks:
            {
                float rows = v * features;
                int row = (int)rows;
                float across = rows - row;
                if (across < 0.07f)
                    return 0.1f;
                float grain = TextureGenerator.Fractal(u, v, features * 8, 2, seed + row);
                return 0.55f + 0.25f * grain + 0.2f * Hash(row, seed);
            }

            case SurfacePattern.Bricks:
            {
                float rows = v * features * 2;
                int row = (int)rows;
                float cols = u * features + (row % 2) * 0.5f;
                int col = (int)cols;
                if (rows - row < 0.1f || cols - col < 0.06f)
                    return 0.25f;
                float speck = TextureGenerator.Fractal(u, v, features * 6, 2, seed);
                return 0.6f + 0.25f * Hash(row * 31 + (col % features), seed) + 0.15f * speck;
            }

            case SurfacePattern.Streaks:
            {
                float streak = TextureGenerator.Fractal(u, 0.5f, features * 4, 3, seed);
                float mottle = TextureGenerator.Fractal(u, v, features, 2, seed + 7);
                return 0.7f * streak + 0.3f * mottle;
            }

            case SurfacePattern.Camo:
            {
                float f = TextureGenerator.Fractal(u, v, features, 3, seed);
                return f > 0.56f ? 1f : f > 0.44f ? 0.62f : 0.3f;
            }

            case SurfacePattern.Sacks:
            {
                float rows = v * features;
                int row = (int)rows;
                float cols = u * features + (row % 2) * 0.5f;
                float fu = cols - MathF.Floor(cols), fv = rows - row;
                float bulge = MathF.Sin(MathF.PI * fu) * MathF.Sin(MathF.PI * fv);
                float weave = TextureGenerator.Fractal(u, v, features * 8, 1, seed);
                return 0.25f + 0.6f * MathF.Sqrt(bulge) + 0.15f * weave;
            }

            default:
                return TextureGenerator.Fractal(u, v, features, 4, seed);
        }
    }

    protected override void Awake()
    {
        if (GetComponent<MeshRenderer>() is not { } renderer)
        {
            Log.Warning($"[SurfaceTexture]: '{Name}' has no mesh renderer to paint.");
            return;
        }

        var material = renderer.SharedMaterial;
        // An unset material falls back to the one every bare renderer shares: never paint that.
        if (material.MainTexture is not null || material.Name == "Default")
            return;
        material.MainTexture = Paint(Pattern, Contrast, Seed, Resolution, Features);
        material.MainTextureScale = Tiling;
    }

    private static float Hash(int n, int seed)
    {
        uint h = (uint)(n * 374761393 + seed * 668265263);
        h = (h ^ (h >> 13)) * 1274126177u;
        return ((h ^ (h >> 16)) & 0xFFFF) / 65535f;
    }
}
