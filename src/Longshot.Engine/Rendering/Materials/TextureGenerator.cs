using System.Numerics;
using System.Runtime.CompilerServices;

namespace Longshot.Engine;

/// <summary>Makes textures by code: solid, checker, stripes, gradients, value noise and soft dots.</summary>
public static class TextureGenerator
{
    public static Texture2D Solid(int width, int height, Color color, string name = "solid")
    {
        var texture = new Texture2D(width, height, name);
        texture.Fill(color);
        return texture;
    }

    /// <summary>Squares of <paramref name="cell"/> pixels in two colours, <paramref name="a"/> at the top-left.</summary>
    public static Texture2D Checker(int width, int height, int cell, Color a, Color b, string name = "checker") =>
        Paint(width, height, name, (x, y) => ((x / Math.Max(1, cell)) + (y / Math.Max(1, cell))) % 2 == 0 ? a : b);

    /// <summary>Bands of <paramref name="period"/> pixels, the first <paramref name="duty"/> of each in <paramref name="a"/>.</summary>
    public static Texture2D Stripes(int width, int height, int period, Color a, Color b, bool vertical = false, float duty = 0.5f, string name = "stripes")
    {
        period = Math.Max(1, period);
        return Paint(width, height, name, (x, y) => ((vertical ? x : y) % period) < period * duty ? a : b);
    }

    /// <summary>A top-to-bottom blend through evenly spaced colours.</summary>
    public static Texture2D VerticalGradient(int width, int height, ReadOnlySpan<Color> stops, string name = "gradient")
    {
        var colors = stops.ToArray();
        return Paint(width, height, name, (_, y) => Sample(colors, height > 1 ? (float)y / (height - 1) : 0f));
    }

    /// <summary>A left-to-right blend through evenly spaced colours.</summary>
    public static Texture2D HorizontalGradient(int width, int height, ReadOnlySpan<Color> stops, string name = "gradient")
    {
        var colors = stops.ToArray();
        return Paint(width, height, name, (x, _) => Sample(colors, width > 1 ? (float)x / (width - 1) : 0f));
    }

    /// <summary>
    /// Smooth value noise that tiles across the texture's edges, <paramref name="cells"/> lattice cells
    /// across, summed over <paramref name="octaves"/>, mapped from <paramref name="low"/> to <paramref name="high"/>.
    /// </summary>
    public static Texture2D Noise(int width, int height, int cells, int octaves, Color low, Color high, int seed, string name = "noise") =>
        Paint(width, height, name, (x, y) => Color.Lerp(low, high, Fractal((float)x / width, (float)y / height, cells, octaves, seed)));

    /// <summary>A white dot that fades to transparent at the rim, for particles and glows.</summary>
    public static Texture2D SoftDot(int size, float hardness = 0.2f, string name = "dot")
    {
        float centre = (size - 1) * 0.5f;
        return Paint(size, size, name, (x, y) =>
        {
            float d = Vector2.Distance(new Vector2(x, y), new Vector2(centre)) / MathF.Max(1f, centre);
            float t = Math.Clamp((1f - d) / MathF.Max(1e-3f, 1f - hardness), 0f, 1f);
            return new Color(1f, 1f, 1f, t * t * (3f - 2f * t));
        });
    }

    /// <summary>Tileable fractal noise in 0..1 at texture coordinates (u, v).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Fractal(float u, float v, int cells, int octaves, int seed)
    {
        float sum = 0f, amplitude = 1f, total = 0f;
        int period = Math.Max(1, cells);
        for (int o = 0; o < Math.Max(1, octaves); o++)
        {
            sum += amplitude * ValueNoise(u * period, v * period, period, seed + o * 131);
            total += amplitude;
            amplitude *= 0.5f;
            period *= 2;
        }

        return sum / total;
    }

    /// <summary>Rows of pixels painted as one piece of work when a picture is shared among the cores.</summary>
    public const int RowsPerPiece = 16;

    /// <summary>
    /// Paints every pixel from a function of its position, which must depend on nothing else: a large
    /// picture's rows are shared among the cores, so painting it holds up the caller (the splash screen,
    /// a level's sky and surfaces as the level is built) for a fraction of the time.
    /// </summary>
    public static Texture2D Paint(int width, int height, string name, Func<int, int, Color> paint)
    {
        var texture = new Texture2D(width, height, name);
        int pieces = (texture.Height + RowsPerPiece - 1) / RowsPerPiece;
        if (pieces > 1 && (long)texture.Width * texture.Height >= 64 * 64)
            Parallel.For(0, pieces, piece => PaintRows(texture, paint, piece * RowsPerPiece));
        else
            PaintRows(texture, paint, 0, texture.Height);
        texture.Apply();
        return texture;
    }

    // Painters run at start-up, before the runtime would get round to optimising their loops; they are
    // compiled optimised from the first call instead.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void PaintRows(Texture2D texture, Func<int, int, Color> paint, int top, int rows = RowsPerPiece)
    {
        int bottom = Math.Min(texture.Height, top + rows);
        for (int y = top; y < bottom; y++)
        {
            for (int x = 0; x < texture.Width; x++)
                texture.SetPixel(x, y, paint(x, y));
        }
    }

    private static Color Sample(Color[] stops, float t)
    {
        if (stops.Length == 0)
            return Color.White;
        if (stops.Length == 1)
            return stops[0];
        float scaled = Math.Clamp(t, 0f, 1f) * (stops.Length - 1);
        int i = Math.Min((int)scaled, stops.Length - 2);
        return Color.Lerp(stops[i], stops[i + 1], scaled - i);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float ValueNoise(float x, float y, int period, int seed)
    {
        int x0 = (int)MathF.Floor(x), y0 = (int)MathF.Floor(y);
        float fx = x - x0, fy = y - y0;
        float sx = fx * fx * (3f - 2f * fx), sy = fy * fy * (3f - 2f * fy);
        float a = Lattice(x0, y0, period, seed), b = Lattice(x0 + 1, y0, period, seed);
        float c = Lattice(x0, y0 + 1, period, seed), d = Lattice(x0 + 1, y0 + 1, period, seed);
        return MathUtil.Lerp(MathUtil.Lerp(a, b, sx), MathUtil.Lerp(c, d, sx), sy);
    }

    // Wrapping the lattice by the period makes the noise tile.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float Lattice(int x, int y, int period, int seed)
    {
        x = ((x % period) + period) % period;
        y = ((y % period) + period) % period;
        uint h = (uint)(x * 374761393 + y * 668265263 + seed * 982451653);
        h = (h ^ (h >> 13)) * 1274126177u;
        h ^= h >> 16;
        return (h & 0xFFFFFF) / (float)0xFFFFFF;
    }
}
