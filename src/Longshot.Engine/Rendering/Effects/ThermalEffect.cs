namespace Longshot.Engine;

/// <summary>
/// A heat-camera look: each pixel's heat (its brightness and warmth, raised by the material's
/// <see cref="Material.Heat"/>) is shown through a palette from cold to hot.
/// </summary>
public sealed class ThermalEffect : ScreenEffect
{
    public const int PaletteSize = 6;

    /// <summary>Six colours from coldest to hottest.</summary>
    public Color[] Palette { get; } =
    [
        new(0.02f, 0.02f, 0.08f),
        new(0.1f, 0.1f, 0.55f),
        new(0.62f, 0.1f, 0.6f),
        new(0.95f, 0.45f, 0.08f),
        new(1f, 0.88f, 0.2f),
        new(1f, 1f, 0.95f),
    ];

    /// <summary>How much the scene's ordinary brightness counts as heat, 0..1; marked materials count in full.</summary>
    public float BackgroundHeat { get; set; } = 0.45f;

    /// <summary>Strength of the sensor grain, 0..1.</summary>
    public float Noise { get; set; } = 0.15f;
}
