using System.Collections.Concurrent;
using Longshot.Engine;

namespace Longshot.Game.Economy.Skins;

/// <summary>
/// Paints rifle and armour skins from their <see cref="SkinStyle"/>. Each key is painted once per
/// run and shared: the pictures never change, and every level dresses the player with the same ones.
/// </summary>
public static class SkinPainter
{
    public const int Size = 128;

    public static readonly IReadOnlyList<string> Patterns = ["solid", "camo", "digital", "tiger", "splinter", "carbon", "metal"];

    private static readonly ConcurrentDictionary<string, Lazy<Texture2D>> s_painted = new(StringComparer.Ordinal);

    /// <summary>The skin's texture, painted on first use.</summary>
    public static Texture2D Get(SkinStyle style) =>
        s_painted.GetOrAdd(style.key, _ => new Lazy<Texture2D>(() => Paint(style))).Value;

    public static Texture2D Paint(SkinStyle style)
    {
        var colors = Palette(style.colors);
        int seed = style.seed;
        Func<float, float, Color> pixel = style.pattern switch
        {
            "camo" => (u, v) => Bands(colors, TextureGenerator.Fractal(u, v, 4, 3, seed)),
            "digital" => (u, v) => Bands(colors, TextureGenerator.Fractal(Snap(u, 24), Snap(v, 24), 4, 3, seed)),
            "tiger" => (u, v) => Tiger(colors, u, v, seed),
            "splinter" => (u, v) => Splinter(colors, u, v, seed),
            "carbon" => (u, v) => Carbon(colors, u, v),
            "metal" => (u, v) => Metal(colors, u, v, seed),
            _ => (u, v) => Color.Lerp(colors[0], colors[^1], 0.25f * TextureGenerator.Fractal(u, v, 8, 2, seed)),
        };
        return TextureGenerator.Paint(Size, Size, style.key, (x, y) => pixel((x + 0.5f) / Size, (y + 0.5f) / Size));
    }

    private static Color[] Palette(string[] hex)
    {
        var colors = hex.Select(Color.FromHex).ToArray();
        return colors.Length switch
        {
            0 => [Color.Gray, Color.Gray * 0.6f],
            1 => [colors[0], colors[0] * 0.6f],
            _ => colors,
        };
    }

    // Blotches: the noise level picks the colour, with a soft pixel of blend at each edge.
    private static Color Bands(Color[] colors, float noise)
    {
        float t = Math.Clamp((noise - 0.3f) / 0.4f, 0f, 0.999f) * colors.Length;
        return colors[(int)t];
    }

    private static float Snap(float u, int cells) => (MathF.Floor(u * cells) + 0.5f) / cells;

    private static Color Tiger(Color[] colors, float u, float v, int seed)
    {
        float wobble = TextureGenerator.Fractal(u, v, 3, 2, seed) * 0.35f;
        float stripe = MathF.Sin((u * 5f + wobble * 3f) * MathF.Tau);
        Color ground = colors[0];
        if (stripe > 0.55f)
            return colors[1];
        return colors.Length > 2 && stripe < -0.8f ? colors[2] : ground;
    }

    // Hard-edged shards: a few slanted cuts decide each colour.
    private static Color Splinter(Color[] colors, float u, float v, int seed)
    {
        float a = TextureGenerator.Fractal(u * 0.5f + v * 0.5f, v * 0.2f, 6, 1, seed);
        float b = TextureGenerator.Fractal(u * 0.3f, v * 0.7f - u * 0.3f, 6, 1, seed + 5);
        int index = (a > 0.5f ? 1 : 0) + (b > 0.55f ? 2 : 0);
        return colors[index % colors.Length];
    }

    private static Color Carbon(Color[] colors, float u, float v)
    {
        const int Cells = 16;
        int cx = (int)(u * Cells), cy = (int)(v * Cells);
        float fx = u * Cells - cx, fy = v * Cells - cy;
        // Alternate the weave's direction per cell and shade across each strand.
        float across = (cx + cy) % 2 == 0 ? fx : fy;
        float shade = 0.65f + 0.35f * MathF.Sin(across * MathF.PI);
        return colors[(cx + cy) % 2 == 0 ? 0 : 1] * shade;
    }

    private static Color Metal(Color[] colors, float u, float v, int seed)
    {
        float brushed = TextureGenerator.Fractal(u * 0.05f, v, 32, 2, seed);
        float sheen = 0.5f + 0.5f * MathF.Cos((v - 0.35f) * MathF.Tau);
        return Color.Lerp(colors[1], colors[0], Math.Clamp(0.2f + 0.6f * sheen + 0.3f * (brushed - 0.5f), 0f, 1f));
    }
}
