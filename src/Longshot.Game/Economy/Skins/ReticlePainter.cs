using System.Collections.Concurrent;
using System.Numerics;
using Longshot.Engine;
using System.Runtime.CompilerServices;

namespace Longshot.Game.Economy.Skins;

/// <summary>
/// Paints scope pictures: a clear round lens darkening to black at the rim, with the reticle of its
/// kind drawn in ink and, on illuminated scopes, the centre mark glowing in its colour. Each style is
/// painted once per run and shared.
/// </summary>
public static class ReticlePainter
{
    public const int Size = 768;

    public static readonly IReadOnlyList<string> Kinds = ["mil-dot", "duplex", "german-post", "chevron", "circle-dot", "range-finder"];

    private const float LensRadius = 0.96f;
    private const float RimSoftness = 0.05f;
    private const float Fine = 0.0035f;
    private const float Post = 0.018f;

    private static readonly Color Ink = new(0.02f, 0.02f, 0.02f);

    private static readonly ConcurrentDictionary<string, Lazy<Texture2D>> s_painted = new(StringComparer.Ordinal);

    public static bool IsKnown(string kind) => Kinds.Contains(kind);

    /// <summary>The scope picture of the style, painted on first use.</summary>
    public static Texture2D Get(ReticleStyle style) =>
        s_painted.GetOrAdd(style.Key, _ => new Lazy<Texture2D>(() => Paint(style))).Value;

    public static Texture2D Paint(ReticleStyle style, int size = Size)
    {
        var marks = Marks(style.kind);
        Color? glow = style.illumination is { } hex ? Color.FromHex(hex) : null;
        float pixel = 2f / size;
        return TextureGenerator.Paint(size, size, "Scope " + style.Key, (x, y) =>
            Pixel(marks, glow, (x + 0.5f) / size * 2f - 1f, (y + 0.5f) / size * 2f - 1f, pixel));
    }

    /// <summary>The colour at lens coordinates u, v in -1..1 (v grows downwards); <paramref name="pixel"/> is one pixel's width there.</summary>
    public static Color Pixel(string kind, string? illumination, float u, float v, float pixel) =>
        Pixel(Marks(kind), illumination is null ? null : Color.FromHex(illumination), u, v, pixel);

    // Called for every pixel of a 768-pixel lens while the level starts: compiled optimised at once.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static Color Pixel(Mark[] marks, Color? glowColor, float u, float v, float pixel)
    {
        var p = new Vector2(u, v);
        float r = p.Length();
        float rim = Math.Clamp((r - LensRadius) / RimSoftness, 0f, 1f);
        float vignette = Math.Clamp((r - 0.75f) / (LensRadius - 0.75f), 0f, 1f) * 0.35f;
        float ink = Math.Max(rim, vignette);
        float glow = 0f;
        foreach (var mark in marks)
        {
            // Beyond half a pixel outside its box a mark covers nothing; most pixels are far from most marks.
            if (p.X < mark.Min.X - pixel || p.X > mark.Max.X + pixel || p.Y < mark.Min.Y - pixel || p.Y > mark.Max.Y + pixel)
                continue;
            float coverage = Coverage(mark.Distance(p), pixel);
            if (mark.Glows && glowColor is not null)
                glow = Math.Max(glow, coverage);
            else
                ink = Math.Max(ink, coverage);
        }

        if (glowColor is { } lit && glow > ink)
            return lit.WithAlpha(glow);
        return ink <= 0f ? Color.Clear : Ink.WithAlpha(ink);
    }

    // 1 inside a mark, 0 outside, a pixel-wide ramp across its edge so lines stay smooth.
    private static float Coverage(float signedDistance, float pixel) => Math.Clamp(0.5f - signedDistance / pixel, 0f, 1f);

