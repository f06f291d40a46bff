/*
 * Draws an emblem from signed-distance shapes, negative inside, and keeps the finished texture in
 * a static cache, so equal designs share one instance. Paint looks the design up and, on a miss,
 * rasterizes the list from Layers, which runs from the back to the front in the colours Metal
 * picks. Y grows downwards, so the shield's point is at 0.95.
 */
using System.Numerics;
using Longshot.Engine;
using Longshot.Engine.UI;
using Longshot.Game;
using Longshot.Game.UI;
using Longshot.Game.UI.Screens;

namespace Longshot.Game.Ranks;

/// <summary>Paints a rank's emblem: a metal shield with chevrons and stars, made once per design.</summary>
public static class RankEmblem
{
    private const int Size = 256;
    private static readonly Dictionary<(int, int, string), Texture2D> s_cache = [];
    private static readonly Lock s_lock = new();

    public static Texture2D Paint(int chevrons, int stars, string metal)
    {
        // Clamping before the key is made lets 7 chevrons and 3 share one entry.
        chevrons = Math.Clamp(chevrons, 0, 3);
        stars = Math.Clamp(stars, 0, 3);
        var key = (chevrons, stars, metal);
        lock (s_lock)
        {
            if (s_cache.TryGetValue(key, out var cached))
                return cached;
        }

        // Painted outside the lock, so emblems painted ahead on several threads do not wait on each other.
        var texture = IconFactory.Rasterize(Layers(chevrons, stars, metal), Size, name: $"rank {chevrons}/{stars}/{metal}");
        // Another thread may have stored the same design meanwhile; the first texture stored wins,
        // so callers never hold different ones.
        lock (s_lock)
            return s_cache.TryAdd(key, texture) ? texture : s_cache[key];
    }

    /// <summary>
    /// Any unlisted name gets the copper colours, yet is cached under its own name.
    /// </summary>
    private static (Color Dark, Color Face, Color Light) Metal(string metal) => metal switch
    {
        "silver" => (Color.FromHex("#5F6B78"), Color.FromHex("#B9C4CF"), Color.FromHex("#EEF3F7")),
        "gold" => (Color.FromHex("#8A5A0B"), Color.FromHex("#F2B631"), Color.FromHex("#FFE79A")),
        "black" => (Color.FromHex("#0B0F14"), Color.FromHex("#2A3340"), Color.FromHex("#F59E2B")),
        _ => (Color.FromHex("#5E3415"), Color.FromHex("#C27A3E"), Color.FromHex("#F0B987")),
    };

    private static List<IconLayer> Layers(int chevrons, int stars, string metal)
    {
        var (dark, face, light) = Metal(metal);
        Vector2[] shield = [new(-0.78f, -0.86f), new(0.78f, -0.86f), new(0.78f, 0.05f), new(0f, 0.95f), new(-0.78f, 0.05f)];
        Vector2[] inner = [new(-0.64f, -0.72f), new(0.64f, -0.72f), new(0.64f, 0.0f), new(0f, 0.76f), new(-0.64f, 0.0f)];
        // Subtracting from a distance widens a shape, and adding narrows it. The last layer is a
        // sheen on the upper left, where Y is below -0.35 - 0.8 X.
        var layers = new List<IconLayer>
        {
            new(p => Sdf.Polygon(p - new Vector2(0f, 0.05f), shield) - 0.04f, Color.FromHex("#00000066")),
            new(p => Sdf.Polygon(p, shield) - 0.03f, dark),
            new(p => Sdf.Polygon(p, inner), face),
            new(p => Sdf.Intersect(Sdf.Polygon(p, inner), p.X * 0.8f + p.Y + 0.35f), light with { A = 0.35f }),
        };

        // Chevrons stack upwards from the shield's point.
        for (int i = 0; i < chevrons; i++)
        {
            // Declared inside the loop so each layer's function keeps its own height: 0.36, 0.10,
            // -0.16.
            float y = 0.36f - i * 0.26f;
            layers.Add(new IconLayer(p => Chevron(p, y), dark));
            layers.Add(new IconLayer(p => Chevron(p, y) + 0.035f, light));
        }

        // Stars sit above the top chevron: Y is 0.04 with one, -0.48 with three.
        float starY = chevrons == 0 ? -0.05f : 0.36f - chevrons * 0.26f - 0.06f;
        for (int i = 0; i < stars; i++)
        {
            // Centres the row: three stars fall at -0.38, 0 and 0.38, two at -0.19 and 0.19.
            float x = (i - (stars - 1) * 0.5f) * 0.38f;
            var points = Sdf.StarPoints(new Vector2(x, starY), 0.17f, 0.075f);
            layers.Add(new IconLayer(p => Sdf.Polygon(p, points) - 0.02f, dark));
            layers.Add(new IconLayer(p => Sdf.Polygon(p, points), light));
        }

        return layers;
    }

    /// <summary>
    /// Two rounded arms meet at (0, y); their outer ends are 0.2 higher, so the tip points down
    /// like the shield's.
    /// </summary>
    private static float Chevron(Vector2 p, float y) => Sdf.Union(
        Sdf.Capsule(p, new Vector2(-0.42f, y - 0.2f), new Vector2(0f, y), 0.075f),
        Sdf.Capsule(p, new Vector2(0.42f, y - 0.2f), new Vector2(0f, y), 0.075f));
}
