namespace Longshot.Engine.UI;

/// <summary>One laid-out line of a label: its text and its box in the label's own space.</summary>
public readonly record struct TextLine(string Text, Rect Box);
