namespace Longshot.Engine.UI;

/// <summary>Clips everything below this object to its rectangle (and stops the pointer outside it).</summary>
public sealed class Mask : Component
{
    /// <summary>Whether the object's own graphic is drawn; the clip applies either way.</summary>
    public bool ShowMaskGraphic { get; set; } = true;
}
