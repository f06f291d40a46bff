/*
 * Answers the engine's text measuring calls from the same UiFonts object that the renderer draws
 * with.
 */
using System.Numerics;
using Longshot.Engine.UI;

namespace Longshot.Desktop.UI;

/// <summary>Measures UI text with the fonts the window draws it in.</summary>
public sealed class RaylibTextMeasurer : ITextMeasurer
{
    private readonly UiFonts _fonts;

    public RaylibTextMeasurer(UiFonts fonts) => _fonts = fonts;

    /// <summary>
    /// Empty text skips the fonts: no width, but still fontSize high.
    /// </summary>
    public Vector2 Measure(string text, float fontSize, bool bold) =>
        text.Length == 0 ? new Vector2(0, fontSize) : _fonts.Measure(text, fontSize, bold);

    public float LineHeight(float fontSize) => fontSize * 1.2f;

    public bool CanDraw(string text) => _fonts.CanDraw(text);
}
