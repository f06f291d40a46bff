using Longshot.Engine;

namespace Longshot.Game.UI.Screens.LevelMap;

/// <summary>
/// Paints the map's ground: a field map of khaki hills with contour lines, green woods in the
/// hollows, a lake in the lowest ground and a grid over it all. The same seed paints the same map.
/// </summary>
public static class MapTerrain
{
    private static readonly Color s_low = Color.FromHex("#4E6B4A");
    private static readonly Color s_mid = Color.FromHex("#8A8657");
    private static readonly Color s_high = Color.FromHex("#B9A574");
    private static readonly Color s_water = Color.FromHex("#46707F");
    private static readonly Color s_contour = Color.FromHex("#5A4A2E");
    private static readonly Color s_grid = Color.FromHex("#2B3A2C");

    private static readonly Dictionary<(int, int, int), Texture2D> s_cache = [];
    private static readonly Lock s_lock = new();

    /// <summary>The ground of a size and seed, painted once and shared by every map that asks for it.</summary>
    public static Texture2D Paint(int width, int height, int seed)
    {
        lock (s_lock)
        {
            if (!s_cache.TryGetValue((width, height, seed), out var texture))
            {
                texture = PaintNew(width, height, seed);
                s_cache[(width, height, seed)] = texture;
            }

            return texture;
        }
    }

    private static Texture2D PaintNew(int width, int height, int seed)
    {
        var texture = new Texture2D(width, height, "map terrain");
        var noise = new ValueNoise(seed);
        var pixels = texture.Pixels;
        int gridStep = Math.Max(8, width / 8);
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                float h = Height(noise, x / (float)width * 4f, y / (float)width * 4f);
                var land = h < 0.5f ? Color.Lerp(s_low, s_mid, Math.Max(0f, h - 0.25f) / 0.25f) : Color.Lerp(s_mid, s_high, Math.Min(1f, (h - 0.5f) / 0.3f));
                // A line where the height crosses a twentieth, darker on every fifth.
                float band = h * 20f;
                float edge = MathF.Abs(band - MathF.Round(band));
                float line = 1f - Smooth(0.03f, 0.075f, edge);
                land = Color.Lerp(land, s_contour, line * (MathF.Round(band) % 5 == 0 ? 0.55f : 0.3f));

                // The shore blends over a narrow band of height, with a pale rim, so the lake's edge is smooth.
                var wet = Color.Lerp(s_water, Color.White, 0.25f * Smooth(0.215f, 0.245f, h));
                var colour = Color.Lerp(wet, land, Smooth(0.245f, 0.255f, h));
                if (x % gridStep == 0 || y % gridStep == 0)
                    colour = Color.Lerp(colour, s_grid, 0.35f);
                int i = (y * width + x) * 4;
                pixels[i] = ToByte(colour.R);
                pixels[i + 1] = ToByte(colour.G);
                pixels[i + 2] = ToByte(colour.B);
                pixels[i + 3] = 255;
            }
        }

        texture.Apply();
        return texture;
    }

    private static float Smooth(float from, float to, float x)
    {
        float t = Math.Clamp((x - from) / (to - from), 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    private static float Height(ValueNoise noise, float x, float y)
    {
        float h = noise.At(x, y) * 0.55f + noise.At(x * 2.1f + 7f, y * 2.1f) * 0.3f + noise.At(x * 4.3f, y * 4.3f + 3f) * 0.15f;
        return Math.Clamp(h, 0f, 1f);
    }

    private static byte ToByte(float channel) => (byte)Math.Clamp((int)MathF.Round(channel * 255f), 0, 255);

    /// <summary>Smooth noise from a lattice of random values.</summary>
    private sealed class ValueNoise
    {
        private const int Size = 64;
        private readonly float[] _values = new float[Size * Size];

        public ValueNoise(int seed)
        {
            var random = new Random(seed);
            for (int i = 0; i < _values.Length; i++)
                _values[i] = (float)random.NextDouble();
        }

        public float At(float x, float y)
        {
            int x0 = (int)MathF.Floor(x);
            int y0 = (int)MathF.Floor(y);
            float fx = Smooth(x - x0);
            float fy = Smooth(y - y0);
            float top = Lerp(Value(x0, y0), Value(x0 + 1, y0), fx);
            float bottom = Lerp(Value(x0, y0 + 1), Value(x0 + 1, y0 + 1), fx);
            return Lerp(top, bottom, fy);
        }

        private static float Smooth(float t) => t * t * (3f - 2f * t);

        private static float Lerp(float a, float b, float t) => a + (b - a) * t;

        private float Value(int x, int y) => _values[((y % Size + Size) % Size) * Size + (x % Size + Size) % Size];
    }
}
