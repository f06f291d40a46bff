namespace Longshot.Engine.UI;

/// <summary>How an image shows only part of itself for bars and countdowns.</summary>
public enum FillMethod
{
    None,

    /// <summary>From the left (or the right with <see cref="Image.FillFromEnd"/>).</summary>
    Horizontal,

    /// <summary>From the bottom (or the top with <see cref="Image.FillFromEnd"/>), like a rising level.</summary>
    Vertical,

    /// <summary>A pie sector from <see cref="Image.FillStartDegrees"/>.</summary>
    Radial,
}
