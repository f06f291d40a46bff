using System.Numerics;

namespace Longshot.Engine.UI;

/// <summary>
/// Paints icons from layered shapes into textures, anti-aliased, in full colour or as a white
/// silhouette that an image's colour tints. Textures are made once per shape, size and kind.
/// </summary>
public static class IconFactory
{
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<(IconShape, int, bool), Lazy<Texture2D>> s_cache = new();

    /// <summary>The icon as a square texture of <paramref name="size"/> pixels.</summary>
    /// <remarks>
    /// Icons of different keys paint on several threads at once; a caller asking for one that another
    /// thread is painting (start-up paints the first screens' icons ahead) waits for it rather than
    /// painting it again.
    /// </remarks>
    public static Texture2D Get(IconShape shape, int size = 128, bool silhouette = false) =>
        s_cache.GetOrAdd((shape, size, silhouette), static key => new Lazy<Texture2D>(
            () => Rasterize(key.Item1.Layers, key.Item2, key.Item3, $"icon {key.Item1.Name}"))).Value;

    /// <summary>Fills a texture with shape layers painted in order (later layers on top).</summary>
    public static Texture2D Rasterize(IReadOnlyList<IconLayer> layers, int size, bool silhouette = false, string name = "icon")
    {
        var texture = new Texture2D(size, size, name);
        // A large icon's rows are shared among the cores, like a painted picture's.
        int pieces = (size + TextureGenerator.RowsPerPiece - 1) / TextureGenerator.RowsPerPiece;
        if (size >= 64)
            Parallel.For(0, pieces, piece => RasterizeRows(layers, texture, silhouette, piece * TextureGenerator.RowsPerPiece, TextureGenerator.RowsPerPiece));
        else
            RasterizeRows(layers, texture, silhouette, 0, size);
        texture.Apply();
        return texture;
    }

    private static void RasterizeRows(IReadOnlyList<IconLayer> layers, Texture2D texture, bool silhouette, int top, int rows)
    {
        int size = texture.Width;
        var pixels = texture.Pixels;
        float pixel = 2f / size;
        for (int y = top; y < Math.Min(size, top + rows); y++)
        {
            for (int x = 0; x < size; x++)
            {
                var p = new Vector2((x + 0.5f) * pixel - 1f, (y + 0.5f) * pixel - 1f);
                float r = 0, g = 0, b = 0, a = 0;
                foreach (var layer in layers)
                {
                    float coverage = Math.Clamp(0.5f - layer.Distance(p) / pixel, 0f, 1f);
                    if (coverage <= 0f)
                        continue;
                    var c = silhouette ? Color.White with { A = layer.Color.A } : layer.Color;
                    float la = c.A * coverage;
                    // Premultiplied "over".
                    r = c.R * la + r * (1 - la);
                    g = c.G * la + g * (1 - la);
                    b = c.B * la + b * (1 - la);
                    a = la + a * (1 - la);
                }

                int i = (y * size + x) * 4;
                float inv = a > 0f ? 1f / a : 0f;
                pixels[i] = ToByte(r * inv);
                pixels[i + 1] = ToByte(g * inv);
                pixels[i + 2] = ToByte(b * inv);
                pixels[i + 3] = ToByte(a);
            }
        }
    }

    /// <summary>
    /// The clamp comes before the cast because a value just past the range would otherwise wrap
    /// round in the byte.
    /// </summary>
    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

}
