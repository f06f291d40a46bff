/*
 * Builds icons as ordered lists of shape layers, each a distance function with a colour, and
 * samples them into square textures. Get looks up the cache, and on a miss passes the result of
 * Layers to Rasterize and stores the texture; calling Rasterize directly paints a new one and
 * bypasses the cache. Shapes live in a square from -1 to 1 on both axes, with Y growing downwards
 * and distances negative inside a shape. The builder methods only describe geometry, and their
 * lambdas run later, once per pixel. A shape without a builder gives an empty layer list and so a
 * fully transparent texture.
 */
using System.Numerics;

namespace Longshot.Engine.UI;

/// <summary>
/// Paints icons from layered shapes into textures, anti-aliased, in full colour or as a white
/// silhouette that an image's colour tints. Textures are made once per shape, size and kind.
/// </summary>
public static class IconFactory
{
    /// <summary>
    /// Callers asking for the same key share one texture instance, so writing to its pixels changes
    /// the icon for all of them. Entries stay for the life of the process.
    /// </summary>
    private static readonly Dictionary<(IconShape, int, bool), Texture2D> s_cache = [];
    /// <summary>
    /// Guards both reads and writes of the cache, as a Dictionary can't be read while another
    /// thread adds to it.
    /// </summary>
    private static readonly Lock s_lock = new();

    /// <summary>The icon as a square texture of <paramref name="size"/> pixels.</summary>
    public static Texture2D Get(IconShape shape, int size = 128, bool silhouette = false)
    {
        var key = (shape, size, silhouette);
        lock (s_lock)
        {
            if (s_cache.TryGetValue(key, out var cached))
                return cached;
        }

        // Painted outside the lock, so icons painted on several threads at once do not wait on each other.
        var texture = Rasterize(Layers(shape), size, silhouette, $"icon {shape}");
        // Another thread may have stored the same icon while this one painted. The first stored
        // texture wins and the later one is dropped, so callers still share one instance.
        lock (s_lock)
            return s_cache.TryAdd(key, texture) ? texture : s_cache[key];
    }

