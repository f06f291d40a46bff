namespace Longshot.Engine;

/// <summary>An image-intensifier look: brightness lifted, tinted, grainy and flickering, dark at the rim.</summary>
public sealed class NightVisionEffect : ScreenEffect
{
    /// <summary>Strength of the moving grain, 0..1.</summary>
    public float Noise { get; set; } = 0.5f;

    /// <summary>How far dark parts are lifted, 0 (none) .. 1 (strongly).</summary>
    public float Power { get; set; } = 0.5f;

    /// <summary>Amplitude of the brightness flicker, 0..1.</summary>
    public float Flicker { get; set; } = 0.1f;

    public Color Tint { get; set; } = new(0.25f, 1f, 0.35f);

    /// <summary>Darkening towards the corners, 0..1.</summary>
    public float Vignette { get; set; } = 0.5f;

    /// <summary>Strength of the horizontal scan lines, 0..1.</summary>
    public float Scanlines { get; set; } = 0.12f;
}
