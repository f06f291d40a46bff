namespace Longshot.Engine.UI;

/// <summary>The settings of a label that decide its layout.</summary>
public readonly record struct TextStyle(
    float FontSize,
    bool Bold,
    bool Wrap,
    Alignment Alignment,
    TextOverflow Overflow,
    float MinFontSize = 10f,
    float LineSpacing = 1f);
