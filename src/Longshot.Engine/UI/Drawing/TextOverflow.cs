namespace Longshot.Engine.UI;

/// <summary>What a label does with text that does not fit its rectangle.</summary>
public enum TextOverflow
{
    /// <summary>Lines run past the rectangle.</summary>
    Overflow,

    /// <summary>Lines that do not fit are dropped (and clipped sideways when not wrapping).</summary>
    Truncate,

    /// <summary>The last line that fits ends in "…".</summary>
    Ellipsis,

    /// <summary>The font shrinks (down to the minimum size) until the text fits.</summary>
    Shrink,
}
