namespace Longshot.Engine.UI;

/// <summary>The tints of a control in each of its states, and how fast it moves between them.</summary>
public readonly record struct ColorBlock(Color Normal, Color Highlighted, Color Pressed, Color Disabled, float FadeSeconds = 0.08f)
{
    public static ColorBlock Default { get; } = new(
        Color.White,
        new Color(0.93f, 0.93f, 0.93f),
        new Color(0.76f, 0.76f, 0.76f),
        new Color(0.6f, 0.6f, 0.6f, 0.55f));
}
