/*
 * Estimates a line's size by summing a fixed advance per character and scaling by font size, so
 * results are repeatable and need no font.
 */
using System.Numerics;

namespace Longshot.Engine.UI;

/// <summary>Measures text without a font: fixed advances per character class; for headless runs and tests.</summary>
public sealed class ApproximateTextMeasurer : ITextMeasurer
{
    public Vector2 Measure(string text, float fontSize, bool bold)
    {
        float width = 0f;
        foreach (char c in text)
            width += Advance(c);
        return new Vector2(width * fontSize * (bold ? 1.06f : 1f), fontSize);
    }

    public float LineHeight(float fontSize) => fontSize * 1.2f;

    /// <summary>
    /// The first matching arm wins, so 'M' and 'W' must come before the A to Z range. "Wi" at size
    /// 20 measures (0.85 + 0.3) * 20 = 23.
    /// </summary>
    private static float Advance(char c) => c switch
    {
        ' ' => 0.32f,
        >= '\u2E80' => 1f,
        'i' or 'l' or 'j' or '.' or ',' or '\'' or '!' or '|' or ':' => 0.3f,
        'm' or 'w' or 'M' or 'W' => 0.85f,
        >= 'A' and <= 'Z' => 0.68f,
        >= '0' and <= '9' => 0.6f,
        _ => 0.55f,
    };
}
