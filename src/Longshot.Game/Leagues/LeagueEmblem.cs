using System.Numerics;
using Longshot.Engine;
using Longshot.Engine.UI;
using Longshot.Game;
using Longshot.Game.UI;
using Longshot.Game.UI.Screens;

namespace Longshot.Game.Leagues;

/// <summary>
/// Paints a league's emblem: a metal medallion with a scope reticle, pips below it, and wings and a
/// crown for the leagues near the top. Made once per design.
/// </summary>
public static class LeagueEmblem
{
    private const int Size = 256;
    private static readonly Color s_fallbackMetal = Color.FromHex("#C27A3E");
    private static readonly Dictionary<(string, int, bool, bool), Texture2D> s_cache = [];
    private static readonly Lock s_lock = new();

    /// <summary>The emblem of a metal colour ("#RRGGBB"); a colour that does not parse paints bronze.</summary>
    public static Texture2D Paint(string colour, int stars, bool wings, bool crown)
    {
        stars = Math.Clamp(stars, 0, 3);
        var key = (colour, stars, wings, crown);
        lock (s_lock)
        {
            if (s_cache.TryGetValue(key, out var cached))
                return cached;
        }

        // Painted outside the lock, so emblems painted ahead on several threads do not wait on each other.
        var texture = IconFactory.Rasterize(Layers(Metal(colour), stars, wings, crown), Size, name: $"league {colour}/{stars}/{wings}/{crown}");
        lock (s_lock)
            return s_cache.TryAdd(key, texture) ? texture : s_cache[key];
    }

    private static Color Metal(string colour)
    {
        try
        {
            return Color.FromHex(colour);
        }
        catch (FormatException)
        {
            return s_fallbackMetal;
        }
    }

    private static List<IconLayer> Layers(Color face, int stars, bool wings, bool crown)
    {
        var dark = face * 0.42f;
        var light = Color.Lerp(face, Color.White, 0.6f);
        var centre = new Vector2(0f, -0.04f);
        const float radius = 0.54f;
        var layers = new List<IconLayer>
        {
            new(p => Sdf.Circle(p, centre + new Vector2(0f, 0.05f), radius + 0.06f), Color.FromHex("#00000066")),
        };

        if (wings)
        {
            foreach (float side in (float[])[-1f, 1f])
            {
                layers.Add(new IconLayer(p => Wing(p, side) - 0.03f, dark));
                layers.Add(new IconLayer(p => Wing(p, side), light));
            }
        }

        layers.Add(new IconLayer(p => Sdf.Circle(p, centre, radius + 0.06f), dark));
        layers.Add(new IconLayer(p => Sdf.Circle(p, centre, radius), face));
        layers.Add(new IconLayer(p => Sdf.Intersect(Sdf.Circle(p, centre, radius), p.X * 0.7f + p.Y + 0.2f), light with { A = 0.3f }));

        // The reticle: a ring, four posts that stop short of the middle, and a dot.
        layers.Add(new IconLayer(p => Sdf.Ring(p, centre, 0.32f, 0.04f), dark));
        layers.Add(new IconLayer(p => Posts(p - centre), dark));
        layers.Add(new IconLayer(p => Sdf.Circle(p, centre, 0.065f), light));

        for (int i = 0; i < stars; i++)
        {
            float x = (i - (stars - 1) * 0.5f) * 0.3f;
            var points = Sdf.StarPoints(new Vector2(x, 0.74f), 0.15f, 0.066f);
            layers.Add(new IconLayer(p => Sdf.Polygon(p, points) - 0.03f, dark));
            layers.Add(new IconLayer(p => Sdf.Polygon(p, points), light));
        }

        if (crown)
        {
            Vector2[] shape = [new(-0.36f, -0.6f), new(-0.4f, -0.92f), new(-0.18f, -0.74f), new(0f, -0.97f), new(0.18f, -0.74f), new(0.4f, -0.92f), new(0.36f, -0.6f)];
            layers.Add(new IconLayer(p => Sdf.Polygon(p, shape) - 0.035f, dark));
            layers.Add(new IconLayer(p => Sdf.Polygon(p, shape), Color.FromHex("#FFD54A")));
        }

        return layers;
    }

    private static float Posts(Vector2 p) => Sdf.Union(
        Sdf.Union(Sdf.Capsule(p, new Vector2(0f, -0.44f), new Vector2(0f, -0.15f), 0.035f), Sdf.Capsule(p, new Vector2(0f, 0.15f), new Vector2(0f, 0.44f), 0.035f)),
        Sdf.Union(Sdf.Capsule(p, new Vector2(-0.44f, 0f), new Vector2(-0.15f, 0f), 0.035f), Sdf.Capsule(p, new Vector2(0.15f, 0f), new Vector2(0.44f, 0f), 0.035f)));

    // Three feathers fanning out and down from behind the medallion.
    private static float Wing(Vector2 p, float side)
    {
        var q = new Vector2(p.X * side, p.Y);
        float d = Sdf.Capsule(q, new Vector2(0.35f, -0.2f), new Vector2(0.92f, -0.42f), 0.09f);
        d = Sdf.Union(d, Sdf.Capsule(q, new Vector2(0.35f, -0.02f), new Vector2(0.9f, -0.14f), 0.085f));
        return Sdf.Union(d, Sdf.Capsule(q, new Vector2(0.35f, 0.16f), new Vector2(0.82f, 0.14f), 0.08f));
    }
}
