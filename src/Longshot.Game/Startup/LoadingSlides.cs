using Longshot.Engine;

namespace Longshot.Game.Startup;

/// <summary>
/// The splash screen's loading pictures: a ridge line seen through the scope at dawn, at noon in the
/// snow and at dusk in the desert, painted once and shared.
/// </summary>
public static class LoadingSlides
{
    private const int Width = 480;
    private const int Height = 270;

    // Painted when first shown: the splash shows one of them, and painting all three held the first
    // frame up by a good part of a second.
    private static readonly Lazy<Texture>[] s_slides =
    [
        new(() => Paint("dawn", Color.FromHex("#F2A65A"), Color.FromHex("#3B4F7A"), Color.FromHex("#2A3348"), Color.FromHex("#161B28"), 11)),
        new(() => Paint("snow", Color.FromHex("#CFE3F2"), Color.FromHex("#6F9CC8"), Color.FromHex("#8FA6BC"), Color.FromHex("#E8EEF4"), 23)),
        new(() => Paint("dusk", Color.FromHex("#E8734A"), Color.FromHex("#5A2E4A"), Color.FromHex("#6B3A2C"), Color.FromHex("#2B1812"), 37)),
    ];

    /// <summary>Each picture's painter: painted on its first call and shared after.</summary>
    public static IReadOnlyList<Func<Texture>> Painters { get; } = [.. s_slides.Select(static s => (Func<Texture>)(() => s.Value))];

    /// <summary>Every picture, painted.</summary>
    public static IReadOnlyList<Texture> All => [.. s_slides.Select(static s => s.Value)];

    // Sky from the horizon's glow up to the zenith, a far and a near ridge, and the scope's ring.
    private static Texture2D Paint(string name, Color horizon, Color zenith, Color far, Color near, int seed) =>
        TextureGenerator.Paint(Width, Height, "loading " + name, (x, y) =>
        {
            float u = x / (float)Width, v = y / (float)Height;
            var colour = Color.Lerp(zenith, horizon, MathF.Pow(v, 1.6f));
            float farRidge = 0.55f + 0.14f * (TextureGenerator.Fractal(u, 0.2f, 4, 4, seed) - 0.5f) * 2f;
            float nearRidge = 0.72f + 0.12f * (TextureGenerator.Fractal(u, 0.7f, 3, 5, seed + 5) - 0.5f) * 2f;
            if (v > farRidge)
                colour = Color.Lerp(far, horizon, 0.25f * (1f - (v - farRidge) * 4f));
            if (v > nearRidge)
                colour = near;

            // The scope: a dark field outside a circle, a thin crosshair inside it.
            float dx = (x - Width / 2f) / (Height * 0.46f), dy = (y - Height / 2f) / (Height * 0.46f);
            float r = MathF.Sqrt(dx * dx + dy * dy);
            if (r > 1f)
                return Color.Lerp(colour, Color.Black, Math.Clamp((r - 1f) * 12f, 0.85f, 0.96f));
            bool onCross = (MathF.Abs(dx) < 0.006f || MathF.Abs(dy) < 0.01f) && r > 0.06f;
            if (onCross)
                return Color.Lerp(colour, Color.Black, 0.75f);
            return Color.Lerp(colour, Color.Black, Math.Clamp((r - 0.8f) * 1.5f, 0f, 0.3f));
        });
}