    private static Mark[] Marks(string kind)
    {
        var marks = new List<Mark>();
        switch (kind)
        {
            case "duplex":
                Cross(marks, 0.02f, 0.4f, Fine);
                Cross(marks, 0.4f, 1f, Post);
                marks.Add(Mark.Dot(Vector2.Zero, 0.009f, glows: true));
                break;
            case "german-post":
                marks.Add(Mark.Line(new(-1f, 0f), new(-0.3f, 0f), Post * 1.3f));
                marks.Add(Mark.Line(new(0.3f, 0f), new(1f, 0f), Post * 1.3f));
                marks.Add(Mark.Line(new(-0.3f, 0f), new(0.3f, 0f), Fine * 0.8f));
                // The bottom post narrows to a point at the aim.
                marks.Add(Mark.Line(new(0f, 0.22f), new(0f, 1f), Post * 1.6f));
                marks.Add(Mark.Taper(new(0f, 0f), new(0f, 0.22f), Post * 1.6f, glows: true));
                break;
            case "chevron":
                marks.Add(Mark.Line(new(0f, 0f), new(-0.07f, 0.07f), Fine * 1.4f, glows: true));
                marks.Add(Mark.Line(new(0f, 0f), new(0.07f, 0.07f), Fine * 1.4f, glows: true));
                marks.Add(Mark.Line(new(-0.5f, 0f), new(-0.14f, 0f), Fine));
                marks.Add(Mark.Line(new(0.14f, 0f), new(0.5f, 0f), Fine));
                marks.Add(Mark.Line(new(-1f, 0f), new(-0.5f, 0f), Post));
                marks.Add(Mark.Line(new(0.5f, 0f), new(1f, 0f), Post));
                marks.Add(Mark.Line(new(0f, 0.5f), new(0f, 1f), Post));
                // Holdovers for longer shots below the chevron.
                foreach (float drop in new[] { 0.16f, 0.26f, 0.36f })
                    marks.Add(Mark.Line(new(-0.04f + drop * 0.05f, drop), new(0.04f - drop * 0.05f, drop), Fine));
                break;
            case "circle-dot":
                marks.Add(Mark.Ring(0.13f, Fine * 1.2f, glows: true));
                marks.Add(Mark.Dot(Vector2.Zero, 0.012f, glows: true));
                Cross(marks, 0.5f, 1f, Post);
                Cross(marks, 0.2f, 0.5f, Fine);
                break;
            case "range-finder":
                Cross(marks, 0.02f, 0.9f, Fine);
                for (int i = 1; i * 0.05f < 0.9f; i++)
                {
                    float at = i * 0.05f;
                    float half = i % 4 == 0 ? 0.035f : 0.014f;
                    foreach (float s in new[] { -at, at })
                    {
                        marks.Add(Mark.Line(new(s, -half), new(s, half), Fine * 0.8f));
                        marks.Add(Mark.Line(new(-half, s), new(half, s), Fine * 0.8f));
                    }
                }

                // Stadia lower left: set a man's height between the line and the curve to read the range.
                marks.Add(Mark.Line(new(-0.62f, 0.5f), new(-0.18f, 0.5f), Fine));
                marks.Add(Mark.Curve(-0.62f, -0.18f, 0.5f, 0.22f, Fine));
                marks.Add(Mark.Dot(Vector2.Zero, 0.008f, glows: true));
                break;
            default:
                // Mil-dot: a fine cross with range dots, thick posts towards the rim.
                Cross(marks, 0.025f, 0.55f, Fine);
                Cross(marks, 0.55f, 1f, Post);
                for (int i = 1; i <= 5; i++)
                {
                    float at = i * 0.1f;
                    foreach (var dot in new Vector2[] { new(at, 0f), new(-at, 0f), new(0f, at), new(0f, -at) })
                        marks.Add(Mark.Dot(dot, 0.011f));
                }

                marks.Add(Mark.Dot(Vector2.Zero, 0.007f, glows: true));
                break;
        }

        return [.. marks];
    }

    // Four arms from "from" to "to" lens radii out from the centre.
    private static void Cross(List<Mark> marks, float from, float to, float half)
    {
        marks.Add(Mark.Line(new(from, 0f), new(to, 0f), half));
        marks.Add(Mark.Line(new(-from, 0f), new(-to, 0f), half));
        marks.Add(Mark.Line(new(0f, from), new(0f, to), half));
        marks.Add(Mark.Line(new(0f, -from), new(0f, -to), half));
    }

    private readonly record struct Mark(Func<Vector2, float> Distance, bool Glows, Vector2 Min, Vector2 Max)
    {
        public static Mark Line(Vector2 a, Vector2 b, float half, bool glows = false) =>
            new(p => SegmentDistance(p, a, b) - half, glows, Vector2.Min(a, b) - new Vector2(half), Vector2.Max(a, b) + new Vector2(half));

        /// <summary>A post whose half width grows from 0 at <paramref name="tip"/> to <paramref name="half"/> at <paramref name="end"/>.</summary>
        public static Mark Taper(Vector2 tip, Vector2 end, float half, bool glows = false) =>
            new(p =>
            {
                var axis = end - tip;
                float t = Math.Clamp(Vector2.Dot(p - tip, axis) / axis.LengthSquared(), 0f, 1f);
                return SegmentDistance(p, tip, end) - half * t;
            }, glows, Vector2.Min(tip, end) - new Vector2(half), Vector2.Max(tip, end) + new Vector2(half));

        public static Mark Dot(Vector2 centre, float radius, bool glows = false) =>
            new(p => Vector2.Distance(p, centre) - radius, glows, centre - new Vector2(radius), centre + new Vector2(radius));

        public static Mark Ring(float radius, float half, bool glows = false) =>
            new(p => MathF.Abs(p.Length() - radius) - half, glows, new Vector2(-radius - half), new Vector2(radius + half));

        /// <summary>A parabola rising from (<paramref name="from"/>, <paramref name="baseline"/>) by <paramref name="rise"/> at <paramref name="to"/>.</summary>
        public static Mark Curve(float from, float to, float baseline, float rise, float half) =>
            new(p =>
            {
                if (p.X < from || p.X > to)
                    return float.MaxValue;
                float t = (p.X - from) / (to - from);
                float y = baseline - rise * t * t;
                float slope = -2f * rise * t / (to - from);
                return MathF.Abs(p.Y - y) / MathF.Sqrt(1f + slope * slope) - half;
            }, false, new Vector2(from, baseline - rise - half), new Vector2(to, baseline + half));

        private static float SegmentDistance(Vector2 p, Vector2 a, Vector2 b)
        {
            var ab = b - a;
            float t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
            return Vector2.Distance(p, a + ab * t);
        }
    }
}
