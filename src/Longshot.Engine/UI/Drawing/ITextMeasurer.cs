using System.Numerics;

namespace Longshot.Engine.UI;

/// <summary>
/// Measures text in the font the backend draws with, so the engine can wrap and align labels.
/// Sizes scale linearly with the font size; the window backend supplies the real fonts.
/// </summary>
public interface ITextMeasurer
{
    /// <summary>Width and height of one line of text at a font size (same units as the size).</summary>
    Vector2 Measure(string text, float fontSize, bool bold);

    /// <summary>Distance from one line's top to the next line's top.</summary>
    float LineHeight(float fontSize);

    /// <summary>Whether the backend has a font for every character of <paramref name="text"/>.</summary>
    bool CanDraw(string text) => true;
}
