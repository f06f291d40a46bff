namespace Longshot.Engine.UI;

/// <summary>What one drawing command of the UI asks the backend to draw.</summary>
public enum UIDrawKind
{
    /// <summary>A filled rectangle with optional rounded corners and border.</summary>
    Rect,

    /// <summary>A textured rectangle with a UV window, tinted.</summary>
    Texture,

    /// <summary>A pie sector of a rectangle (a radial fill), coloured or textured.</summary>
    Radial,

    /// <summary>One line of text whose top-left is the command rectangle's corner.</summary>
    Text,

    /// <summary>Replaces the clipping rectangle (window pixels) for the commands that follow.</summary>
    Clip,
}
