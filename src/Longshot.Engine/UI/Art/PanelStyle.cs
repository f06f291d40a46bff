using System.Numerics;

namespace Longshot.Engine.UI;

/// <summary>The look of a panel or card: fill, rounded corners, border and drop shadow.</summary>
public readonly record struct PanelStyle(
    Color Fill,
    float CornerRadius,
    Color Border,
    float BorderWidth,
    Color Shadow,
    Vector2 ShadowOffset)
{
    /// <summary>Gives an image this look.</summary>
    public void ApplyTo(Image image)
    {
        image.Color = Fill;
        image.CornerRadius = CornerRadius;
        image.BorderColor = Border;
        image.BorderWidth = BorderWidth;
        image.ShadowColor = Shadow;
        image.ShadowOffset = ShadowOffset;
    }
}