    /// <summary>Fills a texture with shape layers painted in order (later layers on top).</summary>
    public static Texture2D Rasterize(IReadOnlyList<IconLayer> layers, int size, bool silhouette = false, string name = "icon")
    {
        var texture = new Texture2D(size, size, name);
        var pixels = texture.Pixels;
        // Width of one pixel in shape units, since the square is 2 units wide; at size 128 it is
        // 1/64.
        float pixel = 2f / size;
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                // Samples at the pixel's centre, hence the half: at size 128 the first column lies
                // at about -0.992 and the last at 0.992, symmetric about 0.
                var p = new Vector2((x + 0.5f) * pixel - 1f, (y + 0.5f) * pixel - 1f);
                float r = 0, g = 0, b = 0, a = 0;
                foreach (var layer in layers)
                {
                    // Turns distance into coverage over a ramp one pixel wide: an edge through the
                    // pixel's centre gives 0.5, half a pixel inside gives 1 and half a pixel
                    // outside gives 0. This needs distances in true shape units, or edges turn
                    // blurred or jagged.
                    float coverage = Math.Clamp(0.5f - layer.Distance(p) / pixel, 0f, 1f);
                    if (coverage <= 0f)
                        continue;
                    // A silhouette keeps each layer's alpha but drops its hue, so inner details
                    // merge into one white form.
                    var c = silhouette ? Color.White with { A = layer.Color.A } : layer.Color;
                    float la = c.A * coverage;
                    // Premultiplied "over".
                    r = c.R * la + r * (1 - la);
                    g = c.G * la + g * (1 - la);
                    b = c.B * la + b * (1 - la);
                    a = la + a * (1 - la);
                }

                int i = (y * size + x) * 4;
                // Divides the alpha back out, as the texture stores straight colour. White at a
                // quarter coverage holds 0.25 in each channel and is stored as 255 with alpha 64.
                // Untouched pixels have alpha 0 and skip the division.
                float inv = a > 0f ? 1f / a : 0f;
                pixels[i] = ToByte(r * inv);
                pixels[i + 1] = ToByte(g * inv);
                pixels[i + 2] = ToByte(b * inv);
                pixels[i + 3] = ToByte(a);
            }
        }

        texture.Apply();
        return texture;
    }

    /// <summary>The shape layers of an icon, bottom first.</summary>
    public static IReadOnlyList<IconLayer> Layers(IconShape shape) => shape switch
    {
        IconShape.Coin => Coin(),
        IconShape.Gem => Gem(),
        IconShape.Star => Star(),
        IconShape.Lock => Padlock(),
        IconShape.Play => Play(),
        IconShape.Close => Close(),
        IconShape.Gear => Gear(),
        IconShape.Chest => Chest(),
        IconShape.Rifle => Rifle(),
        IconShape.Shield => Shield(),
        IconShape.Check => Check(),
        IconShape.ChevronLeft => Chevron(left: true),
        IconShape.ChevronRight => Chevron(left: false),
        IconShape.Plus => Plus(),
        IconShape.Disc => [new(p => Sdf.Circle(p, Vector2.Zero, 0.97f), Color.White)],
        IconShape.Ring => [new(p => Sdf.Ring(p, Vector2.Zero, 0.84f, 0.13f), Color.White)],
        _ => [],
    };

    /// <summary>
    /// The clamp comes before the cast because a value just past the range would otherwise wrap
    /// round in the byte.
    /// </summary>
    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    private static Vector2 V(float x, float y) => new(x, y);

    private static Color Hex(string hex) => Color.FromHex(hex);

    private static IconLayer[] Coin()
    {
        // Computed outside the lambda, so the points are built once per icon and not once per
        // pixel.
        var star = Sdf.StarPoints(V(0, 0.02f), 0.42f, 0.18f);
        return
        [
            new(p => Sdf.Circle(p, V(0, 0.05f), 0.9f), Hex("#9C6410")),
            new(p => Sdf.Circle(p, V(0, 0), 0.9f), Hex("#E2A526")),
            new(p => Sdf.Circle(p, V(0, 0), 0.74f), Hex("#FFD454")),
            new(p => Sdf.Ring(p, V(0, 0), 0.62f, 0.025f), Hex("#E8A92A")),
            new(p => Sdf.Polygon(p, star), Hex("#E39A1C")),
            new(p => Sdf.Intersect(Sdf.Circle(p, V(0, 0), 0.74f), -Sdf.Circle(p, V(0.18f, 0.2f), 0.78f)), Hex("#FFFFFF55")),
        ];
    }

    /// <summary>
    /// Facets share corner points, so they meet without gaps. The right facet has no layer of its
    /// own: the outline's colour shows there. Subtracting 0.04 from a distance grows the bottom
    /// layer by that much.
    /// </summary>
    private static IconLayer[] Gem()
    {
        Vector2[] outline = [V(-0.5f, -0.62f), V(0.5f, -0.62f), V(0.9f, -0.18f), V(0, 0.86f), V(-0.9f, -0.18f)];
        Vector2[] crown = [V(-0.5f, -0.62f), V(0.5f, -0.62f), V(0.9f, -0.18f), V(-0.9f, -0.18f)];
        Vector2[] table = [V(-0.26f, -0.62f), V(0.26f, -0.62f), V(0.42f, -0.18f), V(-0.42f, -0.18f)];
        Vector2[] leftFacet = [V(-0.9f, -0.18f), V(-0.42f, -0.18f), V(0, 0.86f)];
        Vector2[] middle = [V(-0.42f, -0.18f), V(0.42f, -0.18f), V(0, 0.86f)];
        return
        [
            new(p => Sdf.Polygon(p - V(0, 0.04f), outline) - 0.04f, Hex("#0B5C7A")),
            new(p => Sdf.Polygon(p, outline), Hex("#1C9BD0")),
            new(p => Sdf.Polygon(p, crown), Hex("#5ED8FA")),
            new(p => Sdf.Polygon(p, table), Hex("#A8EEFF")),
            new(p => Sdf.Polygon(p, leftFacet), Hex("#2FB6E6")),
            new(p => Sdf.Polygon(p, middle), Hex("#45C9F2")),
            new(p => Sdf.Capsule(p, V(-0.2f, -0.5f), V(-0.06f, -0.5f), 0.04f), Hex("#FFFFFFCC")),
        ];
    }

    /// <summary>
    /// The last layer lightens the left part of the inner star: it keeps points where X + 0.3 Y is
    /// at most 0, a slightly tilted cut through the centre.
    /// </summary>
    private static IconLayer[] Star()
    {
        var outer = Sdf.StarPoints(V(0, 0.06f), 0.98f, 0.42f);
        var inner = Sdf.StarPoints(V(0, 0.06f), 0.8f, 0.34f);
        return
        [
            new(p => Sdf.Polygon(p, outer) - 0.02f, Hex("#B3700B")),
            new(p => Sdf.Polygon(p, inner), Hex("#FFCB45")),
            new(p => Sdf.Intersect(Sdf.Polygon(p, inner), p.X + p.Y * 0.3f), Hex("#FFE38A")),
        ];
    }

    /// <summary>
    /// The ring is cut to the part above Y -0.1, and two legs at its radius and thickness carry it
    /// down. The body is painted after them to cover their lower ends.
    /// </summary>
    private static IconLayer[] Padlock() =>
    [
        new(p => Sdf.Intersect(Sdf.Ring(p, V(0, -0.28f), 0.42f, 0.1f), p.Y + 0.1f), Hex("#9AA7B5")),
        new(p => Sdf.Capsule(p, V(-0.42f, -0.3f), V(-0.42f, 0.05f), 0.1f), Hex("#9AA7B5")),
        new(p => Sdf.Capsule(p, V(0.42f, -0.3f), V(0.42f, 0.05f), 0.1f), Hex("#9AA7B5")),
        new(p => Sdf.Box(p, V(0, 0.38f), V(0.72f, 0.5f), 0.14f), Hex("#C98A12")),
        new(p => Sdf.Box(p, V(0, 0.32f), V(0.64f, 0.4f), 0.1f), Hex("#FFCB45")),
        new(p => Sdf.Union(Sdf.Circle(p, V(0, 0.26f), 0.13f), Sdf.Box(p, V(0, 0.44f), V(0.05f, 0.17f))), Hex("#5A3A08")),
    ];

    private static IconLayer[] Play()
    {
        // Subtracting 0.12 below grows the triangle and rounds its corners, so these points lie
        // inside the painted edge: the left side moves from -0.42 to -0.54.
        Vector2[] triangle = [V(-0.42f, -0.62f), V(0.68f, 0), V(-0.42f, 0.62f)];
        return [new(p => Sdf.Polygon(p, triangle) - 0.12f, Color.White)];
    }

    /// <summary>
    /// Both strokes form one layer, so coverage is taken once from the merged shape.
    /// </summary>
    private static IconLayer[] Close() =>
    [
        new(p => Sdf.Union(Sdf.Capsule(p, V(-0.55f, -0.55f), V(0.55f, 0.55f), 0.15f), Sdf.Capsule(p, V(0.55f, -0.55f), V(-0.55f, 0.55f), 0.15f)), Color.White),
    ];

    private static IconLayer[] Gear()
    {
        static float Teeth(Vector2 p)
        {
            float d = Sdf.Circle(p, Vector2.Zero, 0.62f);
            for (int i = 0; i < 8; i++)
            {
                // Turns the sample point instead of the tooth, so one box serves all eight teeth,
                // 45 degrees apart.
                var q = Sdf.Rotate(p, Vector2.Zero, i * 45f);
                d = Sdf.Union(d, Sdf.Box(q, V(0, -0.72f), V(0.14f, 0.2f), 0.05f));
            }

            // The hole is cut last, after the teeth are joined to the disc, so nothing can fill it
            // again.
            return Sdf.Subtract(d, Sdf.Circle(p, Vector2.Zero, 0.26f));
        }

        return
        [
            new(p => Teeth(p - V(0, 0.04f)), Hex("#55616E")),
            new(Teeth, Hex("#D6DEE7")),
            new(p => Sdf.Ring(p, Vector2.Zero, 0.44f, 0.03f), Hex("#AEB9C5")),
        ];
    }

    /// <summary>
    /// The lid's domed top comes from cutting its box with a large circle: the arc is at Y -0.6 in
    /// the middle and falls to about -0.29 at X 0.8.
    /// </summary>
    private static IconLayer[] Chest() =>
    [
        new(p => Sdf.Box(p, V(0, 0.08f), V(0.9f, 0.7f), 0.16f), Hex("#4E2E12")),
        new(p => Sdf.Box(p, V(0, 0.34f), V(0.82f, 0.42f), 0.08f), Hex("#9A5B26")),
        new(p => Sdf.Intersect(Sdf.Box(p, V(0, -0.3f), V(0.82f, 0.3f), 0.08f), Sdf.Circle(p, V(0, 0.6f), 1.2f)), Hex("#B56D2E")),
        new(p => Sdf.Box(p, V(0, -0.02f), V(0.84f, 0.07f)), Hex("#E2A526")),
        new(p => Sdf.Union(Sdf.Box(p, V(-0.55f, 0.04f), V(0.08f, 0.7f)), Sdf.Box(p, V(0.55f, 0.04f), V(0.08f, 0.7f))), Hex("#E2A526")),
        new(p => Sdf.Box(p, V(0, 0.08f), V(0.16f, 0.2f), 0.05f), Hex("#FFD454")),
        new(p => Sdf.Circle(p, V(0, 0.06f), 0.06f), Hex("#5A3A08")),
    ];

    private static IconLayer[] Rifle()
    {
        Vector2[] stock = [V(-0.98f, 0.02f), V(-0.5f, -0.02f), V(-0.32f, 0.02f), V(-0.32f, 0.16f), V(-0.56f, 0.18f), V(-0.96f, 0.34f)];
        Vector2[] body = [V(-0.5f, -0.06f), V(0.2f, -0.06f), V(0.2f, 0.08f), V(-0.5f, 0.12f)];
        Vector2[] grip = [V(-0.36f, 0.08f), V(-0.24f, 0.08f), V(-0.3f, 0.36f), V(-0.42f, 0.34f)];
        var steel = Hex("#D4DCE5");
        var dark = Hex("#8E9AA8");
        return
        [
            new(p => Sdf.Polygon(p, stock), Hex("#B07A45")),
            new(p => Sdf.Polygon(p, body), steel),
            new(p => Sdf.Polygon(p, grip), Hex("#B07A45")),
            new(p => Sdf.Box(p, V(-0.02f, 0.2f), V(0.06f, 0.12f), 0.02f), dark),
            new(p => Sdf.Capsule(p, V(0.2f, 0.0f), V(0.98f, 0.0f), 0.035f), steel),
            new(p => Sdf.Capsule(p, V(-0.34f, -0.22f), V(0.12f, -0.22f), 0.08f), dark),
            new(p => Sdf.Union(Sdf.Circle(p, V(-0.38f, -0.22f), 0.1f), Sdf.Circle(p, V(0.16f, -0.22f), 0.1f)), dark),
            new(p => Sdf.Union(Sdf.Box(p, V(-0.2f, -0.12f), V(0.03f, 0.06f)), Sdf.Box(p, V(0.0f, -0.12f), V(0.03f, 0.06f))), dark),
        ];
    }

    /// <summary>
    /// The half-plane -X keeps the right half of the inner shield, which gets the lighter colour.
    /// </summary>
    private static IconLayer[] Shield()
    {
        var outline = ShieldPoints(1f);
        var inner = ShieldPoints(0.8f);
        var star = Sdf.StarPoints(V(0, -0.04f), 0.36f, 0.15f);
        return
        [
            new(p => Sdf.Polygon(p, outline), Hex("#1E5C99")),
            new(p => Sdf.Polygon(p, inner), Hex("#3E8EDE")),
            new(p => Sdf.Intersect(Sdf.Polygon(p, inner), -p.X), Hex("#5AA5EC")),
            new(p => Sdf.Polygon(p, star), Color.White),
        ];
    }

    private static Vector2[] ShieldPoints(float scale)
    {
        var points = new List<Vector2> { V(-0.78f, -0.78f), V(0, -0.94f), V(0.78f, -0.78f) };
        // The sides curve down to the point at the bottom.
        for (int i = 1; i <= 8; i++)
        {
            // Steps along a quadratic curve from a to b, pulled towards c; at t 0.5 it passes
            // (0.585, 0.195). The loop starts at 1 because a is already in the list.
            float t = i / 8f;
            var a = V(0.78f, -0.78f);
            var c = V(0.78f, 0.3f);
            var b = V(0, 0.96f);
            points.Add((1 - t) * (1 - t) * a + 2 * (1 - t) * t * c + t * t * b);
        }

        // Mirrors the right side in reverse order, so the outline runs on from the tip up the left
        // without crossing itself. Step 8 is left out because the tip lies on the axis.
        for (int i = 7; i >= 1; i--)
        {
            // The three top points come first, so curve step i sits at index 2 + i.
            var q = points[2 + i];
            points.Add(V(-q.X, q.Y));
        }

        return [.. points.Select(p => p * scale + V(0, (1 - scale) * 0.05f))];
    }

    /// <summary>
    /// The strokes share the point (-0.18, 0.44), which gives a round, unbroken corner.
    /// </summary>
    private static IconLayer[] Check() =>
    [
        new(p => Sdf.Union(Sdf.Capsule(p, V(-0.6f, 0.02f), V(-0.18f, 0.44f), 0.15f), Sdf.Capsule(p, V(-0.18f, 0.44f), V(0.62f, -0.42f), 0.15f)), Color.White),
    ];

    private static IconLayer[] Chevron(bool left)
    {
        // Flips every X: the tip is at -0.3 for left and at 0.3 for right.
        float s = left ? 1f : -1f;
        return
        [
            new(p => Sdf.Union(Sdf.Capsule(p, V(0.25f * s, -0.6f), V(-0.3f * s, 0), 0.15f), Sdf.Capsule(p, V(-0.3f * s, 0), V(0.25f * s, 0.6f), 0.15f)), Color.White),
        ];
    }

    private static IconLayer[] Plus() =>
    [
        new(p => Sdf.Union(Sdf.Capsule(p, V(-0.6f, 0), V(0.6f, 0), 0.15f), Sdf.Capsule(p, V(0, -0.6f), V(0, 0.6f), 0.15f)), Color.White),
    ];
}
