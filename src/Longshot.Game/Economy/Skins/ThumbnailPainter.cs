using System.Collections.Concurrent;
using Longshot.Engine;

namespace Longshot.Game.Economy.Skins;

/// <summary>
/// Paints an item's icon from its skin: a rifle's side view or an armour vest, filled with the skin
/// and edged in dark, on a clear ground. Painted once per skin and shared.
/// </summary>
public static class ThumbnailPainter
{
    private static readonly Color Edge = new(0.06f, 0.07f, 0.08f);
    private static readonly Color Steel = new(0.16f, 0.17f, 0.19f);

    private static readonly ConcurrentDictionary<string, Lazy<Texture2D>> s_painted = new(StringComparer.Ordinal);

    public static Texture2D Rifle(SkinStyle skin) =>
        s_painted.GetOrAdd("rifle " + skin.key, _ => new Lazy<Texture2D>(() => Paint(skin, 192, 80, RifleShape))).Value;

    public static Texture2D Armor(SkinStyle skin) =>
        s_painted.GetOrAdd("armor " + skin.key, _ => new Lazy<Texture2D>(() => Paint(skin, 112, 112, VestShape))).Value;

    private static Texture2D Paint(SkinStyle skin, int width, int height, Func<float, float, int> shape)
    {
        var pattern = SkinPainter.Get(skin);
        float edge = 2.5f / width;
        return TextureGenerator.Paint(width, height, "Icon " + skin.key, (x, y) =>
        {
            float u = (x + 0.5f) / width, v = (y + 0.5f) / height;
            int part = shape(u, v);
            if (part == 0)
            {
                // A dark rim where any neighbour is inside the shape.
                bool near = shape(u + edge, v) + shape(u - edge, v) + shape(u, v + edge * width / height) + shape(u, v - edge * width / height) > 0;
                return near ? Edge : Color.Clear;
            }

            return part == 2 ? Steel : pattern.GetPixel(x % pattern.Width, y % pattern.Height);
        });
    }

    // 0 outside, 1 skinned body, 2 bare steel (barrel, scope, bolt).
    private static int RifleShape(float u, float v)
    {
        if (Box(u, v, 0.05f, 0.45f, 0.33f, 0.62f) || Box(u, v, 0.05f, 0.35f, 0.16f, 0.75f))
            return 1; // stock
        if (Box(u, v, 0.33f, 0.46f, 0.7f, 0.6f) || Box(u, v, 0.4f, 0.55f, 0.47f, 0.78f))
            return 1; // body and grip
        if (Box(u, v, 0.7f, 0.49f, 0.97f, 0.55f))
            return 2; // barrel
        if (Box(u, v, 0.38f, 0.22f, 0.66f, 0.36f) || Box(u, v, 0.47f, 0.36f, 0.52f, 0.46f) || Box(u, v, 0.58f, 0.36f, 0.62f, 0.46f))
            return 2; // scope and mounts
        if (Box(u, v, 0.52f, 0.6f, 0.58f, 0.7f))
            return 2; // magazine
        return 0;
    }

    private static int VestShape(float u, float v)
    {
        float x = MathF.Abs(u - 0.5f);
        // A neck cut-out and arm holes carve the vest out of a rounded block.
        if (v < 0.12f || v > 0.92f || x > 0.4f)
            return 0;
        if (v < 0.3f && x < 0.14f)
            return 0;
        if (v < 0.45f && x > 0.3f)
            return 0;
        if (v > 0.55f && v < 0.62f)
            return 2; // belt strap
        return 1;
    }

    private static bool Box(float u, float v, float x0, float y0, float x1, float y1) => u >= x0 && u <= x1 && v >= y0 && v <= y1;
}
