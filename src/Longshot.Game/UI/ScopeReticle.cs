using Longshot.Engine;

namespace Longshot.Game.UI;

/// <summary>
/// The standard rifle scope's picture: a clear round lens with a fine cross, thicker posts towards
/// the rim and range dots on the cross, darkening to black outside the lens.
/// </summary>
public static class ScopeReticle
{
    public const int Size = 768;

    // All in lens radii from the centre.
    private const float LensRadius = 0.96f;
    private const float RimSoftness = 0.05f;
    private const float FineLine = 0.0035f;
    private const float PostLine = 0.016f;
    private const float PostStart = 0.55f;
    private const float CentreGap = 0.025f;
    private const float DotSpacing = 0.1f;
    private const float DotRadius = 0.011f;

    private static readonly Color Ink = new(0.02f, 0.02f, 0.02f);

    // Painted once: the picture never changes, and every game scene shows the same one.
    private static readonly Lazy<Texture2D> s_shared = new(() => Create());

    /// <summary>The picture at <see cref="Size"/>, shared by every scene.</summary>
    public static Texture2D Shared => s_shared.Value;

    public static Texture2D Create(int size = Size) =>
        TextureGenerator.Paint(size, size, "ScopeReticle", (x, y) => Pixel(
            (x + 0.5f) / size * 2f - 1f,
            (y + 0.5f) / size * 2f - 1f,
            2f / size));

    /// <summary>The colour at lens coordinates u, v in -1..1; <paramref name="pixel"/> is one pixel's width there.</summary>
    public static Color Pixel(float u, float v, float pixel)
    {
        float r = MathF.Sqrt(u * u + v * v);
        // Outside the lens: black, through a soft dark ring.
        float rim = Math.Clamp((r - LensRadius) / RimSoftness, 0f, 1f);
        float vignette = Math.Clamp((r - 0.75f) / (LensRadius - 0.75f), 0f, 1f) * 0.35f;
        float ink = Math.Max(rim, vignette);

        ink = Math.Max(ink, Line(MathF.Abs(u), MathF.Abs(v), pixel));
        ink = Math.Max(ink, Line(MathF.Abs(v), MathF.Abs(u), pixel));
        ink = Math.Max(ink, Dots(u, v, pixel));
        return ink <= 0f ? Color.Clear : Ink.WithAlpha(ink);
    }

    // A cross arm along "along", at distance "across" from its axis: fine near the centre, a thick post near the rim.
    private static float Line(float across, float along, float pixel)
    {
        if (along < CentreGap)
            return 0f;
        float half = along > PostStart ? PostLine : FineLine;
        return Coverage(across - half, pixel);
    }

    private static float Dots(float u, float v, float pixel)
    {
        float best = 0f;
        foreach (float axis in new[] { u, v })
        {
            float other = axis == u ? v : u;
            float nearest = MathF.Round(axis / DotSpacing) * DotSpacing;
            if (MathF.Abs(nearest) < DotSpacing * 0.5f || MathF.Abs(nearest) > PostStart)
                continue;
            float d = MathF.Sqrt((axis - nearest) * (axis - nearest) + other * other);
            best = Math.Max(best, Coverage(d - DotRadius, pixel));
        }

        return best;
    }

    // 1 inside an edge, 0 outside, a pixel-wide ramp across it so the lines stay smooth.
    private static float Coverage(float signedDistance, float pixel) => Math.Clamp(0.5f - signedDistance / pixel, 0f, 1f);
}
